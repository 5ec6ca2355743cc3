using System.Numerics;
using Fling.Engine;

namespace Fling.App.Demo;

/// <summary>Moves its object round a circle, so the trail on it has something to follow.</summary>
internal sealed class DemoOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 1f;
    public float DegreesPerSecond = 120f;

    private float _angle;

    protected override void Update()
    {
        _angle += DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f;
        Transform.Position = Centre + new Vector3(MathF.Cos(_angle) * Radius, MathF.Sin(_angle) * Radius, 0f);
    }
}
