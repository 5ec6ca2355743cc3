using Fling.Ads;
using Fling.Engine;
using Fling.Engine.Input;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>
/// The device back key (Escape) as the dialogs hear it. While an advert is on screen the key is the advert's (the host
/// closes it with the same press), so no dialog hears it then.
/// </summary>
public static class BackKey
{
    /// <summary>The key went down this frame and no advert is on screen.</summary>
    public static bool Pressed => Input.GetKeyDown(KeyCode.Escape) && !AdvertOnScreen;

    /// <summary>
    /// The key went down for the dialog holding <paramref name="control"/>: that dialog is the top of the menu stack and
    /// no dialog has gone back yet in this frame, so that one press never closes a dialog and then the one below it.
    /// </summary>
    public static bool PressedFor(Component control) =>
        Pressed && ModMenu.Ins is { } menu && menu.LastBackFrame != Time.FrameCount && IsOnTop(menu, control);

    // Apart from the check above, so the lambda's closure is only made on the frame the key goes down.
    private static bool IsOnTop(ModMenu menu, Component control) =>
        menu.TopGroup?.Items.Any(item => control.Transform.IsChildOf(item.Instance.Transform)) == true;

    private static bool AdvertOnScreen => ModAd.Ins is { } ads && (ads.isShowInter || ads.isShowVideo);
}
