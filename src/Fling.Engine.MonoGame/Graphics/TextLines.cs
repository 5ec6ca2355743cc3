using System.Runtime.CompilerServices;
using Fling.Engine.Rendering;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>A text's lines, split again only when the text changes, so drawing an unchanged text allocates nothing.</summary>
internal static class TextLines
{
    private static readonly ConditionalWeakTable<TextMesh, Entry> Cache = new();

    public static string[] Of(TextMesh mesh)
    {
        var entry = Cache.GetOrCreateValue(mesh);
        if (!ReferenceEquals(entry.Source, mesh.Text))
        {
            entry.Source = mesh.Text;
            entry.Lines = mesh.Text.Replace("\r", "").Split('\n');
        }
        return entry.Lines;
    }

    private sealed class Entry
    {
        public string? Source;
        public string[] Lines = Array.Empty<string>();
    }
}
