using Fling.Engine;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>The waiting screen of a coming skin. Nothing in the game opens it.</summary>
public sealed class WaitSkinDialog : UIBehaviour
{
    public Text? time;
    public Text? coinleft;
    public GameObject? adButton;
    public Image? per;
    public float totalTime;

    /// <summary>Opens the waiting screen over the dimmed board.</summary>
    public static void Show() => DialogShow.Cover<WaitSkinDialog>(backdrop: true, timeScale: 1f);
}
