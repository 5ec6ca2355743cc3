using Fling.Engine.Diagnostics;
using Fling.Framework;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>
/// The waiting tip: a spinner over a backdrop that blocks the screen while a web request runs. One instance on the tip
/// layer, spawned the first time and reused; whoever shows it hides it when the answer comes.
/// </summary>
public sealed class WaitingTip : Singleton<WaitingTip>
{
    public const string TemplatePath = "UI/WaitingTip";

    /// <summary>Shows the tip (a second show while shown changes nothing).</summary>
    public static void Show()
    {
        if (Ins is null)
        {
            if (ModTip.Ins is not { } tips)
            {
                Log.Error("WaitingTip.Show: there is no tip layer (ModTip); the waiting tip is not shown");
                return;
            }
            tips.Spawn(TemplatePath);
        }
        Ins?.GameObject.SetActive(true);
    }

    /// <summary>Hides the tip; nothing happens when it is not shown.</summary>
    public static void Hide() => Ins?.GameObject.SetActive(false);
}
