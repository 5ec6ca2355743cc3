using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Localization;

/// <summary>
/// Gives every text below its object, inactive ones included, the font of the current language when the object is
/// created: the built-in sans font for traditional Chinese, the game's main font for every other language.
/// </summary>
public sealed class FontChange : Behaviour
{
    /// <summary>The game's main font resource.</summary>
    public const string FounderFont = "Font/Founder";

    /// <summary>The built-in font traditional Chinese uses.</summary>
    public const string BuiltInFont = "Arial.ttf";

    /// <summary>The desktop font family that stands for each font of the templates; the main font is the backend's default (empty).</summary>
    public static IReadOnlyDictionary<string, string> DesktopFonts { get; } = new Dictionary<string, string>
    {
        [FounderFont] = "",
        [BuiltInFont] = "sans-serif",
    };

    /// <summary>The font a template's text gets in <paramref name="language"/>.</summary>
    public static string FontFor(LanguageEnum language) => language == LanguageEnum.zht ? BuiltInFont : FounderFont;

    protected override void Awake()
    {
        var font = DesktopFonts[FontFor(Localization.Language)];
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true)) text.Font = font;
        foreach (var mesh in GetComponentsInChildren<TextMesh>(includeInactive: true)) mesh.FontName = font;
    }
}
