using System.Globalization;
using Fling.Client.Update;
using Fling.Engine.Diagnostics;

namespace Fling.Localization;

/// <summary>
/// The current language, its formatting culture and resource folder, and the detection of the device's language.
/// The language is set once per start-up before the string tables load. Main thread only; reset whenever an engine is created.
/// </summary>
public static class Localization
{
    /// <summary>The raw package file that, when present, forces a build's language.</summary>
    public const string LanguageFile = "language.txt";

    private static readonly CultureInfo FallbackCulture = CultureInfo.GetCultureInfo("en-US");

    private static LanguageEnum _language;

    static Localization() => Engine.Engine.RegisterStaticReset(Reset);

    /// <summary>The formatting culture of each language; <see cref="LanguageEnum.unkonwn"/> has none.</summary>
    public static IReadOnlyDictionary<LanguageEnum, CultureInfo> CultureInfos { get; } = new Dictionary<LanguageEnum, CultureInfo>
    {
        [LanguageEnum.zh] = CultureInfo.GetCultureInfo("zh-CN"),
        [LanguageEnum.zht] = CultureInfo.GetCultureInfo("zh-TW"),
        [LanguageEnum.en] = CultureInfo.GetCultureInfo("en-US"),
        [LanguageEnum.fr] = CultureInfo.GetCultureInfo("fr-FR"),
        [LanguageEnum.vi] = CultureInfo.GetCultureInfo("vi-VN"),
        [LanguageEnum.jp] = CultureInfo.GetCultureInfo("ja-JP"),
        [LanguageEnum.kr] = CultureInfo.GetCultureInfo("ko-KR"),
        [LanguageEnum.de] = CultureInfo.GetCultureInfo("de-DE"),
        [LanguageEnum.ru] = CultureInfo.GetCultureInfo("ru-RU"),
        [LanguageEnum.pt] = CultureInfo.GetCultureInfo("pt-PT"),
        [LanguageEnum.es] = CultureInfo.GetCultureInfo("es-ES"),
        [LanguageEnum.it] = CultureInfo.GetCultureInfo("it-IT"),
        [LanguageEnum.nl] = CultureInfo.GetCultureInfo("nl-NL"),
    };

    /// <summary>The resource folder prefix of each language: its name and "/"; <see cref="LanguageEnum.unkonwn"/> has none.</summary>
    public static IReadOnlyDictionary<LanguageEnum, string> LanguagePath { get; } = Enum.GetValues<LanguageEnum>()
        .Where(l => l != LanguageEnum.unkonwn)
        .ToDictionary(l => l, l => l + "/");

    /// <summary>Told after every setting of <see cref="Language"/>, even to the same language.</summary>
    public static event LanguageChange? OnLanguageChanged;

    /// <summary>Where the device's language comes from; the desktop environment unless a host supplies another.</summary>
    public static Func<SystemLanguage> SystemLanguageSource { get; set; } = SystemLanguageDetector.Detect;

    /// <summary>
    /// The current language, <see cref="LanguageEnum.unkonwn"/> until set. Setting it logs, stores it, makes its culture
    /// (or "en-US" when it has none) the formatting culture of the process, and tells <see cref="OnLanguageChanged"/>.
    /// </summary>
    public static LanguageEnum Language
    {
        get => _language;
        set
        {
            Log.Info("设置语言:" + value);
            var old = _language;
            _language = value;
            var culture = CultureInfos.GetValueOrDefault(value, FallbackCulture);
            CultureInfo.CurrentCulture = culture;
            CultureInfo.DefaultThreadCurrentCulture = culture;
            TellLanguageChanged(old, value);
        }
    }

    /// <summary>The resource folder prefix of the current language; empty for <see cref="LanguageEnum.unkonwn"/>.</summary>
    public static string CurrentPath => LanguagePath.GetValueOrDefault(_language, string.Empty);

    /// <summary>
    /// The device's language: the one "language.txt" names, when that raw package file exists and names one exactly,
    /// otherwise the system language mapped to a <see cref="LanguageEnum"/>.
    /// </summary>
    public static LanguageEnum SystemLang => LanguageOfFile() ?? LanguageOfSystem();

    /// <summary>Sets <see cref="Language"/>.</summary>
    public static void Init(LanguageEnum lang) => Language = lang;

    /// <summary>The resource path <paramref name="path"/> inside the current language's folder.</summary>
    public static string ConvertAssetPath(string path) => CurrentPath + path;

    /// <summary>
    /// The language a start-up uses: the stored choice (a language name or number, any case) when it names a language,
    /// else the device's language when it is one of the three the game ships, else English.
    /// </summary>
    public static LanguageEnum StartupLanguage(string? storedChoice)
    {
        var stored = ParseStoredLanguage(storedChoice);
        if (stored != LanguageEnum.unkonwn) return stored;
        var system = SystemLang;
        return system is LanguageEnum.zh or LanguageEnum.zht or LanguageEnum.en ? system : LanguageEnum.en;
    }

    /// <summary>The language a stored choice names (by name or number, any case), or <see cref="LanguageEnum.unkonwn"/>.</summary>
    public static LanguageEnum ParseStoredLanguage(string? storedChoice) =>
        Enum.TryParse<LanguageEnum>(storedChoice?.Trim(), ignoreCase: true, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : LanguageEnum.unkonwn;

    /// <summary>The language the device's system language stands for; any language the game does not know gives <see cref="LanguageEnum.unkonwn"/>.</summary>
    public static LanguageEnum LanguageOf(SystemLanguage system) => system switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LanguageEnum.zh,
        SystemLanguage.ChineseTraditional => LanguageEnum.zht,
        SystemLanguage.English => LanguageEnum.en,
        SystemLanguage.French => LanguageEnum.fr,
        SystemLanguage.German => LanguageEnum.de,
        SystemLanguage.Italian => LanguageEnum.it,
        SystemLanguage.Japanese => LanguageEnum.jp,
        SystemLanguage.Korean => LanguageEnum.kr,
        SystemLanguage.Dutch => LanguageEnum.nl,
        SystemLanguage.Portuguese => LanguageEnum.pt,
        SystemLanguage.Russian => LanguageEnum.ru,
        SystemLanguage.Spanish => LanguageEnum.es,
        SystemLanguage.Vietnamese => LanguageEnum.vi,
        _ => LanguageEnum.unkonwn,
    };

    // A file that names no language is logged and ignored, so a damaged build still starts in the device's language.
    private static LanguageEnum? LanguageOfFile()
    {
        var request = UResources.LoadStreamingAsset(LanguageFile);
        if (request.Error != null) return null;
        var text = request.Text;
        var name = Enum.GetNames<LanguageEnum>().FirstOrDefault(n => n == text.Trim());
        if (name == null)
        {
            Log.Error($"{LanguageFile} names no language: \"{text}\"");
            return null;
        }
        var language = Enum.Parse<LanguageEnum>(name);
        Log.Info("使用StreamingAsset中的语言:" + text + " => " + language);
        return language;
    }

    private static LanguageEnum LanguageOfSystem()
    {
        var system = SystemLanguageSource();
        var language = LanguageOf(system);
        Log.Info("没有找到StreamingAsset中的语言,使用系统语言:" + system + " => " + language);
        return language;
    }

    private static void TellLanguageChanged(LanguageEnum old, LanguageEnum newer)
    {
        if (OnLanguageChanged == null) return;
        foreach (var listener in OnLanguageChanged.GetInvocationList().Cast<LanguageChange>())
        {
            try { listener(old, newer); }
            catch (Exception e) { Log.Error($"A listener of the language change from {old} to {newer} failed: {e}"); }
        }
    }

    private static void Reset()
    {
        _language = LanguageEnum.unkonwn;
        OnLanguageChanged = null;
        SystemLanguageSource = SystemLanguageDetector.Detect;
    }
}
