using Fling.Localization;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>A kind of revive offer: the keys of its two tip lines and its open, video-click and video-finished events.</summary>
public sealed record ReviveKind(string Tip1Key, string Tip2Key, StatEvent Open, StatEvent Click, StatEvent Finish)
{
    /// <summary>Kind 1: the streak has reached half of the best streak.</summary>
    public static readonly ReviveKind HalfRecord = new(LString.REVIVEDIALOG_ONUISHOW, LString.REVIVEDIALOG_ONUISHOW_1,
        StatEvent.HalfRecordReviveOpenTimes, StatEvent.HalfRecordReviveAdClickTimes, StatEvent.HalfRecordReviveAdFinishTimes);

    /// <summary>Kind 2: the streak has reached half of the current streak goal.</summary>
    public static readonly ReviveKind HalfTask = new(LString.REVIVEDIALOG_ONUISHOW_2, LString.REVIVEDIALOG_ONUISHOW_3,
        StatEvent.HalfTaskCoreReviveOpenTimes, StatEvent.HalfTaskCoreReviveAdClickTimes, StatEvent.HalfTaskCoreReviveAdFinishTimes);

    /// <summary>Kind 3: the streak has reached or beaten the best streak.</summary>
    public static readonly ReviveKind BreakRecord = new(LString.REVIVEDIALOG_ONUISHOW, LString.REVIVEDIALOG_ONUISHOW_4,
        StatEvent.BreakRecordReviveOpenTimes, StatEvent.BreakRecordReviveAdClickTimes, StatEvent.BreakRecordReviveAdFinishTimes);

    /// <summary>The kind numbered <paramref name="num"/> (1 to 3), or null for any other number.</summary>
    public static ReviveKind? Of(int num) => num switch
    {
        1 => HalfRecord,
        2 => HalfTask,
        3 => BreakRecord,
        _ => null,
    };
}
