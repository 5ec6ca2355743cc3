using Fling.UI.Stack;
using Fling.UI.Widgets;

namespace Fling.UI.Common;

/// <summary>Replays every component tween on its object from the beginning each time its dialog opens.</summary>
public sealed class TweenOnUIShow : UIBehaviour
{
    public override void OnUIShow(object[] args)
    {
        foreach (var tween in GetComponents<IComponentTween>())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
