namespace Sketchwise.Engine;

/// <summary>
/// The raw input of one frame, fed by the window backend or the headless host. Pointer events are queued and
/// applied one per frame and pointer: a run of moves becomes one drag (a press right after it joins it), and a
/// release gets a frame of its own, so a release always comes in a later frame than the last drag.
/// </summary>
public sealed class InputState
{
    private enum Kind { Down, Move, Up }

    private readonly record struct PointerEvent(Kind Kind, int Button, Vector2 Position);

    private readonly record struct KeyEvent(KeyCode Key, bool Down);

    private readonly Queue<PointerEvent> _mouseQueue = new();
    private readonly Dictionary<int, Queue<PointerEvent>> _touchQueues = new();
    private readonly Dictionary<int, Touch> _touches = new();
    private readonly Queue<KeyEvent> _keyQueue = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly bool[] _button = new bool[3];
    private readonly bool[] _buttonDown = new bool[3];
    private readonly bool[] _buttonUp = new bool[3];
    private string _pendingText = "";
    private Vector2 _pendingScroll;
    private List<Touch> _frameTouches = new();

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 ScrollDelta { get; private set; }
    public string Text { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => _frameTouches;
    public bool AnyKeyDown => _down.Count > 0 || _buttonDown[0] || _buttonDown[1] || _buttonDown[2];
    public bool AnyKey => _held.Count > 0 || _button[0] || _button[1] || _button[2];

    /// <summary>True while pointer events wait for later frames.</summary>
    public bool HasPendingPointerEvents => _mouseQueue.Count > 0 || _touchQueues.Values.Any(q => q.Count > 0);

    public void PointerDown(int button, Vector2 position) => _mouseQueue.Enqueue(new PointerEvent(Kind.Down, button, position));
    public void PointerMove(Vector2 position) => _mouseQueue.Enqueue(new PointerEvent(Kind.Move, 0, position));
    public void PointerUp(int button, Vector2 position) => _mouseQueue.Enqueue(new PointerEvent(Kind.Up, button, position));

    public void TouchDown(int fingerId, Vector2 position) => TouchQueue(fingerId).Enqueue(new PointerEvent(Kind.Down, 0, position));
    public void TouchMove(int fingerId, Vector2 position) => TouchQueue(fingerId).Enqueue(new PointerEvent(Kind.Move, 0, position));
    public void TouchUp(int fingerId, Vector2 position) => TouchQueue(fingerId).Enqueue(new PointerEvent(Kind.Up, 0, position));

    public void KeyDown(KeyCode key) => _keyQueue.Enqueue(new KeyEvent(key, true));
    public void KeyUp(KeyCode key) => _keyQueue.Enqueue(new KeyEvent(key, false));
    public void TypeText(string text) => _pendingText += text;
    public void Scroll(Vector2 delta) => _pendingScroll += delta;

    private readonly bool[] _fedButtons = new bool[3];
    private readonly HashSet<KeyCode> _fedKeys = new();
    private Vector2 _fedPosition;

    /// <summary>
    /// For backends that poll states: turns the window's current pointer position and buttons into queued events
    /// (a move when the pointer moved, a press or release when a button changed).
    /// </summary>
    public void FeedPointerState(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        if (position != _fedPosition)
        {
            _fedPosition = position;
            PointerMove(position);
        }
        Span<bool> now = stackalloc bool[] { left, right, middle };
        for (var b = 0; b < 3; b++)
        {
            if (now[b] == _fedButtons[b])
                continue;
            _fedButtons[b] = now[b];
            if (now[b])
                PointerDown(b, position);
            else
                PointerUp(b, position);
        }
    }

    /// <summary>
    /// For backends that hear every button change: the pointer at <paramref name="position"/> and the button's
    /// change there, in the order they happened, so a press and release between two polls both arrive (a frame
    /// each) and a press followed by a move starts where the button went down. The state polled afterwards agrees.
    /// </summary>
    public void FeedPointerButton(int button, bool down, Vector2 position)
    {
        if (button is < 0 or > 2)
            return;
        if (position != _fedPosition)
        {
            _fedPosition = position;
            PointerMove(position);
        }
        if (_fedButtons[button] == down)
            return;
        _fedButtons[button] = down;
        if (down)
            PointerDown(button, position);
        else
            PointerUp(button, position);
    }

    /// <summary>For backends that poll states: queues a key change when the key's held state differs.</summary>
    public void FeedKeyState(KeyCode key, bool held)
    {
        if (held ? _fedKeys.Add(key) : _fedKeys.Remove(key))
        {
            if (held)
                KeyDown(key);
            else
                KeyUp(key);
        }
    }

    private Queue<PointerEvent> TouchQueue(int id)
    {
        if (!_touchQueues.TryGetValue(id, out var q))
            _touchQueues[id] = q = new Queue<PointerEvent>();
        return q;
    }

    public bool GetButton(int b) => b is >= 0 and < 3 && _button[b];
    public bool GetButtonDown(int b) => b is >= 0 and < 3 && _buttonDown[b];
    public bool GetButtonUp(int b) => b is >= 0 and < 3 && _buttonUp[b];
    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Contains(k);

    /// <summary>Applies this frame's share of the queued input (called once at the start of each frame).</summary>
    public void BeginFrame()
    {
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _down.Clear();
        _up.Clear();
        Text = _pendingText;
        _pendingText = "";
        ScrollDelta = _pendingScroll;
        _pendingScroll = Vector2.zero;
        MouseDelta = Vector2.zero;

        if (TakeFrameShare(_mouseQueue, out var ev, out var pos))
        {
            MouseDelta = pos - MousePosition;
            MousePosition = pos;
            var b = Math.Clamp(ev.Button, 0, 2);
            if (ev.Kind == Kind.Down && !_button[b])
            {
                _button[b] = true;
                _buttonDown[b] = true;
            }
            else if (ev.Kind == Kind.Up && _button[b])
            {
                _button[b] = false;
                _buttonUp[b] = true;
            }
        }

        ApplyKeys();
        ApplyTouches();
    }

    // One press, one release, or a run of moves collapsed to its last point.
    private static bool TakeFrameShare(Queue<PointerEvent> q, out PointerEvent ev, out Vector2 position)
    {
        ev = default;
        position = default;
        if (q.Count == 0)
            return false;
        ev = q.Dequeue();
        position = ev.Position;
        if (ev.Kind == Kind.Move)
        {
            while (q.Count > 0 && q.Peek().Kind == Kind.Move)
                position = q.Dequeue().Position;
            // Moving to a point and pressing there is one step: the press needs no frame of its own.
            if (q.Count > 0 && q.Peek().Kind == Kind.Down)
            {
                ev = q.Dequeue();
                position = ev.Position;
            }
        }
        return true;
    }

    // A key that changes twice in one frame keeps its second change, and every change after it, for the next
    // frame: changes stay in order, so a Ctrl let go after a tapped Z is still held in the Z's frame.
    private void ApplyKeys()
    {
        if (_keyQueue.Count == 0)
            return;
        var changed = new HashSet<KeyCode>();
        var rest = new List<KeyEvent>();
        while (_keyQueue.Count > 0)
        {
            var k = _keyQueue.Dequeue();
            if (rest.Count > 0 || changed.Contains(k.Key))
            {
                rest.Add(k);
                continue;
            }
            changed.Add(k.Key);
            if (k.Down && _held.Add(k.Key))
                _down.Add(k.Key);
            else if (!k.Down && _held.Remove(k.Key))
                _up.Add(k.Key);
        }
        foreach (var r in rest)
            _keyQueue.Enqueue(r);
    }

    private void ApplyTouches()
    {
        if (_touches.Count == 0 && _touchQueues.Count == 0)
            return;
        foreach (var id in _touches.Keys.ToArray())
        {
            var t = _touches[id];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
                _touches.Remove(id);
            else
            {
                t.phase = TouchPhase.Stationary;
                t.deltaPosition = Vector2.zero;
                _touches[id] = t;
            }
        }
        foreach (var (id, q) in _touchQueues)
        {
            if (!TakeFrameShare(q, out var ev, out var pos))
                continue;
            _touches.TryGetValue(id, out var t);
            t.fingerId = id;
            t.deltaPosition = ev.Kind == Kind.Down ? Vector2.zero : pos - t.position;
            t.position = pos;
            t.phase = ev.Kind switch { Kind.Down => TouchPhase.Began, Kind.Up => TouchPhase.Ended, _ => TouchPhase.Moved };
            t.tapCount = 1;
            _touches[id] = t;
        }
        _frameTouches = _touches.Values.OrderBy(t => t.fingerId).ToList();
    }
}
