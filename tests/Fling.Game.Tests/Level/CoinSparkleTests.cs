/*
 * Spawns the coin effect at time scales 1, 0.1 and 0 and compares the live particles after the
 * same 0.3 seconds of host stepping, so an effect that followed the time scale would fail.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Game.Tests.Gameplay;
using Fling.Level;

namespace Fling.Game.Tests.Level;

/// <summary>The pickup effect of a collected coin in the booted Menu scene.</summary>
[Collection(GameCollection.Name)]
public sealed class CoinSparkleTests
{
    [Fact]
    public void The_sparkles_of_a_collected_coin_keep_their_pace_in_slow_motion_and_at_a_standstill()
    {
        using var play = new PlayScene();
        var sparkles = new List<int>();
        foreach (var scale in new[] { 1f, 0.1f, 0f })
        {
            Time.TimeScale = scale;
            var effect = GameObjPoolRoot.Ins!.Spawn(ModData.Ins!.coin_Effect!, new Vector3(0f, 40f, 0f));
            play.Host.StepSeconds(0.3);
            sparkles.Add(effect.GetComponent<ParticleSystem>()!.ParticleCount);
            EngineObject.Destroy(effect);
        }
        // The floor of three keeps the comparison below from passing on effects that hardly
        // emitted.
        Assert.True(sparkles[0] >= 3, $"{sparkles[0]} sparkles at full speed");
        Assert.All(sparkles, count => Assert.InRange(count, sparkles[0] - 1, sparkles[0] + 1));
    }
}
