/*
 * Checks that a label bound to a localized string keeps showing the right text while the locale,
 * the bound entry or the binding's own life changes. The constructor starts a headless host,
 * installs a localization service and loads a scene whose builder fills _label and _binding. Each
 * test then points the binding at an entry, switches language through Select and compares the
 * label's text. The service and the selected locale sit in the static LocalizationSettings, so
 * Dispose puts the default locale back before it tears the host down.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;
using Sketchwise.Platform.Localization;
using Sketchwise.Vocabulary;

namespace Sketchwise.Tests.Vocabulary;

public sealed class LocalizeStringEventTests : IDisposable
{
    private readonly string _data = HeadlessHost.TempDataPath();
    private readonly HeadlessHost _host;
    private readonly LocalizationService _service;
    private TextLabel _label = null!;
    private LocalizeStringEvent _binding = null!;

    public LocalizeStringEventTests()
    {
        Debug.WriteToConsole = false;
        _host = new HeadlessHost(_data);
        _service = new LocalizationService(RepoLocalizationFolder.Path, new MemoryLocaleStore("en"), null);
        LocalizationSettings.Service = _service;
        // Registering only stores the builder. Both fields stay null until the scene is loaded
        // below, so nothing may touch them before that.
        SceneRegistry.Register("localized-label", _ =>
        {
            var go = new GameObject("Score", typeof(RectTransform));
            _label = go.AddComponent<TextLabel>();
            _binding = go.AddComponent<LocalizeStringEvent>();
        });
        SceneManager.LoadScene("localized-label");
        _host.Step();
    }

    public void Dispose()
    {
        LocalizationSettings.SelectedLocale = _service.DefaultLocale;
        _host.Dispose();
        Debug.CloseLogFile();
        Directory.Delete(_data, true);
    }

    private void Select(string code) => LocalizationSettings.SelectedLocale = _service.FindLocale(code)!;

    [Fact]
    public void A_bound_label_follows_locale_changes_and_shows_its_smart_variable()
    {
        var score = LocalizationMap.Shared.EndGameDesc.LocalizedString;
        _binding.StringReference = score;
        score.Add("COUNT", new StringVariable("4/6"));
        _binding.RefreshString();
        // Copied out at each stage, because the next locale change or refresh overwrites the
        // label.
        var english = _label.text;

        Select("de");
        var german = _label.text;
        score["COUNT"].Value = "5/6";
        _binding.RefreshString();

        Assert.Equal(("Drawings guessed: 4/6", "Erratene Bilder: 4/6", "Erratene Bilder: 5/6"), (english, german, _label.text));
    }

    [Fact]
    public void Rebinding_shows_the_new_entry_and_drops_the_old_one()
    {
        var pause = LocalizationMap.Shared.Pause.LocalizedString;
        _binding.StringReference = pause;
        Assert.Equal("Game paused. Take a breather!", _label.text);

        _binding.StringReference = LocalizationMap.Ads.AdShowFailed.LocalizedString;
        // Two triggers follow the rebind: a refresh of the old entry and a locale change. If the
        // binding still listened to the old entry, either could put the pause text back.
        pause.RefreshString();
        Select("ru");

        Assert.Equal("Ой, не получилось показать рекламу. Попробуй ещё раз чуть позже!", _label.text);
    }

    [Fact]
    public void A_disabled_binding_waits_and_catches_up_when_enabled_again()
    {
        _binding.StringReference = LocalizationMap.Shared.Yes.LocalizedString;
        _binding.gameObject.SetActive(false);

        Select("es");
        // Still "Yes" although Spanish is selected. Activation alone has to bring the new text, as
        // no refresh is called afterwards.
        var whileHidden = _label.text;
        _binding.gameObject.SetActive(true);

        Assert.Equal(("Yes", "Sí"), (whileHidden, _label.text));
    }

    [Fact]
    public void A_destroyed_binding_no_longer_writes_its_label()
    {
        var reference = LocalizationMap.Shared.Yes.LocalizedString;
        _binding.StringReference = reference;
        // Removes the component but not its GameObject, so the label can still be read after both
        // triggers below.
        Sketchwise.Engine.Object.DestroyImmediate(_binding);

        Select("de");
        reference.RefreshString();

        Assert.Equal("Yes", _label.text);
    }

    [Fact]
    public void Copies_of_a_template_follow_the_language_each_for_itself()
    {
        var template = GameObject.CreateTemplate("Caption", typeof(RectTransform), typeof(TextLabel));
        template.AddComponent<LocalizeStringEvent>().StringReference = LocalizationMap.Shared.Yes.LocalizedString;
        var first = Sketchwise.Engine.Object.Instantiate(template).GetComponent<TextLabel>()!;
        Select("de");
        var second = Sketchwise.Engine.Object.Instantiate(template).GetComponent<TextLabel>()!;
        // Read before the switch to Spanish: the first copy was made under English and had to
        // follow to "Ja", the second was made under German and starts there. The template's own
        // label is expected to stay empty throughout.
        var shown = (first.text, second.text);
        Select("es");

        Assert.Equal(("Ja", "Ja", "Sí", "Sí", ""), (shown.Item1, shown.Item2, first.text, second.text, template.GetComponent<TextLabel>()!.text));
    }
}
