using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>Developer panel for a test scene's buttons: switches power-ups on and off without timers.</summary>
public sealed class Test : Behaviour
{
    public void TestMagnetButton() => EventCenter.Broadcast(EventDefine.MagnetStart, true);

    public void TestDoubleCoin() => EventCenter.Broadcast(EventDefine.DoubleCoin, true);

    public void TestAroundCoin() => EventCenter.Broadcast(EventDefine.AroundCoin, true);

    public void TestStartDash() => EventCenter.Broadcast(EventDefine.DashStart, true);

    public void StopDash() => EventCenter.Broadcast(EventDefine.DashStart, false);
}
