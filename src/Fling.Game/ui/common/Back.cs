using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>The closing animation of a dialog: the panel shrinks to a line, then the dialog closes. Only the first call counts.</summary>
public sealed class Back : Behaviour
{
    public Transform? tran;

    private bool isback;

    public void BackAction()
    {
        if (isback) return;
        isback = true;
        if (tran is null)
        {
            CloseDialog();
            return;
        }
        tran.TweenScaleY(0f, 0.15f).OnComplete(CloseDialog);
    }

    private static void CloseDialog() => ModMenu.Ins?.Back(true);
}
