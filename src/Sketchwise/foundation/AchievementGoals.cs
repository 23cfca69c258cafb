namespace Sketchwise.Foundation;

// The rows of the achievement tables: an achievement id and the threshold that earns it.

/// <summary>Earned once the best accuracy of any drawing reaches the percent.</summary>
public sealed record OneDrawingWithSpecificAccuracyModel(string Id, float AccuracyPercent);

/// <summary>Earned once every drawing of a game reaches at least the percent.</summary>
public sealed record PerformEachDrawingWithAnAccuracyOfAtSpecificPercentModel(string Id, float MinAccuracyPercent);

/// <summary>Earned once one game of the mode counts so many drawings.</summary>
public sealed record DrawingsPerTryModel(string Id, int Drawings);
