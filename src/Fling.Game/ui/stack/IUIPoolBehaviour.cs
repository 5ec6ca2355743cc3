namespace Fling.UI.Stack;

/// <summary>A component told by the <see cref="UIPool"/> when its instance is taken from the pool or returned to it.</summary>
public interface IUIPoolBehaviour
{
    /// <summary>The instance was taken from the pool (new or reused), already active.</summary>
    void OnUISpawned();

    /// <summary>The instance was returned to the pool (or is about to be destroyed by it).</summary>
    void OnUIDespawn();
}
