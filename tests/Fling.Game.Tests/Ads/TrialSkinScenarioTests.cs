/*
 * Plays the trial-skin offer that follows a fall, with the new figure already in flight when the
 * offer appears. FallThenFly brings the scene to that point and returns the figure and the offer.
 * One test then declines and the other watches the video. Both check that the same figure flies
 * on, in its own skin or in the offered one, with the time scale back at 1.
 */
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Ads;

/// <summary>The trial-skin offer after a fall in the Menu scene, with the desktop host's adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class TrialSkinScenarioTests : IDisposable
{
    private readonly AdvertScene _scene = new("""{"ShiyongP": 1, "StartDash": 0}""");

    /// <summary>
    /// The scene needs some frames before a figure exists, and the Figure property depends on one.
    /// </summary>
    public TrialSkinScenarioTests() => Assert.True(_scene.Host.RunUntil(() => _scene.Logic.Cur_Player_Tran is not null));

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Reads the current figure at each use, so comparing it with a saved one shows whether the
    /// figure was replaced.
    /// </summary>
    private GameObject Figure => _scene.Logic.Cur_Player_Tran!.GameObject;

    /// <summary>Falls, then sends the new figure flying before the offer shows; returns the flying figure and its offer.</summary>
    private (GameObject Figure, TrySkinDialog Offer) FallThenFly()
    {
        var ownSkin = _scene.Data.Cur_Skin_Index;
        _scene.Fall();
        Assert.Equal((false, ownSkin), (_scene.Logic.isshiyong, _scene.Logic._cur_skin_index_use));

        var figure = Figure;
        // The joints are destroyed at once, so the velocities set next act on bodies that they no
        // longer hold.
        foreach (var joint in figure.GetComponentsInChildren<FixedJoint2D>()) EngineObject.DestroyImmediate(joint);
        foreach (var body in figure.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = new Vector2(20f, 30f);
        // Half a second before the delay ends there must be no offer yet. The 0.6 s further down
        // end 0.1 s past the delay, when the offer is up and the game is frozen.
        _scene.Host.StepSeconds(PlayerDropOver.DialogDelaySeconds - 0.5);
        Assert.Null(_scene.TopDialog<TrySkinDialog>());
        Assert.Equal(ownSkin, _scene.Logic._cur_skin_index_use);

        _scene.Host.StepSeconds(0.6);
        var offer = _scene.TopDialog<TrySkinDialog>()!;
        Assert.Equal(0f, Time.TimeScale);
        return (figure, offer);
    }

    [Fact]
    public void Declining_an_offer_that_came_mid_flight_lets_the_same_figure_fly_on_in_its_own_skin()
    {
        var ownSkin = _scene.Data.Cur_Skin_Index;
        var (figure, offer) = FallThenFly();
        // Taken while the game is frozen, so a different position later proves that the flight
        // went on.
        var position = figure.Transform.Position;

        offer.Back();
        _scene.Host.StepSeconds(0.3);

        Assert.True(offer.IsDestroyed);
        Assert.Same(figure, Figure);
        Assert.Equal((1f, false, ownSkin), (Time.TimeScale, _scene.Logic.isshiyong, _scene.Logic._cur_skin_index_use));
        Assert.NotEqual(position, figure.Transform.Position);
    }

    [Fact]
    public void A_watched_trial_video_dresses_the_figure_in_flight_and_four_more()
    {
        var (figure, offer) = FallThenFly();
        var skin = offer.Offered!.skinNo;

        AdvertScene.Press(offer.GameObject, "Panel/GetBtn");
        _scene.Host.Step(2);
        Assert.Equal(TrySkinDialog.VideoPlacement, _scene.Advert?.Placement);
        _scene.WatchAdvert();

        Assert.True(offer.IsDestroyed);
        Assert.Same(figure, Figure);
        // The figure in flight wears the offered skin at once, and shiyongTimes holds 4 for those
        // that follow.
        Assert.Equal((true, skin, 4), (_scene.Logic.isshiyong, _scene.Logic._cur_skin_index_use, _scene.Logic.shiyongTimes));
        Assert.Equal(1f, Time.TimeScale);
    }
}
