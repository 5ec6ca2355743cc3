using System.Numerics;
using Fling.Engine.Diagnostics;
using Fling.Framework;

namespace Fling.UI.Effects;

/// <summary>UI effects over the play field: coin flights and the canvas order under dialogs. Not built yet: each member logs one error naming itself.</summary>
public sealed class UICanvasPool : Singleton<UICanvasPool>
{
    private readonly HashSet<string> _reported = new();

    /// <summary>Flies <paramref name="count"/> coins from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void ShowEatCoinEffect(int count, Vector3 start, Vector3 end, JumpType jumpType) => NotBuilt(nameof(ShowEatCoinEffect));

    /// <summary>Drops the effect canvas under the skin and supply dialogs.</summary>
    public void DownCanvasSortingLayer() => NotBuilt(nameof(DownCanvasSortingLayer));

    /// <summary>Raises the effect canvas again when those dialogs close.</summary>
    public void UpCanvasSortingLayer() => NotBuilt(nameof(UpCanvasSortingLayer));

    private void NotBuilt(string member)
    {
        if (_reported.Add(member)) Log.Error($"UICanvasPool.{member} is not built yet");
    }
}
