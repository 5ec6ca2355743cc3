namespace Fling.Data;

/// <summary>What collecting an achievement's reward did; the dialog cell shows a tip for the first two.</summary>
public enum AchievementCollectResult
{
    /// <summary>The achievement is still open: nothing to collect.</summary>
    NotReached,

    /// <summary>The reward was collected before.</summary>
    AlreadyCollected,

    /// <summary>The coins were paid and the type moved to its next rung.</summary>
    Collected,
}
