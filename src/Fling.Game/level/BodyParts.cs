using Fling.Engine;

namespace Fling.Level;

/// <summary>The tags by which devices and triggers recognise a part of the figure.</summary>
public static class BodyParts
{
    /// <summary>Tag of the figure's upper-body parts.</summary>
    public const string UpperTag = "up_body";

    /// <summary>Tag of the figure's lower-body parts.</summary>
    public const string LowerTag = "down_body";

    /// <summary>True when <paramref name="gameObject"/> is a part of the figure.</summary>
    public static bool IsBodyPart(GameObject gameObject) => gameObject.CompareTag(UpperTag) || gameObject.CompareTag(LowerTag);
}
