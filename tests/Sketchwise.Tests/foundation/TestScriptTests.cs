using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.Assets;

namespace Sketchwise.Tests.Foundation;

public sealed class TestScriptTests : IDisposable
{
    private readonly DirectoryInfo _assets = Directory.CreateTempSubdirectory("sketchwise-testscript-");
    private readonly FoundationHost _engine = new();

    public TestScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets.FullName, "coloring"));
        var picture = new Texture2D(4, 3);
        Array.Fill(picture.GetPixelData(), new Color32(10, 20, 30, 255));
        File.WriteAllBytes(Path.Combine(_assets.FullName, "coloring", "Dot.png"), picture.EncodeToPNG());
        AssetLoader.Default = new AssetLoader(_assets.FullName);
    }

    public void Dispose()
    {
        AssetLoader.Default = null;
        _engine.Dispose();
        _assets.Delete(true);
    }

    [Theory]
    [InlineData("Dot", true)]
    [InlineData("NoSuchPicture", false)]
    public void It_shows_the_picture_at_its_address_under_its_own_object(string address, bool found)
    {
        _engine.Load("testscript", _ =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var holder = UiFactory.Rect(canvas.transform, "Holder", Vector2.zero, Vector2.one);
            holder.gameObject.AddComponent<TestScript>().address = address;
        });
        var holder = GameObject.Find("Canvas/Holder")!;
        bool Warned() => _engine.Logs.Any(l => l.Contains($"'{address}'", StringComparison.Ordinal));
        Assert.True(_engine.Host.RunUntilRealtime(() => holder.transform.childCount > 0 || Warned()));
        if (found)
        {
            var image = holder.transform.GetChild(0).GetComponent<RawImage>()!;
            Assert.Equal("Dot", image.gameObject.name);
            Assert.Equal((4, 3), (image.texture!.width, image.texture.height));
        }
        else
        {
            _engine.Host.Step(3);
            Assert.Equal(0, holder.transform.childCount);
        }
        Assert.Empty(_engine.Errors);
    }
}
