namespace Sketchwise.Foundation.Localization;

public static class I2Helper
{
    /// <summary>The part of a grouped term after its last "/" (the whole term when it has none).</summary>
    public static string GetTermWithoutGroup(string fullTermValue)
    {
        ArgumentNullException.ThrowIfNull(fullTermValue);
        return fullTermValue[(fullTermValue.LastIndexOf('/') + 1)..];
    }
}
