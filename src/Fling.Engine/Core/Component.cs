namespace Fling.Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>; created only through <see cref="GameObject.AddComponent(Type)"/>.
/// Plain components get Awake, OnEnable/OnDisable (following the object's activity) and OnDestroy;
/// <see cref="Behaviour"/> adds an enabled flag, updates and coroutines, and documents the full order.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException($"{GetType().Name} was not created through AddComponent.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? base.Name;
        set
        {
            if (_gameObject is null) base.Name = value;
            else _gameObject.Name = value;
        }
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True between OnEnable and OnDisable: awake, enabled and on an active scene object.</summary>
    public bool IsEnabledInScene { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsBeingDestroyed { get; set; }

    internal override Engine? OwningEngine => _gameObject?.Engine;

    /// <summary>Whether the component itself is switched on; always true for plain components.</summary>
    internal virtual bool EnabledSelf => true;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Called once, when the object is first active in the scene (for a new tree, after all of it exists).</summary>
    protected virtual void Awake() { }

    /// <summary>Called after Awake and whenever the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called when the component is disabled, its object deactivated, or before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called when the component is destroyed, if it was ever awake.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Hook for engine subclasses: the component has just become enabled in the scene (before OnEnable).</summary>
    internal virtual void OnEnteredScene() { }

    /// <summary>Hook for engine subclasses: the component stops being enabled in the scene (before OnDisable).</summary>
    internal virtual void OnLeftScene() { }

    /// <summary>Hook for engine subclasses: the component is gone (after OnDestroy).</summary>
    internal virtual void OnDestroyed() { }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void Awaken()
    {
        if (IsAwake) return;
        IsAwake = true;
        try { Awake(); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(Awake), e); }
    }

    /// <summary>Delivers OnEnable or OnDisable when the enabled-in-scene state has changed.</summary>
    internal void RefreshEnabledState()
    {
        var gameObject = GameObject;
        var enabled = IsAwake && EnabledSelf && gameObject.ActiveInHierarchy && !IsDestroyed
            && !IsBeingDestroyed && !gameObject.IsBeingDestroyed;
        if (enabled == IsEnabledInScene) return;
        IsEnabledInScene = enabled;
        if (enabled)
        {
            OnEnteredScene();
            try { OnEnable(); }
            catch (Exception e) { CallbackErrors.Report(this, nameof(OnEnable), e); }
        }
        else
        {
            OnLeftScene();
            try { OnDisable(); }
            catch (Exception e) { CallbackErrors.Report(this, nameof(OnDisable), e); }
        }
    }

    internal void InvokeDestroy()
    {
        if (IsDestroyed) return;
        if (IsAwake)
        {
            try { OnDestroy(); }
            catch (Exception e) { CallbackErrors.Report(this, nameof(OnDestroy), e); }
        }
        IsDestroyed = true;
        OnDestroyed();
    }
}
