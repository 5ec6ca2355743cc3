/*
 * Reads an .atlas file and its texture's size straight from disk, without the engine, so that
 * tests can judge the shipped data independently. Load parses the JSON, turns its sprite rows into
 * a dictionary by name and takes the pixel size from the PNG header.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Fling.Game.Tests.Assets;

/// <summary>An .atlas file read back with System.Text.Json, with its texture's pixel size.</summary>
internal sealed record AtlasFile(string Texture, float PixelsPerUnit, IReadOnlyDictionary<string, AtlasSprite> Sprites, int TextureWidth, int TextureHeight)
{
    public static AtlasFile Load(string resourcePath)
    {
        // The resource path has no extension and may hold folders, as in "RoleAtlas/Role_0".
        string path = Path.Combine(RepoPaths.Resources, resourcePath + ".atlas");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        // ToDictionary runs the query at once, while the document is still open, and throws if two
        // sprites share a name.
        var sprites = root.GetProperty("sprites").EnumerateArray().Select(s => new AtlasSprite(
            s.GetProperty("name").GetString()!, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
            s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
            s.GetProperty("pivotX").GetSingle(), s.GetProperty("pivotY").GetSingle(),
            s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray())).ToDictionary(s => s.Name);
        string texture = root.GetProperty("texture").GetString()!;
        // The texture's name is relative to the folder of the .atlas file, not to the resources
        // root.
        byte[] png = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(path)!, texture));
        // PNG signature, then the IHDR chunk: width and height as big-endian integers at 16 and 20.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return new AtlasFile(texture, root.GetProperty("pixelsPerUnit").GetSingle(), sprites, width, height);
    }
}
