namespace Fling.Engine.Templates;

/// <summary>
/// Paths from one node of a template to another: child names separated by '/', "." for the node itself, ".." for its
/// parent, "" for the node itself, and a leading '/' to start at the template's root ("/Body/Head").
/// </summary>
internal static class ReferencePath
{
    /// <summary>The node that <paramref name="path"/> names from <paramref name="from"/>; null and why when it names none.</summary>
    public static GameObject? Resolve(GameObject from, string path, out string problem)
    {
        problem = "";
        var node = from.Transform;
        var rest = path;
        if (rest.StartsWith('/'))
        {
            node = node.Root;
            rest = rest[1..];
        }
        if (rest.Length == 0) return node.GameObject;
        foreach (var part in rest.Split('/'))
        {
            var next = part switch
            {
                "" or "." => node,
                ".." => node.Parent,
                _ => ChildNamed(node, part),
            };
            if (next is null)
            {
                problem = part == ".." ? $"'{path}' leaves the template" : $"'{path}': no child '{part}' under '{node.Name}'";
                return null;
            }
            node = next;
        }
        return node.GameObject;
    }

    private static Transform? ChildNamed(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }
}
