using Fling.Engine;
using Fling.Engine.Tweening;

namespace Fling.UI.Board;

/// <summary>The glow on the supply button that says a rocket can be bought: shown and pulsing while the coins reach the price.</summary>
public sealed class CanSupply : Behaviour
{
    public const float PulseScale = 1.15f;
    public const float PulseSeconds = 0.6f;

    /// <summary>The glow object, hidden while no rocket can be bought.</summary>
    public GameObject? effect;

    private Tween? _pulse;

    /// <summary>True between <see cref="StartEffect"/> and <see cref="StopEffect"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Shows the glow and starts its pulse (on real time, so it also runs while the game stands still).</summary>
    public void StartEffect()
    {
        IsPlaying = true;
        if (effect is null) return;
        effect.SetActive(true);
        _pulse?.Kill();
        effect.Transform.LocalScale = System.Numerics.Vector3.One;
        _pulse = effect.Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>Stops the pulse and hides the glow.</summary>
    public void StopEffect()
    {
        IsPlaying = false;
        _pulse?.Kill();
        _pulse = null;
        effect?.SetActive(false);
    }
}
