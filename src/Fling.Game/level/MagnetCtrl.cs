using Fling.Engine;

namespace Fling.Level;

/// <summary>On the magnet effect: hidden until the magnet switches it on; its rings pulse while it is shown.</summary>
public sealed class MagnetCtrl : Behaviour
{
    public List<MagnetPlayerEffect> _magnetPlayerEffects = new();

    protected override void Awake()
    {
        _magnetPlayerEffects = GetComponentsInChildren<MagnetPlayerEffect>(true).ToList();
        GameObject.SetActive(false);
    }
}
