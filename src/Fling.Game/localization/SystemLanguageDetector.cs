using System.Globalization;

namespace Fling.Localization;

/// <summary>
/// Reads the desktop's language: the POSIX locale variables in their order of precedence (LC_ALL, LC_MESSAGES, LANG),
/// then the operating system's culture. "C" and "POSIX" name no language and are passed over.
/// </summary>
public static class SystemLanguageDetector
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of this process's environment and operating system.</summary>
    public static SystemLanguage Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>The language named by the first locale variable that names one, else by <paramref name="osCulture"/>.</summary>
    public static SystemLanguage Detect(Func<string, string?> environment, CultureInfo osCulture)
    {
        foreach (var variable in LocaleVariables)
        {
            var locale = environment(variable);
            if (NamesALanguage(locale)) return FromLocale(locale!);
        }
        return FromLocale(osCulture.Name);
    }

    /// <summary>
    /// The language of a POSIX locale ("zh_TW.UTF-8", "pt_BR@euro") or a culture name ("zh-Hant-HK", "vi-VN").
    /// Chinese is traditional with the Hant script or a Taiwan, Hong Kong or Macao region, simplified with Hans or
    /// a mainland or Singapore region, and plain Chinese otherwise.
    /// </summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var parts = locale.Split('.', '@')[0].Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        return language switch
        {
            "zh" => ChineseOf(parts.Skip(1).Select(p => p.ToUpperInvariant())),
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "nl" => SystemLanguage.Dutch,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    private static bool NamesALanguage(string? locale) =>
        !string.IsNullOrWhiteSpace(locale) && locale.Split('.', '@')[0] is not ("C" or "POSIX");

    private static SystemLanguage ChineseOf(IEnumerable<string> qualifiers)
    {
        foreach (var qualifier in qualifiers)
        {
            if (qualifier is "HANT" or "TW" or "HK" or "MO") return SystemLanguage.ChineseTraditional;
            if (qualifier is "HANS" or "CN" or "SG") return SystemLanguage.ChineseSimplified;
        }
        return SystemLanguage.Chinese;
    }
}
