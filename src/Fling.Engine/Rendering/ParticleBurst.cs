namespace Fling.Engine.Rendering;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of a <see cref="ParticleSystem"/>.</summary>
public sealed class ParticleBurst
{
    [SerializeField] private float time;
    [SerializeField] private int count;

    public ParticleBurst()
    {
    }

    public ParticleBurst(float time, int count)
    {
        this.time = time;
        this.count = count;
    }

    public float Time => time;

    public int Count => count;
}
