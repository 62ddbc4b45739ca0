using System.Globalization;

namespace Quillmere.Engine.Platform;

/// <summary>Maps culture and POSIX locale names to a <see cref="SystemLanguage"/>.</summary>
public static class LocaleLanguage
{
    /// <summary>
    /// The language of a culture name ("ko-KR") or POSIX locale ("ko_KR.UTF-8", "ja_JP@euro").
    /// "C", "POSIX" and an empty or missing name give English: that is the language the C locale
    /// speaks, and what a bare system or container falls back to. Unknown languages give Other.
    /// </summary>
    public static SystemLanguage FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return SystemLanguage.English;
        string language = name.Trim();
        int end = language.IndexOfAny(['_', '-', '.', '@']);
        if (end >= 0)
            language = language[..end];
        return language.ToLowerInvariant() switch
        {
            "" or "c" or "posix" or "en" => SystemLanguage.English,
            "ko" => SystemLanguage.Korean,
            "ja" => SystemLanguage.Japanese,
            _ => SystemLanguage.Other,
        };
    }

    /// <summary>
    /// The language of <paramref name="uiCulture"/>, or, when that is the invariant culture, of the first
    /// locale variable set in POSIX order of precedence: LC_ALL, LC_MESSAGES, LANG.
    /// </summary>
    public static SystemLanguage Detect(CultureInfo uiCulture, Func<string, string?> getVariable)
    {
        if (!string.IsNullOrEmpty(uiCulture.Name))
            return FromName(uiCulture.Name);
        foreach (string variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? value = getVariable(variable);
            if (!string.IsNullOrEmpty(value))
                return FromName(value);
        }
        return FromName(null);
    }
}
