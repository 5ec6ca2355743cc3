namespace Fling.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world: a sorting layer and order, and an optional material. While enabled on an
/// active object it adds its drawing to each frame's <see cref="DrawList"/>; equal layer and order keep creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static long _nextSequence;

    [SerializeField] private string sortingLayerName = SortingLayerList.DefaultLayer;
    [SerializeField] private int sortingOrder;
    [SerializeField] private Material? sharedMaterial;

    private readonly long _sequence = Interlocked.Increment(ref _nextSequence);
    private bool _ownsMaterial;
    private int _layerIndex;
    private int _layerVersion = -1;

    /// <summary>Name of the sorting layer; unknown names draw on "Default".</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            _layerVersion = -1;
        }
    }

    /// <summary>Order inside the sorting layer: higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The material as given, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use (or a new one made).</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || sharedMaterial is null)
            {
                sharedMaterial = sharedMaterial is null ? new Material(GetType().Name) : new Material(sharedMaterial);
                _ownsMaterial = true;
            }
            return sharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Adds this renderer's drawing for the current frame.</summary>
    protected abstract void Render(DrawList list, in SortingKey key);

    internal void RenderInto(DrawList list, SortingLayerList layers)
    {
        if (_layerVersion != layers.Version)
        {
            _layerIndex = layers.IndexOf(sortingLayerName);
            _layerVersion = layers.Version;
        }
        Render(list, new SortingKey(_layerIndex, sortingOrder, _sequence, GameObject.Layer));
    }

    internal override void OnEnteredScene()
    {
        base.OnEnteredScene();
        RenderSystem.For(GameObject.Engine!).AddRenderer(this);
    }

    internal override void OnLeftScene()
    {
        base.OnLeftScene();
        RenderSystem.For(GameObject.Engine!).RemoveRenderer(this);
    }
}
