using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Stack;

/// <summary>What one open call made: its items in the order of the templates, under a "Group" container when the stack makes one.</summary>
public sealed class UIGroup
{
    public const string ContainerName = "Group";

    private readonly List<UIItem> _items = new();

    /// <summary>Spawns one item per template, in order, under a new container when the stack makes containers.</summary>
    public UIGroup(UIStack stack, IReadOnlyList<GameObject> templates)
    {
        Stack = stack;
        if (stack.CreateGroupNode) Container = MakeContainer(stack);
        foreach (var template in templates) _items.Add(stack.TemplateToUIItem(template, Container?.Transform));
    }

    public UIStack Stack { get; }

    /// <summary>The "Group" object parenting the items, or null.</summary>
    public GameObject? Container { get; }

    public IReadOnlyList<UIItem> Items => _items;

    internal void Enter(object[] args) => ForEach(item => item.Show(args));

    internal void Close() => ForEach(static item => item.Close());

    internal void Pause(bool cover) => ForEach(item => item.Pause(cover));

    internal void Resume(bool fromCover) => ForEach(item => item.Resume(fromCover));

    internal void SetActive(bool active) => ForEach(item => item.SetActive(active));

    /// <summary>Gives every instance back to the pool (destroyed when <paramref name="destroy"/>) and removes the container.</summary>
    internal void Despawn(bool destroy)
    {
        foreach (var item in _items) Stack.Despawn(item.Instance, destroy);
        if (Container is not null) EngineObject.Destroy(Container);
    }

    private void ForEach(Action<UIItem> action)
    {
        foreach (var item in _items) action(item);
    }

    private static GameObject MakeContainer(UIStack stack)
    {
        var container = new GameObject(ContainerName, typeof(RectTransform));
        var rect = (RectTransform)container.Transform;
        rect.SetParent(stack.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return container;
    }
}
