using FontStashSharp;
using Fling.Engine.Diagnostics;

namespace Fling.Engine.MonoGame.Fonts;

/// <summary>
/// One font system per font name: the named font first (when fontconfig knows it), then a Latin and a CJK fallback
/// found on this machine, so any text draws with the first font that has each glyph. Says once in the log when no
/// CJK font exists (Chinese then draws blank).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const char LatinSample = 'A';
    private const char CjkSample = '中';

    private readonly Dictionary<string, FontSystem> _systems = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Path, byte[] Data)> _fallbacks = new();

    public FontLibrary()
    {
        var latin = LoadFirst(FontLocator.FindFontsFor(LatinSample));
        var cjk = LoadFirst(FontLocator.FindFontsFor(CjkSample));
        if (latin is null) Log.Error("No Latin font found on this system: text will not draw.");
        else _fallbacks.Add(latin.Value);
        if (cjk is null) Log.Warning("No CJK font found on this system: Chinese text will draw blank.");
        else if (latin is null || cjk.Value.Path != latin.Value.Path) _fallbacks.Add(cjk.Value);
        foreach (var (path, _) in _fallbacks) Log.Info($"Font fallback: {path}");
    }

    /// <summary>True when a font covering Chinese was found.</summary>
    public bool HasCjkFont => _fallbacks.Any(f => !f.Path.Contains("DejaVu", StringComparison.OrdinalIgnoreCase));

    /// <summary>The font system for a name; an empty name gives the fallbacks alone.</summary>
    public FontSystem Get(string fontName)
    {
        if (!_systems.TryGetValue(fontName, out var system))
        {
            system = Create(fontName);
            _systems[fontName] = system;
        }
        return system;
    }

    /// <summary>The pixel size glyphs are rasterised at for a requested size: whole pixels, so that a scaled UI does
    /// not make a new glyph cache for every fraction.</summary>
    public static float RoundSize(float size) => Math.Max(1f, MathF.Round(size));

    /// <summary>The font of that name at a pixel size.</summary>
    public DynamicSpriteFont GetFont(string fontName, float size) => Get(fontName).GetFont(size);

    public void Dispose()
    {
        foreach (var system in _systems.Values) system.Dispose();
        _systems.Clear();
    }

    // Apart from Get: the closure of its lambda would be allocated on every lookup, found or not.
    private FontSystem Create(string fontName)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = false });
        var named = fontName.Length > 0 ? FontLocator.FindFontNamed(fontName) : null;
        if (named is not null && _fallbacks.All(f => f.Path != named) && LoadFirst(new[] { named }) is { } own) system.AddFont(own.Data);
        foreach (var (_, data) in _fallbacks) system.AddFont(data);
        return system;
    }

    private static (string Path, byte[] Data)? LoadFirst(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            try
            {
                var data = FontFile.Read(path);
                using var probe = new FontSystem();
                probe.AddFont(data);
                return (path, data);
            }
            catch (Exception e)
            {
                Log.Warning($"Cannot use the font {path}: {e.Message}");
            }
        }
        return null;
    }
}
