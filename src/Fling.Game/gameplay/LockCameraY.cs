using System.Numerics;

namespace Fling.Gameplay;

/// <summary>Pins the follow camera's height, so it follows the figure only horizontally.</summary>
public sealed class LockCameraY : CameraRigExtension
{
    public float m_YPosition = 10f;

    public override void PostPipelineStageCallback(FollowCamera2D rig, CameraStage stage, ref Vector3 position)
    {
        if (stage == CameraStage.Body) position.Y = m_YPosition;
    }
}
