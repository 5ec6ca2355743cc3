using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Stack;

/// <summary>One instantiated template inside a group, with the stack-aware components collected when it was made.</summary>
public sealed class UIItem
{
    public UIItem(GameObject template, GameObject instance, Canvas? instanceCanvas)
    {
        Template = template;
        Instance = instance;
        InstanceCanvas = instanceCanvas;
        UiStackBehaviours = instance.GetComponents<IUIStackBehaviour>();
    }

    public GameObject Template { get; }

    public GameObject Instance { get; }

    /// <summary>The canvas the stack gave the instance; null when the stack makes no canvas per instance.</summary>
    public Canvas? InstanceCanvas { get; }

    /// <summary>The instance's stack-aware components, in component order.</summary>
    public IReadOnlyList<IUIStackBehaviour> UiStackBehaviours { get; }

    /// <summary>False once the instance has been destroyed, by the stack or by anyone else.</summary>
    public bool Exists => !Instance.IsDestroyed;

    internal void Show(object[] args) => Tell(b =>
    {
        b.OnUIShow(args);
        UIShowArgsHook.Invoke(b, args);
    });

    internal void Close() => Tell(static b => b.OnUIClose());

    internal void Pause(bool cover) => Tell(b => b.OnUIPause(cover));

    internal void Resume(bool fromCover) => Tell(b => b.OnUIResume(fromCover));

    internal void SetActive(bool active)
    {
        if (Exists) Instance.SetActive(active);
    }

    private void Tell(Action<IUIStackBehaviour> notification)
    {
        if (!Exists) return;
        foreach (var behaviour in UiStackBehaviours) UIPool.Notify(behaviour, notification);
    }
}
