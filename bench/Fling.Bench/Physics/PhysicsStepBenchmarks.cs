/*
 * Builds a level and a ragdoll on a headless host, then times single frames at the chosen step
 * length. Setup warms up with the same Frame method that is measured, so the counter behind the
 * periodic kicks simply runs on from 500. Box makes the rectangular objects for both builders, and
 * the platforms and ragdoll root are kept in fields because Frame drives them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;

namespace Fling.Bench.Physics;

/// <summary>
/// One frame with one fixed step of a level (60 mixed bodies, 20 joints, moving platforms) with a 12-part ragdoll
/// of 11 limited hinges kept in motion, at the normal and the slow-motion step. Nearly all of it is the physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private readonly List<Rigidbody2D> _platforms = new();
    private HeadlessHost _host = null!;
    private Rigidbody2D _ragdollRoot = null!;
    private int _frame;

    [Params(0.02f, 0.002f)]
    public float Step { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _host = new HeadlessHost(frameSeconds: Step);
        // The fixed step equals the frame length, so a frame advances physics by one step at
        // either parameter value.
        Time.FixedDeltaTime = Step;
        BuildLevel();
        _ragdollRoot = BuildRagdoll(new Vector2(0f, 12f));
        // Past start-up and into the steady state, with the ragdoll still kicked about.
        for (var i = 0; i < 500; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Every hundredth frame kicks the trunk upwards and turns the platforms round, so the
        // scene does not come to rest. At 3 units a second a platform covers 6 units between turns
        // with the 0.02 step, and 0.6 with 0.002.
        if (_frame % 100 == 0)
        {
            _ragdollRoot.AddForce(new Vector2(0f, 60f), ForceMode2D.Impulse);
            foreach (var platform in _platforms) platform.Velocity = -platform.Velocity;
        }
        _host.Engine.Frame(Step);
    }

    private void BuildLevel()
    {
        Box("floor", new Vector2(0f, -1f), new Vector2(200f, 2f), null);
        // A null type leaves these boxes with a collider and no body. Floor, 19 scenery boxes, 10
        // platforms, 20 crates and 10 balls make up the 60.
        for (var i = 0; i < 19; i++) Box("scenery", new Vector2(-60f + i * 7f, 3f + i % 4), new Vector2(3f, 0.5f), null);
        for (var i = 0; i < 10; i++)
        {
            var platform = Box("platform", new Vector2(-40f + i * 9f, 8f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic)
                .GetComponent<Rigidbody2D>()!;
            platform.Velocity = new Vector2(i % 2 == 0 ? 3f : -3f, 0f);
            _platforms.Add(platform);
        }
        var chain = new List<Rigidbody2D>();
        for (var i = 0; i < 20; i++) chain.Add(Box("crate", new Vector2(-50f + i * 5f, 1f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!);
        for (var i = 0; i < 10; i++)
        {
            var ball = new GameObject("ball");
            ball.Transform.Position = new Vector3(-45f + i * 9f, 2f, 0f);
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            chain.Add(ball.AddComponent<Rigidbody2D>());
        }
        // The list holds crates at 0 to 19 and balls at 20 to 29. Springs and hinges alternate,
        // each linking an entry to the next, so the last joint, at 19, ties the final crate to the
        // first ball and the other nine balls stay loose.
        for (var i = 0; i < 20; i++)
        {
            var joint = i % 2 == 0 ? (Joint2D)chain[i].GameObject.AddComponent<SpringJoint2D>() : chain[i].GameObject.AddComponent<HingeJoint2D>();
            joint.ConnectedBody = chain[(i + 1) % chain.Count];
        }
    }

    private static Rigidbody2D BuildRagdoll(Vector2 at)
    {
        // Offset is measured from the trunk, not from the parent. Parent is an index into this
        // same array and must point to an earlier row, because the loop reads the parent's body
        // while building the child: lowerArmL at 3 names 2, upperArmL. The trunk's -1 means no
        // hinge.
        var parts = new (string Name, Vector2 Offset, Vector2 Size, int Parent)[]
        {
            ("trunk", new(0f, 0f), new(1.2f, 2f), -1), ("head", new(0f, 1.6f), new(0.8f, 0.8f), 0),
            ("upperArmL", new(-1f, 0.6f), new(0.8f, 0.35f), 0), ("lowerArmL", new(-1.8f, 0.6f), new(0.8f, 0.3f), 2),
            ("upperArmR", new(1f, 0.6f), new(0.8f, 0.35f), 0), ("lowerArmR", new(1.8f, 0.6f), new(0.8f, 0.3f), 4),
            ("upperLegL", new(-0.35f, -1.5f), new(0.4f, 1f), 0), ("lowerLegL", new(-0.35f, -2.5f), new(0.35f, 1f), 6),
            ("footL", new(-0.5f, -3.1f), new(0.6f, 0.2f), 7), ("upperLegR", new(0.35f, -1.5f), new(0.4f, 1f), 0),
            ("lowerLegR", new(0.35f, -2.5f), new(0.35f, 1f), 9), ("footR", new(0.5f, -3.1f), new(0.6f, 0.2f), 10),
        };
        var bodies = new Rigidbody2D[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = Box(parts[i].Name, at + parts[i].Offset, parts[i].Size, RigidbodyType2D.Dynamic);
            bodies[i] = part.GetComponent<Rigidbody2D>()!;
            bodies[i].CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            if (parts[i].Parent < 0) continue;
            var hinge = part.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = bodies[parts[i].Parent];
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(-45f, 45f);
            // Jointed neighbours touch by construction: the trunk's left edge and the upper arm's
            // right edge both lie at x = -0.6. Ignoring the pair keeps contacts from working
            // against the hinge.
            Physics2D.IgnoreCollision(part.GetComponent<Collider2D>()!, bodies[parts[i].Parent].GetComponent<Collider2D>()!);
        }
        return bodies[0];
    }

    private static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? type)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = new Vector3(position, 0f);
        gameObject.AddComponent<BoxCollider2D>().Size = size;
        if (type is { } bodyType) gameObject.AddComponent<Rigidbody2D>().BodyType = bodyType;
        return gameObject;
    }
}
