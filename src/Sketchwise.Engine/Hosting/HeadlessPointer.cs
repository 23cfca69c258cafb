/*
 * Scripts a mouse by writing pointer events into the shared Input.State and remembering the last
 * point used. Moves, presses and releases only queue an event, so the caller must step the host
 * before the game sees it; Drag does its own stepping. The overloads that take a path aim at the
 * object's centre and throw when no active object is there.
 */
namespace Sketchwise.Engine.Hosting;

/// <summary>A scripted mouse: events are queued and reach the game one per frame (see <see cref="InputState"/>).</summary>
public sealed class HeadlessPointer
{
    private readonly HeadlessHost _host;

    internal HeadlessPointer(HeadlessHost host) => _host = host;

    /// <summary>
    /// Updated by each move, press and release, so a release without a point happens where the
    /// pointer last was.
    /// </summary>
    public Vector2 Position { get; private set; }

    public void MoveTo(Vector2 screenPoint)
    {
        Position = screenPoint;
        Input.State.PointerMove(screenPoint);
    }

    public void Down(Vector2 screenPoint, int button = 0)
    {
        Position = screenPoint;
        Input.State.PointerDown(button, screenPoint);
    }

    public void Up(Vector2 screenPoint, int button = 0)
    {
        Position = screenPoint;
        Input.State.PointerUp(button, screenPoint);
    }

    public void Up(int button = 0) => Up(Position, button);

    public void Down(string path, int button = 0) => Down(HeadlessHost.ScreenPointOf(_host.Get(path)), button);

    public void MoveTo(string path) => MoveTo(HeadlessHost.ScreenPointOf(_host.Get(path)));

    public void Up(string path, int button = 0) => Up(HeadlessHost.ScreenPointOf(_host.Get(path)), button);

    /// <summary>Press, drag through the points one frame each, release; steps the frames.</summary>
    public void Drag(params Vector2[] points)
    {
        if (points.Length == 0)
            return;
        Down(points[0]);
        _host.Step();
        for (var i = 1; i < points.Length; i++)
        {
            MoveTo(points[i]);
            _host.Step();
        }
        // The last point gets both a move and the release: three points take four frames (press,
        // two moves, release), and one point takes two.
        Up(points[^1]);
        _host.Step();
    }
}
