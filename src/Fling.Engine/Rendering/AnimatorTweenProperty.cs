namespace Fling.Engine.Rendering;

/// <summary>What an <see cref="AnimatorTween"/> changes on the animator's object.</summary>
public enum AnimatorTweenProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Local rotation, as Euler angles in degrees.</summary>
    LocalRotation,

    /// <summary>The colour of the object's sprite or text.</summary>
    Color,

    /// <summary>The alpha of the object's sprite or text.</summary>
    Alpha,
}
