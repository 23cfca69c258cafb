using Sketchwise.Engine;

namespace Sketchwise.Platform.Localization;

/// <summary>A reference to one audio entry (table name and entry key), resolved in the selected locale on every read.</summary>
public sealed class LocalizedAudioClip
{
    public LocalizedAudioClip()
    {
    }

    public LocalizedAudioClip(string tableReference, string tableEntryReference)
    {
        TableReference = tableReference;
        TableEntryReference = tableEntryReference;
    }

    public string TableReference { get; set; } = "";

    public string? TableEntryReference { get; set; }

    public bool IsEmpty => string.IsNullOrEmpty(TableReference) || string.IsNullOrEmpty(TableEntryReference);

    /// <summary>The clip file for the selected locale, or null when the entry has none.</summary>
    public string? GetClipPath() =>
        IsEmpty ? null : LocalizationSettings.Service.GetAudioEntry(TableReference, TableEntryReference!)?.Path;

    /// <summary>The entry's clip for the selected locale, loaded synchronously; null when the entry has none.</summary>
    public AudioClip? LoadAsset() =>
        IsEmpty ? null : LocalizationSettings.Service.LoadAudioClip(TableReference, TableEntryReference!);

    public override string ToString() => $"{TableReference}/{TableEntryReference}";
}
