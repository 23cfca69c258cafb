using System.Globalization;

namespace Sketchwise.Platform.Localization;

/// <summary>The two-letter code of the user's desktop language, when one can be told.</summary>
public static class SystemLanguage
{
    public static string? Detect()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!culture.Equals(CultureInfo.InvariantCulture) && culture.TwoLetterISOLanguageName != "iv")
            return culture.TwoLetterISOLanguageName;
        // Without ICU the culture is invariant; the POSIX locale variables still tell the language.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var code = FromPosixLocale(Environment.GetEnvironmentVariable(name));
            if (code is not null)
                return code;
        }
        return null;
    }

    /// <summary>"de_DE.UTF-8" gives "de"; "C", "POSIX" and empty values give null.</summary>
    public static string? FromPosixLocale(string? value)
    {
        if (string.IsNullOrEmpty(value) || value is "C" || value is "POSIX" || value.StartsWith("C.", StringComparison.Ordinal))
            return null;
        var end = value.IndexOfAny(['_', '.', '@', '-']);
        var code = (end < 0 ? value : value[..end]).ToLowerInvariant();
        return code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower) ? code : null;
    }
}
