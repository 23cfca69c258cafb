using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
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
