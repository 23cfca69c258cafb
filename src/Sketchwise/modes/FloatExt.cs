namespace Sketchwise.Modes;

/// <summary>How a probability becomes the whole percent the game shows, stores and compares.</summary>
public static class FloatExt
{
    /// <summary>×100 in single precision, rounded to one decimal (ties to even), then truncated: 0.4567 → 45, 0.9996 → 100.</summary>
    public static int ToPercent(this float value) => (int)MathF.Round(value * 100f, 1, MidpointRounding.ToEven);
}
