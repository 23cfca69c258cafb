/*
 * Stores a point whose constructor and property setters round, while direct writes to the fields
 * do not.
 */
using System.Globalization;

namespace Sketchwise.Lobby;

/// <summary>A 2D point kept to two decimals (ties to the even hundredth) for the line geometry.</summary>
public struct SerilizableVector2
{
    public float x;
    public float y;

    public SerilizableVector2(float x, float y)
    {
        this.x = 0;
        this.y = 0;
        X = x;
        Y = y;
    }

    public float X
    {
        readonly get => x;
        set => x = RoundToHundredths(value);
    }

    public float Y
    {
        readonly get => y;
        set => y = RoundToHundredths(value);
    }

    /// <summary>
    /// Ties go to the even hundredth: 0.125 becomes 12.5, then 12, giving 0.12, while 0.375 becomes
    /// 37.5, then 38, giving 0.38.
    /// </summary>
    private static float RoundToHundredths(float value) =>
        (float)(Math.Round((double)value * 100.0, MidpointRounding.ToEven) / 100.0);

    /// <summary>
    /// Sets the fields directly, so the quotient stays unrounded: 0.25 / 2 gives 0.125.
    /// </summary>
    public static SerilizableVector2 operator /(SerilizableVector2 value, float divisor) =>
        new() { x = value.x / divisor, y = value.y / divisor };

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "({0}:{1})", x, y);
}
