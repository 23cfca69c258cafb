using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Platform.Saves;
using Sketchwise.Scenes;

namespace Sketchwise.Tests.Foundation;

public sealed class ToastQueueTests : IDisposable
{
    private readonly FoundationHost _engine = new();
    private readonly UIToastManager _toasts;

    public ToastQueueTests()
    {
        _engine.Load("toast-test", _ => FoundationTemplates.AddServices());
        _toasts = Sketchwise.Engine.Object.FindObjectOfType<UIToastManager>()!;
    }

    public void Dispose() => _engine.Dispose();

    private UIToast[] Visible() => Sketchwise.Engine.Object.FindObjectsOfType<UIToast>();

    [Fact]
    public void ToastsShowOneAtATimeInTheOrderAdded()
    {
        _toasts.AddToastToQueue("first", UIToastManager.ToastType.Positive);
        _toasts.AddToastToQueue("second", UIToastManager.ToastType.Negative);
        _toasts.AddToastToQueue("third", UIToastManager.ToastType.Neutral);

        var shown = new List<(string Text, int Frame)>();
        var seconds = 0f;
        for (var frame = 0; frame < 60 * 13; frame++)
        {
            _engine.Host.Step();
            Assert.True(Visible().Length <= 1, "two toasts on screen at once");
            var current = _toasts.CurrentToast;
            var text = current?.GetComponentInChildren<Sketchwise.Engine.UI.TextLabel>(true)?.text;
            if (text != null && (shown.Count == 0 || shown[^1].Text != text))
                shown.Add((text, frame));
            seconds += _engine.Host.FrameTime;
        }

        Assert.Equal(["first", "second", "third"], shown.Select(s => s.Text));
        Assert.Equal(0, shown[0].Frame); // starts at the next update
        var gaps = shown.Zip(shown.Skip(1), (a, b) => (b.Frame - a.Frame) / 60f).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 4f, 4f + 2f / 60f));
        Assert.Null(_toasts.CurrentToast);
        Assert.Equal(0, _toasts.QueuedCount);
    }

    [Fact]
    public void WaitingToastsSitOutsideTheScreen()
    {
        _toasts.AddToastToQueue("shown", UIToastManager.ToastType.Neutral);
        _toasts.AddToastToQueue("waiting", UIToastManager.ToastType.Neutral);
        _engine.Host.Advance(1.5f);
        var all = Sketchwise.Engine.Object.FindObjectsOfType<UIToast>(true);
        var waiting = all.Single(t => t != _toasts.CurrentToast);
        Assert.False(waiting.gameObject.activeSelf);
        var rect = (RectTransform)_toasts.CurrentToast!.transform;
        Assert.Equal(rect.rect.width / 2f, rect.anchoredPosition.x, 0.01f);
    }

    [Theory]
    [InlineData(UIToastManager.ToastType.Positive, 46, 170, 80)]
    [InlineData(UIToastManager.ToastType.Negative, 248, 114, 106)]
    [InlineData(UIToastManager.ToastType.Neutral, 255, 255, 255)]
    [InlineData((UIToastManager.ToastType)7, 255, 255, 255)]
    public void ToastsAreTintedByType(UIToastManager.ToastType type, byte r, byte g, byte b)
    {
        _toasts.AddToastToQueue("tint", type);
        _engine.Host.Step();
        Color32 color = _toasts.CurrentToast!.GetComponent<Sketchwise.Engine.UI.Image>()!.color;
        Assert.Equal(new Color32(r, g, b, 255), color);
    }

    [Fact]
    public void APausedGameFreezesTheShownToast()
    {
        PauseService.PauseGame();
        _toasts.AddToastToQueue("paused", UIToastManager.ToastType.Neutral);
        _toasts.AddToastToQueue("next", UIToastManager.ToastType.Neutral);
        _engine.Host.Step();
        var current = _toasts.CurrentToast!;
        var rect = (RectTransform)current.transform;
        var start = rect.anchoredPosition;
        _engine.Host.Advance(10f);
        Assert.Same(current, _toasts.CurrentToast);
        Assert.Equal(start, rect.anchoredPosition);
        Assert.Equal(1, _toasts.QueuedCount);

        PauseService.ResumeGame();
        _engine.Host.Advance(4.1f);
        Assert.NotSame(current, _toasts.CurrentToast);
        Assert.Equal(0, _toasts.QueuedCount);
    }

    [Fact]
    public void ADamagedSaveFileIsToldAsANegativeToast()
    {
        File.WriteAllBytes(Path.Combine(_engine.DataPath, "GameStatsData.json"), [1, 2, 3]);
        Assert.Equal(0, new GameStatsData.DataController().GetTotalDrawingsCount());
        _engine.Host.Step(2);
        var toast = _toasts.CurrentToast!;
        Assert.Contains("GameStatsData.json", toast.GetComponentInChildren<Sketchwise.Engine.UI.TextLabel>(true)!.text);
        Assert.Equal(UIToastManager.ColorOf(UIToastManager.ToastType.Negative), (Color32)toast.GetComponent<Sketchwise.Engine.UI.Image>()!.color);
        Assert.False(SaveStore.TryTakeDamagedFileNotice(out _));
    }
}
