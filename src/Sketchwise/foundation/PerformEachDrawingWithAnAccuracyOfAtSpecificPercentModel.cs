/*
 * Pairs an id with a minimum accuracy in percent, compared by value.
 */
namespace Sketchwise.Foundation;

public sealed record PerformEachDrawingWithAnAccuracyOfAtSpecificPercentModel(string Id, float MinAccuracyPercent);
