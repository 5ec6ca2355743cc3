using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Framework;

namespace Fling.Gameplay;

/// <summary>Holds pictures the interface swaps at run time; the theme backgrounds in theme order (theme 1 first).</summary>
public sealed class UIAssetLoad : Singleton<UIAssetLoad>
{
    public List<Texture2D?> BGTextures = new();
}
