namespace Sketchwise.Platform.Localization;

/// <summary>
/// A reference to one string entry (table name and entry key) with the named variables and arguments
/// that fill its smart placeholders. Its text is looked up in the selected locale on every read.
/// </summary>
public sealed class LocalizedString
{
    private readonly Dictionary<string, StringVariable> _variables = new(StringComparer.Ordinal);
    private Action<string>? _stringChanged;

    public LocalizedString()
    {
    }

    public LocalizedString(string tableReference, string tableEntryReference)
    {
        TableReference = tableReference;
        TableEntryReference = tableEntryReference;
    }

    /// <summary>
    /// Raised with the new text by <see cref="RefreshString"/> and, while anyone listens, after every
    /// change of the selected locale.
    /// </summary>
    public event Action<string> StringChanged
    {
        add
        {
            if (_stringChanged is null)
                LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
            _stringChanged += value;
        }
        remove
        {
            _stringChanged -= value;
            if (_stringChanged is null)
                LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
        }
    }

    public string TableReference { get; set; } = "";

    public string? TableEntryReference { get; set; }

    /// <summary>Positional format arguments, for entries written with {0}-style placeholders.</summary>
    public IList<object?>? Arguments { get; set; }

    public bool IsEmpty => string.IsNullOrEmpty(TableReference) || string.IsNullOrEmpty(TableEntryReference);

    public int VariableCount => _variables.Count;

    public StringVariable this[string name]
    {
        get => _variables[name];
        set => _variables[name] = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Add(string name, StringVariable variable)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _variables.Add(name, variable ?? throw new ArgumentNullException(nameof(variable)));
    }

    public bool TryGetValue(string name, out StringVariable variable) => _variables.TryGetValue(name, out variable!);

    public bool ContainsKey(string name) => _variables.ContainsKey(name);

    public bool Remove(string name) => _variables.Remove(name);

    /// <summary>The entry's text in the selected locale, its placeholders filled.</summary>
    public string GetLocalizedString()
    {
        if (IsEmpty)
            return "";
        var values = _variables.Count == 0 ? null : _variables.ToDictionary(v => v.Key, v => v.Value.Value, StringComparer.Ordinal);
        return LocalizationSettings.Service.GetString(TableReference, TableEntryReference!, values, Arguments?.ToList());
    }

    /// <summary>Tells every listener the current text, for example after a variable was set.</summary>
    public void RefreshString()
    {
        var listeners = _stringChanged;
        if (listeners is not null)
            listeners(GetLocalizedString());
    }

    public override string ToString() => $"{TableReference}/{TableEntryReference}";

    private void OnLocaleChanged(Locale locale) => RefreshString();
}
