namespace Fling.Engine.MonoGame.Fonts;

/// <summary>Reads a font file into bytes the rasteriser accepts (the first face of a collection).</summary>
public static class FontFile
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is a damaged collection.</exception>
    public static byte[] Read(string path)
    {
        var data = File.ReadAllBytes(path);
        return TrueTypeCollection.IsCollection(data) ? TrueTypeCollection.ExtractFace(data, 0) : data;
    }
}
