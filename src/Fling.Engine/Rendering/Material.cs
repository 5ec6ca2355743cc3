namespace Fling.Engine.Rendering;

/// <summary>
/// Named float and colour parameters for drawing (offsets, shadows, reveal amounts). A renderer's shared material
/// may serve many renderers; <see cref="Renderer.Material"/> gives the renderer its own copy on first use.
/// The backend multiplies vertex colours by the "_Color" parameter when it is set.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorParameter = "_Color";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy with the same parameters.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._colors) _colors[key] = value;
    }

    /// <summary>The tint colour ("_Color"); white when unset.</summary>
    public Color Color
    {
        get => GetColor(ColorParameter);
        set => SetColor(ColorParameter, value);
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The parameter's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The colour parameter's value; white when it was never set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.White;

    public bool HasColor(string name) => _colors.ContainsKey(name);
}
