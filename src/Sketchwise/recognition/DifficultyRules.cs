namespace Sketchwise.Recognition;

/// <summary>The verdict of one level on one result.</summary>
public static class DifficultyRules
{
    /// <summary>The first rule for the key gives the threshold, else the level's own; equality passes.</summary>
    public static bool Passes(DifficultStruct level, PredictData predictData)
    {
        float threshold = level.Probability;
        foreach (var rule in level.ClassRules)
        {
            if (string.Equals(rule.ClassKey, predictData.ClassKey, StringComparison.Ordinal))
            {
                threshold = rule.TopProbability;
                break;
            }
        }
        return predictData.Probability >= threshold;
    }
}
