namespace Fling.Engine.Rendering;

/// <summary>Where a renderer's drawing goes in the frame's order, and which cameras may see it.</summary>
public readonly record struct SortingKey(int SortingLayer, int SortingOrder, long Sequence, int ObjectLayer)
{
    internal void ApplyTo(ref DrawCommand command)
    {
        command.SortingLayer = SortingLayer;
        command.SortingOrder = SortingOrder;
        command.Sequence = Sequence;
        command.ObjectLayer = ObjectLayer;
    }
}
