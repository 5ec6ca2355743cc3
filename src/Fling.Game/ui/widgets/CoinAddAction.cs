using System.Collections;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>A fill that sweeps from empty to full over <see cref="time"/> of game time when coins are added, then empties.</summary>
public sealed class CoinAddAction : Behaviour
{
    public Image? image;
    public float time = 1f;

    private Coroutine? _sweep;

    protected override void OnEnable() => SetFill(0f);

    public void StartCoinAction()
    {
        StopCoroutine(_sweep);
        SetFill(0f);
        _sweep = StartCoroutine(Sweep());
    }

    private IEnumerator Sweep()
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Time.DeltaTime)
        {
            SetFill(time > 0f ? elapsed / time : 1f);
            yield return null;
        }
        SetFill(1f);
        yield return null;
        SetFill(0f);
    }

    private void SetFill(float amount)
    {
        if (image is not null) image.FillAmount = amount;
    }
}
