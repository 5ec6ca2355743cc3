namespace Fling.Engine;

/// <summary>Builds scenes by name: from code, or from scene resources.</summary>
public interface ISceneSource
{
    bool CanBuild(string sceneName);

    /// <summary>Creates the scene's root objects in <paramref name="engine"/>; they are awakened after it returns.</summary>
    void Build(string sceneName, Engine engine);
}
