using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>
/// Beside the aim line: after the launch control has placed the line, shows the fling's strength in it. A line too
/// short to launch is thin and faint; from the launch threshold to full strength it widens and warms from
/// <see cref="calmColor"/> to <see cref="hotColor"/>.
/// </summary>
public sealed class AimLineStrength : Behaviour
{
    public float weakWidth = 0.5f;
    public float calmWidth = 0.9f;
    public float hotWidth = 2f;
    /// <summary>Share of the start width the line keeps at its tip.</summary>
    public float tipShare = 0.45f;
    public Color weakColor = new(0.85f, 0.88f, 0.92f, 0.45f);
    public Color calmColor = new(0.2f, 0.8f, 1f);
    public Color warmColor = new(1f, 0.78f, 0.1f);
    public Color hotColor = new(1f, 0.2f, 0.05f);

    private LineRenderer? _line;
    private Color _shownColor;

    /// <summary>0 at the launch threshold to 1 at full strength; negative below the threshold (no launch).</summary>
    public static float StrengthOf(float lineLength) =>
        lineLength <= LaunchRole.LaunchThreshold
            ? -1f
            : Math.Clamp((lineLength - LaunchRole.LaunchThreshold) / (LaunchRole.MaxDragLength - LaunchRole.LaunchThreshold), 0f, 1f);

    protected override void Awake() => _line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (_line is not { Enabled: true, PositionCount: >= 2 } line) return;
        var strength = StrengthOf((line.GetPosition(1) - line.GetPosition(0)).Length());
        var width = strength < 0 ? weakWidth : calmWidth + (hotWidth - calmWidth) * strength;
        var color = strength < 0 ? weakColor : ColorAt(strength);
        line.StartWidth = width;
        line.EndWidth = width * tipShare;
        if (color == _shownColor) return;
        // A new gradient each time: set it only when the colour changes, so a held aim allocates nothing.
        _shownColor = color;
        line.SetColors(color, color.WithAlpha(color.A * 0.8f));
    }

    private Color ColorAt(float strength) =>
        strength < 0.5f ? Color.Lerp(calmColor, warmColor, strength * 2f) : Color.Lerp(warmColor, hotColor, strength * 2f - 1f);
}
