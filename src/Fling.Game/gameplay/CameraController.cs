using System.Numerics;
using Fling.Engine.Rendering;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>Converts world positions to UI positions, so UI effects can start where a world object is.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public Camera? uiCamera;
    public Camera? worldCamera;

    /// <summary>The UI-space point over world position <paramref name="world"/>.</summary>
    public Vector3 GetUIPos(Vector3 world)
    {
        if (worldCamera is null || uiCamera is null) return world;
        return uiCamera.ScreenToWorldPoint(worldCamera.WorldToScreenPoint(world));
    }
}
