using Fling.Engine;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>On the figure: shows the magnet effect while the magnet is on.</summary>
public sealed class PlayerEffectCtrl : Behaviour
{
    public GameObject? magnetEffect;

    protected override void Awake() => EventCenter.AddListener<bool>(EventDefine.MagnetStart, ShowMagnet);

    protected override void OnDestroy() => EventCenter.RemoveListener<bool>(EventDefine.MagnetStart, ShowMagnet);

    private void ShowMagnet(bool on) => magnetEffect?.SetActive(on);
}
