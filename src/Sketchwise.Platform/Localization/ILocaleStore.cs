namespace Sketchwise.Platform.Localization;

/// <summary>Where the player's language choice is kept between launches.</summary>
public interface ILocaleStore
{
    /// <summary>The saved locale code, or null when the player never chose one.</summary>
    string? Load();

    void Save(string localeCode);
}
