/*
 * Covers LocalizedString, which reads its text through the static LocalizationSettings instead of
 * being handed a service. The constructor therefore installs a fresh English service before each
 * test, replacing whatever an earlier test left there. Tests then change the locale or the whole
 * service and watch what existing references return or send to their listeners.
 */
using Sketchwise.Platform.Localization;

namespace Sketchwise.Platform.Tests.Localization;

public sealed class LocalizedStringTests : IDisposable
{
    private readonly FixtureFolder _fixture = new();
    private readonly LocalizationService _service;

    public LocalizedStringTests()
    {
        _service = new LocalizationService(_fixture.Path, new MemoryLocaleStore(), "en");
        LocalizationSettings.Service = _service;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Reads_follow_the_selected_locale()
    {
        var reference = new LocalizedString("shared", "pause");

        var before = reference.GetLocalizedString();
        LocalizationSettings.SelectedLocale = _service.FindLocale("de")!;

        Assert.Equal(("Paused", "Pausiert"), (before, reference.GetLocalizedString()));
    }

    [Fact]
    public void Listeners_get_the_new_text_on_refresh_and_on_every_locale_change_until_they_leave()
    {
        var reference = new LocalizedString("shared", "score");
        reference.Add("COUNT", new StringVariable("12"));
        var seen = new List<string>();
        // A named local function, so that the later removal refers to the same listener.
        void Listener(string text) => seen.Add(text);
        reference.StringChanged += Listener;

        reference.RefreshString();
        LocalizationSettings.SelectedLocale = _service.FindLocale("de")!;
        // Changing a variable sends nothing by itself; the text with 13 arrives only with the
        // refresh that follows.
        reference["COUNT"].Value = "13";
        reference.RefreshString();
        reference.StringChanged -= Listener;
        // The listener has left by now, so this change must not add a fourth text.
        LocalizationSettings.SelectedLocale = _service.FindLocale("en")!;

        Assert.Equal(["Score: 12", "Punkte: 12", "Punkte: 13"], seen);
    }

    [Fact]
    public void Swapping_the_service_tells_listeners_when_the_locale_differs()
    {
        var reference = new LocalizedString("shared", "pause");
        var seen = new List<string>();
        reference.StringChanged += seen.Add;

        // The selected locale goes from en to de with the swap, and that difference is what
        // triggers the listener.
        LocalizationSettings.Service = new LocalizationService(_fixture.Path, new MemoryLocaleStore("de"), null);

        Assert.Equal(["Pausiert"], seen);
        reference.StringChanged -= seen.Add;
    }

    [Fact]
    public void An_empty_reference_reads_as_empty_text()
    {
        Assert.Equal("", new LocalizedString().GetLocalizedString());
        Assert.Null(new LocalizedAudioClip().GetClipPath());
    }
}
