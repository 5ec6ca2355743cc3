using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Physics;

namespace Fling.Level;

/// <summary>A yo-yo: its first child's body falls for <see cref="dropTime"/> seconds, then rises as long, and so on.</summary>
public sealed class YOYO : Behaviour
{
    /// <summary>Game seconds of each fall and each rise.</summary>
    public float dropTime;

    private Rigidbody2D? _body;
    private float _timeLeft;

    protected override void Start()
    {
        _body = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Rigidbody2D>() : null;
        if (_body is null)
        {
            Log.Error($"YOYO on \"{Name}\" needs a Rigidbody2D on its first child");
            return;
        }
        _body.BodyType = RigidbodyType2D.Dynamic;
        _body.GravityScale = 1f;
        _timeLeft = dropTime;
    }

    protected override void Update()
    {
        if (!IsAlive(_body)) return;
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft >= 0f) return;
        _body!.GravityScale = -_body.GravityScale;
        _body.Velocity = Vector2.Zero;
        _timeLeft = dropTime;
    }
}
