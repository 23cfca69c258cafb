namespace Sketchwise.Engine.Rendering;

/// <summary>
/// One frame's drawing commands in draw order, produced by the UI pass and consumed by a window backend.
/// Commands are pooled: a list reused every frame allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private int _count;

    public Color Background = new(250 / 255f, 247 / 255f, 240 / 255f, 1f);

    public int Count => _count;

    public DrawCommand this[int index] =>
        index < _count ? _commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => _count = 0;

    public DrawCommand Add(DrawKind kind)
    {
        if (_count == _commands.Count)
            _commands.Add(new DrawCommand());
        var command = _commands[_count++];
        command.Reset();
        command.Kind = kind;
        return command;
    }

    public void PushClip(Rect referenceRect) => Add(DrawKind.PushClip).Clip = referenceRect;

    public void PopClip() => Add(DrawKind.PopClip);

    public IEnumerable<DrawCommand> Commands
    {
        get
        {
            for (int i = 0; i < _count; i++)
                yield return _commands[i];
        }
    }
}
