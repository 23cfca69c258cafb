using Sketchwise.Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// The game's window on Raylib: resizable, 60 frames a second by default, the 1920 × 1080 reference area
/// letterboxed into it; mouse, wheel, keys and typed text go to the engine's input state.
/// </summary>
public sealed class RaylibBackend : IEngineBackend
{
    private readonly RaylibRenderBackend _render;
    private readonly RaylibAudio? _audio;
    private bool _cursorVisible = true;
    private readonly List<GlfwButtonEvents.Change> _buttonChanges = new();

    public RaylibBackend(string title = "Sketchwise", int width = 1280, int height = 720, bool hidden = false, bool withAudio = true)
    {
        if (DisplayProbe.Problem() is { } problem)
            throw new InvalidOperationException(problem);
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Rl.SetWindowMinSize(480, 270);
        Rl.SetExitKey(KeyboardKey.Null);
        if (GlfwButtonEvents.Install() is { } missed)
            Debug.LogWarning($"Mouse clicks shorter than a frame may be missed: {missed}.");
        // The render backend paces frames itself: Raylib's wait overshoots on a busy machine and never makes up for it.
        Rl.SetTargetFPS(0);
        _render = new RaylibRenderBackend();
        _audio = withAudio ? RaylibAudio.TryOpen() : null;
        Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    public bool ShouldClose => Rl.WindowShouldClose();

    public double Time => Rl.GetTime();

    public IRenderBackend Render => _render;

    public RaylibRenderBackend Renderer => _render;

    /// <summary>The sound device, or null when the machine has none (the game then stays silent with the same timing).</summary>
    public IAudioBackend? Audio => _audio;

    public void SetTargetFrameRate(int framesPerSecond) => _render.SetFrameRate(framesPerSecond);

    public void PollInput(InputState input)
    {
        int h = Rl.GetScreenHeight();
        Screen.SetSize(Rl.GetScreenWidth(), h);
        if (Cursor.visible != _cursorVisible)
        {
            _cursorVisible = Cursor.visible;
            if (_cursorVisible)
                Rl.ShowCursor();
            else
                Rl.HideCursor();
        }

        // Raylib counts from the top; the engine's screen points go up from the bottom.
        GlfwButtonEvents.TakeChanges(_buttonChanges);
        foreach (var change in _buttonChanges)
            input.FeedPointerButton(change.Button, change.Down, new Vector2(change.X, h - change.Y));
        _buttonChanges.Clear();
        var m = Rl.GetMousePosition();
        input.FeedPointerState(new Vector2(m.X, h - m.Y), Rl.IsMouseButtonDown(MouseButton.Left),
            Rl.IsMouseButtonDown(MouseButton.Right), Rl.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0)
            input.Scroll(new Vector2(wheel.X, wheel.Y));

        // A tap shorter than a frame is up again when the state is read; the window's key queue still has it. Taps
        // go first: a Ctrl let go just after a tapped Z must still hold the Z, which a release fed earlier would not.
        // Enter and Backspace are counted from the queue too, so a quick tap still submits or deletes.
        int enters = 0, backspaces = 0;
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            var pressed = (KeyboardKey)k;
            if (pressed is KeyboardKey.Enter or KeyboardKey.KpEnter)
                enters++;
            else if (pressed == KeyboardKey.Backspace)
                backspaces++;
            if (RaylibKeys.ByRaylib.TryGetValue(pressed, out var tapped) && !Rl.IsKeyDown(pressed))
            {
                input.FeedKeyState(tapped, true);
                input.FeedKeyState(tapped, false);
            }
        }
        foreach (var (raylib, key) in RaylibKeys.Map)
            input.FeedKeyState(key, Rl.IsKeyDown(raylib));
        // Typed text as the engine expects it: characters, "\b" for backspace, "\n" for enter.
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            input.TypeText(char.ConvertFromUtf32(c));
        if (Rl.IsKeyPressedRepeat(KeyboardKey.Backspace))
            backspaces++;
        for (; backspaces > 0; backspaces--)
            input.TypeText("\b");
        for (; enters > 0; enters--)
            input.TypeText("\n");
        bool control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        if (control && Rl.IsKeyPressed(KeyboardKey.V))
            input.TypeText(Pasteable(Rl.GetClipboardText_()));
    }

    // Pasted text arrives as typed text: one line, without control characters (a pasted newline would submit).
    private static string Pasteable(string? clipboard)
    {
        if (string.IsNullOrEmpty(clipboard))
            return "";
        var line = clipboard.Split('\n')[0];
        return new string(line.Where(c => !char.IsControl(c)).Take(1000).ToArray());
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _render.Dispose();
        if (Rl.IsWindowReady())
            Rl.CloseWindow();
    }
}
