using Sketchwise.Platform.Localization;

namespace Sketchwise.Foundation.Localization;

/// <summary>One localised text entry; made fresh per use and read in the selected locale.</summary>
public sealed class LocalizedStringContainer : ILocalizedContainer<string>
{
    public LocalizedStringContainer(LocalizedString localizedString, bool isSmart)
    {
        LocalizedString = localizedString ?? throw new ArgumentNullException(nameof(localizedString));
        IsSmart = isSmart;
    }

    /// <summary>The service's reference; bind it to a label or add variables to it before reading.</summary>
    public LocalizedString LocalizedString { get; }

    public bool IsSmart { get; }

    public string? Key => LocalizedString.TableEntryReference;

    public string LocalizedValue => LocalizedString.GetLocalizedString();

    public static LocalizedStringContainer GetContainerByTableAndKey(string tableName, string key) =>
        new(new LocalizedString(tableName, key), false);
}
