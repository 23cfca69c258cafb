namespace Sketchwise.Recognition;

/// <summary>The classifier's label file: one class key per line in the network's output order.</summary>
public static class LabelList
{
    /// <summary>
    /// Splits at line feeds, drops empty entries and removes every "\r". A key with "/" is refused: the
    /// predictor hands over the part of a round's key after its last "/", which must be a label itself.
    /// </summary>
    public static string[] Parse(string text)
    {
        var keys = text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Replace("\r", string.Empty, StringComparison.Ordinal))
            .Where(key => key.Length > 0)
            .ToArray();
        foreach (var key in keys)
            if (key.Contains('/'))
                throw new FormatException($"label \"{key}\" contains \"/\"");
        return keys;
    }
}
