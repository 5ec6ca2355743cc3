using System.Numerics;
using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>A component beside a <see cref="FollowCamera2D"/> that adjusts the camera's pose after a stage.</summary>
public abstract class CameraRigExtension : Behaviour
{
    /// <summary>Called by the rig after <paramref name="stage"/> with the position computed so far.</summary>
    public abstract void PostPipelineStageCallback(FollowCamera2D rig, CameraStage stage, ref Vector3 position);
}
