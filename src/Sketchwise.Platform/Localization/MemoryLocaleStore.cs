namespace Sketchwise.Platform.Localization;

/// <summary>A locale choice kept only for the life of the process.</summary>
public sealed class MemoryLocaleStore : ILocaleStore
{
    public MemoryLocaleStore(string? saved = null) => Saved = saved;

    public string? Saved { get; private set; }

    public string? Load() => Saved;

    public void Save(string localeCode) => Saved = localeCode;
}
