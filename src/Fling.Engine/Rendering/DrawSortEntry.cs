namespace Fling.Engine.Rendering;

/// <summary>
/// A draw command's place in the frame's order, small enough to sort quickly: sorting layer and order packed into
/// one rank, then the renderer's creation number, and the command's position before sorting.
/// </summary>
internal readonly record struct DrawSortEntry(long Rank, long Sequence, int Index)
{
    public static readonly Comparison<DrawSortEntry> BackToFront = Compare;

    public static DrawSortEntry For(in DrawCommand command, int index) =>
        new(((long)command.SortingLayer << 32) | (uint)(command.SortingOrder ^ int.MinValue), command.Sequence, index);

    private static int Compare(DrawSortEntry a, DrawSortEntry b)
    {
        var byRank = a.Rank.CompareTo(b.Rank);
        return byRank != 0 ? byRank : a.Sequence.CompareTo(b.Sequence);
    }
}
