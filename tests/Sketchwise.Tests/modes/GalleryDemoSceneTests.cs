using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Modes;
using Sketchwise.Scenes;
using Sketchwise.Tests.Foundation;

namespace Sketchwise.Tests.Modes;

public sealed class GalleryDemoSceneTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_word_has_a_button_that_opens_its_gallery_paused_until_closed()
    {
        GalleryDemoScene.Register();
        SceneManager.LoadScene(GalleryDemoScene.Name);
        _engine.Host.Step();
        var words = GalleryDemoScene.Words().ToList();
        Assert.Equal(50, words.Count);
        Assert.All(words, w => Assert.NotNull(GameObject.Find("Canvas/Words/" + w.Key)));

        _engine.Host.Click("Canvas/Words/umbrella");
        var manager = Engine.Object.FindObjectOfType<UIGalleryImageManager>()!;
        Assert.Equal("umbrella", manager.ClassNameKey);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(_engine.Host.RunUntilRealtime(() => manager.ImageContainer!.transform.childCount > 0));
        Assert.Equal(10, manager.ImageContainer!.transform.childCount);

        // The backdrop keeps clicks off the words while the gallery is open.
        _engine.Host.Click("Canvas/Words/apple");
        Assert.Single(Engine.Object.FindObjectsOfType<UIGalleryImageManager>());

        _engine.Host.Keys.Press(KeyCode.Escape);
        _engine.Host.Advance(0.5f);
        Assert.Empty(Engine.Object.FindObjectsOfType<UIGalleryImageManager>());
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(_engine.Errors);
    }
}
