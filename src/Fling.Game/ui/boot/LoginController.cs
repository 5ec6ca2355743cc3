using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.UI.Common;

namespace Fling.UI.Boot;

/// <summary>The daily reset of the boot scene: the first start of a new local calendar day resets the coin-gift index.</summary>
public sealed class LoginController : Behaviour
{
    /// <summary>True when <paramref name="now"/> falls on a later local calendar day than <paramref name="lastLogin"/>.</summary>
    public static bool IsNewDay(DateTime lastLogin, DateTime now) => now.Date > lastLogin.Date;

    protected override void Start()
    {
        if (ModData.Ins is not { } data)
        {
            Log.Error("LoginController: there is no player progress (ModData); the daily reset is skipped");
            return;
        }
        var now = TimeUtil.LocalNow;
        if (IsNewDay(data.LastLoginTime, now) && DataStorage.Instance is { } storage)
        {
            storage.CoinGiftIndex = 0;
            Log.Info("LoginController: a new day; the coin-gift index is reset");
        }
        data.LastLoginTime = now;
    }
}
