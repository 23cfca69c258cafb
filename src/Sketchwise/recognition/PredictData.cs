namespace Sketchwise.Recognition;

/// <summary>One classifier result: a class key and the network's output for it. Equal by key (ordinal).</summary>
public sealed class PredictData
{
    public PredictData(string classKey, float probability)
    {
        ClassKey = classKey;
        Probability = probability;
    }

    public string ClassKey { get; set; }
    public float Probability { get; set; }

    public override bool Equals(object? obj) => obj is PredictData other && string.Equals(ClassKey, other.ClassKey, StringComparison.Ordinal);

    public override int GetHashCode() => ClassKey.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => $"{ClassKey} {Probability}";
}
