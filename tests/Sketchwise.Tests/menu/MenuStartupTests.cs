/*
 * Checks what loading the menu does by itself (sign-in, frame rate, language popup, record of the
 * day) and how labels and popup follow the chosen language. Each test sets up the clock, the
 * stored choice or the localisation service first and loads the menu afterwards, so the
 * constructor loads nothing. A further load in the same test plays a later visit. Stored values
 * are read back through newly made controllers, not through objects the test already holds.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Menu;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Tests.Menu;

public sealed class MenuStartupTests : MenuTest
{
    private static UILangPopup[] Popups() => Sketchwise.Engine.Object.FindObjectsOfType<UILangPopup>();

    /// <summary>
    /// The popup count has to hold for the first load and after the later ones.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Each_menu_load_signs_in_asks_for_a_language_until_chosen_and_records_the_day(bool chosen, int popups)
    {
        Engine.Clock.UtcNow = new DateTime(2026, 3, 14, 15, 0, 0, DateTimeKind.Utc);
        if (chosen)
            ChooseLanguageBefore();
        LoadMenu();

        Assert.Equal(popups, Popups().Length);
        if (popups == 1)
            Assert.Equal("MainCanvas", Popups()[0].transform.parent!.name);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(GameServices.GetInstance().Authenticated);
        // Days are recorded in local time, so the expected date depends on the machine's zone:
        // 15:00 UTC on 14 March is already 01:00 on 15 March at UTC+10.
        var today = new DateTime(2026, 3, 14, 15, 0, 0, DateTimeKind.Utc).ToLocalTime().Date;
        Assert.Equal([today], new AccountData.DataController().GetEnterDate());

        // The next load the same day adds no day; a load on the next day adds it.
        LoadMenu();
        Assert.Single(new AccountData.DataController().GetEnterDate());
        Engine.Clock.Advance(TimeSpan.FromDays(1));
        LoadMenu();
        Assert.Equal([today, today.AddDays(1)], new AccountData.DataController().GetEnterDate());
        // After three loads an unanswered question still shows one popup, so popups do not pile
        // up.
        Assert.Equal(popups, Popups().Length);
    }

    [Fact]
    public void Choosing_a_language_selects_it_closes_the_popup_and_is_not_asked_again()
    {
        LoadMenu();
        var popup = Assert.Single(Popups());
        Assert.Equal(["en", "es", "de", "ru"], popup.buttons.Select(b => b._locale!.Code));
        Assert.True(popup.buttons[0].selectedMark!.activeSelf, "the language in use is marked");

        ClickOn(popup.buttons.First(b => b._locale!.Code == "de").gameObject);
        Host.Step();

        Assert.Empty(Popups());
        Assert.Equal("de", LocalizationSettings.SelectedLocale.Code);
        Assert.True(new AccountData.DataController().GetIsLanguageChoosen());
        // This title belongs to the menu that was already loaded, so its text has to change
        // without a reload.
        Assert.Equal("Wähle einen Spielmodus", Host.LabelText("MainCanvas/Modes/ModesPopup/Title"));
        LoadMenu();
        Assert.Empty(Popups());
    }

    [Fact]
    public void The_language_button_asks_again_until_answered_even_across_menu_loads()
    {
        // With the language already chosen, the load opens no popup, so the one found below comes
        // from the button.
        ChooseLanguageBefore();
        LoadMenu();
        Click("MainCanvas/BottomBar/LanguageBtn");
        var popup = Assert.Single(Popups());
        // The button clears the stored choice at once, before any answer. That is why the load at
        // the end asks again.
        Assert.False(new AccountData.DataController().GetIsLanguageChoosen());
        // Labels of a popup made from its template follow the language, as the scene's own labels do.
        var title = popup.transform.Find("Panel/Title")!.GetComponent<TextLabel>()!;
        Assert.Equal("Language", title.text);
        Select("ru");
        Assert.Equal("Язык", title.text);

        LoadMenu();
        Assert.Single(Popups());
    }

    [Fact]
    public void Right_to_left_labels_switch_on_for_arabic_and_back_for_any_other_language()
    {
        using var folder = new ArabicFolder();
        var service = new LocalizationService(folder.Path, new MemoryLocaleStore("en"), null);
        // Set before the menu loads, so that its labels meet the service that knows Arabic. The
        // base class puts its own service back on disposal.
        LocalizationSettings.Service = service;
        ChooseLanguageBefore();
        LoadMenu();
        var labels = Sketchwise.Engine.Object.FindObjectsOfType<RTLText>().Select(r => r.text!).ToList();
        // Assert.All passes on an empty list, so without this line the checks below could succeed
        // with no label tested.
        Assert.NotEmpty(labels);

        LocalizationSettings.SelectedLocale = service.FindLocale("ar")!;
        Assert.All(labels, l => Assert.True(l.isRightToLeftText, l.name));
        LocalizationSettings.SelectedLocale = service.FindLocale("en")!;
        Assert.All(labels, l => Assert.False(l.isRightToLeftText, l.name));

        // A label made while Arabic is selected starts right to left.
        LocalizationSettings.SelectedLocale = service.FindLocale("ar")!;
        LoadMenu();
        Assert.All(Sketchwise.Engine.Object.FindObjectsOfType<RTLText>(), r => Assert.True(r.text!.isRightToLeftText, r.name));
    }

    /// <summary>A localisation folder offering English and Arabic, with no tables: texts show their keys.</summary>
    private sealed class ArabicFolder : IDisposable
    {
        public ArabicFolder()
        {
            // The directory gets a unique name, so runs at the same time do not share a manifest.
            Path = Directory.CreateTempSubdirectory("sketchwise-rtl-").FullName;
            File.WriteAllText(System.IO.Path.Combine(Path, "manifest.json"),
                """{"defaultLocale": "en", "locales": [{"code": "en", "name": "English"}, {"code": "ar", "name": "العربية"}], "tables": []}""");
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, true);
    }
}
