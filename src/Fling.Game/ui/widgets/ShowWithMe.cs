using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Keeps another object active exactly while this one is enabled.</summary>
public sealed class ShowWithMe : Behaviour
{
    public GameObject? go;

    protected override void OnEnable() => go?.SetActive(true);

    protected override void OnDisable()
    {
        if (EngineObject.IsAlive(go)) go!.SetActive(false);
    }
}
