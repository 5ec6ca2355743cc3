using Fling.Engine.Diagnostics;
using Fling.UI.Stack;

namespace Fling.UI.Common;

/// <summary>Fades the screen in from black when its dialog opens (unless <see cref="onlyOnResume"/>) and when its page is uncovered.</summary>
public sealed class UIFadeIn : UIBehaviour
{
    private const float Duration = 0.5f;

    public bool onlyOnResume;

    public override void OnUIShow(object[] args)
    {
        if (!onlyOnResume) FadeIn();
    }

    public override void OnUIResume(bool fromCover)
    {
        if (fromCover) FadeIn();
    }

    private static void FadeIn()
    {
        if (Black.Ins is { } black) black.FadeIn(Duration, null);
        else Log.Error("UIFadeIn: there is no full-screen fade (Black) in the scene");
    }
}
