/*
 * Checks how assets are found by address, loaded in the background of a frame loop and released
 * again. Each test gets a temporary folder with a "samples" and a "coloring" subfolder, a headless
 * host that drives the frames and a capture of the log. A load returns a handle at once; Finish
 * steps the host until that handle is done, and only then are its status, result and exception
 * looked at.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;
using Sketchwise.Platform.Assets;

namespace Sketchwise.Platform.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("sketchwise-assets-");
    private readonly LogCapture _log = Debug.Capture();
    private readonly AssetLoader _loader;

    public AssetLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root.FullName, "samples"));
        Directory.CreateDirectory(Path.Combine(_root.FullName, "coloring"));
        // This file lies beside the asset folders and not in them. The address "../settings"
        // therefore points at something real, and its failure shows that the address was refused,
        // not that the file was missing.
        File.WriteAllText(Path.Combine(_root.FullName, "settings.json"), "{\"SavePassword\": \"x\"}");
        Write("samples/light bulb.json", "{\"images\": []}");
        _loader = new AssetLoader(_root.FullName);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        _root.Delete(true);
    }

    private void Write(string relative, string text) => File.WriteAllText(Path.Combine(_root.FullName, relative), text);

    /// <summary>
    /// Runs frames until the handle is done. If that never happens the run gives up, and the
    /// assertion names the address instead of leaving the test hanging.
    /// </summary>
    private void Finish<T>(AssetLoadHandle<T> handle) where T : class =>
        Assert.True(_host.RunUntilRealtime(() => handle.IsDone), $"the load of '{handle.Address}' never ended");

    [Fact]
    public void A_text_asset_arrives_on_the_frame_loop_with_its_text()
    {
        var calls = new List<(AsyncOperationStatus, string?)>();
        var handle = _loader.LoadAssetAsync<TextAsset>("light bulb");
        handle.Completed += h => calls.Add((h.Status, h.Result?.text));
        Assert.Empty(calls); // never inside the call that started the load

        Finish(handle);
        Assert.Equal([(AsyncOperationStatus.Succeeded, "{\"images\": []}")], calls);
        Assert.Equal("light bulb", handle.Result!.name);
        Assert.Null(handle.OperationException);

        // A handler added after the end is still told, on the next frame.
        var late = 0;
        handle.Completed += _ => late++;
        Assert.Equal(0, late);
        _host.Step();
        Assert.Equal(1, late);
    }

    /// <summary>
    /// Covers an unknown name, blank addresses, attempts to climb out of the folder and an absolute
    /// path. "samples/light bulb" names an existing file, yet fails too: an address is the bare
    /// name, without its folder.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("..")]
    [InlineData("../settings")]
    [InlineData("samples/light bulb")]
    [InlineData("/etc/hostname")]
    public void An_address_that_names_no_asset_fails_with_a_warning(string address)
    {
        AsyncOperationStatus? told = null;
        var handle = _loader.LoadAssetAsync<TextAsset>(address);
        handle.Completed += h => told = h.Status;
        Finish(handle);
        Assert.Equal(AsyncOperationStatus.Failed, told);
        Assert.Null(handle.Result);
        Assert.IsType<AssetNotFoundException>(handle.OperationException);
        Assert.Contains(_log.Entries, e => e.Type == LogType.Warning && e.Message.Contains($"'{address}'", StringComparison.Ordinal));
    }

    [Fact]
    public void Assets_are_found_only_under_their_own_type()
    {
        File.WriteAllBytes(Path.Combine(_root.FullName, "coloring", "Ghost.png"), Picture().EncodeToPNG());
        // Both names exist, but as the other type: Ghost is only a picture and light bulb only a
        // text. An unsupported type such as AudioClip is different, as it throws at the call and
        // gives no handle.
        var asText = _loader.LoadAssetAsync<TextAsset>("Ghost");
        var asPicture = _loader.LoadAssetAsync<Texture2D>("light bulb");
        Finish(asText);
        Finish(asPicture);
        Assert.Equal(AsyncOperationStatus.Failed, asText.Status);
        Assert.Equal(AsyncOperationStatus.Failed, asPicture.Status);
        Assert.Throws<NotSupportedException>(() => _loader.LoadAssetAsync<AudioClip>("light bulb"));
    }

    [Theory]
    [InlineData("coloring/Broken.png", "Broken", "picture")]
    [InlineData("samples/Latin1.json", "Latin1", "text")]
    public void A_malformed_file_fails_the_load(string file, string address, string kind)
    {
        var path = Path.Combine(_root.FullName, file);
        // The text case uses the byte 0xE9 followed by 0x7D, which isn't valid UTF-8. The loader
        // must report it as invalid data instead of quietly replacing the character.
        File.WriteAllBytes(path, kind == "picture" ? "not a png at all"u8.ToArray() : [0x7B, 0xE9, 0x7D]);
        if (kind == "picture")
        {
            var handle = _loader.LoadAssetAsync<Texture2D>(address);
            Finish(handle);
            Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
            Assert.IsType<InvalidDataException>(handle.OperationException);
        }
        else
        {
            var handle = _loader.LoadAssetAsync<TextAsset>(address);
            Finish(handle);
            Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
            Assert.IsType<InvalidDataException>(handle.OperationException);
        }
    }

    [Fact]
    public void A_released_handle_calls_nothing_and_lets_its_asset_go()
    {
        var calls = 0;
        // Released before any frame has run, so its load can't have been reported yet. keepWaiting
        // must turn false, or a coroutine waiting on the handle would never go on.
        var early = _loader.LoadAssetAsync<TextAsset>("light bulb");
        early.Completed += _ => calls++;
        AssetLoader.Release(early);
        Assert.False(early.IsValid());
        Assert.False(early.keepWaiting);

        // A second load of the same address runs to its end, followed by five frames. That gives
        // the released load ample time to call its handler, which it must not do.
        var finished = _loader.LoadAssetAsync<TextAsset>("light bulb");
        Finish(finished);
        _host.Step(5);
        Assert.Equal(0, calls);
        Assert.False(early.IsDone);
        Assert.Null(early.Result);

        AssetLoader.Release(finished);
        AssetLoader.Release(finished); // twice is harmless
        Assert.Null(finished.Result);
    }

    [Fact]
    public void A_picture_keeps_row_zero_at_the_bottom_and_instantiates_as_a_raw_image()
    {
        File.WriteAllBytes(Path.Combine(_root.FullName, "coloring", "Ghost.png"), Picture().EncodeToPNG());
        var texture = _loader.LoadAssetAsync<Texture2D>("Ghost");
        Finish(texture);
        Assert.Equal((3, 2), (texture.Result!.width, texture.Result.height));
        // PNG stores its top row first while the texture counts rows from the bottom, so the
        // loader has to flip them. Red at (0, 0) and blue at (2, 1) would change rows if it
        // didn't.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.Result.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 128), texture.Result.GetPixel32(2, 1));

        var parent = new GameObject("Parent", typeof(RectTransform));
        var instance = _loader.InstantiateAsync("Ghost", parent.transform);
        Finish(instance);
        var made = instance.Result!;
        Assert.Same(parent.transform, made.transform.parent);
        Assert.Equal("Ghost", made.name);
        Assert.Equal(new Vector2(3, 2), ((RectTransform)made.transform).sizeDelta);
        Assert.Equal(new Color32(255, 0, 0, 255), made.GetComponent<RawImage>()!.texture!.GetPixel32(0, 0));

        // Releasing an instance also destroys the object it made, which is checked after one
        // frame. The variable still holds its reference, so the engine's own == is used, which
        // treats a destroyed object as null.
        AssetLoader.Release(instance);
        _host.Step();
        Assert.True(made == null);
    }

    [Fact]
    public void An_instantiation_whose_parent_is_gone_fails()
    {
        File.WriteAllBytes(Path.Combine(_root.FullName, "coloring", "Ghost.png"), Picture().EncodeToPNG());
        var parent = new GameObject("Parent", typeof(RectTransform));
        var instance = _loader.InstantiateAsync("Ghost", parent.transform);
        // The parent goes before any frame has run, while the load is still pending. The handle
        // must fail, and no Ghost may be left behind without a parent.
        Engine.Object.DestroyImmediate(parent);
        Finish(instance);
        Assert.Equal(AsyncOperationStatus.Failed, instance.Status);
        Assert.Null(GameObject.Find("Ghost"));
    }

    [Fact]
    public void The_default_loader_follows_the_assets_folder_until_one_is_set()
    {
        var saved = AssetsFolder.Path;
        try
        {
            AssetsFolder.Path = _root.FullName;
            Assert.Equal(_root.FullName, AssetLoader.Default.Root);
            AssetLoader.Default = _loader;
            // The folder changes back while a loader is set explicitly; the set one has to win.
            AssetsFolder.Path = saved;
            Assert.Same(_loader, AssetLoader.Default);
        }
        finally
        {
            // Default and the folder path are both static, so they are reset even when an
            // assertion fails. Setting null returns Default to following the folder, as the last
            // line confirms.
            AssetLoader.Default = null;
            AssetsFolder.Path = saved;
        }
        Assert.Equal(saved, AssetLoader.Default.Root);
    }

    // Red at the bottom-left pixel, half-transparent blue at the top-right.
    private static Texture2D Picture()
    {
        var t = new Texture2D(3, 2);
        // The array is the texture's own storage, so writing to it changes the picture without a
        // further call. A pixel sits at x + y * width: 2 + 1 * 3 = 5 is the last of the six.
        var p = t.GetPixelData();
        Array.Fill(p, new Color32(255, 255, 255, 255));
        p[0] = new Color32(255, 0, 0, 255);
        p[2 + 1 * 3] = new Color32(0, 0, 255, 128);
        return t;
    }
}
