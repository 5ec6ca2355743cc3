using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Level;

namespace Fling.Gameplay;

/// <summary>
/// Beside the follow camera: while the followed figure dashes and outruns the rig's damping, shifts the view just
/// enough to keep it <see cref="margin"/> of the half-width inside the right edge; after the dash the shift only
/// shrinks as the rig catches up. It is a lens shift, so the camera's object and what rides on it move exactly as
/// without it, and outside a dash the view is the rig's own.
/// </summary>
public sealed class KeepFollowInView : CameraRigExtension
{
    /// <summary>Share of the view's half-width kept clear between the figure and the right edge.</summary>
    public float margin = 0.3f;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    public override void PostPipelineStageCallback(FollowCamera2D rig, CameraStage stage, ref Vector3 position)
    {
        if (stage != CameraStage.Finalize || _camera is null) return;
        if (rig.Follow is not { IsDestroyed: false } target)
        {
            _camera.LensShift = Vector2.Zero;
            return;
        }
        var needed = Math.Max(0f, target.Position.X - position.X - _camera.HalfWidth * (1f - margin));
        var dashing = target.GameObject.GetComponent<PlayerDash>() is { is_stop_dash: false };
        _camera.LensShift = new Vector2(dashing ? needed : Math.Min(_camera.LensShift.X, needed), 0f);
    }
}
