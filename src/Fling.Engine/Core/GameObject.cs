namespace Fling.Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// Created with <c>new GameObject(...)</c> into the current engine's scene, or with <see cref="CreatePrototype"/>
/// as a detached tree that gets no lifecycle calls and is only copied from.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _tag = DefaultTag;

    /// <summary>Creates an active root object in the current engine's scene. A Transform subclass among
    /// <paramref name="componentTypes"/> becomes its transform; the other types are added as components.</summary>
    public GameObject(string name = "GameObject", params Type[] componentTypes)
        : this(name, TransformTypeAmong(componentTypes), null, Engine.RequireCurrent())
    {
        foreach (var type in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
        }
    }

    /// <summary>Builds an object under <paramref name="parent"/> (or at the root) of <paramref name="engine"/>'s scene;
    /// a null engine makes a prototype.</summary>
    internal GameObject(string name, Type transformType, Transform? parent, Engine? engine, bool activeSelf = true)
    {
        Name = name;
        _activeSelf = activeSelf;
        Engine = engine;
        IsPrototype = engine is null;
        Transform = (Transform)ComponentFactory.Create(transformType);
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is null) engine?.AddRoot(this);
        else parent.AddChild(Transform);
        RefreshActiveInHierarchy();
    }

    /// <summary>The engine whose scene holds this object; null for a prototype.</summary>
    public Engine? Engine { get; }

    /// <summary>True for an object of a detached prototype tree: never awakened, updated or found, only copied.</summary>
    public bool IsPrototype { get; }

    public Transform Transform { get; }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    /// <summary>Layer number, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active (always false for prototypes).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    internal bool IsPersistent { get; set; }

    internal bool IsAwakeQueued { get; set; }

    internal bool IsBeingDestroyed { get; private set; }

    internal override Engine? OwningEngine => Engine;

    /// <summary>Creates a detached prototype object, as a root or under another prototype object.</summary>
    public static GameObject CreatePrototype(string name, Transform? parent = null, Type? transformType = null)
    {
        if (parent is { GameObject.IsPrototype: false })
            throw new ArgumentException("A prototype object can only be placed under another prototype object.", nameof(parent));
        return new GameObject(name, transformType ?? typeof(Transform), parent, null);
    }

    /// <summary>Activates or deactivates the object; OnEnable/OnDisable follow for it and its children.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a concrete type with a parameterless constructor; Awake and OnEnable run at once on an active scene object.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object \"{Name}\".");
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException($"\"{Name}\" already has a transform; pass a Transform type when creating the object.");
        var component = ComponentFactory.Create(type);
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy) ActivateOrQueue();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Appends this object's components of type <typeparamref name="T"/> to <paramref name="results"/> (no allocation).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) results.Add(match);
        }
    }

    /// <summary>The first match on this object or a descendant, depth first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsPrototype) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>Appends matches on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsPrototype) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first match on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var gameObject = node.GameObject;
            if (!includeInactive && !gameObject._activeInHierarchy && !IsPrototype) continue;
            var found = gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An active scene object by name, or by a path of names from a root ("Canvas/Board/Coins").</summary>
    public static GameObject? Find(string name) => SceneQueries.Find(Engine.RequireCurrent(), name);

    /// <summary>The first active scene object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => SceneQueries.FindWithTag(Engine.RequireCurrent(), tag);

    /// <summary>Every active scene object with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneQueries.FindGameObjectsWithTag(Engine.RequireCurrent(), tag);

    /// <summary>Recomputes the hierarchy-active flag after a change of own flag or parent, and lets the components follow.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && !IsPrototype && (parent is null || parent.GameObject._activeInHierarchy);
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        if (active) ActivateOrQueue();
        else RefreshComponentsEnabled();
        if (Transform.ChildCount == 0) return;
        // A snapshot: OnEnable/OnDisable code may reparent children (pools do), which refreshes them itself.
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Parent == Transform) child.GameObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Awakens components not yet awake, then enables the enabled ones (per component, in order).</summary>
    internal void ActivateComponents()
    {
        // Index loop: Awake may add components, which join this pass.
        for (var i = 0; i < _components.Count && _activeInHierarchy && !IsDestroyed; i++)
        {
            var component = _components[i];
            component.Awaken();
            component.RefreshEnabledState();
        }
    }

    /// <summary>Destroys this object and its children now: OnDisable across the tree, then OnDestroy across the tree.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed || IsBeingDestroyed) return;
        var tree = new List<GameObject>();
        CollectTree(tree);
        foreach (var gameObject in tree) gameObject.IsBeingDestroyed = true;
        foreach (var gameObject in tree) gameObject.RefreshComponentsEnabled();
        foreach (var gameObject in tree) gameObject.DestroyComponents();
        Transform.DetachFromParent();
        foreach (var gameObject in tree) gameObject.IsDestroyed = true;
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed || component.IsBeingDestroyed) return;
        if (component is Transform)
        {
            Diagnostics.Log.Error($"A Transform cannot be destroyed; destroy the object \"{Name}\" instead.");
            return;
        }
        component.IsBeingDestroyed = true;
        component.RefreshEnabledState();
        component.InvokeDestroy();
        _components.Remove(component);
    }

    private void ActivateOrQueue()
    {
        if (Engine is null) return;
        if (Engine.IsBatchingAwake) Engine.QueueAwake(this);
        else ActivateComponents();
    }

    private void RefreshComponentsEnabled()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].RefreshEnabledState();
    }

    private void DestroyComponents()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].InvokeDestroy();
    }

    private void CollectTree(List<GameObject> tree)
    {
        tree.Add(this);
        foreach (var child in Transform.Children) child.GameObject.CollectTree(tree);
    }

    private static Type TransformTypeAmong(Type[] componentTypes)
    {
        foreach (var type in componentTypes)
        {
            if (typeof(Transform).IsAssignableFrom(type)) return type;
        }
        return typeof(Transform);
    }
}
