namespace Fling.Engine.Templates;

/// <summary>A loaded .scene file: the prototype roots that loading the scene copies into the engine, in order.</summary>
public sealed class SceneAsset : EngineObject
{
    public SceneAsset(string name, IReadOnlyList<GameObject> roots)
    {
        Name = name;
        Roots = roots;
    }

    public IReadOnlyList<GameObject> Roots { get; }
}
