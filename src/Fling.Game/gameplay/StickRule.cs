using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>
/// The sticking rule shared by solid and trigger body parts: an "Obstacle" holds the figure and a new device extends
/// the streak; an "Obstacle_platform" holds it without counting.
/// </summary>
public static class StickRule
{
    public const string ObstacleTag = "Obstacle";
    public const string PlatformTag = "Obstacle_platform";
    public const string ChainLinkName = "jiedian";

    /// <summary>Fixed-joint anchor in the part's own frame.</summary>
    public static readonly System.Numerics.Vector2 Anchor = new(1, 1);

    /// <summary>Applies the rule to <paramref name="part"/> touching <paramref name="other"/>.</summary>
    public static void Touch(GameObject part, GameObject other, Rigidbody2D? otherBody)
    {
        var logic = ModLogic.Ins;
        if (logic is null || logic.is_pause_detection || logic.is_stop_detection) return;
        var launch = part.GetComponentInParent<LaunchRole>();
        if (other.CompareTag(ObstacleTag))
        {
            if (launch is not null && launch.IsExistFixedJoint()) return;
            Attach(logic, part, otherBody);
            CountDevice(logic, DeviceName(other));
        }
        else if (other.CompareTag(PlatformTag) && (launch is null || !launch.IsExistFixedJoint()))
        {
            Attach(logic, part, otherBody);
        }
    }

    /// <summary>The device a touched object belongs to: a chain link counts as its chain.</summary>
    public static string DeviceName(GameObject other)
    {
        if (other.Name != ChainLinkName) return other.Name;
        return other.GetComponentInParent<ChainMark>() is { } chain ? chain.Name : other.Name;
    }

    private static void Attach(ModLogic logic, GameObject part, Rigidbody2D? otherBody)
    {
        logic.is_stop_detection = true;
        var joint = part.AddComponent<FixedJoint2D>();
        joint.Anchor = Anchor;
        joint.ConnectedBody = otherBody;
    }

    private static void CountDevice(ModLogic logic, string device)
    {
        if (device == logic.cur_stick_device) return;
        var data = ModData.Ins!;
        data.Cur_conPassLv += 1;
        if (data.Cur_conPassLv > ModData.ConPassLvNum) ModData.ConPassLvNum = data.Cur_conPassLv;
        ModData.cur_stick_times += 1;
        ModLogic.JudgeStickTimes(ModData.cur_stick_times);
        logic.cur_stick_device = device;
    }
}
