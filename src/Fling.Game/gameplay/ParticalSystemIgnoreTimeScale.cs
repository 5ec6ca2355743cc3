using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Runs a particle effect in real time, so it keeps its pace in slow motion and at time scale 0.</summary>
public sealed class ParticalSystemIgnoreTimeScale : Behaviour
{
    public ParticleSystem? particle;
    public double lastTime;

    protected override void Start()
    {
        particle ??= GetComponent<ParticleSystem>();
        lastTime = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        var now = (double)Time.RealtimeSinceStartup;
        particle?.Simulate((float)(now - lastTime));
        lastTime = now;
    }
}
