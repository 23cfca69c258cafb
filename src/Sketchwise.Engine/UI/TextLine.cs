namespace Sketchwise.Engine.UI;

/// <summary>One laid-out line: the characters it shows (in display order) and its width in pixels.</summary>
public readonly record struct TextLine(string Text, float Width);
