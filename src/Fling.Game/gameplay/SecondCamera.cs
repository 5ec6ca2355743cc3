using Fling.Engine.Rendering;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>Gives access to the second (UI) camera on its object.</summary>
public sealed class SecondCamera : Singleton<SecondCamera>
{
    public Camera? ca;

    protected override void Awake()
    {
        base.Awake();
        ca ??= GetComponent<Camera>();
    }
}
