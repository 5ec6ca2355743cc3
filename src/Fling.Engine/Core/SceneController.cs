using Fling.Engine.Diagnostics;

namespace Fling.Engine;

/// <summary>
/// Loads scenes by name at the end of the frame: every object not kept with DontDestroyOnLoad is destroyed, then the
/// scene's roots are created and all awakened together; they start before their first update.
/// </summary>
public sealed class SceneController
{
    private readonly Engine _engine;
    private readonly CodeSceneSource _codeScenes = new();
    private string? _pendingScene;

    internal SceneController(Engine engine)
    {
        _engine = engine;
        Sources.Add(_codeScenes);
    }

    /// <summary>Where scenes come from, asked in order; the first is the scenes registered from code.</summary>
    public List<ISceneSource> Sources { get; } = new();

    /// <summary>The last loaded scene's name; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The scene that will load at the end of this frame, or null.</summary>
    public string? PendingSceneName => _pendingScene;

    /// <summary>Raised with the scene's name after a scene was loaded and awakened.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Makes a scene buildable by code: <paramref name="build"/> creates its root objects.</summary>
    public void RegisterScene(string sceneName, Action<Engine> build) => _codeScenes.Register(sceneName, build);

    /// <summary>Asks for a scene load at the end of this frame; a later request in the same frame wins.</summary>
    public void LoadScene(string sceneName) => _pendingScene = sceneName;

    internal void RunPendingLoad()
    {
        if (_pendingScene is not { } name) return;
        _pendingScene = null;
        var source = SourceOf(name);
        if (source is null)
        {
            Log.Error($"Scene \"{name}\" cannot be loaded: no scene source knows it.");
            return;
        }
        foreach (var root in _engine.RootObjects.ToArray())
        {
            if (!root.IsPersistent) root.DestroyNow();
        }
        var mark = _engine.BeginAwakeBatch();
        try
        {
            source.Build(name, _engine);
        }
        catch (Exception e)
        {
            Log.Error($"Scene \"{name}\" failed to build: {e}");
        }
        finally
        {
            _engine.EndAwakeBatch(mark);
        }
        ActiveSceneName = name;
        _engine.NotifySceneLoaded();
        try { SceneLoaded?.Invoke(name); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(SceneLoaded), e); }
    }

    private ISceneSource? SourceOf(string sceneName)
    {
        foreach (var source in Sources)
        {
            if (source.CanBuild(sceneName)) return source;
        }
        return null;
    }
}
