using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Settings;

namespace Sketchwise.Platform.Localization;

/// <summary>Fills a smart string's named placeholders ({COUNT}, {PROB} ...) from its variables.</summary>
public sealed class SmartStrings
{
    private readonly SmartFormatter _formatter;

    public SmartStrings()
    {
        // A placeholder without a variable stays visible as written rather than throwing mid-frame.
        var settings = new SmartSettings
        {
            Formatter = { ErrorAction = FormatErrorAction.MaintainTokens },
            Parser = { ErrorAction = ParseErrorAction.MaintainTokens },
        };
        _formatter = Smart.CreateDefaultSmartFormat(settings);
    }

    public string Format(string text, CultureInfo culture, IReadOnlyDictionary<string, string>? variables, IReadOnlyList<object?>? arguments)
    {
        var sources = new List<object?>();
        if (variables is { Count: > 0 })
            sources.Add(variables.ToDictionary(v => v.Key, v => (object?)v.Value, StringComparer.Ordinal));
        if (arguments is not null)
            sources.AddRange(arguments);
        return _formatter.Format(culture, text, sources.ToArray());
    }
}
