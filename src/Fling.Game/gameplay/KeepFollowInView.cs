using System.Numerics;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>
/// Beside the follow camera: when the followed figure outruns the rig's damping ahead (the dash), shifts the view
/// just enough to keep it <see cref="margin"/> of the half-width inside the right edge. The shift is a lens shift,
/// so the camera's object and what rides on it move exactly as without it; at ordinary speeds it is zero.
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
        var reach = _camera.HalfWidth * (1f - margin);
        var ahead = rig.Follow is { IsDestroyed: false } target ? target.Position.X - position.X : 0f;
        _camera.LensShift = new Vector2(Math.Max(0f, ahead - reach), 0f);
    }
}
