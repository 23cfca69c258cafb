namespace Sketchwise.Recognition;

/// <summary>One level: its threshold for every word and the rules for the special shapes.</summary>
public readonly record struct DifficultStruct(Difficult Difficult, float Probability, List<SpecialClassRule> ClassRules);

/// <summary>A threshold of its own for one class key.</summary>
public readonly record struct SpecialClassRule(string ClassKey, float TopProbability);
