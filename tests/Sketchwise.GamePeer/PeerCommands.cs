/*
 * Turns text lines into player actions: Enqueue stores a line, and Frame starts the next one when
 * none is running and advances it by one step. A command is an iterator whose yields hand control
 * back to the frame loop, so waits and strokes span frames while the game goes on. Reply tags an
 * answer with the id of the running command, which is why commands must not overlap. Game objects
 * are looked up afresh through Scene and Find, since the peer may not be in a game.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.Raylib;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;

namespace Sketchwise.GamePeer;

/// <summary>The peer's commands, run one at a time on the frame loop; a command may take several frames.</summary>
public sealed class PeerCommands(bool window)
{
    /// <summary>
    /// Filled by the thread that reads standard input and emptied by Frame, hence the concurrent
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();
    private IEnumerator? _current;
    private string _currentId = "";
    private bool _quit;

    public RaylibRenderBackend? Renderer { get; set; }

    public void Enqueue(string line) => _lines.Enqueue(line);

    /// <summary>Runs a frame of the current command; false once the peer is to stop.</summary>
    public bool Frame()
    {
        // A queued line starts only when the previous command has ended, and it takes its first
        // step in this same call, so a one-step command is done within one frame.
        if (_current == null && _lines.TryDequeue(out var line))
            Start(line);
        if (_current != null)
        {
            try
            {
                // Runs the command up to its next yield. What it yields is ignored, so yielding
                // another iterator would not run that one.
                if (!_current.MoveNext())
                    _current = null;
            }
            catch (Exception e)
            {
                // The failed command is dropped and the peer goes on. The message is flattened
                // because an answer must be one line.
                Reply("error " + OneLine(e.Message));
                _current = null;
            }
        }
        return !_quit;
    }

    private void Start(string line)
    {
        // A command is the player doing something: the idle check starts its thirty seconds again.
        if (Scene?.FindObjectOfType<AFKChecker>(true) is { } idle)
        {
            idle.TimerHelper.Reset();
            idle.TimerHelper.SetIsTimerStarted(true);
        }
        // At most three parts, so the argument keeps its spaces: "7 say hello there" gives id "7",
        // name "say" and rest "hello there".
        var words = line.Split(' ', 3);
        _currentId = words[0];
        var name = words.Length > 1 ? words[1] : "";
        var rest = words.Length > 2 ? words[2] : "";
        // Calling an iterator method runs none of its body; that starts at the first MoveNext,
        // inside the try in Frame.
        _current = name switch
        {
            "quit" => Do(() => _quit = true),
            "signin" => SignIn(rest),
            "create" => InRoom(() => LobbyNetwork.CreateRoom(rest, "", false, 8)),
            "join" => InRoom(() => LobbyNetwork.JoinRoom(rest, "")),
            "ready" => Do(() => ReadyLobbyNetwork.SetReady(true)),
            "start" => Do(LobbyNetwork.StartGame),
            "leave" => Do(LobbyNetwork.LeaveRoom),
            "wait-game" => Until(() => Scene != null, 20),
            // "wait-view A|B": until one of the views shows.
            "wait-view" => Until(() => Scene is { } s && GameView.Views(s).Split('+').Intersect(rest.Split('|')).Any(), 60),
            "wait-chat" => Until(() => Scene is { } s && GameView.Chat(s).Contains(rest), 20),
            "choose" => Choose(int.Parse(rest, CultureInfo.InvariantCulture)),
            "skip" => Do(() => Find<PrepareArtistStage>().View!.GetComponentInChildren<UISkipDrawingBtn>(true)!
                .GetComponent<Sketchwise.Engine.UI.Button>()!.onClick.Invoke()),
            "say" => Do(() => Find<ChatManager>().OnSubmit(rest)),
            "tool" => Do(() => Tool(rest)),
            "color" => Do(() => Tools.ColorPickTool!.Color = ParseColor(rest)),
            "size" => Do(() => Tools.ThicknessTool!.OnValueUpdated(int.Parse(rest, CultureInfo.InvariantCulture))),
            "stroke" => Stroke(rest),
            "undo" => Do(() => Tools.UndoRedoTool!._undoBtn!.onClick.Invoke()),
            "redo" => Do(() => Tools.UndoRedoTool!._redoBtn!.onClick.Invoke()),
            "clear" => Do(() => Tools.CanvasEraserTool!.ToolButtons[0].Button!.onClick.Invoke()),
            "frames" => Frames(int.Parse(rest, CultureInfo.InvariantCulture)),
            "state" => Do(() => Reply("ok " + State())),
            "shot" => Shot(rest),
            _ => Do(() => throw new ArgumentException($"unknown command {name}")),
        };
    }

    private void Reply(string text)
    {
        Console.Out.WriteLine(_currentId + " " + text);
        Console.Out.Flush();
    }

    private static string OneLine(string text) => text.Replace('\n', ' ').Replace('\r', ' ');

    /// <summary>
    /// The yield break makes this an iterator, which delays the action until Frame steps it. After
    /// "quit" no "ok" is sent, because the action has set _quit before the reply is decided.
    /// </summary>
    private IEnumerator Do(Action action, bool reply = true)
    {
        action();
        if (reply && !_quit)
            Reply("ok");
        yield break;
    }

    /// <summary>
    /// The condition is tested before the clock, so one that already holds is answered in the
    /// command's first frame.
    /// </summary>
    private IEnumerator Until(Func<bool> condition, double seconds)
    {
        var until = Time.realtimeSinceStartup + seconds;
        while (!condition())
        {
            if (Time.realtimeSinceStartup > until)
                throw new TimeoutException("timed out");
            yield return null;
        }
        Reply("ok");
    }

    private IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
        Reply("ok");
    }

    private IEnumerator SignIn(string name)
    {
        // One deadline covers both waits: if the lobby takes 20 seconds to arrive, the sign-in has
        // 10 left.
        var until = Time.realtimeSinceStartup + 30;
        // The lobby object arrives once the connection and the version check are through.
        while (LobbyNetwork.Instance?.LocalPlayer()?.GetComponent<ClientInstance>() is not { Initialized: true })
        {
            if (Time.realtimeSinceStartup > until)
                throw new TimeoutException("never reached the lobby");
            yield return null;
        }
        LobbyNetwork.SignIn(name);
        while (AuthDataProvider.Nickname != name)
        {
            if (Time.realtimeSinceStartup > until)
                throw new TimeoutException("the sign-in was not confirmed");
            yield return null;
        }
        Reply("ok");
    }

    /// <summary>
    /// Expects no current room at the start: the wait checks that there is a room, not which one,
    /// so an earlier room would end it at once.
    /// </summary>
    private IEnumerator InRoom(Action request)
    {
        request();
        var until = Time.realtimeSinceStartup + 20;
        while (LobbyNetwork.CurrentRoom == null)
        {
            if (Time.realtimeSinceStartup > until)
                throw new TimeoutException("not in a room");
            yield return null;
        }
        Reply("ok");
    }

    /// <summary>
    /// The index counts from zero, and the wait lasts until that button exists: index 2 needs at
    /// least three buttons. The stage is looked up before waiting, so outside a game the command
    /// fails at once.
    /// </summary>
    private IEnumerator Choose(int index)
    {
        var stage = Find<PrepareArtistStage>();
        var until = Time.realtimeSinceStartup + 30;
        while (stage.View == null || stage._choiceBtns.Length <= index)
        {
            if (Time.realtimeSinceStartup > until)
                throw new TimeoutException("no word choice here");
            yield return null;
        }
        stage._choiceBtns[index].Button!.onClick.Invoke();
        Reply("ok");
    }

    /// <summary>"x,y x,y ...": a press, a drag a frame to each next point and a release, in surface pixels.</summary>
    private IEnumerator Stroke(string points)
    {
        var canvas = Find<DrawingContext>().DrawingCanvas;
        // Points come in measured from the surface's corner, while the canvas takes them from its
        // centre. On an 800 by 600 canvas "400,300" becomes (0, 0) and "0,0" becomes (-400, -300).
        var list = points.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            var xy = p.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture) - canvas.Width / 2f,
                float.Parse(xy[1], CultureInfo.InvariantCulture) - canvas.Height / 2f);
        }).ToList();
        canvas.PointerDown(new UserDrawingInput.PointerDownArgs(list[0]));
        yield return null;
        for (var i = 1; i < list.Count; i++)
        {
            // A drag carries the previous and the new point, so three points make two joined
            // segments; a single point is just a press and a release.
            canvas.PointerDrag(new UserDrawingInput.PointerDragArgs(list[i - 1], list[i]));
            yield return null;
        }
        canvas.PointerUp(default);
        yield return null;
        Reply("ok");
    }

    private IEnumerator Shot(string path)
    {
        if (!window || Renderer == null)
            throw new InvalidOperationException("screenshots need --window");
        // A frame first, so that what the last command changed is drawn.
        yield return null;
        var shot = Renderer.CaptureScreen();
        // The full path is taken first so that a bare file name also yields a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, shot.EncodeToPNG());
        Reply("ok");
    }

    private void Tool(string name)
    {
        // Single throws when the tool set holds none or several of the type. "size" and "colour"
        // here press the tool's button, while the separate size and color commands set a value.
        Tool tool = name switch
        {
            "pencil" => Tools.Tools.OfType<PencilTool>().Single(),
            "eraser" => Tools.Tools.OfType<EraserTool>().Single(),
            "fill" => Tools.Tools.OfType<FloodFillTool>().Single(),
            "picker" => Tools.Tools.OfType<EyedropperTool>().Single(),
            "size" => Tools.Tools.OfType<ThicknessTool>().Single(),
            "colour" => Tools.Tools.OfType<ColorPickTool>().Single(),
            _ => throw new ArgumentException($"no tool {name}"),
        };
        ((IClickableTool)tool).ToolButtons[0].Button!.onClick.Invoke();
    }

    /// <summary>
    /// "255 128 0" becomes about (1, 0.5, 0) with full alpha; a part above 255 makes byte.Parse
    /// throw.
    /// </summary>
    private static Color ParseColor(string rgb)
    {
        var c = rgb.Split(' ').Select(v => byte.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, 1f);
    }

    /// <summary>This client's instance of the game scene, once it is in a room's game.</summary>
    private static Scene? Scene =>
        Sketchwise.Engine.Object.FindObjectsOfType<GameManager>(true).FirstOrDefault(g => g.IsClient)?.gameObject.scene;

    private static T Find<T>() where T : Component =>
        (Scene ?? throw new InvalidOperationException("not in a game")).FindObjectOfType<T>(true)
        ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    private static ToolManager Tools => Find<DrawingContext>().ToolManager;

    /// <summary>
    /// The key names must match those PeerState reads. In a game without an initialized canvas or a
    /// surface, the hash is "none" and the ink 0.
    /// </summary>
    private static string State()
    {
        if (Scene is not { } scene)
            return JsonSerializer.Serialize(new { inGame = false, nickname = AuthDataProvider.Nickname });
        var canvas = GameView.CanvasPixels(scene);
        var surface = GameView.Surface(scene);
        return JsonSerializer.Serialize(new
        {
            inGame = true,
            nickname = AuthDataProvider.Nickname,
            views = GameView.Views(scene),
            texts = GameView.Texts(scene),
            chat = GameView.Chat(scene),
            board = GameView.Board(scene),
            canvasShown = GameView.CanvasShown(scene),
            canvas = GameView.Hash(canvas),
            canvasInk = GameView.Inked(canvas),
            surface = GameView.Hash(surface?.Pixels),
            surfaceInk = GameView.Inked(surface?.Pixels),
            surfaceSize = surface == null ? "" : $"{surface.Width}x{surface.Height}",
        });
    }
}
