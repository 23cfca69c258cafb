namespace Sketchwise.Engine;

/// <summary>Process-wide random numbers; tests replace <see cref="Source"/> with a seeded generator.</summary>
public static class Random
{
    public static System.Random Source { get; set; } = new();

    public static void InitState(int seed) => Source = new System.Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (float)(Source.Next(0, 16777217) / 16777216.0);
}
