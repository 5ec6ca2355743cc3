using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Runs a particle effect in real time, so it keeps its pace in slow motion and at time scale 0.</summary>
public sealed class ParticalSystemIgnoreTimeScale : Behaviour
{
    public ParticleSystem? particle;
    public double lastTime;

    protected override void Awake() => particle ??= GetComponent<ParticleSystem>();

    // Pooled effects come back much later: the real time counts from each time they show up.
    protected override void OnEnable() => lastTime = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        var now = (double)Time.RealtimeSinceStartup;
        var elapsed = (float)(now - lastTime);
        lastTime = now;
        // The system already advances itself by its own clock each frame: make up the rest of the real time.
        if (particle is { } system) system.Simulate(elapsed - (system.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
    }
}
