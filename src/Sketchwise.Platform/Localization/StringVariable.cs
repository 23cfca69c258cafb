namespace Sketchwise.Platform.Localization;

/// <summary>A named text value that a smart string shows in place of its placeholder.</summary>
public sealed class StringVariable
{
    public StringVariable()
    {
    }

    public StringVariable(string value) => Value = value;

    public string Value { get; set; } = "";
}
