namespace Fling.Engine.Rendering;

/// <summary>
/// Colour over a 0..1 range from colour keys and alpha keys, each sorted by time. With no keys it is opaque white;
/// before the first key and after the last the end keys hold. In files the keys are written in time order.
/// </summary>
public sealed class Gradient
{
    [SerializeField] private List<GradientColorKey> colorKeys = new();
    [SerializeField] private List<GradientAlphaKey> alphaKeys = new();
    [SerializeField] private GradientMode mode;

    public GradientMode Mode
    {
        get => mode;
        set => mode = value;
    }

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>A gradient from one colour (with its alpha) to another.</summary>
    public static Gradient FromTo(Color start, Color end)
    {
        var gradient = new Gradient();
        gradient.SetKeys(new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
            new[] { new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f) });
        return gradient;
    }

    /// <summary>Replaces the keys; they are sorted by time. Empty lists mean white and opaque.</summary>
    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        this.colorKeys = colorKeys.OrderBy(k => k.Time).ToList();
        this.alphaKeys = alphaKeys.OrderBy(k => k.Time).ToList();
    }

    public Color Evaluate(float time)
    {
        var color = EvaluateColor(time);
        return color with { A = EvaluateAlpha(time) };
    }

    private Color EvaluateColor(float time)
    {
        var keys = colorKeys;
        if (keys.Count == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Color;
            return Color.Lerp(keys[i - 1].Color, keys[i].Color, Fraction(keys[i - 1].Time, keys[i].Time, time));
        }
        return keys[keys.Count - 1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = alphaKeys;
        if (keys.Count == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Alpha;
            var t = Fraction(keys[i - 1].Time, keys[i].Time, time);
            return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * t;
        }
        return keys[keys.Count - 1].Alpha;
    }

    private static float Fraction(float from, float to, float time) => to > from ? (time - from) / (to - from) : 1f;
}
