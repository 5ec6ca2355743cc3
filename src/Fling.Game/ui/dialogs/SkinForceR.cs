using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.UI.Dialogs;

/// <summary>Sways a figure shown in a dialog: a push of (100, 0) on its body every <see cref="time"/> seconds.</summary>
public sealed class SkinForceR : Behaviour
{
    public static readonly Vector2 Push = new(100f, 0f);

    /// <summary>Seconds between two pushes.</summary>
    public float time = 5f;

    private Rigidbody2D? _body;
    private float _elapsed;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (time <= 0f) return;
        _elapsed += Time.DeltaTime;
        while (_elapsed >= time)
        {
            _elapsed -= time;
            _body?.AddForce(Push);
        }
    }
}
