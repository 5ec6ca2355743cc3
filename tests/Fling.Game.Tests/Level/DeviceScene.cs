using System.Numerics;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Level;

namespace Fling.Game.Tests.Level;

/// <summary>A headless engine with the game's components registered, one 0.02 s physics step per frame.</summary>
internal sealed class DeviceScene : IDisposable
{
    public const float Step = 0.02f;

    public DeviceScene()
    {
        Host = new HeadlessHost(frameSeconds: Step);
        Time.FixedDeltaTime = Step;
        FlingGame.Register(Host.Engine);
    }

    public HeadlessHost Host { get; }

    /// <summary>A box: static scenery without <paramref name="type"/>, otherwise a body of that type.</summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? type = RigidbodyType2D.Dynamic, string? tag = null)
    {
        var gameObject = new GameObject(name);
        if (tag is not null) gameObject.Tag = tag;
        gameObject.Transform.Position = new Vector3(position, 0f);
        gameObject.AddComponent<BoxCollider2D>().Size = size;
        if (type is { } bodyType) gameObject.AddComponent<Rigidbody2D>().BodyType = bodyType;
        return gameObject;
    }

    /// <summary>A 1 × 1 dynamic body part of the figure.</summary>
    public static Rigidbody2D BodyPart(Vector2 position, string tag = Fling.Gameplay.BodyPart.DownTag) =>
        Box("part", position, Vector2.One, tag: tag).GetComponent<Rigidbody2D>()!;

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    public void Dispose() => Host.Dispose();
}
