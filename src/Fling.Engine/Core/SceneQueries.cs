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
        if (name.Contains('/')) return FindByPath(engine, name);
        foreach (var root in engine.RootObjects)
        {
            var found = FirstActive(root, g => g.Name == name);
            if (found is not null) return found;
        }
        return null;
    }

    public static GameObject? FindWithTag(Engine engine, string tag)
    {
        foreach (var root in engine.RootObjects)
        {
            var found = FirstActive(root, g => g.CompareTag(tag));
            if (found is not null) return found;
        }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(Engine engine, string tag)
    {
        var results = new List<GameObject>();
        foreach (var root in engine.RootObjects) CollectActive(root, g => g.CompareTag(tag), results);
        return results.ToArray();
    }

    private static GameObject? FindByPath(Engine engine, string path)
    {
        var names = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) return null;
        foreach (var root in engine.RootObjects)
        {
            if (root.Name != names[0] || !root.ActiveInHierarchy) continue;
            var found = names.Length == 1 ? root.Transform : root.Transform.Find(names[1]);
            if (found is { GameObject.ActiveInHierarchy: true }) return found.GameObject;
        }
        return null;
    }

    private static GameObject? FirstActive(GameObject node, Func<GameObject, bool> match)
    {
        if (!node.ActiveInHierarchy) return null;
        if (match(node)) return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FirstActive(child.GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject node, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!node.ActiveInHierarchy) return;
        if (match(node)) results.Add(node);
        foreach (var child in node.Transform.Children) CollectActive(child.GameObject, match, results);
    }
}
