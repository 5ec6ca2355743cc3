using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Draws one line segment from its object to <see cref="lineEnd"/> every frame (strings, ropes).</summary>
public sealed class LineConnect : Behaviour
{
    public Transform? lineEnd;
    public LineRenderer? line;

    protected override void Update()
    {
        line ??= GetComponent<LineRenderer>();
        if (line is null || lineEnd is null) return;
        line.SetPositions(new[] { Transform.Position, lineEnd.Position });
    }
}
