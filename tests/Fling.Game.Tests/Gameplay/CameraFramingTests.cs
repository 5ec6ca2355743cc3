namespace Fling.Game.Tests.Gameplay;

/// <summary>The follow camera keeps the figure at the same share of the view's width in portrait and landscape windows.</summary>
[Collection(GameCollection.Name)]
public sealed class CameraFramingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_settled_camera_holds_the_figure_left_of_centre_with_the_way_ahead_in_view(int width, int height)
    {
        using var play = new PlayScene();
        play.Host.Engine.Input.ScreenWidth = width;
        play.Host.Engine.Input.ScreenHeight = height;
        Assert.True(play.WaitStuck());
        play.Host.Step(240);

        var across = play.Camera.WorldToViewportPoint(play.Player.Transform.Position).X;
        Assert.Equal(play.Logic._virtual_cam_2d!.followViewportX, across, 2);
    }
}
