/*
 * Saves a locale under one HeadlessHost and reads it back under a second one on the same data
 * folder, which plays the part of a restart. The first host is disposed before the second starts.
 */
using Sketchwise.Engine.Hosting;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Platform.Tests.Localization;

public sealed class PreferencesLocaleStoreTests
{
    [Fact]
    public void The_choice_survives_a_restart_through_the_preferences_file()
    {
        var data = HeadlessHost.TempDataPath();
        using (new HeadlessHost(data))
        {
            var service = new LocalizationService(RepoLocalizationFolder.Path, new PreferencesLocaleStore(), "en");
            Assert.Equal("en", service.SelectedLocale.Code);
            service.SelectedLocale = service.FindLocale("ru")!;
        }
        using (new HeadlessHost(data))
        {
            // With de as system language, ru can only come from the saved choice.
            var restarted = new LocalizationService(RepoLocalizationFolder.Path, new PreferencesLocaleStore(), "de");
            Assert.Equal("ru", restarted.SelectedLocale.Code);
        }
        Directory.Delete(data, true);
    }
}
