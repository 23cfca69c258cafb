using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net.Tests;

/// <summary>Golden bytes of the program's records (references to live objects are covered by the session tests).</summary>
public class RecordWireTests
{
    static RecordWireTests()
    {
        WireWriters.Register();
        WireReaders.Register();
    }

    private static string Bytes<T>(Action<NetworkWriter, T> write, T value)
    {
        var writer = new NetworkWriter();
        write(writer, value);
        return Hex.Of(writer.ToArray());
    }

    private static T Back<T>(Func<NetworkReader, T> read, string hex)
    {
        var reader = new NetworkReader(Hex.Parse(hex)) { Log = _ => { } };
        var value = read(reader);
        Assert.Equal(0, reader.Remaining);
        return value;
    }

    [Fact]
    public void Stroke_segments_and_discs()
    {
        var segment = new DrawPencilMethod(new Vector2(1, 2), new Vector2(3, 4), 5, new Color32(10, 20, 30, 255), IPixelColorableTool.ToolName.Eraser);
        const string segmentHex = "00 00 80 3F 00 00 00 40 00 00 40 40 00 00 80 40 0A 0A 14 1E FF 02";
        Assert.Equal(segmentHex, Bytes(WireWriters.WriteDrawPencilMethod, segment));
        Assert.Equal(22, Hex.Parse(segmentHex).Length);
        Assert.Equal(segment, Back(WireReaders.ReadDrawPencilMethod, segmentHex));

        var disc = new DrawCircleFillMethod(100, -3, 7, new Color32(1, 2, 3, 4), IPixelColorableTool.ToolName.FloodFill);
        const string discHex = "C8 01 05 0E 01 02 03 04 06";
        Assert.Equal(discHex, Bytes(WireWriters.WriteDrawCircleFillMethod, disc));
        Assert.Equal(disc, Back(WireReaders.ReadDrawCircleFillMethod, discHex));

        Assert.Equal("04", Bytes(WireWriters.WriteToolName, IPixelColorableTool.ToolName.CanvasEraser));
        Assert.Throws<WireFormatException>(() => Back(WireReaders.ReadToolName, "08"));
    }

    [Fact]
    public void MessageModel()
    {
        var message = new MessageModel
        {
            Id = Guid.Parse("00112233-4455-6677-8899-aabbccddeeff"),
            AuthorNickname = "ab",
            Message = null,
        };
        const string hex = "00 33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF 04 61 62 01 00";
        Assert.Equal(hex, Bytes(WireWriters.WriteMessageModel, message));
        var back = Back(WireReaders.ReadMessageModel, hex)!;
        Assert.Equal(message.Id, back.Id);
        Assert.Equal("ab", back.AuthorNickname);
        Assert.Null(back.Message);
        Assert.Equal(0, back.DateTimeUTC);
        Assert.Equal("01", Bytes<MessageModel?>(WireWriters.WriteMessageModel, null));
        Assert.Null(Back(WireReaders.ReadMessageModel, "01"));
        Assert.EndsWith("E8 07", Bytes(WireWriters.WriteMessageModel, new MessageModel { DateTimeUTC = 500 }));
    }

    [Fact]
    public void RoomDetails_never_carries_the_server_only_fields()
    {
        var room = new RoomDetails("Fun", "abc", false, 4);
        const string hex = "00 06 46 75 6E 08 00 01 00 00 00";
        Assert.Equal(hex, Bytes(WireWriters.WriteRoomDetails, room));
        var back = Back(WireReaders.ReadRoomDetails, hex)!;
        Assert.Equal("Fun", back.Name);
        Assert.Equal(4, back.MaxPlayers);
        Assert.True(back.IsPassworded);
        Assert.False(back.IsStarted);
        Assert.Equal(string.Empty, back.Password);
        Assert.Empty(back.Scenes);
        Assert.Empty(back.KickedIds);
        Assert.Empty(back.MemberIds);
    }

    [Fact]
    public void An_absent_room_in_an_array_is_one_byte_in_its_slot()
    {
        var rooms = new RoomDetails?[] { new("Abc", "", true, 2), null };
        const string hex = "04 00 06 41 62 63 04 00 00 01 00 00 01";
        Assert.Equal(hex, Bytes(WireWriters.WriteRoomDetailsArray, rooms));
        var back = Back(WireReaders.ReadRoomDetailsArray, hex)!;
        Assert.Equal(2, back.Length);
        Assert.True(back[0]!.LockOnStart);
        Assert.False(back[0]!.IsPassworded);
        Assert.Null(back[1]);
        Assert.Equal("01", Bytes<RoomDetails?[]?>(WireWriters.WriteRoomDetailsArray, null));
    }

    [Theory]
    [MemberData(nameof(TransferObjects), DisableDiscoveryEnumeration = true)]
    public void Transfer_objects(string name, Func<string> write, Func<string, object?> readBack, string hex)
    {
        Assert.Equal(hex, write());
        Assert.NotNull(name);
        _ = readBack(hex);
    }

    public static TheoryData<string, Func<string>, Func<string, object?>, string> TransferObjects => new()
    {
        { "stage size", () => Bytes(WireWriters.WriteDrawAndGuessStageDTO, new DrawAndGuessStageDTO(1.5f, 2f)), h => Back(WireReaders.ReadDrawAndGuessStageDTO, h), "00 00 00 C0 3F 00 00 00 40" },
        { "skip", () => Bytes(WireWriters.WriteArtistSkipedDrawingStageDTO, new ArtistSkipedDrawingStageDTO("x")), h => Back(WireReaders.ReadArtistSkipedDrawingStageDTO, h), "00 02 78" },
        { "skip absent", () => Bytes<ArtistSkipedDrawingStageDTO?>(WireWriters.WriteArtistSkipedDrawingStageDTO, null), h => Back(WireReaders.ReadArtistSkipedDrawingStageDTO, h), "01" },
        { "choice", () => Bytes(WireWriters.WritePrepareArtistStageDTO, new PrepareArtistStageDTO(["a", null], null)), h => Back(WireReaders.ReadPrepareArtistStageDTO, h), "00 04 02 61 01 FF FF 00" },
        { "prepare", () => Bytes(WireWriters.WritePrepareStageDTO, new PrepareStageDTO(null)), h => Back(WireReaders.ReadPrepareStageDTO, h), "00 FF FF 00" },
        { "winners null", () => Bytes(WireWriters.WriteCongratulationStageDto, new CongratulationStageDto(null)), h => Back(WireReaders.ReadCongratulationStageDto, h), "00 01" },
        { "winners none", () => Bytes(WireWriters.WriteCongratulationStageDto, new CongratulationStageDto([])), h => Back(WireReaders.ReadCongratulationStageDto, h), "00 00" },
        { "winners one absent", () => Bytes(WireWriters.WriteCongratulationStageDto, new CongratulationStageDto([null])), h => Back(WireReaders.ReadCongratulationStageDto, h), "00 02 FF FF 00" },
        { "texts", () => Bytes<string?[]?>(WireWriters.WriteStringArray, ["", null]), h => Back(WireReaders.ReadStringArray, h), "04 00 01" },
        { "no player", () => Bytes<PlayerSettings?>(WireWriters.WritePlayerSettings, null), h => Back(WireReaders.ReadPlayerSettings, h), "FF FF 00" },
        { "players", () => Bytes<List<PlayerSettings?>?>(WireWriters.WritePlayerSettingsList, [null]), h => Back(WireReaders.ReadPlayerSettingsList, h), "02 FF FF 00" },
        { "objects", () => Bytes<List<NetworkObject?>?>(WireWriters.WriteNetworkObjectList, [null, null]), h => Back(WireReaders.ReadNetworkObjectList, h), "04 FF FF FF FF" },
    };

    [Fact]
    public void Decoding_gives_back_every_carried_field()
    {
        var room = new RoomDetails("Room of ✓", "pw", true, 8) { IsStarted = true };
        var writer = new NetworkWriter();
        WireWriters.WriteRoomDetails(writer, room);
        var back = WireReaders.ReadRoomDetails(new NetworkReader(writer.ToArray()))!;
        Assert.Equal((room.Name, room.MaxPlayers, room.IsStarted, room.IsPassworded, room.LockOnStart),
            (back.Name, back.MaxPlayers, back.IsStarted, back.IsPassworded, back.LockOnStart));

        var dto = new PrepareArtistStageDTO(["cat", "sun"], null);
        writer.Reset();
        WireWriters.WritePrepareArtistStageDTO(writer, dto);
        Assert.Equal(dto.DrawingCodes, WireReaders.ReadPrepareArtistStageDTO(new NetworkReader(writer.ToArray()))!.DrawingCodes);
    }

    /// <summary>Every prefix of a valid record and random bytes are refused with the one exception the library catches.</summary>
    [Fact]
    public void Truncated_and_random_input_is_refused_not_thrown()
    {
        var samples = new (Func<NetworkReader, object?> Read, byte[] Bytes)[]
        {
            (r => WireReaders.ReadDrawPencilMethod(r), Hex.Parse("00 00 80 3F 00 00 00 40 00 00 40 40 00 00 80 40 0A 0A 14 1E FF 02")),
            (r => WireReaders.ReadDrawCircleFillMethod(r), Hex.Parse("C8 01 05 0E 01 02 03 04 06")),
            (WireReaders.ReadMessageModel, Hex.Parse("00 33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF 04 61 62 01 00")),
            (WireReaders.ReadRoomDetails, Hex.Parse("00 06 46 75 6E 08 00 01 00 00 00")),
            (WireReaders.ReadRoomDetailsArray, Hex.Parse("04 00 06 41 62 63 04 00 00 01 00 00 01")),
            (WireReaders.ReadDrawAndGuessStageDTO, Hex.Parse("00 00 00 C0 3F 00 00 00 40")),
            (WireReaders.ReadPrepareArtistStageDTO, Hex.Parse("00 04 02 61 01 FF FF 00")),
            (WireReaders.ReadCongratulationStageDto, Hex.Parse("00 02 FF FF 00")),
            (WireReaders.ReadPlayerSettingsList, Hex.Parse("02 FF FF 00")),
            (WireReaders.ReadNetworkObjectList, Hex.Parse("04 FF FF FF FF")),
            (WireReaders.ReadStringArray, Hex.Parse("04 00 01")),
            (WireReaders.ReadArtistSkipedDrawingStageDTO, Hex.Parse("00 02 78")),
            (WireReaders.ReadPrepareStageDTO, Hex.Parse("00 FF FF 00")),
        };
        foreach (var (read, bytes) in samples)
        {
            for (var cut = 0; cut < bytes.Length; cut++)
            {
                var prefix = bytes[..cut];
                var refused = false;
                var logged = false;
                try
                {
                    read(new NetworkReader(prefix) { Log = _ => logged = true });
                }
                catch (WireFormatException)
                {
                    refused = true;
                }
                // A cut string is read as empty and logged, as the wire form says; everything else is refused.
                Assert.True(refused || logged, $"prefix of {cut} bytes of {Hex.Of(bytes)} was accepted silently");
            }
        }
        var random = new System.Random(11);
        for (var i = 0; i < 20000; i++)
        {
            var bytes = new byte[random.Next(0, 40)];
            random.NextBytes(bytes);
            var (read, _) = samples[i % samples.Length];
            try
            {
                read(new NetworkReader(bytes) { Log = _ => { } });
            }
            catch (WireFormatException)
            {
            }
        }
    }
}
