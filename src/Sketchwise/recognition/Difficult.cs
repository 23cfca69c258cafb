namespace Sketchwise.Recognition;

/// <summary>How sure the classifier must be; stored in the account record.</summary>
public enum Difficult
{
    Easy = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
