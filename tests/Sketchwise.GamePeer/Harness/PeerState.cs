/*
 * Gives tests typed access to the JSON a peer sends for its "state" command. A peer outside a game
 * sends just inGame and nickname, so the text and list properties then read as empty, while
 * canvasShown and the ink counts throw because GetProperty needs the key.
 */
using System.Text.Json;

namespace Sketchwise.GamePeer.Harness;

/// <summary>What a peer showed when it was asked (the "state" command's answer).</summary>
public sealed class PeerState(JsonElement json)
{
    public JsonElement Json { get; } = json;

    public bool InGame => Json.GetProperty("inGame").GetBoolean();

    public string Views => Text("views");

    public List<string> Chat => List("chat");

    public List<string> Board => List("board");

    public List<string> Texts => List("texts");

    public bool CanvasShown => Json.GetProperty("canvasShown").GetBoolean();

    public string Canvas => Text("canvas");

    public int CanvasInk => Json.GetProperty("canvasInk").GetInt32();

    public string Surface => Text("surface");

    public int SurfaceInk => Json.GetProperty("surfaceInk").GetInt32();

    public string SurfaceSize => Text("surfaceSize");

    /// <summary>
    /// A missing key and a JSON null both read as an empty string.
    /// </summary>
    private string Text(string name) => Json.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";

    private List<string> List(string name) =>
        Json.TryGetProperty(name, out var v) ? v.EnumerateArray().Select(e => e.GetString() ?? "").ToList() : [];

    public override string ToString() => Json.ToString();
}
