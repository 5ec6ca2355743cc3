using System.Numerics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;

namespace Fling.Engine.Tests.Physics;

/// <summary>A headless engine stepping one fixed step per frame, with helpers for small physical scenes.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(float fixedStep = 0.02f)
    {
        Host = new HeadlessHost(frameSeconds: fixedStep);
        Time.FixedDeltaTime = fixedStep;
    }

    public HeadlessHost Host { get; }

    /// <summary>A box body (or static scenery without <paramref name="type"/>) at a position.</summary>
    public GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? type = RigidbodyType2D.Dynamic)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = new Vector3(position, 0f);
        gameObject.AddComponent<BoxCollider2D>().Size = size;
        if (type is { } bodyType) gameObject.AddComponent<Rigidbody2D>().BodyType = bodyType;
        return gameObject;
    }

    public GameObject Floor() => Box("floor", new Vector2(0f, -1f), new Vector2(100f, 2f), type: null);

    public void Steps(int steps) => Host.Step(steps);

    /// <summary>Steps for a span of game time at the current fixed step.</summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Time.FixedDeltaTime));

    public void Dispose() => Host.Dispose();
}
