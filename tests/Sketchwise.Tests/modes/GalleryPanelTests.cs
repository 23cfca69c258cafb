/*
 * Exercises the gallery panel in a small scene that the constructor builds: services, texture
 * processor, gallery canvas and an opener. Open spawns a panel for a word and pauses the game, and
 * Loaded then waits in real time until the samples have arrived or the panel is gone. Tests step
 * or advance frames after that, so that results and fades take effect, and inspect thumbnails,
 * header, toast and time scale. A test with its own sample files calls UseAssets before Open, and
 * Dispose undoes that swap.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Platform.Assets;
using Sketchwise.Recognition;
using Sketchwise.Scenes;
using Sketchwise.Scenes.Demo;
using Sketchwise.Tests.Foundation;
using Sketchwise.Vocabulary;

namespace Sketchwise.Tests.Modes;

/// <summary>
/// The gallery as a game scene uses it: the scene template installed, a panel spawned under the gallery canvas and
/// started for a word, the game paused as the hint does.
/// </summary>
public sealed class GalleryPanelTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private RectTransform _parent = null!;
    private GalleryDemoMenu _opener = null!;
    /// <summary>
    /// Stays null unless UseAssets ran; when set, it is a temporary folder that Dispose deletes.
    /// </summary>
    private DirectoryInfo? _assets;

    /// <summary>
    /// The fields are filled inside the scene's load callback, so the objects belong to that scene.
    /// The order matters at the end: the template returns the parent that the opener is then given.
    /// </summary>
    public GalleryPanelTests()
    {
        _engine.Load("gallery-test", _ =>
        {
            FoundationTemplates.AddServices();
            new GameObject("SriptsObjects").AddComponent<TextureProccessor>();
            _parent = DrawingGalleryTemplate.Install();
            _opener = new GameObject("Opener").AddComponent<GalleryDemoMenu>();
            _opener.galleryParent = _parent;
        });
    }

    public void Dispose()
    {
        // The default loader is static and would outlive this test, leaving later ones with a
        // loader whose folder is deleted below.
        AssetLoader.Default = null;
        _engine.Dispose();
        _assets?.Delete(true);
    }

    private DrawingGalleryPanel.Spawner Spawner => _parent.gameObject.scene.Container.Resolve<DrawingGalleryPanel.Spawner>();

    // Spawns, starts and pauses, as the hint button does.
    private UIGalleryImageManager Open(string key, string shown) => _opener.Open(key, shown);

    /// <summary>
    /// A failed load destroys the panel, and a destroyed object compares equal to null. That check
    /// comes first, so the wait ends there without touching the handle.
    /// </summary>
    private void Loaded(UIGalleryImageManager manager) =>
        Assert.True(_engine.Host.RunUntilRealtime(() => manager == null || manager.DrawingCoordHandle!.IsDone), "the load never ended");

    /// <summary>
    /// Passing true includes inactive thumbnails, so the counts do not depend on what is visible.
    /// </summary>
    private static UIGalleryImage[] Thumbnails(UIGalleryImageManager manager) =>
        manager.ImageContainer!.GetComponentsInChildren<UIGalleryImage>(true);

    /// <summary>
    /// Builds an asset root holding a single sample file and makes it the default. It has to run
    /// before Open, which starts the load; words other than the one written are then missing.
    /// </summary>
    private void UseAssets(string file, string text)
    {
        _assets = Directory.CreateTempSubdirectory("sketchwise-gallery-");
        Directory.CreateDirectory(Path.Combine(_assets.FullName, "samples"));
        File.WriteAllText(Path.Combine(_assets.FullName, "samples", file), text);
        AssetLoader.Default = new AssetLoader(_assets.FullName);
    }

    /// <summary>
    /// Gives null when there is no toast and throws when there are several, so each use also checks
    /// that at most one was raised. Inactive toasts count too.
    /// </summary>
    private string? ToastText()
    {
        var toasts = Engine.Object.FindObjectsOfType<UIToast>(true);
        return toasts.Select(t => t.GetComponentInChildren<TextLabel>(true)!.text).SingleOrDefault();
    }

    [Fact]
    public void A_word_shows_its_samples_in_file_order_under_the_header()
    {
        var events = new List<UIGalleryImageManager.ImageLoadingStatusArgs>();
        var manager = Open("apple", "Apple");
        // Subscribing after Open is early enough, because the load finishes in a later frame.
        manager.ImagesLoadingStatusUpdatedNotify += (_, e) => events.Add(e);
        var panel = manager.GetComponent<DrawingGalleryPanel>()!;
        Assert.Same(_parent, panel.transform.parent);
        // The loading view shows from the opening until the load ends, and is checked again
        // afterwards.
        Assert.True(panel.loadingView!.activeSelf);
        Assert.Equal("apple", manager.ImageKey);

        Loaded(manager);
        _engine.Host.Step();
        var header = manager.GetComponentInChildren<UIGalleryHeaderText>()!.GetComponent<TextLabel>()!.text;
        Assert.Equal(LocalizationMap.Shared.UserDrawings.LocalizedValue + " Apple", header);
        Assert.False(panel.loadingView.activeSelf);
        var gallery = Assert.Single(events).ImagesGallery!;
        Assert.True(events[0].IsSucceful);

        // One thumbnail per sample, in order: each is that sample drawn and turned into its thumbnail.
        var file = ImagesGallery.Parse(File.ReadAllText(Path.Combine(Recognition.RepoPaths.Assets, "samples", "apple.json")));
        // The expected thumbnails are made from the same sample file with the scene's own
        // generator and processor, in the same two steps. Comparing pixels index by index
        // therefore catches a wrong order as well as a wrong picture.
        var thumbnails = Thumbnails(manager);
        Assert.Equal(file.Images.Count, thumbnails.Length);
        Assert.Equal(file.Images.Count, gallery.Images.Count);
        var generator = Engine.Object.FindObjectOfType<ImageGenerator>()!;
        var processor = Engine.Object.FindObjectOfType<TextureProccessor>()!;
        for (int i = 0; i < thumbnails.Length; i++)
        {
            var expected = processor.PreproccesTextureForGallery(generator.GenerateTextureForGallery(file.Images[i]));
            var shownTexture = thumbnails[i].RawImage!.texture!;
            Assert.Equal((expected.width, expected.height), (shownTexture.width, shownTexture.height));
            Assert.Equal(expected.GetPixelData(), shownTexture.GetPixelData());
            Assert.Equal(new Vector3(1, 1, 0), thumbnails[i].transform.localScale);
        }
        Assert.Equal(0f, Time.timeScale); // still paused while the player looks
    }

    [Fact]
    public void The_thumbnails_fade_in_and_the_grid_scrolls_inside_a_clipping_view()
    {
        var manager = Open("house", "House");
        Loaded(manager);
        _engine.Host.Advance(1f); // paused: the panel animates on unscaled time
        var panel = manager.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, panel.alpha, 3);
        Assert.All(Thumbnails(manager), t => Assert.Equal(1f, t.GetComponent<CanvasGroup>()!.alpha, 3));
        var scroll = manager.GetComponentInChildren<ScrollRect>()!;
        Assert.NotNull(scroll.viewport!.GetComponent<RectMask2D>());
        Assert.Same(manager.ImageContainer!.transform, scroll.content);
        // Ten samples fill two rows of five, inside the view's width.
        var cells = Thumbnails(manager).Select(t => ((RectTransform)t.transform).anchoredPosition).ToList();
        Assert.Equal(2, cells.Select(p => p.y).Distinct().Count());
        // Half a unit of slack absorbs rounding in the layout.
        Assert.True(((RectTransform)scroll.content!).rect.width <= scroll.viewport.rect.width + 0.5f);
    }

    [Fact]
    public void The_back_button_closes_the_panel_and_resumes_the_game()
    {
        var manager = Open("apple", "Apple");
        Loaded(manager);
        _engine.Host.Advance(0.5f);
        _engine.Host.Click("GalleryCanvas/DrawingGalleryPanel/Window/BackBtn");
        Assert.True(manager != null); // it fades out first
        Assert.Equal(0f, Time.timeScale);
        // Goes just past the fade, since the panel is destroyed and time resumes only when it has
        // finished.
        _engine.Host.Advance(DrawingGalleryPanel.CloseSeconds + 0.1f);
        Assert.True(manager == null);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(ToastText());
    }

    [Fact]
    public void Escape_closes_the_gallery_opened_last_one_at_a_time()
    {
        var first = Open("apple", "Apple");
        var second = Open("house", "House");
        Loaded(first);
        Loaded(second);
        _engine.Host.Keys.Press(KeyCode.Escape);
        _engine.Host.Advance(DrawingGalleryPanel.CloseSeconds + 0.1f);
        // The gallery opened last goes first and the other survives the same press, so the second
        // press has something left to close.
        Assert.True(second == null);
        Assert.True(first != null);
        _engine.Host.Keys.Press(KeyCode.Escape);
        _engine.Host.Advance(DrawingGalleryPanel.CloseSeconds + 0.1f);
        Assert.True(first == null);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_grouped_key_loads_the_samples_of_its_last_part()
    {
        var manager = Open("shapes/star", "Star");
        // ClassNameKey keeps the full key, while ImageKey holds what follows the last slash:
        // "shapes/star" gives "star".
        Assert.Equal("shapes/star", manager.ClassNameKey);
        Assert.Equal("star", manager.ImageKey);
        Loaded(manager);
        _engine.Host.Step();
        Assert.NotEmpty(Thumbnails(manager));
        // The shortening happens on assignment to ImageKey, and with several slashes too:
        // "a/b/cloud" becomes "cloud".
        manager.ImageKey = "a/b/cloud";
        Assert.Equal("cloud", manager.ImageKey);
    }

    /// <summary>
    /// Three ways to fail: no sample file at all, where null leaves the default assets in place;
    /// valid JSON whose image has inner lists of unequal length, two numbers against one; and text
    /// that does not parse.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("broken", "{\"images\": [{\"image\": [[[1, 2], [1]]]}]}")]
    [InlineData("garbage", "this is not JSON")]
    public void A_word_whose_samples_cannot_be_shown_gets_a_toast_and_no_panel(string key, string? fileText)
    {
        if (fileText is not null)
            UseAssets(key + ".json", fileText);
        var events = new List<bool>();
        var manager = Open(key, key);
        // Records true only for a success that also carries a gallery, so the single false
        // expected below means exactly one notification, and a failed one.
        manager.ImagesLoadingStatusUpdatedNotify += (_, e) => events.Add(e.IsSucceful && e.ImagesGallery is not null);
        Loaded(manager);
        _engine.Host.Step(2);
        Assert.True(manager == null);
        Assert.Empty(Engine.Object.FindObjectsOfType<DrawingGalleryPanel>(true));
        Assert.Equal([false], events);
        // The failure has to undo the pause that Open made, or the game would stay frozen with no
        // panel left to close.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(LocalizationMap.Shared.NoInternetOrTryAgainLater.LocalizedValue, ToastText());
        Assert.Contains(_engine.Logs, l => l.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_sample_list_shows_the_header_and_no_thumbnail()
    {
        // An empty list is valid, unlike the failures above: the panel stays open with its header
        // and simply has no thumbnails.
        UseAssets("nothing.json", "{\"images\": []}");
        var manager = Open("nothing", "Nothing");
        Loaded(manager);
        _engine.Host.Step();
        Assert.True(manager != null);
        Assert.EndsWith(" Nothing", manager.GetComponentInChildren<UIGalleryHeaderText>()!.GetComponent<TextLabel>()!.text, StringComparison.Ordinal);
        Assert.Empty(Thumbnails(manager));
    }

    [Fact]
    public void A_panel_closed_before_its_samples_arrive_is_left_alone()
    {
        var manager = Open("apple", "Apple");
        // Kept in a local because the manager is destroyed before the handle is checked.
        var handle = manager.DrawingCoordHandle!;
        Engine.Object.Destroy(manager.gameObject);
        _engine.Host.Step();
        Assert.True(manager == null);
        // Destroying the panel releases its load handle.
        Assert.False(handle.IsValid());
        // The condition is never true, so this runs for the full 0.3 seconds and gives a late
        // result the chance to raise a toast or an error.
        _engine.Host.RunUntilRealtime(() => false, 0.3);
        Assert.Null(ToastText());
        Assert.Empty(_engine.Errors);
        // The panel was destroyed without going through its closing, yet the pause must be lifted.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_installer_binds_one_spawner_whose_panels_are_new_injected_copies()
    {
        var container = _parent.gameObject.scene.Container;
        // Resolving twice gives the same spawner, while each spawn below gives a separate panel.
        Assert.Same(container.Resolve<DrawingGalleryPanel.Spawner>(), container.Resolve<DrawingGalleryPanel.Spawner>());
        var a = Spawner.Spawn(_parent);
        var b = Spawner.Spawn(_parent);
        Assert.NotSame(a, b);
        // The toast manager is set on the spawned copy, which shows that its components were
        // injected and not merely cloned.
        Assert.NotNull(a.GetComponent<UIGalleryImageManager>()!._uIToastManager);
        Assert.NotNull(container.Resolve<DrawingGalleryPanel.Factory>());
    }
}
