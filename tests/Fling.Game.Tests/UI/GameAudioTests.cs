/*
 * Boots the real play scene with a recording audio backend and drives the game and its buttons,
 * then checks which clips played, how often and how loud. xUnit builds the class anew for each
 * test, so the constructor boots a fresh scene and the recording starts empty. Within a test the
 * counts add up, so an expected number depends on the steps before it.
 */
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Game.Tests.Gameplay;
using Fling.Game.Tests.Level;
using Fling.Gameplay;
using Fling.Level;
using Fling.UI.Board;
using Fling.UI.Dialogs;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI;

/// <summary>What the real game plays through its audio manager, from the Menu scene's boot to the main board and on.</summary>
[Collection(GameCollection.Name)]
public sealed class GameAudioTests : IDisposable
{
    private readonly RecordingAudioBackend _audio = new();
    private readonly PlayScene _play;

    public GameAudioTests()
    {
        // The backend goes in before the scene loads, so music started during the boot is recorded
        // too.
        _play = new PlayScene(beforeLoad: host => AudioSystem.For(host.Engine).Backend = _audio);
        Assert.True(_play.Host.RunUntil(() => Board is not null), "the main board did not open");
        _play.Host.Step();
    }

    public void Dispose() => _play.Dispose();

    private MainBoard? Board => _play.Host.FindObjectOfType<MainBoard>();

    private static AudioClip Clip(string path) => Resources.Load<AudioClip>(path)!;

    private int Times(string path) => _audio.TimesPlayed(Clip(path));

    /// <summary>
    /// A wrong path yields null, which fails the type check here instead of passing as a press that
    /// did nothing.
    /// </summary>
    private void Press(GameObject root, string path) => Assert.IsType<Button>(root.Transform.Find(path)?.GetComponent<Button>()).Press();

    [Fact]
    public void The_board_starts_its_music_and_a_launch_a_coin_and_a_pass_each_sound_once()
    {
        Assert.Equal(1f, _audio.PlayingVolume(Clip(MainBoard.MusicPath)));

        Assert.True(_play.WaitStuck(), "the figure never stuck to the start platform");
        _play.Host.Step(120);
        _play.PressAndDrag(_play.Player.Transform.Position, new Vector3(30, 30, 0));
        _play.Release();
        Assert.Equal(1, Times(LaunchRole.LaunchSound));

        CoinTests.PlaceCoin(new Vector3(0f, 60f, 0f));
        // Starts 3 units left of the coin at the same height, with a vector pointing right,
        // towards it.
        CoinTests.Probe(new Vector2(-3f, 60f), new Vector2(60f, 0f));
        _play.Host.Step(10);
        Assert.Equal(1, Times(GoldEffect.CollectSound));

        var bar = _play.Logic.cur_exist_level_dict[ModData.cur_level_index]._endBar!.Position;
        CoinTests.Probe(new Vector2(bar.X, 5f), Vector2.Zero);
        _play.Host.Step(2);
        Assert.Equal(1, Times(LevelWinTrigger.PassSound));
    }

    [Fact]
    public void Board_buttons_click_and_the_volume_sliders_set_how_loud_music_and_effects_sound()
    {
        var board = Board!.GameObject;
        Press(board, "Switch");
        _play.Host.Step(30);
        Press(board, "Btns/Panel/Volume");
        _play.Host.Step();
        // One click for Switch and one for Volume.
        Assert.Equal(2, Times("Audio/btndown"));
        var dialog = Assert.IsType<VolumeSetDialog>(ModMenu.Ins!.TopGroup!.Items.Select(i => i.Instance.GetComponent<VolumeSetDialog>()).Single(d => d is not null));

        dialog.music!.Value = 0f;
        Assert.Equal(0f, _audio.PlayingVolume(Clip(MainBoard.MusicPath)));
        dialog.music.Value = 0.5f;
        Assert.Equal(0.5f, _audio.PlayingVolume(Clip(MainBoard.MusicPath)));

        dialog.effect!.Value = 0f;
        Press(board, "Switch");
        // Still 2 after a third press: at effect volume 0 a click adds no play to the recording.
        Assert.Equal(2, Times("Audio/btndown"));
        dialog.effect.Value = 0.5f;
        Press(dialog.GameObject, "Panel/Back");
        Assert.Equal(("btndown", 0.5f, false), _audio.Played[^1]);
    }

    [Theory]
    [InlineData(1, "SoundEffect/ui/unlock")]
    [InlineData(0, "SoundEffect/ui/reward")]
    public void A_dialog_sounds_as_it_opens_and_the_skin_result_sounds_a_new_skin_or_a_pay_back(int drawnSkin, string sound)
    {
        SupplyRocketDialog.Show();
        _play.Host.Step();
        Assert.Equal(1, Times("SoundEffect/ui/open"));
        // Takes the first dialog off the stack before the skin result opens.
        ModMenu.Ins!.Back(true);

        // Must be set before Show: 1 is expected to sound the unlock clip, 0 the reward clip.
        DataStorage.Instance!.curSkinFromShop = drawnSkin;
        SkinArriveDialog.Show();
        _play.Host.Step();

        Assert.Equal(1, Times(sound));
        // The sum rules out the other clip: with the expected one at 1, the other must be at 0.
        Assert.Equal(1, Times("SoundEffect/ui/unlock") + Times("SoundEffect/ui/reward"));
    }
}
