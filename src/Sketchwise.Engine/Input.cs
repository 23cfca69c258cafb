/*
 * Static front for one shared InputState, to which the input queries are forwarded. Queued events
 * show up here only once that state's BeginFrame has applied them, so reads within a frame agree.
 * Reset replaces the whole state, which drops held buttons and queued events and leaves earlier
 * references to State stale.
 */
namespace Sketchwise.Engine;

/// <summary>The raw input of the current frame (see <see cref="InputState"/> for how it is fed).</summary>
public static class Input
{
    public static InputState State { get; private set; } = new();

    internal static void Reset() => State = new InputState();

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public static Vector3 mousePosition => State.MousePosition;
    public static Vector2 mouseScrollDelta => State.ScrollDelta;
    public static bool mousePresent => true;
    public static bool touchSupported => false;
    public static bool multiTouchEnabled { get; set; } = true;
    public static int touchCount => State.Touches.Count;
    /// <summary>
    /// Builds a new array on each read, so writing to it leaves the state untouched.
    /// </summary>
    public static Touch[] touches => State.Touches.ToArray();
    public static string inputString => State.Text;
    public static bool anyKeyDown => State.AnyKeyDown;
    public static bool anyKey => State.AnyKey;

    /// <summary>
    /// The index is a place in the list sorted by finger id.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];
    public static bool GetMouseButton(int button) => State.GetButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
