using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Localization;

namespace Fling.UI.Stack;

/// <summary>The stack opened by template names ("UI/ReviveDialog") instead of loaded templates.</summary>
public class UIMod : UIStack
{
    /// <summary>The template at resource path <paramref name="name"/>: the current language's folder first, patches before packaged files; null when there is none.</summary>
    public static GameObject? GetTemplate(string name) => LResources.Load<GameObject>(name);

    /// <summary>An active instance of the template <paramref name="name"/>, not put on the stack; null when there is no such template.</summary>
    public virtual GameObject? Spawn(string name) =>
        ResolveAll(new[] { name }, nameof(Spawn)) is { } templates ? Spawn(templates[0]!) : null;

    /// <summary>Opens the templates <paramref name="names"/> on a new page; refused (stack unchanged) when one is missing.</summary>
    public virtual UIGroup? Cover(string[] names, bool destroyBefore, params object[]? args) =>
        ResolveAll(names, nameof(Cover)) is { } templates ? Cover(templates, destroyBefore, args) : null;

    /// <summary>Opens the templates <paramref name="names"/> on the current page; refused (stack unchanged) when one is missing.</summary>
    public virtual UIGroup? Overlay(string[] names, params object[]? args) =>
        ResolveAll(names, nameof(Overlay)) is { } templates ? Overlay(templates, args) : null;

    /// <summary>The templates in order, or null after one logged error naming the paths that resolve to nothing.</summary>
    private GameObject?[]? ResolveAll(string[] names, string operation)
    {
        var templates = names.Select(GetTemplate).ToArray();
        var missing = names.Where((_, i) => templates[i] is null).ToArray();
        if (names.Length > 0 && missing.Length == 0) return templates;
        var what = names.Length == 0 ? "no template was named" : $"no template at {string.Join(", ", missing.Select(m => $"\"{m}\""))}";
        Log.Error($"{GetType().Name}.{operation}: {what}; nothing is opened");
        return null;
    }
}
