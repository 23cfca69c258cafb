namespace Sketchwise.Engine.Rendering;

/// <summary>One character of a text run: its face, where its line box's top-left corner is and its pixel height.</summary>
/// <param name="X">Left edge, local pixels from the run's left.</param>
/// <param name="Top">Top of the face's ascent, local pixels down from the run's top.</param>
/// <param name="PixelHeight">The face's ascent-plus-descent height, the size rasterisers take.</param>
public readonly record struct GlyphPlacement(FontFace Face, int Codepoint, float X, float Top, float PixelHeight);
