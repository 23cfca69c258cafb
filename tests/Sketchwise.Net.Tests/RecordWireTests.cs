/*
 * Pins the exact bytes WireWriters produce for the program's records and checks that WireReaders
 * turn them back into equal values. Bytes and Back run one writer or reader against a hex string.
 * The transfer objects go through one theory whose rows are made by Row and compared as text by
 * Fields. The last test feeds the readers cut and random input, where WireFormatException is the
 * one exception allowed to escape.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Lobby;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Net.Tests;

/// <summary>Golden bytes of the program's records (references to live objects are covered by the session tests).</summary>
public class RecordWireTests
{
    /// <summary>
    /// Runs once before the first test or table row is used, so each test finds the writers and
    /// readers registered whichever runs first.
    /// </summary>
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

    /// <summary>
    /// Requires the reader to consume all its bytes: one that stops short would leave the next
    /// value in a message starting at the wrong place.
    /// </summary>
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
        // Four little-endian floats (1 is 00 00 80 3F), the width, four colour bytes and the tool.
        // Whole numbers are zig-zag encoded, n becoming 2n when not negative, so width 5 is 0A.
        const string segmentHex = "00 00 80 3F 00 00 00 40 00 00 40 40 00 00 80 40 0A 0A 14 1E FF 02";
        Assert.Equal(segmentHex, Bytes(WireWriters.WriteDrawPencilMethod, segment));
        Assert.Equal(22, Hex.Parse(segmentHex).Length);
        Assert.Equal(segment, Back(WireReaders.ReadDrawPencilMethod, segmentHex));

        var disc = new DrawCircleFillMethod(100, -3, 7, new Color32(1, 2, 3, 4), IPixelColorableTool.ToolName.FloodFill);
        // Zig-zag and seven bits per byte: 100 becomes 200, which needs two bytes, C8 01; -3
        // becomes 5; 7 becomes 14, or 0E.
        const string discHex = "C8 01 05 0E 01 02 03 04 06";
        Assert.Equal(discHex, Bytes(WireWriters.WriteDrawCircleFillMethod, disc));
        Assert.Equal(disc, Back(WireReaders.ReadDrawCircleFillMethod, discHex));

        Assert.Equal("04", Bytes(WireWriters.WriteToolName, IPixelColorableTool.ToolName.CanvasEraser));

        // The records the relay adds: fills, clears and the undo history's steps, undos and redos.
        var fill = new FloodFillMethod(3, 800, new Color32(1, 2, 3, 255), IPixelColorableTool.ToolName.FloodFill);
        // 800 doubles to 1600. Its low seven bits are 40, written as C0 with the continuation bit,
        // and the remaining 12 is 0C.
        const string fillHex = "06 C0 0C 01 02 03 FF 06";
        Assert.Equal(fillHex, Bytes(WireWriters.WriteFloodFillMethod, fill));
        Assert.Equal(fill, Back(WireReaders.ReadFloodFillMethod, fillHex));
        var clear = new ClearCanvasMethod(new Color32(255, 255, 255, 255), IPixelColorableTool.ToolName.CanvasEraser);
        Assert.Equal("FF FF FF FF 04", Bytes(WireWriters.WriteClearCanvasMethod, clear));
        Assert.Equal(clear, Back(WireReaders.ReadClearCanvasMethod, "FF FF FF FF 04"));
        var step = new UndoRedoMethod(UndoRedoMethod.HistoryAction.NewStep, IPixelColorableTool.ToolName.Eraser);
        // The action comes first, then the tool; swapped, they would still decode here, as both
        // are small numbers.
        Assert.Equal("00 02", Bytes(WireWriters.WriteUndoRedoMethod, step));
        Assert.Equal(step, Back(WireReaders.ReadUndoRedoMethod, "00 02"));
        Assert.Equal(new UndoRedoMethod(UndoRedoMethod.HistoryAction.Redo, 0), Back(WireReaders.ReadUndoRedoMethod, "04 00"));
        // 06 is the value after Redo and 08 the one after FloodFill. Both are refused instead of
        // being cast to an enum value that has no name.
        Assert.Throws<WireFormatException>(() => Back(WireReaders.ReadUndoRedoMethod, "06 00"));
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
        // A 00 byte says the object is present, then come the 16 bytes of the Guid, whose first
        // three groups are little-endian. "ab" is its length 2 doubled to 04 and its letters, the
        // null text is length -1, written as 01, and the final 00 is the time.
        const string hex = "00 33 22 11 00 55 44 77 66 88 99 AA BB CC DD EE FF 04 61 62 01 00";
        Assert.Equal(hex, Bytes(WireWriters.WriteMessageModel, message));
        var back = Back(WireReaders.ReadMessageModel, hex)!;
        Assert.Equal(message.Id, back.Id);
        Assert.Equal("ab", back.AuthorNickname);
        Assert.Null(back.Message);
        Assert.Equal(0, back.DateTimeUTC);
        // A missing object is its presence byte alone. This 01 is a flag, unlike the 01 of a null
        // string, which is a length of -1.
        Assert.Equal("01", Bytes<MessageModel?>(WireWriters.WriteMessageModel, null));
        Assert.Null(Back(WireReaders.ReadMessageModel, "01"));
        // The time is the last field, so the ending is enough: 500 doubles to 1000, which is E8
        // 07.
        Assert.EndsWith("E8 07", Bytes(WireWriters.WriteMessageModel, new MessageModel { DateTimeUTC = 500 }));
    }

    [Fact]
    public void RoomDetails_never_carries_the_server_only_fields()
    {
        var room = new RoomDetails("Fun", "abc", false, 4);
        // The password "abc" would show up as 61 62 63, and it is not there. What travels is the
        // 01 flag saying that the room has one.
        const string hex = "00 06 46 75 6E 08 00 01 00 00 00";
        Assert.Equal(hex, Bytes(WireWriters.WriteRoomDetails, room));
        var back = Back(WireReaders.ReadRoomDetails, hex)!;
        Assert.Equal("Fun", back.Name);
        Assert.Equal(4, back.MaxPlayers);
        // True although Password comes back empty, so on the reading side the flag must be carried
        // by itself and not worked out from Password.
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
        // The length 2 is 04, then each slot has its own presence byte. The absent room still
        // takes its slot, so the rooms after it would keep their index.
        const string hex = "04 00 06 41 62 63 04 00 00 01 00 00 01";
        Assert.Equal(hex, Bytes(WireWriters.WriteRoomDetailsArray, rooms));
        var back = Back(WireReaders.ReadRoomDetailsArray, hex)!;
        Assert.Equal(2, back.Length);
        Assert.True(back[0]!.LockOnStart);
        Assert.False(back[0]!.IsPassworded);
        Assert.Null(back[1]);
        // The array itself being null is a length of -1, which keeps it apart from an empty one.
        Assert.Equal("01", Bytes<RoomDetails?[]?>(WireWriters.WriteRoomDetailsArray, null));
    }

    /// <summary>
    /// The rows hold delegates, which test discovery cannot serialise, so they are enumerated only
    /// when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(TransferObjects), DisableDiscoveryEnumeration = true)]
    public void Transfer_objects_have_fixed_bytes_and_read_back_field_for_field(string name, object? value, Action<NetworkWriter, object?> write, Func<NetworkReader, object?> read, string hex)
    {
        var writer = new NetworkWriter();
        write(writer, value);
        Assert.Equal(hex, Hex.Of(writer.ToArray()));
        var back = Back(read, hex);
        // Fields prints null as text too, so the null and type checks come first and name the row
        // that failed.
        Assert.True(value is null ? back is null : back is not null && back.GetType() == value.GetType(), name);
        // Compared as text because arrays and lists inside the objects would otherwise be equal
        // only if they were the same instance.
        Assert.Equal(Fields(value), Fields(back));
    }

    /// <summary>
    /// Wraps a typed writer and reader in delegates over object, so that rows of different types
    /// fit one table. The cast lets null through for the absent rows.
    /// </summary>
    private static void Row<T>(TheoryData<string, object?, Action<NetworkWriter, object?>, Func<NetworkReader, object?>, string> data,
        string name, T value, Action<NetworkWriter, T> write, Func<NetworkReader, T> read, string hex) =>
        data.Add(name, value, (w, v) => write(w, (T)v!), r => read(r), hex);

    public static TheoryData<string, object?, Action<NetworkWriter, object?>, Func<NetworkReader, object?>, string> TransferObjects
    {
        get
        {
            var data = new TheoryData<string, object?, Action<NetworkWriter, object?>, Func<NetworkReader, object?>, string>();
            Row(data, "stage size", new DrawAndGuessStageDTO(1.5f, 2f), WireWriters.WriteDrawAndGuessStageDTO, WireReaders.ReadDrawAndGuessStageDTO, "00 00 00 C0 3F 00 00 00 40");
            Row(data, "skip", new ArtistSkipedDrawingStageDTO("x"), WireWriters.WriteArtistSkipedDrawingStageDTO, WireReaders.ReadArtistSkipedDrawingStageDTO, "00 02 78");
            Row<ArtistSkipedDrawingStageDTO?>(data, "skip absent", null, WireWriters.WriteArtistSkipedDrawingStageDTO, WireReaders.ReadArtistSkipedDrawingStageDTO, "01");
            // Shows the three states of a string side by side: "a" is 02 61, null is 01 and empty
            // is 00. The FF FF 00 at the end is the absent player.
            Row(data, "choice", new PrepareArtistStageDTO(["a", null, ""], null), WireWriters.WritePrepareArtistStageDTO, WireReaders.ReadPrepareArtistStageDTO, "00 06 02 61 01 00 FF FF 00");
            Row(data, "result", new DrawAndGuessEndStageDTO(["A", "B"], "pizza"), WireWriters.WriteDrawAndGuessEndStageDTO, WireReaders.ReadDrawAndGuessEndStageDTO, "00 04 02 41 02 42 0A 70 69 7A 7A 61");
            Row(data, "result of nobody", new DrawAndGuessEndStageDTO([], null), WireWriters.WriteDrawAndGuessEndStageDTO, WireReaders.ReadDrawAndGuessEndStageDTO, "00 00 01");
            Row(data, "prepare", new PrepareStageDTO(null), WireWriters.WritePrepareStageDTO, WireReaders.ReadPrepareStageDTO, "00 FF FF 00");
            // This row and the next two keep apart a null list (01), an empty list (00) and a list
            // holding one absent player (02, then FF FF 00).
            Row(data, "winners null", new CongratulationStageDto(null), WireWriters.WriteCongratulationStageDto, WireReaders.ReadCongratulationStageDto, "00 01");
            Row(data, "winners none", new CongratulationStageDto([]), WireWriters.WriteCongratulationStageDto, WireReaders.ReadCongratulationStageDto, "00 00");
            Row(data, "winners one absent", new CongratulationStageDto([null]), WireWriters.WriteCongratulationStageDto, WireReaders.ReadCongratulationStageDto, "00 02 FF FF 00");
            // String lengths count UTF-8 bytes, not characters: "ü" is two bytes, so its length is
            // written as 04.
            Row<string?[]?>(data, "texts", ["", null, "ü"], WireWriters.WriteStringArray, WireReaders.ReadStringArray, "06 00 01 04 C3 BC");
            Row<PlayerSettings?>(data, "no player", null, WireWriters.WritePlayerSettings, WireReaders.ReadPlayerSettings, "FF FF 00");
            Row<List<PlayerSettings?>?>(data, "players", [null], WireWriters.WritePlayerSettingsList, WireReaders.ReadPlayerSettingsList, "02 FF FF 00");
            // An absent network object takes two bytes, FF FF, where an absent PlayerSettings
            // takes three.
            Row<List<NetworkObject?>?>(data, "objects", [null, null], WireWriters.WriteNetworkObjectList, WireReaders.ReadNetworkObjectList, "04 FF FF FF FF");
            return data;
        }
    }

    /// <summary>
    /// Every public property, recursively, as text: null, empty and absent stay apart, collections list their
    /// elements in order. Live references are compared by the session tests.
    /// </summary>
    private static string Fields(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        float or int or long or bool => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        System.Collections.IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Fields)) + "]",
        _ => value.GetType().Name + "(" + string.Join(", ", value.GetType().GetProperties()
            .Where(p => p.GetIndexParameters().Length == 0)
            .Select(p => $"{p.Name}={Fields(p.GetValue(value))}")) + ")",
    };

    [Fact]
    public void Decoding_gives_back_every_carried_field()
    {
        // The check mark takes several bytes in UTF-8, and the flags are set to true so that a
        // dropped field would not pass as a default. The password is left out of the comparison
        // because it is not sent.
        var room = new RoomDetails("Room of ✓", "pw", true, 8) { IsStarted = true };
        var writer = new NetworkWriter();
        WireWriters.WriteRoomDetails(writer, room);
        var back = WireReaders.ReadRoomDetails(new NetworkReader(writer.ToArray()))!;
        Assert.Equal((room.Name, room.MaxPlayers, room.IsStarted, room.IsPassworded, room.LockOnStart),
            (back.Name, back.MaxPlayers, back.IsStarted, back.IsPassworded, back.LockOnStart));

        var dto = new PrepareArtistStageDTO(["cat", "sun"], null);
        // Without the reset the second record would follow the room's bytes, and the reader would
        // start on the room.
        writer.Reset();
        WireWriters.WritePrepareArtistStageDTO(writer, dto);
        Assert.Equal(dto.DrawingCodes, WireReaders.ReadPrepareArtistStageDTO(new NetworkReader(writer.ToArray()))!.DrawingCodes);
    }

    /// <summary>Every prefix of a valid record and random bytes are refused with the one exception the library catches.</summary>
    [Fact]
    public void Truncated_and_random_input_is_refused_not_thrown()
    {
        // Readers that return a value type need a lambda to box the result; a method group
        // converts to this delegate only when its return type is a reference type. A new reader
        // belongs in this list, which feeds both halves of the test.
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
            (r => WireReaders.ReadFloodFillMethod(r), Hex.Parse("06 C0 0C 01 02 03 FF 06")),
            (r => WireReaders.ReadClearCanvasMethod(r), Hex.Parse("FF FF FF FF 04")),
            (r => WireReaders.ReadUndoRedoMethod(r), Hex.Parse("00 02")),
            (WireReaders.ReadDrawAndGuessEndStageDTO, Hex.Parse("00 04 02 41 02 42 0A 70 69 7A 7A 61")),
        };
        foreach (var (read, bytes) in samples)
        {
            // Starts at the empty input and stops one byte short of the whole record, which would
            // rightly be accepted.
            for (var cut = 0; cut < bytes.Length; cut++)
            {
                var prefix = bytes[..cut];
                var refused = false;
                var logged = false;
                try
                {
                    // The log callback is how a reader admits to a cut string it has read as
                    // empty. Exceptions other than WireFormatException are not caught and fail the
                    // test.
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
        // A fixed seed, so a failure comes back with the same bytes on the next run.
        var random = new System.Random(11);
        for (var i = 0; i < 20000; i++)
        {
            // Lengths run from 0 to 39, as the upper bound is exclusive.
            var bytes = new byte[random.Next(0, 40)];
            random.NextBytes(bytes);
            var (read, _) = samples[i % samples.Length];
            try
            {
                // The result is not checked, because random bytes can happen to form a valid
                // record. The point is that no other exception gets out.
                read(new NetworkReader(bytes) { Log = _ => { } });
            }
            catch (WireFormatException)
            {
            }
        }
    }
}
