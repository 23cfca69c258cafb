using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Rendering;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Gallery;

public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(HeadlessHost.TempDataPath());

    public void Dispose() => _host.Dispose();

    private Camera LoadGallery()
    {
        DemoSceneBuilder.EnsureRegistered();
        SceneManager.LoadScene(DemoSceneBuilder.SceneName);
        _host.Step();
        return _host.Get("Drawing Camera").GetComponent<Camera>()!;
    }

    private void Wheel(Vector2 at)
    {
        _host.Pointer.MoveTo(at);
        _host.Step();
        Input.State.Scroll(new Vector2(0, 2));
        _host.Step(30);
    }

    [Fact]
    public void The_wheel_zooms_the_paper_only_where_the_pointer_is_over_it()
    {
        var camera = LoadGallery();
        Wheel(HeadlessHost.ScreenPointOf(_host.Get("Canvas/Colours/Log")));
        Assert.Equal(5f, camera.orthographicSize, 3);

        Wheel(HeadlessHost.ScreenPointOf(_host.Get("DrawingCanvas/Paper")));
        Assert.True(camera.orthographicSize < 4.5f, $"size {camera.orthographicSize}");
    }

    [Fact]
    public void Round_widgets_draw_as_circles_and_the_zoomed_paper_stays_in_its_frame()
    {
        var camera = LoadGallery();
        Wheel(HeadlessHost.ScreenPointOf(_host.Get("DrawingCanvas/Paper")));
        Wheel(HeadlessHost.ScreenPointOf(_host.Get("DrawingCanvas/Paper")));
        Assert.True(camera.orthographicSize < 3.5f, $"size {camera.orthographicSize}");
        var list = new DrawList();
        UiSystem.Draw(list);

        foreach (var path in new[] { "Canvas/Controls/Column/PressRow/Lamp", "Canvas/Controls/Column/Progress/Timer" })
        {
            var at = HeadlessHost.ScreenPointOf(_host.Get(path));
            var drawn = list.Commands.Where(c => c.Kind is DrawKind.Rect or DrawKind.Fan)
                .MinBy(c => Vector2.Distance(c.Transform.Apply(new Vector2(c.Width / 2, c.Height / 2)), new Vector2(at.x, 1080 - at.y)))!;
            Assert.True(drawn.Width == drawn.Height, $"{path} is drawn {drawn.Width} × {drawn.Height}");
        }

        // The paper is drawn larger than its frame, inside a clip that is the frame.
        var paper = HeadlessHost.ScreenPointOf(_host.Get("DrawingCanvas/Paper"));
        int push = list.Commands.ToList().FindIndex(c => c.Kind == DrawKind.PushClip && c.Clip.Contains(new Vector2(paper.x, 1080 - paper.y)));
        Assert.True(push >= 0, "no clip around the paper");
        var frame = list[push].Clip;
        Assert.Equal((640f, 640f), (MathF.Round(frame.width), MathF.Round(frame.height)));
        var sheet = list.Commands.Skip(push).First(c => c.Kind == DrawKind.Rect);
        Assert.True(sheet.Transform.ApplyVector(new Vector2(sheet.Width, 0)).x > 700f, "the paper should be zoomed past its frame");
    }

    [Fact]
    public void A_name_greeted_after_arabic_reads_left_to_right()
    {
        LoadGallery();
        var greeting = _host.Get("Canvas/Controls/Column/Greeting").GetComponent<TextLabel>()!;
        _host.Get("Canvas/Controls/Column/Language").GetComponent<Dropdown>()!.value = 4;
        Assert.True(greeting.isRightToLeftText);
        _host.Get("Canvas/Controls/Column/NameField").GetComponent<InputField>()!.onSubmit.Invoke("Zoë");
        Assert.Equal("Hello, Zoë!", greeting.text);
        Assert.False(greeting.isRightToLeftText);
    }
}
