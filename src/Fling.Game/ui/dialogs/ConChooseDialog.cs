using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>
/// The launch control scheme: a strip of one picture per scheme browsed with two arrows. The arrows change the shared
/// choice at once; OK also saves it and sets the launch direction, Back leaves both as they were.
/// </summary>
public sealed class ConChooseDialog : UIBehaviour
{
    public const float PictureDistance = 600f;
    public const float DimmedAlpha = 0.5f;
    public const float DimmedScale = 0.5f;
    public const float ArrowSeconds = 0.1f;
    public const float StripSeconds = 0.25f;
    public const float PressScale = 1.5f;

    /// <summary>The strip of scheme pictures.</summary>
    public Transform? cons;

    public GameObject? ConMask;
    public ConInfo? curCon;
    public Image? btnlast;
    public Image? btnnext;
    public AnimationCurve? btnCurve;
    public AnimationCurve? btnReCurve;
    public float moveDis;

    /// <summary>Opens the control schemes over the board.</summary>
    public static void Show() => DialogShow.Overlay<ConChooseDialog>(backdrop: true, timeScale: 1f);

    public override void OnUIShow(object[] args)
    {
        var store = Store;
        curCon = store.CurConInfo;
        moveDis = PictureDistance;
        if (cons is not null) cons.LocalPosition = new Vector3(-PictureDistance * (int)curCon.conEnum, 0f, 0f);
        var c = (int)curCon.conEnum;
        if (c >= store.totalConNums - 1) Dim(btnnext);
        if (c <= 0) Dim(btnlast);
    }

    /// <summary>Moves to the next scheme, when there is one.</summary>
    public void OnButtonNextClick(Image arrow)
    {
        if (curCon is null) return;
        var c = (int)curCon.conEnum;
        var last = Store.totalConNums - 1;
        if (c >= last) return;
        if (c == 0) Restore(btnlast);
        Browse(-moveDis * (c + 1), c + 1, arrow, dimWhenDone: c + 1 == last);
    }

    /// <summary>Moves to the previous scheme, when there is one.</summary>
    public void OnButtonLastClick(Image arrow)
    {
        if (curCon is null) return;
        var c = (int)curCon.conEnum;
        if (c <= 0) return;
        if (c == Store.totalConNums - 1) Restore(btnnext);
        Browse(moveDis * (1 - c), c - 1, arrow, dimWhenDone: c - 1 == 0);
    }

    /// <summary>Saves the shown scheme, sets the launch direction from it and closes.</summary>
    public void OnButtonOKClick()
    {
        var store = Store;
        if (curCon is not null)
        {
            store.CurConInfo = curCon;
            if (ModLogic.Ins is { } logic) logic.is_inverse_launch_dir = curCon.conEnum == ConEnum.REVERSE;
            Log.Info("控制方案:" + curCon.conEnum);
        }
        Back();
    }

    /// <summary>Closes the dialog.</summary>
    public void Back() => ModMenu.Ins?.Back(true);

    private static DataStorage Store => DataStorage.Instance ?? throw new InvalidOperationException("There is no game data store.");

    private void Browse(float stripX, int scheme, Image arrow, bool dimWhenDone)
    {
        if (cons is not null)
        {
            cons.TweenLocalMoveX(stripX, StripSeconds);
            Eased(cons.TweenScale(PressScale, StripSeconds), btnCurve);
        }
        curCon!.conEnum = (ConEnum)scheme;
        Eased(arrow.Transform.TweenScale(PressScale, ArrowSeconds), btnCurve).OnComplete(() =>
        {
            if (dimWhenDone) Dim(arrow);
        });
    }

    private static void Dim(Image? arrow)
    {
        if (arrow is null) return;
        arrow.TweenFade(DimmedAlpha, ArrowSeconds);
        arrow.Transform.TweenScale(DimmedScale, ArrowSeconds);
    }

    private void Restore(Image? arrow)
    {
        if (arrow is null) return;
        Eased(arrow.Transform.TweenScale(1f, ArrowSeconds), btnReCurve);
        arrow.TweenFade(1f, ArrowSeconds);
    }

    private static Tweener<Vector3> Eased(Tweener<Vector3> tween, AnimationCurve? curve) => curve is null ? tween : tween.SetEase(curve);
}
