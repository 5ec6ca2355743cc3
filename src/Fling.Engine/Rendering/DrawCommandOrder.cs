namespace Fling.Engine.Rendering;

/// <summary>Back-to-front order of draw commands: sorting layer, then sorting order, then creation.</summary>
internal sealed class DrawCommandOrder : IComparer<DrawCommand>
{
    public static readonly DrawCommandOrder Instance = new();

    public int Compare(DrawCommand a, DrawCommand b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0) return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
