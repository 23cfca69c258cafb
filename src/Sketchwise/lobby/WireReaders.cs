/*
 * Rebuilds chat messages, rooms, stage records and drawing steps from the bytes of a
 * NetworkReader. Register hands the public readers to NetworkSerializers, and the larger ones are
 * built from the smaller: colour and tool for drawing steps, null flag, array and reference
 * readers for stage records and rooms. The stream carries no field names, so each method must read
 * the same types in the same order as its counterpart in WireWriters. A change on one side needs
 * the same change on the other, or the fields after it are read from the wrong bytes.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Net;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Lobby;

/// <summary>
/// Readers of the program's own types, the mirror of <see cref="WireWriters"/>. Every read makes new records;
/// a truncated or impossible message throws <see cref="WireFormatException"/> and is dropped by the library.
/// </summary>
public static class WireReaders
{
    private static bool _registered;

    /// <summary>Registers every reader with the network serialisers; runs once, before any message.</summary>
    public static void Register()
    {
        if (_registered)
            return;
        _registered = true;
        // Each type registered here has its partner in WireWriters.Register; a new type needs an
        // entry in both.
        NetworkSerializers.RegisterReader(ReadDrawPencilMethod);
        NetworkSerializers.RegisterReader(ReadToolName);
        NetworkSerializers.RegisterReader(ReadDrawCircleFillMethod);
        NetworkSerializers.RegisterReader<MessageModel?>(ReadMessageModel);
        NetworkSerializers.RegisterReader<PlayerSettings?>(ReadPlayerSettings);
        NetworkSerializers.RegisterReader<List<PlayerSettings?>?>(ReadPlayerSettingsList);
        NetworkSerializers.RegisterReader<PlayerSettings?[]?>(ReadPlayerSettingsArray);
        NetworkSerializers.RegisterReader<ArtistSkipedDrawingStageDTO?>(ReadArtistSkipedDrawingStageDTO);
        NetworkSerializers.RegisterReader<CongratulationStageDto?>(ReadCongratulationStageDto);
        NetworkSerializers.RegisterReader<DrawAndGuessStageDTO?>(ReadDrawAndGuessStageDTO);
        NetworkSerializers.RegisterReader<PrepareArtistStageDTO?>(ReadPrepareArtistStageDTO);
        NetworkSerializers.RegisterReader<string?[]?>(ReadStringArray);
        NetworkSerializers.RegisterReader<PrepareStageDTO?>(ReadPrepareStageDTO);
        NetworkSerializers.RegisterReader<RoomDetails?>(ReadRoomDetails);
        NetworkSerializers.RegisterReader<List<NetworkObject?>?>(ReadNetworkObjectList);
        NetworkSerializers.RegisterReader<RoomDetails?[]?>(ReadRoomDetailsArray);
        NetworkSerializers.RegisterReader(ReadFloodFillMethod);
        NetworkSerializers.RegisterReader(ReadClearCanvasMethod);
        NetworkSerializers.RegisterReader(ReadUndoRedoMethod);
        NetworkSerializers.RegisterReader<DrawAndGuessEndStageDTO?>(ReadDrawAndGuessEndStageDTO);
    }

    /// <summary>Only the value 1 means absent.</summary>
    private static bool IsAbsent(NetworkReader reader) => reader.ReadByte() == 1;

    /// <summary>
    /// C# evaluates constructor arguments from left to right, so their order is also the read
    /// order: x and y of From, x and y of To, the radius, four colour bytes, the tool. Moving an
    /// argument changes which bytes it gets.
    /// </summary>
    public static DrawPencilMethod ReadDrawPencilMethod(NetworkReader reader) => new(
        new Vector2(reader.ReadFloat(), reader.ReadFloat()),
        new Vector2(reader.ReadFloat(), reader.ReadFloat()),
        reader.ReadInt32(),
        ReadColor(reader),
        ReadToolName(reader));

    /// <summary>A value outside the four tools cannot come from an honest peer: the message is refused.</summary>
    public static IPixelColorableTool.ToolName ReadToolName(NetworkReader reader)
    {
        var value = reader.ReadInt32();
        // The cast from int accepts any number, so IsDefined is what stops an undefined one from
        // becoming a ToolName.
        return Enum.IsDefined((IPixelColorableTool.ToolName)value)
            ? (IPixelColorableTool.ToolName)value
            : throw new WireFormatException($"tool {value} is unknown");
    }

    /// <summary>
    /// The three integers are X, Y and Diameter. They share one type, so a swapped pair would be
    /// read without any error.
    /// </summary>
    public static DrawCircleFillMethod ReadDrawCircleFillMethod(NetworkReader reader) => new(
        reader.ReadInt32(),
        reader.ReadInt32(),
        reader.ReadInt32(),
        ReadColor(reader),
        ReadToolName(reader));

    /// <summary>
    /// Has one integer fewer than the circle fill, X and Y only, before the colour and the tool.
    /// </summary>
    public static FloodFillMethod ReadFloodFillMethod(NetworkReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), ReadColor(reader), ReadToolName(reader));

    public static ClearCanvasMethod ReadClearCanvasMethod(NetworkReader reader) => new(ReadColor(reader), ReadToolName(reader));

    /// <summary>An action beyond step, undo and redo cannot come from an honest peer.</summary>
    public static UndoRedoMethod ReadUndoRedoMethod(NetworkReader reader)
    {
        var kind = reader.ReadInt32();
        // Checked before the tool is read, so an unknown action is refused whatever follows it.
        if (!Enum.IsDefined((UndoRedoMethod.HistoryAction)kind))
            throw new WireFormatException($"history action {kind} is unknown");
        return new UndoRedoMethod((UndoRedoMethod.HistoryAction)kind, ReadToolName(reader));
    }

    /// <summary>
    /// Takes the bytes in the order r, g, b, a in which WriteColor sends them. Each byte value is a
    /// possible channel value, so nothing is refused here.
    /// </summary>
    private static Color32 ReadColor(NetworkReader reader) => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    public static MessageModel? ReadMessageModel(NetworkReader reader)
    {
        if (IsAbsent(reader))
            return null;
        // Object initialisers run in the order written, so these lines must keep the order of
        // WriteMessageModel.
        return new MessageModel
        {
            Id = reader.ReadGuid(),
            AuthorNickname = reader.ReadString(),
            Message = reader.ReadString(),
            DateTimeUTC = reader.ReadInt64(),
        };
    }

    /// <summary>
    /// Calls no IsAbsent, because WritePlayerSettings adds no null flag of its own; testing for one
    /// would eat the first byte of the reference.
    /// </summary>
    public static PlayerSettings? ReadPlayerSettings(NetworkReader reader) => NetworkReferences.ReadComponent<PlayerSettings>(reader);

    public static List<PlayerSettings?>? ReadPlayerSettingsList(NetworkReader reader) =>
        NetworkSerializers.ReadList(reader, ReadPlayerSettings);

    public static PlayerSettings?[]? ReadPlayerSettingsArray(NetworkReader reader) =>
        NetworkSerializers.ReadArray(reader, ReadPlayerSettings);

    public static ArtistSkipedDrawingStageDTO? ReadArtistSkipedDrawingStageDTO(NetworkReader reader) =>
        IsAbsent(reader) ? null : new ArtistSkipedDrawingStageDTO { Nickname = reader.ReadString() };

    /// <summary>
    /// Null can occur at two levels: flag 1 gives no record at all, while flag 0 followed by a null
    /// array gives a record whose PlayerSettings is null.
    /// </summary>
    public static CongratulationStageDto? ReadCongratulationStageDto(NetworkReader reader) =>
        IsAbsent(reader) ? null : new CongratulationStageDto { PlayerSettings = ReadPlayerSettingsArray(reader) };

    public static DrawAndGuessStageDTO? ReadDrawAndGuessStageDTO(NetworkReader reader)
    {
        if (IsAbsent(reader))
            return null;
        return new DrawAndGuessStageDTO { ArtistCanvasWidth = reader.ReadFloat(), ArtistCanvasHeight = reader.ReadFloat() };
    }

    public static DrawAndGuessEndStageDTO? ReadDrawAndGuessEndStageDTO(NetworkReader reader)
    {
        if (IsAbsent(reader))
            return null;
        // The nickname array starts with its own count, which tells the reader where it ends and
        // DrawingCode begins.
        return new DrawAndGuessEndStageDTO { GuessedNicknames = ReadStringArray(reader), DrawingCode = reader.ReadString() };
    }

    public static PrepareArtistStageDTO? ReadPrepareArtistStageDTO(NetworkReader reader)
    {
        if (IsAbsent(reader))
            return null;
        // The codes come before the artist, as the writer sends them; swapping the two
        // initialisers would read the array's count as part of a reference.
        return new PrepareArtistStageDTO { DrawingCodes = ReadStringArray(reader), Artist = ReadPlayerSettings(reader) };
    }

    public static string?[]? ReadStringArray(NetworkReader reader) => NetworkSerializers.ReadArray(reader, r => r.ReadString());

    public static PrepareStageDTO? ReadPrepareStageDTO(NetworkReader reader) =>
        IsAbsent(reader) ? null : new PrepareStageDTO { Artist = ReadPlayerSettings(reader) };

    /// <summary>A received room keeps its constructor's empty password, scenes and kicked list.</summary>
    public static RoomDetails? ReadRoomDetails(NetworkReader reader)
    {
        if (IsAbsent(reader))
            return null;
        // The five plain fields come first and the two member lists after them, so the statements
        // below cannot move above this one.
        var room = new RoomDetails
        {
            Name = reader.ReadString(),
            MaxPlayers = reader.ReadInt32(),
            IsStarted = reader.ReadBool(),
            IsPassworded = reader.ReadBool(),
            LockOnStart = reader.ReadBool(),
        };
        // A null member list cannot come from an honest server; keep the empty list rather than a null one.
        room.MemberIds = ReadNetworkObjectList(reader) ?? room.MemberIds;
        // Same fallback as for the members: a null list leaves the constructor's list in place,
        // while a list sent with elements replaces it.
        room.StartedMembers = ReadNetworkObjectList(reader) ?? room.StartedMembers;
        return room;
    }

    public static List<NetworkObject?>? ReadNetworkObjectList(NetworkReader reader) =>
        NetworkSerializers.ReadList(reader, NetworkReferences.ReadObject);

    /// <summary>
    /// Each element passes through ReadRoomDetails and brings its own null flag, so a null room
    /// between two others does not shift them.
    /// </summary>
    public static RoomDetails?[]? ReadRoomDetailsArray(NetworkReader reader) => NetworkSerializers.ReadArray(reader, ReadRoomDetails);
}
