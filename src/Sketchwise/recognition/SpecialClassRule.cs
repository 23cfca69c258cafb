namespace Sketchwise.Recognition;

/// <summary>A threshold of its own for one class key.</summary>
public readonly record struct SpecialClassRule(string ClassKey, float TopProbability);
