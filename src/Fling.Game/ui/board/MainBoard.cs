using Fling.Data;
using Fling.UI.Stack;

namespace Fling.UI.Board;

/// <summary>The one screen that stays open while the game runs, opened by the boot sequence once the client is ready.</summary>
public sealed class MainBoard : UIBehaviour
{
    /// <summary>Covers the menu stack with "UI/MainBoard" and starts counting achievements; false when the board could not open (logged).</summary>
    public static bool Show()
    {
        if (DialogShow.Cover<MainBoard>(backdrop: false, timeScale: null) is null) return false;
        DataStorage.Instance?.StartEvent();
        return true;
    }
}
