using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Lets its image take touches only where its picture is not see-through.</summary>
public sealed class ButtonUnusualArea : Behaviour
{
    private const float Threshold = 0.01f;

    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = Threshold;
    }
}
