namespace Sketchwise.Platform.Localization;

/// <summary>One clip of an audio table: its full file path and the text it speaks.</summary>
public sealed record AudioTableEntry(string Path, string Text);
