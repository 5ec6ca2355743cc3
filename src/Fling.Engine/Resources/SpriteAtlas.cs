namespace Fling.Engine.Resources;

/// <summary>Named sprites that share one texture (an .atlas file beside its .png).</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    public SpriteAtlas(string name, Texture2D texture, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        foreach (var sprite in sprites)
        {
            if (!_sprites.TryAdd(sprite.Name, sprite)) throw new ArgumentException($"duplicate sprite name \"{sprite.Name}\"", nameof(sprites));
            _names.Add(sprite.Name);
        }
    }

    public Texture2D Texture { get; }

    /// <summary>The sprites' names in the order of the file.</summary>
    public IReadOnlyList<string> SpriteNames => _names;

    public int Count => _sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
