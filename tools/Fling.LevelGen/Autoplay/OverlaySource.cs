using System.Text;
using Fling.Engine.Resources;

namespace Fling.LevelGen.Autoplay;

/// <summary>A resource source holding a few files in memory; layered over the shipped folder it puts a candidate level in play.</summary>
public sealed class OverlaySource : IResourceSource
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Description => "autoplayer overlay";

    /// <summary>Serves <paramref name="text"/> as <paramref name="file"/> (a resource path with its extension).</summary>
    public void Put(string file, string text) => _files[file] = Encoding.UTF8.GetBytes(text);

    public bool Contains(string file) => _files.ContainsKey(file);

    public byte[]? ReadAllBytes(string file) => _files.GetValueOrDefault(file);
}
