using Fling.Engine.Rendering;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>Gives access to the world camera on its object.</summary>
public sealed class TheCamera : Singleton<TheCamera>
{
    public Camera? ca;

    protected override void Awake()
    {
        base.Awake();
        ca ??= GetComponent<Camera>();
    }
}
