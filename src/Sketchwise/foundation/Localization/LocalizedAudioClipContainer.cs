using Sketchwise.Engine;
using Sketchwise.Platform.Localization;

namespace Sketchwise.Foundation.Localization;

/// <summary>One localised audio entry; made fresh per use and loaded in the selected locale.</summary>
public sealed class LocalizedAudioClipContainer : ILocalizedContainer<AudioClip?>
{
    public LocalizedAudioClipContainer(LocalizedAudioClip localizedAudioClip)
    {
        LocalizedAudioClip = localizedAudioClip ?? throw new ArgumentNullException(nameof(localizedAudioClip));
    }

    public LocalizedAudioClip LocalizedAudioClip { get; }

    public string? Key => LocalizedAudioClip.TableEntryReference;

    /// <summary>The entry's clip for the selected locale, or null when the entry has none.</summary>
    public AudioClip? LocalizedValue => LocalizedAudioClip.LoadAsset();

    public static LocalizedAudioClipContainer GetContainerByTableAndKey(string tableName, string key) =>
        new(new LocalizedAudioClip(tableName, key));
}
