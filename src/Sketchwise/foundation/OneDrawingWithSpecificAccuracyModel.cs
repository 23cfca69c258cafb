/*
 * Pairs an id with an accuracy in percent, compared by value.
 */
namespace Sketchwise.Foundation;

public sealed record OneDrawingWithSpecificAccuracyModel(string Id, float AccuracyPercent);
