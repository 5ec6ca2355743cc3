using Fling.Engine;

namespace Fling.UI.Stack;

/// <summary>Base of every dialog component: the pool and stack notifications, each doing nothing until overridden.</summary>
public abstract class UIBehaviour : Behaviour, IUIPoolBehaviour, IUIStackBehaviour
{
    /// <inheritdoc/>
    public virtual void OnUISpawned() { }

    /// <inheritdoc/>
    public virtual void OnUIDespawn() { }

    /// <inheritdoc/>
    public virtual void OnUIShow(object[] args) { }

    /// <inheritdoc/>
    public virtual void OnUIClose() { }

    /// <inheritdoc/>
    public virtual void OnUIPause(bool cover) { }

    /// <inheritdoc/>
    public virtual void OnUIResume(bool fromCover) { }
}
