using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>The material switches for shadow casting and receiving on a sprite.</summary>
public static class ShadowSwitches
{
    public const string CastParameter = "_CastShadows";
    public const string ReceiveParameter = "_ReceiveShadows";

    /// <summary>Switches casting and receiving on for <paramref name="renderer"/>.</summary>
    public static void TurnOn(SpriteRenderer? renderer)
    {
        if (renderer is null) return;
        renderer.Material.SetFloat(CastParameter, 1);
        renderer.Material.SetFloat(ReceiveParameter, 1);
    }
}
