using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>
/// A 2D camera rig on the camera's object: after every frame it moves towards <see cref="Follow"/> plus an offset,
/// each axis easing with its own damping time (0 = at once), and lets its extensions adjust the result.
/// </summary>
public sealed class FollowCamera2D : Behaviour
{
    public Transform? follow;
    public Vector3 offset = new(0, 0, -10);
    public float xDamping = 0.25f;
    public float yDamping = 0.25f;
    /// <summary>Where across the view the followed object is held, 0 at the left edge to 1 at the right, whatever the
    /// window's aspect; negative keeps <see cref="offset"/>'s x.</summary>
    public float followViewportX = -1;

    private readonly List<CameraRigExtension> _extensions = new();
    private Camera? _camera;

    /// <summary>The object followed; null stands still.</summary>
    public Transform? Follow
    {
        get => follow;
        set => follow = value;
    }

    protected override void Start()
    {
        GameObject.GetComponents(_extensions);
        _camera = GetComponent<Camera>();
    }

    protected override void LateUpdate()
    {
        if (follow is not { IsDestroyed: false } target) return;
        var goal = target.Position + offset;
        if (followViewportX >= 0 && _camera is not null) goal.X = target.Position.X + (0.5f - followViewportX) * _camera.HalfWidth * 2;
        var current = Transform.Position;
        var position = new Vector3(Ease(current.X, goal.X, xDamping), Ease(current.Y, goal.Y, yDamping), goal.Z);
        Notify(CameraStage.Body, ref position);
        Notify(CameraStage.Finalize, ref position);
        Transform.Position = position;
    }

    private void Notify(CameraStage stage, ref Vector3 position)
    {
        foreach (var extension in _extensions)
        {
            if (extension.Enabled) extension.PostPipelineStageCallback(this, stage, ref position);
        }
    }

    private static float Ease(float from, float to, float damping)
    {
        if (damping <= 0) return to;
        var t = 1 - MathF.Exp(-Time.DeltaTime / damping);
        return from + (to - from) * t;
    }
}
