namespace Fling.Gameplay;

/// <summary>The stages in which a follow camera builds its pose each frame; extensions may adjust it after each.</summary>
public enum CameraStage
{
    /// <summary>The position the camera follows to.</summary>
    Body,

    /// <summary>The finished pose, just before it is applied.</summary>
    Finalize,
}
