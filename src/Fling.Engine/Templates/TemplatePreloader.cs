using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Builds templates ahead of need without a long frame: a worker reads their files and decodes their pictures
/// (<see cref="TemplatePrefetch"/>), then the main thread builds at most one template a frame, each after the
/// templates it copies, so the load that later asks for one finds it cached. Main thread.
/// </summary>
public sealed class TemplatePreloader
{
    private readonly Func<ResourceManager> _manager;
    private readonly ComponentRegistry _components;
    private readonly Queue<Task<IReadOnlyList<string>>> _walks = new();
    private readonly Queue<string> _toBuild = new();

    public TemplatePreloader(Func<ResourceManager> manager, ComponentRegistry components)
    {
        _manager = manager;
        _components = components;
    }

    /// <summary>Templates asked for and not yet built or found cached.</summary>
    public bool IsBusy => _walks.Count > 0 || _toBuild.Count > 0;

    /// <summary>Starts getting these templates ("Level_Prefabs/Level_7") ready; missing ones are skipped quietly.</summary>
    public void Preload(params string[] paths) => _walks.Enqueue(TemplatePrefetch.Start(_manager(), _components, paths));

    /// <summary>Builds the next template whose files are read and pictures decoded, if any. Once a frame.</summary>
    public void BuildNext()
    {
        TakeFinishedWalks();
        var manager = _manager();
        while (_toBuild.TryDequeue(out var path))
        {
            if (manager.IsCached(path, typeof(GameObject))) continue;
            manager.Load<GameObject>(path);
            return;
        }
    }

    private void TakeFinishedWalks()
    {
        while (_walks.TryPeek(out var walk) && BackgroundWork.IsFinished(walk))
        {
            _walks.Dequeue();
            if (!walk.IsCompletedSuccessfully) continue;
            foreach (var path in walk.Result) _toBuild.Enqueue(path);
        }
    }
}
