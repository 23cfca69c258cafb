/*
 * Turns chat messages, rooms, stage records and drawing steps into bytes on a NetworkWriter, for
 * WireReaders to rebuild. Register hands the public writers to NetworkSerializers. The order of
 * the write calls is the format itself, since nothing names the fields. Drawing steps carry no
 * null flag and end with their tool; nullable records call WriteNullFlag and go on only when it
 * returns true. Players and network objects are sent as references through NetworkReferences, not
 * field by field.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Net;
using Sketchwise.Net.Serialization;

namespace Sketchwise.Lobby;

/// <summary>
/// Writers of the program's own types. A record with a null flag writes 1 when absent, else 0 and its fields;
/// collections write their packed count (-1 for null) and then each element.
/// </summary>
public static class WireWriters
{
    private static bool _registered;

    /// <summary>Registers every writer with the network serialisers; runs once, before any message.</summary>
    public static void Register()
    {
        if (_registered)
            return;
        _registered = true;
        NetworkSerializers.RegisterWriter<DrawPencilMethod>(WriteDrawPencilMethod);
        NetworkSerializers.RegisterWriter<IPixelColorableTool.ToolName>(WriteToolName);
        NetworkSerializers.RegisterWriter<DrawCircleFillMethod>(WriteDrawCircleFillMethod);
        NetworkSerializers.RegisterWriter<MessageModel?>(WriteMessageModel);
        NetworkSerializers.RegisterWriter<PlayerSettings?>(WritePlayerSettings);
        // The list and the array of players are different types and need an entry each, although
        // both are written through the same WriteList call.
        NetworkSerializers.RegisterWriter<List<PlayerSettings?>?>(WritePlayerSettingsList);
        NetworkSerializers.RegisterWriter<PlayerSettings?[]?>(WritePlayerSettingsArray);
        NetworkSerializers.RegisterWriter<ArtistSkipedDrawingStageDTO?>(WriteArtistSkipedDrawingStageDTO);
        NetworkSerializers.RegisterWriter<CongratulationStageDto?>(WriteCongratulationStageDto);
        NetworkSerializers.RegisterWriter<DrawAndGuessStageDTO?>(WriteDrawAndGuessStageDTO);
        NetworkSerializers.RegisterWriter<PrepareArtistStageDTO?>(WritePrepareArtistStageDTO);
        NetworkSerializers.RegisterWriter<string?[]?>(WriteStringArray);
        NetworkSerializers.RegisterWriter<PrepareStageDTO?>(WritePrepareStageDTO);
        NetworkSerializers.RegisterWriter<RoomDetails?>(WriteRoomDetails);
        NetworkSerializers.RegisterWriter<List<NetworkObject?>?>(WriteNetworkObjectList);
        NetworkSerializers.RegisterWriter<RoomDetails?[]?>(WriteRoomDetailsArray);
        NetworkSerializers.RegisterWriter<FloodFillMethod>(WriteFloodFillMethod);
        NetworkSerializers.RegisterWriter<ClearCanvasMethod>(WriteClearCanvasMethod);
        NetworkSerializers.RegisterWriter<UndoRedoMethod>(WriteUndoRedoMethod);
        NetworkSerializers.RegisterWriter<DrawAndGuessEndStageDTO?>(WriteDrawAndGuessEndStageDTO);
    }

    /// <summary>
    /// Returns the opposite of the flag it writes, so true means that fields must follow. A null
    /// record sends true and returns false, and the caller stops there. The compiler cannot tie
    /// this result to the value, hence the null-forgiving mark at its first use in each caller.
    /// </summary>
    private static bool WriteNullFlag(NetworkWriter writer, object? value)
    {
        writer.WriteBool(value is null);
        return value is not null;
    }

    /// <summary>From and To as raw floats, the radius packed, the colour as four bytes, then the tool.</summary>
    public static void WriteDrawPencilMethod(NetworkWriter writer, DrawPencilMethod value)
    {
        // The reader builds both points from four successive floats; a changed order here would
        // mix up coordinates without any error.
        writer.WriteFloat(value.From.x);
        writer.WriteFloat(value.From.y);
        writer.WriteFloat(value.To.x);
        writer.WriteFloat(value.To.y);
        writer.WriteInt32(value.Radius);
        WriteColor(writer, value.Color);
        WriteToolName(writer, value.PixelColorableToolName);
    }

    /// <summary>
    /// Sends the enum's number, so renumbering the tools changes the format. No check is made here;
    /// ReadToolName refuses a number that belongs to no tool.
    /// </summary>
    public static void WriteToolName(NetworkWriter writer, IPixelColorableTool.ToolName value) => writer.WriteInt32((int)value);

    public static void WriteDrawCircleFillMethod(NetworkWriter writer, DrawCircleFillMethod value)
    {
        // A circle at X 3, Y 7 with diameter 10 goes out as 3, 7, 10, then its colour and tool.
        writer.WriteInt32(value.X);
        writer.WriteInt32(value.Y);
        writer.WriteInt32(value.Diameter);
        WriteColor(writer, value.Color);
        WriteToolName(writer, value.PixelColorableToolName);
    }

    public static void WriteFloodFillMethod(NetworkWriter writer, FloodFillMethod value)
    {
        // Coordinates go out as integers here, unlike the pencil's float points, and no size
        // follows them.
        writer.WriteInt32(value.X);
        writer.WriteInt32(value.Y);
        WriteColor(writer, value.Color);
        WriteToolName(writer, value.PixelColorableToolName);
    }

    public static void WriteClearCanvasMethod(NetworkWriter writer, ClearCanvasMethod value)
    {
        // Clearing has no position, so the colour comes first.
        WriteColor(writer, value.Color);
        WriteToolName(writer, value.PixelColorableToolName);
    }

    public static void WriteUndoRedoMethod(NetworkWriter writer, UndoRedoMethod value)
    {
        // The action goes before the tool because ReadUndoRedoMethod checks it first.
        writer.WriteInt32((int)value.Kind);
        WriteToolName(writer, value.PixelColorableToolName);
    }

    /// <summary>
    /// Fixes the channel order for the four drawing steps that have a colour; changing it here
    /// without ReadColor would swap channels on the receiving side.
    /// </summary>
    private static void WriteColor(NetworkWriter writer, Sketchwise.Engine.Color32 color)
    {
        writer.WriteByte(color.r);
        writer.WriteByte(color.g);
        writer.WriteByte(color.b);
        writer.WriteByte(color.a);
    }

    public static void WriteMessageModel(NetworkWriter writer, MessageModel? value)
    {
        if (!WriteNullFlag(writer, value))
            return;
        // From here on the value is known to be present, as the flag method returned true only for
        // a non-null record.
        writer.WriteGuid(value!.Id);
        writer.WriteString(value.AuthorNickname);
        writer.WriteString(value.Message);
        writer.WriteInt64(value.DateTimeUTC);
    }

    /// <summary>
    /// Passes null on as it is, with no flag before it, so callers need no check of their own.
    /// </summary>
    public static void WritePlayerSettings(NetworkWriter writer, PlayerSettings? value) => NetworkReferences.WriteComponent(writer, value);

    public static void WritePlayerSettingsList(NetworkWriter writer, List<PlayerSettings?>? value) =>
        NetworkSerializers.WriteList(writer, value, WritePlayerSettings);

    /// <summary>
    /// Uses WriteList as the list version does; only the reading side has separate calls, ReadList
    /// and ReadArray, to build the right collection.
    /// </summary>
    public static void WritePlayerSettingsArray(NetworkWriter writer, PlayerSettings?[]? value) =>
        NetworkSerializers.WriteList(writer, value, WritePlayerSettings);

    public static void WriteArtistSkipedDrawingStageDTO(NetworkWriter writer, ArtistSkipedDrawingStageDTO? value)
    {
        // A null Nickname is not an absent record: the flag is still 0 and the null goes to
        // WriteString.
        if (WriteNullFlag(writer, value))
            writer.WriteString(value!.Nickname);
    }

    public static void WriteCongratulationStageDto(NetworkWriter writer, CongratulationStageDto? value)
    {
        // A record with a null array sends 0 and then the count -1; an absent record sends only
        // the flag 1.
        if (WriteNullFlag(writer, value))
            WritePlayerSettingsArray(writer, value!.PlayerSettings);
    }

    public static void WriteDrawAndGuessStageDTO(NetworkWriter writer, DrawAndGuessStageDTO? value)
    {
        if (!WriteNullFlag(writer, value))
            return;
        // Width goes before height; both are floats, so the reader could not notice a swap.
        writer.WriteFloat(value!.ArtistCanvasWidth);
        writer.WriteFloat(value.ArtistCanvasHeight);
    }

    public static void WriteDrawAndGuessEndStageDTO(NetworkWriter writer, DrawAndGuessEndStageDTO? value)
    {
        if (!WriteNullFlag(writer, value))
            return;
        // The array carries its own count, so DrawingCode can follow it with no separator.
        WriteStringArray(writer, value!.GuessedNicknames);
        writer.WriteString(value.DrawingCode);
    }

    public static void WritePrepareArtistStageDTO(NetworkWriter writer, PrepareArtistStageDTO? value)
    {
        if (!WriteNullFlag(writer, value))
            return;
        // The codes go before the artist, in the order in which the reader's initialisers take
        // them.
        WriteStringArray(writer, value!.DrawingCodes);
        WritePlayerSettings(writer, value.Artist);
    }

    /// <summary>
    /// The lambda gives WriteString the writer-and-element shape that WriteList calls; null
    /// elements are handed to WriteString unchanged.
    /// </summary>
    public static void WriteStringArray(NetworkWriter writer, string?[]? value) =>
        NetworkSerializers.WriteList(writer, value, (w, s) => w.WriteString(s));

    public static void WritePrepareStageDTO(NetworkWriter writer, PrepareStageDTO? value)
    {
        // The record can be present without an artist: the flag is then 0 and a null reference
        // follows.
        if (WriteNullFlag(writer, value))
            WritePlayerSettings(writer, value!.Artist);
    }

    /// <summary>The password, the scenes and the kicked list never leave the server.</summary>
    public static void WriteRoomDetails(NetworkWriter writer, RoomDetails? value)
    {
        if (!WriteNullFlag(writer, value))
            return;
        writer.WriteString(value!.Name);
        writer.WriteInt32(value.MaxPlayers);
        writer.WriteBool(value.IsStarted);
        writer.WriteBool(value.IsPassworded);
        writer.WriteBool(value.LockOnStart);
        // Members go before started members. Both lists have the same element type, so swapping
        // them would exchange their contents unnoticed. A null list goes out as count -1, which
        // ReadRoomDetails turns back into an empty list.
        WriteNetworkObjectList(writer, value.MemberIds);
        WriteNetworkObjectList(writer, value.StartedMembers);
    }

    /// <summary>
    /// Elements are references to network objects, so a member's own data is not part of the room
    /// message.
    /// </summary>
    public static void WriteNetworkObjectList(NetworkWriter writer, List<NetworkObject?>? value) =>
        NetworkSerializers.WriteList(writer, value, NetworkReferences.WriteObject);

    /// <summary>
    /// An array of a null and a room goes out as count 2, the flag 1, then the flag 0 and that
    /// room's fields.
    /// </summary>
    public static void WriteRoomDetailsArray(NetworkWriter writer, RoomDetails?[]? value) =>
        NetworkSerializers.WriteList(writer, value, WriteRoomDetails);
}
