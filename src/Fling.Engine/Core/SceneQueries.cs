/*
 * Answers lookups by type, name, path and tag by walking the live tree on each call, with nothing
 * cached. Type searches hand each root to GameObject's own recursive methods; plain name and tag
 * searches go through FirstActive, which stops at the first match, or CollectActive, which gathers
 * them all. A parent is tested before its children, so it comes ahead of a descendant that matches
 * too.
 */
namespace Fling.Engine;

/// <summary>Searches over an engine's scene objects, depth first from the roots in order.</summary>
internal static class SceneQueries
{
    public static T? FindObjectOfType<T>(Engine engine, bool includeInactive) where T : class
    {
        foreach (var root in engine.RootObjects)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(Engine engine, bool includeInactive) where T : class
    {
        var results = new List<T>();
        foreach (var root in engine.RootObjects) root.GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public static GameObject? Find(Engine engine, string name)
    {
        // A slash anywhere selects the path search, which must start at a root; a plain name
        // matches at any depth.
        if (name.Contains('/')) return FindByPath(engine, name);
        var roots = engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstActive(roots[i], name, static (g, n) => g.Name == n);
            if (found is not null) return found;
        }
        return null;
    }

    public static GameObject? FindWithTag(Engine engine, string tag)
    {
        var roots = engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstActive(roots[i], tag, static (g, t) => g.CompareTag(t));
            if (found is not null) return found;
        }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(Engine engine, string tag)
    {
        var results = new List<GameObject>();
        foreach (var root in engine.RootObjects) CollectActive(root, tag, static (g, t) => g.CompareTag(t), results);
        return results.ToArray();
    }

    private static GameObject? FindByPath(Engine engine, string path)
    {
        // Only the first name is split off: "Canvas/Board/Coins" gives "Canvas" and "Board/Coins",
        // the rest being left to Transform.Find. Empty parts are dropped, so "/" alone yields no
        // names and the result is null.
        var names = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) return null;
        foreach (var root in engine.RootObjects)
        {
            if (root.Name != names[0] || !root.ActiveInHierarchy) continue;
            var found = names.Length == 1 ? root.Transform : root.Transform.Find(names[1]);
            // A root that lacks the path, or holds it inactive, does not end the search: another
            // root of the same name may still match.
            if (found is { GameObject.ActiveInHierarchy: true }) return found.GameObject;
        }
        return null;
    }

    // Index loops and a static matcher with its key passed in: these searches run every frame and allocate nothing.
    private static GameObject? FirstActive(GameObject node, string key, Func<GameObject, string, bool> match)
    {
        // Skips the whole subtree: an object is active in the hierarchy only if its parent is, so
        // nothing below could qualify.
        if (!node.ActiveInHierarchy) return null;
        if (match(node, key)) return node;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FirstActive(children[i].GameObject, key, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject node, string key, Func<GameObject, string, bool> match, List<GameObject> results)
    {
        if (!node.ActiveInHierarchy) return;
        // No return after a match: matching children of a matching parent are added too, after it.
        if (match(node, key)) results.Add(node);
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i].GameObject, key, match, results);
    }
}
