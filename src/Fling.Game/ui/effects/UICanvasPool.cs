using System.Numerics;
using Fling.Framework;

namespace Fling.UI.Effects;

/// <summary>UI effects over the play field: ribbons, coin flights and power-up icons.</summary>
public sealed class UICanvasPool : Singleton<UICanvasPool>
{
    /// <summary>Showers ribbons over the screen, at a pass.</summary>
    public void GenMultipleRibbon() => NotBuilt.Report("UICanvasPool.GenMultipleRibbon");

    /// <summary>Returns every held power-up icon to the pool, at a restart.</summary>
    public void DespawnAllProps() => NotBuilt.Report("UICanvasPool.DespawnAllProps");

    /// <summary>Flies <paramref name="count"/> coin images from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void ShowEatCoinEffect(int count, Vector3 start, Vector3 end, JumpType jumpType) => NotBuilt.Report("UICanvasPool.ShowEatCoinEffect");

    /// <summary>Drops the effect canvas under the skin and supply dialogs while they are open.</summary>
    public void DownCanvasSortingLayer() => NotBuilt.Report("UICanvasPool.DownCanvasSortingLayer");

    /// <summary>Raises the effect canvas again when those dialogs close.</summary>
    public void UpCanvasSortingLayer() => NotBuilt.Report("UICanvasPool.UpCanvasSortingLayer");
}
