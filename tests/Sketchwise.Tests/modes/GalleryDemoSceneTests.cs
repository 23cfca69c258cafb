/*
 * Runs the gallery demo scene, a scrolling wall with one button per word, in a headless engine
 * created for each test. The tests register the scene, load it and step one frame before looking
 * for buttons, which WordPath addresses by key. Opening a gallery sets the time scale to 0, so
 * waiting for its images uses real time instead of game time.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.EventSystems;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Modes;
using Sketchwise.Recognition;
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
        // The expected count comes from the model's own label file, so adding a label without a
        // matching word fails here.
        Assert.Equal(LabelList.Parse(File.ReadAllText(Path.Combine(Recognition.RepoPaths.Assets, "model", "labels.txt"))).Length, words.Count);
        Assert.All(words, w => Assert.NotNull(GameObject.Find(WordPath(w.Key))));

        _engine.Host.Click(WordPath("apple"));
        var manager = Engine.Object.FindObjectOfType<UIGalleryImageManager>()!;
        Assert.Equal("apple", manager.ClassNameKey);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(_engine.Host.RunUntilRealtime(() => manager.ImageContainer!.transform.childCount > 0));
        Assert.Equal(10, manager.ImageContainer!.transform.childCount);

        // The backdrop keeps clicks off the words while the gallery is open.
        _engine.Host.Click(WordPath("arm"));
        // The click on the second word must not have opened another gallery beside the first.
        Assert.Single(Engine.Object.FindObjectsOfType<UIGalleryImageManager>());

        _engine.Host.Keys.Press(KeyCode.Escape);
        // The panel goes away after a closing animation, so half a second is run before it is
        // expected to be gone.
        _engine.Host.Advance(0.5f);
        Assert.Empty(Engine.Object.FindObjectsOfType<UIGalleryImageManager>());
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void The_wall_of_words_scrolls_to_its_last_word()
    {
        GalleryDemoScene.Register();
        SceneManager.LoadScene(GalleryDemoScene.Name);
        _engine.Host.Step();
        var viewport = (RectTransform)GameObject.Find("Canvas/Scroll/Viewport")!.transform;
        var last = GameObject.Find(WordPath(GalleryDemoScene.Words().Last().Key))!;
        // Without this precondition the loop below could end after zero turns and the test would
        // pass without scrolling.
        Assert.False(Inside(viewport, last), "the last word shows before scrolling");

        // The pointer is placed over the viewport so that the wheel input reaches the scroll view.
        _engine.Host.Pointer.MoveTo(HeadlessHost.ScreenPointOf(viewport.gameObject));
        // Scrolls one notch down per frame and stops as soon as the word is in view; the limit of
        // 200 keeps a wall that does not scroll from hanging the test.
        for (int i = 0; i < 200 && !Inside(viewport, last); i++)
        {
            Input.State.Scroll(new Vector2(0, -1));
            _engine.Host.Step();
        }
        Assert.True(Inside(viewport, last), "the wheel never brought the last word into view");
        _engine.Host.Click(WordPath(GalleryDemoScene.Words().Last().Key));
        Assert.NotNull(Engine.Object.FindObjectOfType<UIGalleryImageManager>());
    }

    private static string WordPath(string key) => "Canvas/Scroll/Viewport/Words/" + key;

    /// <summary>
    /// Tests one screen point of the word, not its whole rectangle, so a word cut off at the edge
    /// can still count as inside. That point is also where a click would be aimed.
    /// </summary>
    private static bool Inside(RectTransform viewport, GameObject word)
    {
        var p = HeadlessHost.ScreenPointOf(word);
        return RectTransformUtility.RectangleContainsScreenPoint(viewport, p);
    }
}
