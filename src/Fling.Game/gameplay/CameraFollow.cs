using System.Numerics;
using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>A simple follower for scenes without the camera rig.</summary>
public sealed class CameraFollow : Behaviour
{
    public float speed = 5;
    public Transform? follow_target;

    protected override void Update()
    {
        if (follow_target is null) return;
        Transform.Position = Vector3.Lerp(Transform.Position, follow_target.Position, Math.Clamp(speed * Time.DeltaTime, 0, 1));
    }
}
