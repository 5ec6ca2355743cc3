using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.UI.Stack;

/// <summary>
/// A stack of pages of groups of UI instances. <see cref="Overlay"/> lays a group over the top page, <see cref="Cover"/>
/// hides the top page under a new one, <see cref="Back"/> closes the top group. Every change tells the groups involved
/// (show, close, pause, resume) and reorders the top page's canvases so that later groups draw above earlier ones.
/// </summary>
public class UIStack : UIPool
{
    /// <summary>Make a "Group" container per group.</summary>
    public bool CreateGroupNode = true;

    /// <summary>Give every instance its own canvas and pointer raycaster, and order them.</summary>
    public bool CreateCanvasPerObject = true;

    /// <summary>Sorting-order step between consecutive visible instances.</summary>
    public int CanvasSortOffset = 20;

    /// <summary>Base sorting layer and order; the stack object's own canvas unless the scene sets one.</summary>
    public Canvas? ThisCanvas;

    private readonly Stack<UIPage> _pages = new();

    /// <summary>The pages, top (visible) first.</summary>
    public IReadOnlyCollection<UIPage> Pages => _pages;

    /// <summary>The visible page, or null when the stack is empty.</summary>
    public UIPage? TopPage => _pages.TryPeek(out var page) ? page : null;

    /// <summary>The group on top of the stack, or null.</summary>
    public UIGroup? TopGroup => TopPage?.LastGroup;

    /// <summary>The frame of the last <see cref="Back"/>, or -1.</summary>
    public int LastBackFrame { get; private set; } = -1;

    protected override void Awake() => ThisCanvas ??= GetComponent<Canvas>();

    /// <summary>Opens a group of <paramref name="templates"/> on the current page (the first page when there is none).</summary>
    public UIGroup? Overlay(IReadOnlyList<GameObject?> templates, params object[]? args)
    {
        if (!CanOpen(templates, nameof(Overlay))) return null;
        if (_pages.Count == 0) _pages.Push(new UIPage());
        var page = _pages.Peek();
        page.LastGroup?.Pause(false);
        return Open(page, templates!, args);
    }

    /// <summary>Opens a group of <paramref name="templates"/> on a new page that hides the current one. <paramref name="destroyBefore"/> has no effect.</summary>
    public UIGroup? Cover(IReadOnlyList<GameObject?> templates, bool destroyBefore, params object[]? args)
    {
        if (!CanOpen(templates, nameof(Cover))) return null;
        if (TopPage is { } covered)
        {
            covered.Pause(true);
            covered.SetActive(false);
        }
        var page = new UIPage();
        _pages.Push(page);
        return Open(page, templates!, args);
    }

    /// <summary>Closes the top group, destroying its instances when <paramref name="destroy"/>, else returning them to the pool.</summary>
    public void Back(bool destroy)
    {
        if (_pages.Count == 0)
        {
            Log.Error("没有任何界面可以回退");
            return;
        }
        LastBackFrame = Time.FrameCount;
        var page = _pages.Peek();
        var group = page.RemoveLast();
        if (group is not null)
        {
            group.Close();
            group.Despawn(destroy);
        }
        if (page.LastGroup is null)
        {
            _pages.Pop();
            if (_pages.Count == 0) return;
            var uncovered = _pages.Peek();
            uncovered.SetActive(true);
            uncovered.Resume(true);
        }
        else
        {
            page.LastGroup.Resume(false);
        }
        UpdateCanvasOrder();
    }

    /// <summary>Gives the top page's visible instances sorting orders <see cref="CanvasSortOffset"/> apart, from the base canvas's order.</summary>
    public void UpdateCanvasOrder()
    {
        if (!CreateCanvasPerObject || TopPage is not { } page) return;
        var layer = ThisCanvas?.SortingLayerName ?? SortingLayers.Default;
        var baseOrder = ThisCanvas?.SortingOrder ?? 0;
        var k = 0;
        foreach (var group in page.Groups)
        {
            foreach (var item in group.Items)
            {
                if (!item.Exists || !item.Instance.ActiveSelf || item.InstanceCanvas is not { } canvas) continue;
                canvas.OverrideSorting = true;
                canvas.SortingLayerName = layer;
                canvas.SortingOrder = baseOrder + CanvasSortOffset * k;
                k++;
            }
        }
    }

    /// <summary>Spawns one instance of <paramref name="template"/> for a group, under <paramref name="parent"/> when given.</summary>
    public UIItem TemplateToUIItem(GameObject template, Transform? parent)
    {
        var instance = Spawn(template);
        if (parent is not null) instance.Transform.SetParent(parent, worldPositionStays: false);
        Canvas? canvas = null;
        if (CreateCanvasPerObject)
        {
            canvas = instance.GetComponent<Canvas>() ?? instance.AddComponent<Canvas>();
            if (instance.GetComponent<GraphicRaycaster>() is null) instance.AddComponent<GraphicRaycaster>();
        }
        return new UIItem(template, instance, canvas);
    }

    private UIGroup Open(UIPage page, IReadOnlyList<GameObject> templates, object[]? args)
    {
        var group = new UIGroup(this, templates);
        page.Add(group);
        UpdateCanvasOrder();
        group.Enter(args ?? Array.Empty<object>());
        return group;
    }

    /// <summary>Refuses, with one logged error, a call that would open a group with a missing template.</summary>
    private bool CanOpen(IReadOnlyList<GameObject?> templates, string operation)
    {
        if (templates.Count > 0 && templates.All(t => t is not null && !t.IsDestroyed)) return true;
        Log.Error($"UIStack.{operation} on \"{Name}\": {(templates.Count == 0 ? "no template was given" : "a template is missing")}; the stack is unchanged");
        return false;
    }
}
