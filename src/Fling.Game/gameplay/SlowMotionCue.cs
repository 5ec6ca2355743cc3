using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>
/// Beside the aim line: while the line shows and time runs slow, mutes the world and shades the screen's edges, so
/// the player sees that time has slowed. Fades on real time, since game time crawls while aiming.
/// </summary>
public sealed class SlowMotionCue : Behaviour
{
    public Color tint = new(0.2f, 0.24f, 0.32f, 0.2f);
    public Color vignette = new(0.02f, 0.04f, 0.12f, 0.75f);
    public float fadeSeconds = 0.15f;

    private LineRenderer? _line;
    private float _level;

    /// <summary>0 off to 1 fully shown.</summary>
    public float Level => _level;

    protected override void Awake() => _line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        var aiming = _line is { Enabled: true } && Time.TimeScale < 1f;
        var step = fadeSeconds > 0 ? Time.UnscaledDeltaTime / fadeSeconds : 1f;
        _level = Math.Clamp(_level + (aiming ? step : -step), 0f, 1f);
        Show(_level);
    }

    protected override void OnDisable() => Show(_level = 0f);

    private void Show(float level)
    {
        if (GameObject.Engine is not { } engine) return;
        var overlay = RenderSystem.For(engine).Overlay;
        overlay.Tint = tint.WithAlpha(tint.A * level);
        overlay.Vignette = vignette.WithAlpha(vignette.A * level);
    }
}
