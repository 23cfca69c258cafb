namespace Sketchwise.Platform.Localization;

/// <summary>One language the tables are written in, known by its code ("en", "de" ...).</summary>
public sealed class Locale : IEquatable<Locale>
{
    public Locale(string code, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(code);
        Code = code;
        Name = string.IsNullOrEmpty(name) ? code : name;
    }

    public string Code { get; }

    /// <summary>The language's own name, as a language button shows it.</summary>
    public string Name { get; }

    public bool Equals(Locale? other) => other is not null && string.Equals(Code, other.Code, StringComparison.OrdinalIgnoreCase);

    public override bool Equals(object? obj) => Equals(obj as Locale);

    public override int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(Code);

    public override string ToString() => $"{Name} ({Code})";
}
