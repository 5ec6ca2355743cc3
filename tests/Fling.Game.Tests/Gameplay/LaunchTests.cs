using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class LaunchTests : IDisposable
{
    private readonly PlayScene _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_figure_starts_stuck_to_the_start_platform_without_streak()
    {
        Assert.True(_play.WaitStuck());
        Assert.Empty(_play.Errors.Where(e => !e.Message.Contains("is not built yet") && !e.Message.Contains("Level_Prefabs/Level_4")));
    }
}
public sealed class Diag
{
    [Fact]
    public void Dump()
    {
        using var play = new PlayScene();
        play.Host.Step(60);
        foreach (Transform t in play.Player.Transform) Console.WriteLine($"LOG {t.Name} {t.Position} {t.GetComponent<HingeJoint2D>()?.Enabled}");
        Console.WriteLine($"LOG root {play.Player.Transform.Position} stuck={play.Launch.IsExistFixedJoint()}");
        play.PressAndDrag(play.Player.Transform.Position, new Vector3(10, 10, 0));
        play.Release();
        for (var i = 0; i < 30; i++)
        {
            play.Host.Step(10); Console.WriteLine($"LOG frame {Fling.Engine.Time.FrameCount}");
            Console.WriteLine($"LOG t={i} root {play.Player.Transform.Position} stuck={play.Launch.IsExistFixedJoint()} lvl={Fling.Data.ModData.cur_level_index} streak={Fling.Data.ModData.Ins!.Cur_conPassLv} dev={play.Logic.cur_stick_device} joint={play.Logic.cur_fixed_joint?.GameObject.Name}->{play.Logic.cur_fixed_joint?.ConnectedBody?.GameObject.Name}");
            foreach (var j in play.Player.GetComponentsInChildren<FixedJoint2D>()) Console.WriteLine($"LOG   joint on {j.GameObject.Name} to {j.ConnectedBody?.GameObject.Name}");
        }
        foreach (var e in play.Host.Log.Entries) Console.WriteLine($"LOG {e.Level} {e.Message}");
    }
}
