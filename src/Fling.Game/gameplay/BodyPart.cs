using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>The tags that mark the figure's body parts.</summary>
public static class BodyPart
{
    public const string UpTag = "up_body";
    public const string DownTag = "down_body";

    /// <summary>True for an object tagged as a body part of the figure.</summary>
    public static bool Is(GameObject gameObject) => gameObject.CompareTag(UpTag) || gameObject.CompareTag(DownTag);
}
