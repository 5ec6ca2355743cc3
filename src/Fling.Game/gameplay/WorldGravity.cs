using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>Sets the world's gravity when the scene starts, so the level scale (a 7-unit figure) falls at a lively pace.</summary>
public sealed class WorldGravity : Behaviour
{
    public Vector2 gravity = new(0, -40);

    protected override void Awake() => Physics2D.Gravity = gravity;
}
