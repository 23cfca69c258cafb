/*
 * Holds one multiplier per state: with the defaults a channel of 0.5 shows as 0.56 when
 * highlighted and 0.4 when pressed, and disabling also halves the alpha.
 */
namespace Sketchwise.Engine.UI;

/// <summary>Tints a selectable's graphic by state; channels above 1 brighten.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1.12f, 1.12f, 1.12f, 1f),
        pressedColor = new Color(0.8f, 0.8f, 0.8f, 1f),
        disabledColor = new Color(0.85f, 0.85f, 0.85f, 0.5f),
    };
}
