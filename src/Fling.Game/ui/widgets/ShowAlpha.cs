using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Fades the graphics below it in from transparent over half a second when asked.</summary>
public sealed class ShowAlpha : Behaviour
{
    private Graphic[] _graphics = Array.Empty<Graphic>();

    protected override void Awake() =>
        _graphics = GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.GameObject != GameObject).ToArray();

    public void Show()
    {
        foreach (var graphic in _graphics)
        {
            graphic.Alpha = 0f;
            graphic.TweenFade(1f, 0.5f);
        }
    }
}
