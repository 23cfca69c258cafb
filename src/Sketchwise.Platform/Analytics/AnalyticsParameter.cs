namespace Sketchwise.Platform.Analytics;

/// <summary>One event parameter: a name with a string or a number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, double value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, long value) { Name = name; Value = value; }

    public string Name { get; }

    /// <summary>A string, a double or a long.</summary>
    public object Value { get; }
}
