using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Tests.Foundation;

public sealed class WidgetsTests : IDisposable
{
    private readonly FoundationHost _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void HidersAndTheDestroyButton()
    {
        _engine.Load("widgets", _ =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            new GameObject("AwakeHidden").AddComponent<UIOnAwakeHider>();
            new GameObject("StartHidden").AddComponent<UIOnStartHider>();
            var victim = new GameObject("Victim");
            var button = UiFactory.Button(canvas.transform, "DestroyBtn", "x");
            ((RectTransform)button.transform).anchorMin = ((RectTransform)button.transform).anchorMax = UiFactory.Centre;
            ((RectTransform)button.transform).sizeDelta = new Vector2(200, 80);
            button.gameObject.AddComponent<DestroyGOBtn>().gameObjectToDestroy = victim;
        });
        Assert.Null(_engine.Host.Find("AwakeHidden"));
        Assert.Null(_engine.Host.Find("StartHidden"));
        Assert.NotNull(_engine.Host.Find("Victim"));
        _engine.Host.Click("Canvas/DestroyBtn");
        Assert.Null(_engine.Host.Find("Victim"));
    }

    [Fact]
    public void LootBoxRocksAndPopsOnAClick()
    {
        _engine.Load("lootbox", _ =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var button = UiFactory.Button(canvas.transform, "Box", "?");
            var rect = (RectTransform)button.transform;
            rect.anchorMin = rect.anchorMax = UiFactory.Centre;
            rect.sizeDelta = new Vector2(200, 200);
            button.gameObject.AddComponent<LootBoxMove>();
        });
        var box = _engine.Host.Get("Canvas/Box").transform;
        _engine.Host.Advance(1.5f);
        Assert.Equal(13f, Signed(box.localEulerAngles.z), 1);
        _engine.Host.Advance(1.5f);
        Assert.Equal(0f, Signed(box.localEulerAngles.z), 1);

        _engine.Host.Click("Canvas/Box");
        Assert.True(_engine.Host.RunUntil(() => box.localScale.x >= 2.999f, 20), "grows to 3 in a quarter second");
        Assert.True(_engine.Host.RunUntil(() => box.localScale.x <= 0.0101f, 8), "then shrinks away in a tenth");
        Assert.Equal(0f, box.localScale.z);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
