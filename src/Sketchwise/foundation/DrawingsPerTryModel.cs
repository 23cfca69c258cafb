/*
 * Pairs an achievement id with the count that serves as its threshold.
 */
namespace Sketchwise.Foundation;

public sealed record DrawingsPerTryModel(string Id, int Drawings);
