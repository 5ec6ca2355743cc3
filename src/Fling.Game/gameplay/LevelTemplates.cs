using Fling.Level;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Gameplay;

/// <summary>
/// Loads level templates. A template that is missing is logged once (a warning: the set of levels grows over time) and replaced by a regular template that exists,
/// cycling through the ones shipped, so play never stops on a gap in the level set.
/// </summary>
public sealed class LevelTemplates
{
    private readonly HashSet<string> _reported = new();
    private int _shipped = -1;

    /// <summary>The template at <paramref name="path"/>, or the stand-in for template key <paramref name="key"/>.</summary>
    public GameObject Load(string path, int key)
    {
        if (UResources.Load<GameObject>(path) is { } template) return template;
        var count = ShippedCount();
        if (count == 0) throw new InvalidOperationException($"No level template exists ({path} is missing)");
        var fallback = LevelNumbering.LevelPathPrefix + ((key - 1) % count + 1);
        if (_reported.Add(path)) Log.Warning($"Level template {path} is missing; playing {fallback} instead");
        return UResources.Load<GameObject>(fallback)!;
    }

    /// <summary>How many regular templates exist from Level_1 on without a gap.</summary>
    private int ShippedCount()
    {
        if (_shipped >= 0) return _shipped;
        _shipped = 0;
        while (_shipped < ConstDefine.maxLevelNum && UResources.Load<GameObject>(LevelNumbering.LevelPathPrefix + (_shipped + 1)) is not null) _shipped++;
        return _shipped;
    }
}
