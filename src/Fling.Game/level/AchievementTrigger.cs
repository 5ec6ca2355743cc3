using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>On a car or a cloud: the first body part that touches it marks the level as helped by it and sends the bonus message.</summary>
public sealed class AchievementTrigger : Behaviour
{
    /// <summary>The device kinds that count for an achievement.</summary>
    public enum Achievement
    {
        Cloud = 0,
        Car = 1,
    }

    /// <summary>True until the first touch.</summary>
    public bool flag = true;

    /// <summary>Which achievement this device helps.</summary>
    public Achievement _Achievement;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!flag || !BodyPart.Is(collision.GameObject)) return;
        flag = false;
        var logic = ModLogic.Ins;
        if (_Achievement == Achievement.Car)
        {
            if (logic is not null) logic.is_passLevel_helpedBy_car = true;
            EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.StickCar);
        }
        else
        {
            if (logic is not null) logic.is_passLevel_helpedBy_cloud = true;
            EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.StickCloud);
        }
    }
}
