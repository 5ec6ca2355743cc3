using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Colours the figure's four trails after its skin.</summary>
public sealed class ChangeTrailColor : Behaviour
{
    public TrailRenderer?[] trailRenderer = new TrailRenderer?[4];
    public List<Gradient> gradient = new();

    /// <summary>Trails 0 and 1 take gradient <paramref name="index"/>, trails 2 and 3 gradient 2 × index + 1 (both wrapped).</summary>
    public void Init(int index)
    {
        var n = gradient.Count;
        if (n == 0) return;
        var first = gradient[Wrap(index, n)];
        var second = gradient[Wrap(2 * index + 1, n)];
        for (var i = 0; i < trailRenderer.Length; i++)
        {
            if (trailRenderer[i] is { } trail) trail.ColorGradient = i < 2 ? first : second;
        }
    }

    private static int Wrap(int value, int n) => ((value % n) + n) % n;
}
