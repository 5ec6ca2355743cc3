/*
 * Registers the loaders that the ResourceManager constructor installs; each loader's return type
 * becomes the asset type it serves, so .png can be registered for both Texture2D and Sprite.
 */
namespace Fling.Engine.Resources.Loaders;

/// <summary>The asset kinds every resource manager knows from the start.</summary>
internal static class BuiltInLoaders
{
    public static void Register(ResourceManager manager)
    {
        manager.RegisterLoader(new[] { ".json", ".txt", ".bytes" }, file => new TextAsset(file.Name, file.Bytes));
        manager.RegisterLoader(new[] { ".png" }, TextureDecoder.Decode);
        // Goes through the cache so that sprite and texture loads share one Texture2D.
        manager.RegisterLoader(new[] { ".png" }, file => Sprite.WholeTexture(file.Manager.CachedOrCreate(file.Path, () => TextureDecoder.Decode(file))));
        manager.RegisterLoader(new[] { ".atlas" }, AtlasLoader.Load);
        manager.RegisterLoader(new[] { ".wav" }, WavDecoder.Decode);
        manager.RegisterLoader(new[] { ".ogg" }, OggDecoder.Decode);
    }
}
