using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Bench.Gameplay;

/// <summary>Moves the live figure about as the benchmarks' scripted play needs, in one piece and at rest.</summary>
internal static class Figure
{
    /// <summary>Lets go of whatever holds the figure and puts it, all parts together, at <paramref name="to"/>.</summary>
    public static void MoveTo(Vector3 to)
    {
        var logic = ModLogic.Ins!;
        var root = logic.Cur_Player_Tran!;
        foreach (var joint in root.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        logic.is_stop_detection = false;
        var offset = to - root.Position;
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
        {
            body.Position += new Vector2(offset.X, offset.Y);
            body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Just over the current level's end bar, where the figure passes it.</summary>
    public static Vector3 AtEndBar() => ModLogic.Ins!.cur_exist_level_dict[ModData.cur_level_index]._endBar!.Position with { Y = 5 };

    /// <summary>Over the middle of the current level, high enough to touch nothing.</summary>
    public static Vector3 Aloft()
    {
        var level = ModLogic.Ins!.cur_exist_level_dict[ModData.cur_level_index];
        return ((level.Transform.Position + level.endBarPos) / 2) with { Y = 80 };
    }
}
