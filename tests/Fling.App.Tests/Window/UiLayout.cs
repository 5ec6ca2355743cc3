using System.Text.Json;

namespace Fling.App.Tests.Window;

/// <summary>What the app's UI showed in its last frame (its --ui-layout file), in window pixels from the top-left.</summary>
internal sealed class UiLayout
{
    public UiLayout(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        Width = root.GetProperty("width").GetInt32();
        Height = root.GetProperty("height").GetInt32();
        Graphics = root.GetProperty("graphics").EnumerateArray().Select(g => new Shown(
            g.GetProperty("path").GetString()!, g.GetProperty("kind").GetString()!, g.GetProperty("control").GetBoolean(),
            Box.Of(g.GetProperty("bounds")), Box.Of(g.GetProperty("shown")))).ToList();
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Shown> Graphics { get; }

    /// <summary>The paths of every shown graphic, sorted, repeats kept.</summary>
    public IReadOnlyList<string> Paths => Graphics.Select(g => g.Path).Order(StringComparer.Ordinal).ToList();

    /// <summary>The one shown graphic whose path ends with <paramref name="suffix"/>.</summary>
    public Shown Single(string suffix) => Graphics.Single(g => g.Path.EndsWith(suffix, StringComparison.Ordinal));

    /// <summary>Controls and texts that are cut by the window's edge or lie beyond it.</summary>
    public IEnumerable<Shown> CutOrOutside() =>
        Graphics.Where(g => (g.Control || g.Kind == "Text") && !g.Bounds.Inside(Width, Height));

    public sealed record Shown(string Path, string Kind, bool Control, Box Bounds, Box Visible);

    public readonly record struct Box(float X, float Y, float Width, float Height)
    {
        // Half a pixel of rounding either way.
        private const float Slack = 0.5f;

        public (int X, int Y) Centre => ((int)(X + Width / 2), (int)(Y + Height / 2));

        public bool Inside(int width, int height) =>
            X >= -Slack && Y >= -Slack && X + Width <= width + Slack && Y + Height <= height + Slack;

        public static Box Of(JsonElement array) =>
            new(array[0].GetSingle(), array[1].GetSingle(), array[2].GetSingle(), array[3].GetSingle());
    }
}
