/*
 * Builds a ranked list of font files for a character by joining three sources: fontconfig's best
 * match, its list of covering fonts, and well-known file names searched for in the usual folders.
 * RunFontConfig turns a missing tool, a timeout or a failed run into null, so the folder search
 * still gives results without fontconfig. FindFontNamed relies on fontconfig alone.
 */
using System.Diagnostics;
using System.Globalization;
using Fling.Engine.Diagnostics;

namespace Fling.Engine.MonoGame.Fonts;

/// <summary>
/// Finds font files on this machine that cover a given character: fontconfig first, then the usual font folders.
/// Asking fontconfig by character is reliable; asking by language can return a font without the glyphs.
/// </summary>
public static class FontLocator
{
    private static readonly string[] FontFolders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        "/System/Library/Fonts", "/Library/Fonts", @"C:\Windows\Fonts",
    };

    private static readonly string[] KnownCjkFiles =
    {
        "wqy-microhei.ttc", "wqy-zenhei.ttc", "NotoSansCJK-Regular.ttc", "NotoSansSC-Regular.otf",
        "DroidSansFallbackFull.ttf", "PingFang.ttc", "msyh.ttc", "simhei.ttf",
    };

    /// <summary>
    /// Both spellings of Arial are listed because file names are matched by case on Linux.
    /// </summary>
    private static readonly string[] KnownLatinFiles =
    {
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "arial.ttf", "Helvetica.ttc",
    };

    /// <summary>Font files that should hold <paramref name="sample"/>, best first; empty when none is known.</summary>
    public static IReadOnlyList<string> FindFontsFor(char sample)
    {
        // Fontconfig takes the code point in hex: 'A' is 41 and '中' is 4e2d.
        var code = ((int)sample).ToString("x", CultureInfo.InvariantCulture);
        var found = new List<string>();
        var best = RunFontConfig("fc-match", "-f", "%{file}", $"sans:charset={code}");
        // Lines come as a path followed by a colon, which is cut off so the paths compare equal to
        // the fc-match result.
        var covering = (RunFontConfig("fc-list", $":charset={code}", "file") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.TrimEnd(':'))
            .ToList();
        // fc-match answers with its closest font even when that lacks the character, so its pick
        // counts only if fc-list names it too.
        if (best != null && covering.Contains(best)) found.Add(best);
        // The sort is stable: files of equal preference keep fontconfig's order.
        found.AddRange(covering.Where(f => !found.Contains(f)).OrderBy(PreferenceOf));
        // 'A' (0x41) falls below the limit and uses the Latin names, '中' (0x4E2D) the CJK ones.
        // These files are picked by name, without a check for the glyph, so they come last.
        found.AddRange(KnownFiles(sample < 0x2E80 ? KnownLatinFiles : KnownCjkFiles).Where(f => !found.Contains(f)));
        return found.Where(File.Exists).ToList();
    }

    /// <summary>The file fontconfig picks for a family name (its closest match), or null without fontconfig.</summary>
    public static string? FindFontNamed(string family)
    {
        var file = RunFontConfig("fc-match", "-f", "%{file}", family);
        return file != null && File.Exists(file) ? file : null;
    }

    // Plain regular faces before bold, italic or symbol variants.
    private static int PreferenceOf(string file)
    {
        // Zero sorts first. The words count anywhere in the file name, so "DejaVuSansMono" gets 1.
        var name = Path.GetFileNameWithoutExtension(file).ToLowerInvariant();
        return name.Contains("bold") || name.Contains("italic") || name.Contains("oblique") || name.Contains("mono") ? 1 : 0;
    }

    /// <summary>
    /// Yields the first hit for each name in each existing folder, going folder by folder. The
    /// search is lazy and runs as the caller enumerates.
    /// </summary>
    private static IEnumerable<string> KnownFiles(string[] names)
    {
        foreach (var folder in FontFolders.Where(Directory.Exists))
        {
            foreach (var name in names)
            {
                // Kept outside the try because C# does not allow yield return inside a try block
                // that has a catch.
                string? hit = null;
                try
                {
                    hit = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Cannot search fonts in {folder}: {e.Message}");
                }
                if (hit != null) yield return hit;
            }
        }
    }

    /// <summary>
    /// Returns the tool's trimmed output, or null on failure.
    /// </summary>
    private static string? RunFontConfig(string tool, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in args) start.ArgumentList.Add(arg);
            using var process = Process.Start(start);
            if (process == null) return null;
            // Reading starts before the wait, so a long list cannot fill the pipe and stall the
            // tool, and the time limit still applies.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this system
        }
    }
}
