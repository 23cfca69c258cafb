namespace Sketchwise.Engine.Hosting;

/// <summary>A scripted keyboard.</summary>
public sealed class HeadlessKeys
{
    private readonly HeadlessHost _host;

    internal HeadlessKeys(HeadlessHost host) => _host = host;

    public void Down(KeyCode key) => Input.State.KeyDown(key);

    public void Up(KeyCode key) => Input.State.KeyUp(key);

    /// <summary>Key down in the next frame, key up in the one after (both frames are stepped).</summary>
    public void Press(KeyCode key)
    {
        Down(key);
        _host.Step();
        Up(key);
        _host.Step();
    }
}
