/*
 * Maps exact, case-sensitive scene names to build actions; registering a name again replaces its
 * action, and Build throws KeyNotFoundException for an unregistered name.
 */
namespace Fling.Engine;

/// <summary>Scenes built by registered code.</summary>
internal sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<Engine>> _builders = new(StringComparer.Ordinal);

    public void Register(string sceneName, Action<Engine> build) => _builders[sceneName] = build;

    public bool CanBuild(string sceneName) => _builders.ContainsKey(sceneName);

    public void Build(string sceneName, Engine engine) => _builders[sceneName](engine);
}
