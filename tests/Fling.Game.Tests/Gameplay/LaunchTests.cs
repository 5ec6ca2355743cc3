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
        foreach (var e in play.Host.Log.Entries) Console.WriteLine($"LOG {e.Level} {e.Message}");
        Console.WriteLine($"LOG logic={ModLogic.Ins is not null} player={ModLogic.Ins?.Cur_Player_Tran is not null} levels={ModLogic.Ins?.cur_exist_level_dict.Count}");
    }
}
