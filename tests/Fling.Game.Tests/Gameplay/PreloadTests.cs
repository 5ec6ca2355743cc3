using System.Numerics;
using Fling.Engine;
using Fling.Engine.Resources;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

/// <summary>Play builds ahead the templates a slide, a pickup or a dialog will need, without changing the game.</summary>
[Collection(GameCollection.Name)]
public sealed class PreloadTests
{
    private const int Frames = 240;

    [Fact]
    public void The_next_slides_level_and_what_play_may_open_are_built_ahead()
    {
        using var play = new PlayScene();
        var resources = play.Host.Engine.GetSystem<ResourceSystem>()!;
        // The preloads are asked for a few frames into play.
        play.Host.Step(5);

        Assert.True(play.Host.RunUntilInRealTime(() => !resources.Preloader.IsBusy, TimeSpan.FromSeconds(30)));

        var expected = PlayTemplates.Paths().Append(LevelNumbering.RegularPath(4)).Where(p => resources.Manager.Exists<GameObject>(p));
        Assert.All(expected, path => Assert.True(resources.Manager.IsCached(path, typeof(GameObject)), path));
    }

    [Fact]
    public void Preloading_draws_no_random_number_and_changes_nothing_in_play()
    {
        var plain = Play(extraPreload: false);
        var preloaded = Play(extraPreload: true);

        Assert.Equal(plain, preloaded);
    }

    // The figure's pose and the next random number after a fixed run, with every level template preloaded or not.
    private static (Vector3 Figure, int NextRandom) Play(bool extraPreload)
    {
        using var play = new PlayScene(seed: 5);
        if (extraPreload)
        {
            var paths = Enumerable.Range(1, 40).SelectMany(LevelNumbering.CandidatePaths).Distinct().ToArray();
            play.Host.Engine.GetSystem<ResourceSystem>()!.Preloader.Preload(paths);
        }
        for (var frame = 0; frame < Frames; frame++)
        {
            play.Host.Step();
            // Give the workers time, so the preload builds really land among the frames.
            if (extraPreload) Thread.Sleep(1);
        }
        return (play.Logic.Cur_Player_Tran!.Position, play.Host.Engine.Random.Next());
    }
}
