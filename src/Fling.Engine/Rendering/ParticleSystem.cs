using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// A small particle effect: particles are emitted at a rate and in bursts during each cycle of <see cref="Duration"/>
/// seconds, fly off within <see cref="ShapeAngle"/> degrees of the object's up direction, fall with gravity, and change
/// size and colour over their life. It advances by game time in Update (or by real time with
/// <see cref="UseUnscaledTime"/>); <see cref="Simulate"/> advances it by hand.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    [SerializeField] private float duration = 5f;
    [SerializeField] private bool looping = true;
    [SerializeField] private bool playOnAwake = true;
    [SerializeField] private float startLifetime = 1f;
    [SerializeField] private float startSpeed = 5f;
    [SerializeField] private float startSpeedVariation;
    [SerializeField] private float startSize = 0.2f;
    [SerializeField] private float startSizeVariation;
    [SerializeField] private Color startColor = Color.White;
    [SerializeField] private AnimationCurve? sizeOverLifetime;
    [SerializeField] private Gradient? colorOverLifetime;
    [SerializeField] private float gravityModifier;
    [SerializeField] private float emissionRate = 10f;
    [SerializeField] private List<ParticleBurst> bursts = new();
    [SerializeField] private int maxParticles = 1000;
    [SerializeField] private ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    [SerializeField] private bool useUnscaledTime;
    [SerializeField] private float shapeAngle = 25f;
    [SerializeField] private float shapeRadius;
    [SerializeField] private Sprite? sprite;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _cycleTime;
    private float _emissionDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;
    private Random? _random;

    public float Duration { get => duration; set => duration = Math.Max(0.0001f, value); }

    public bool Looping { get => looping; set => looping = value; }

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get => startLifetime; set => startLifetime = value; }

    /// <summary>Initial speed in world units per second.</summary>
    public float StartSpeed { get => startSpeed; set => startSpeed = value; }

    /// <summary>Random spread of the start speed, as a fraction (0.2 = ±20 %).</summary>
    public float StartSpeedVariation { get => startSpeedVariation; set => startSpeedVariation = value; }

    /// <summary>Initial size (edge length) in world units.</summary>
    public float StartSize { get => startSize; set => startSize = value; }

    /// <inheritdoc cref="StartSpeedVariation"/>
    public float StartSizeVariation { get => startSizeVariation; set => startSizeVariation = value; }

    public Color StartColor { get => startColor; set => startColor = value; }

    /// <summary>Multiplier of the start size over the particle's life (0..1); null keeps the size.</summary>
    public AnimationCurve? SizeOverLifetime { get => sizeOverLifetime; set => sizeOverLifetime = value; }

    /// <summary>Multiplier of the start colour over the particle's life (0..1); null keeps the colour.</summary>
    public Gradient? ColorOverLifetime { get => colorOverLifetime; set => colorOverLifetime = value; }

    /// <summary>Share of standard gravity (9.81 units/s² downward) that pulls the particles.</summary>
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get => emissionRate; set => emissionRate = Math.Max(0f, value); }

    /// <summary>Bursts per cycle, by time into the cycle.</summary>
    public List<ParticleBurst> Bursts => bursts;

    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }

    public ParticleSimulationSpace SimulationSpace { get => simulationSpace; set => simulationSpace = value; }

    /// <summary>Advance by real time, so the effect runs while the game is slowed or paused.</summary>
    public bool UseUnscaledTime { get => useUnscaledTime; set => useUnscaledTime = value; }

    /// <summary>Spread of emission directions around the object's up, in degrees either side.</summary>
    public float ShapeAngle { get => shapeAngle; set => shapeAngle = value; }

    /// <summary>Particles start at a random point of a disc of this radius.</summary>
    public float ShapeRadius { get => shapeRadius; set => shapeRadius = value; }

    /// <summary>Picture of each particle; null draws plain squares.</summary>
    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>True from <see cref="Play"/> until it stopped emitting and every particle died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts (or restarts) emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        _playing = _emitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        _nextBurst = 0;
        ReserveForSettings();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < maxParticles; i++) Spawn();
    }

    /// <summary>Advances emission and every particle by <paramref name="deltaSeconds"/>.</summary>
    public void Simulate(float deltaSeconds)
    {
        if (deltaSeconds <= 0f) return;
        if (_emitting) RunEmission(deltaSeconds);
        MoveParticles(deltaSeconds);
        if (!_emitting && _count == 0) _playing = false;
    }

    protected override void Awake()
    {
        _random = new Random(GameObject.Engine?.Random.Next() ?? 0);
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        if (!_playing && _count == 0) return;
        var clock = GameObject.Engine!.Clock;
        Simulate(useUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private void RunEmission(float dt)
    {
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            var step = Math.Min(remaining, duration - _cycleTime);
            _emissionDebt += emissionRate * step;
            var whole = (int)_emissionDebt;
            _emissionDebt -= whole;
            Emit(whole);
            _cycleTime += step;
            remaining -= step;
            while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _cycleTime) Emit(bursts[_nextBurst++].Count);
            if (_cycleTime < duration) continue;
            if (looping)
            {
                _cycleTime = 0f;
                _nextBurst = 0;
            }
            else
            {
                _emitting = false;
            }
        }
    }

    // Room for as many particles as the rate and bursts keep alive at once, so a playing effect does not grow its
    // buffer (an allocation) a second into its run.
    private void ReserveForSettings()
    {
        var cyclesAlive = Math.Max(1f, MathF.Ceiling(startLifetime / duration));
        var burstCount = 0f;
        foreach (var burst in bursts) burstCount += burst.Count;
        var expected = MathF.Ceiling(emissionRate * startLifetime) + 1f + burstCount * cyclesAlive;
        var needed = (int)Math.Min(expected, maxParticles);
        if (_particles.Length < needed) Array.Resize(ref _particles, needed);
    }

    private void MoveParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Clamp(_particles.Length * 2, 16, Math.Max(16, maxParticles)));
        var random = _random ??= new Random(0);
        var angle = (float)((random.NextDouble() * 2 - 1) * shapeAngle * Math.PI / 180);
        var direction = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        var offset = Vector3.Zero;
        if (shapeRadius > 0f)
        {
            var around = (float)(random.NextDouble() * Math.PI * 2);
            var distance = shapeRadius * MathF.Sqrt((float)random.NextDouble());
            offset = new Vector3(MathF.Cos(around) * distance, MathF.Sin(around) * distance, 0f);
        }
        var speed = startSpeed * Vary(random, startSpeedVariation);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            var rotation = Transform.Rotation;
            direction = Vector3.Transform(direction, rotation);
            offset = Transform.Position + Vector3.Transform(offset, rotation);
        }
        _particles[_count++] = new Particle
        {
            Position = offset,
            Velocity = direction * speed,
            Lifetime = startLifetime,
            StartSize = startSize * Vary(random, startSizeVariation),
            StartColor = startColor,
        };
    }

    private static float Vary(Random random, float variation) => 1f + (float)(random.NextDouble() * 2 - 1) * variation;

    protected override void Render(DrawList list, in SortingKey key)
    {
        if (_count == 0) return;
        var local = simulationSpace == ParticleSimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        var (uvMin, uvMax) = SpriteUvs();
        list.BeginTriangles(sprite?.Texture, key, SharedMaterial);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var age = p.NormalizedAge;
            var half = p.StartSize * (sizeOverLifetime?.Evaluate(age) ?? 1f) * 0.5f;
            var color = colorOverLifetime is null ? p.StartColor : Multiply(p.StartColor, colorOverLifetime.Evaluate(age));
            var centre = local ? Vector3.Transform(p.Position, matrix) : p.Position;
            var bl = list.AddVertex(centre + new Vector3(-half, -half, 0f), new Vector2(uvMin.X, uvMax.Y), color);
            var br = list.AddVertex(centre + new Vector3(half, -half, 0f), uvMax, color);
            var tr = list.AddVertex(centre + new Vector3(half, half, 0f), new Vector2(uvMax.X, uvMin.Y), color);
            var tl = list.AddVertex(centre + new Vector3(-half, half, 0f), uvMin, color);
            list.AddQuad(bl, br, tr, tl);
        }
    }

    private (Vector2 Min, Vector2 Max) SpriteUvs()
    {
        if (sprite is null) return (Vector2.Zero, Vector2.One);
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        return (new Vector2((float)rect.X / texture.Width, (float)rect.Y / texture.Height),
            new Vector2((float)(rect.X + rect.Width) / texture.Width, (float)(rect.Y + rect.Height) / texture.Height));
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
