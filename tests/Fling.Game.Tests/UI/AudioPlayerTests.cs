/*
 * Covers how the music and effects channels keep their volume and start clips, and which interface
 * parts make a sound on their own. The constructor builds an AudioManager with one player per
 * channel on a stack scene and puts a recording backend in place of real output. The tests then
 * read the clip, volume and loop flag of each start from that backend.
 */
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Resources;
using Fling.Engine.Storage;
using Fling.Engine.UI;
using Fling.UI.Common;

namespace Fling.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class AudioPlayerTests : IDisposable
{
    private readonly StackScene _scene = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioManager _manager;

    public AudioPlayerTests()
    {
        AudioSystem.For(_scene.Host.Engine).Backend = _backend;
        // Only the music volume is stored; the effects channel has no value and must come up at
        // its default of 1.
        Prefs.SetFloat("MusicVol", 0.5f);
        var root = new GameObject("Audio");
        // The tree stays inactive while it is wired, so code that runs on activation finds the
        // players and save keys set.
        root.SetActive(false);
        _manager = root.AddComponent<AudioManager>();
        _manager.MusicPlayer = Player(root, "MusicVol", loop: true);
        _manager.SfxPlayer = Player(root, "SfxVol", loop: false);
        root.SetActive(true);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Builds one channel as a child of the root. The key doubles as object name and as the name
    /// its volume is stored under.
    /// </summary>
    private static AudioPlayer Player(GameObject root, string key, bool loop)
    {
        var gameObject = new GameObject(key);
        gameObject.Transform.SetParent(root.Transform);
        var source = gameObject.AddComponent<AudioSource>();
        source.Loop = loop;
        source.PlayOnAwake = false;
        var player = gameObject.AddComponent<AudioPlayer>();
        player.saveKey = key;
        return player;
    }

    [Fact]
    public void Volumes_come_from_the_store_and_music_replaces_itself_while_effects_layer()
    {
        Assert.Equal((0.5f, 1f), (_manager.MusicPlayer!.Vol, _manager.SfxPlayer!.Vol));

        _manager.MusicPlayer.Play("SoundEffect/bj/bgm");
        _manager.MusicPlayer.Play("SoundEffect/bj/bgm");
        _manager.SfxPlayer.Play("Audio/btndown");
        _manager.SfxPlayer.Play("SoundEffect/cjb/1");

        Assert.Equal(new[] { ("bgm", 0.5f, true), ("bgm", 0.5f, true), ("btndown", 1f, false), ("1", 1f, false) }, _backend.Played);
        // Four starts but three still sounding: the second bgm replaced the first, while the two
        // effects overlap.
        Assert.Equal(3, _backend.PlayingCount);
    }

    [Fact]
    public void A_silenced_channel_or_a_missing_clip_plays_nothing_and_the_volume_is_saved()
    {
        _manager.SfxPlayer!.Vol = 0f;
        _manager.SfxPlayer.Play("Audio/btndown");
        _manager.MusicPlayer!.Play("Audio/NoSuchClip");
        // The cast picks the clip overload, as a bare null would fit the path overload too.
        _manager.MusicPlayer.Play((AudioClip?)null);

        Assert.Empty(_backend.Played);
        // The fallback of 1 tells a saved 0 from a value that was never written.
        Assert.Equal(0f, Prefs.GetFloat("SfxVol", 1f));
    }

    [Fact]
    public void Music_asked_for_while_silenced_starts_when_the_volume_is_raised()
    {
        _manager.MusicPlayer!.Vol = 0f;
        _manager.MusicPlayer.Play("SoundEffect/bj/bgm");
        Assert.Empty(_backend.Played);

        // Leaving 0 starts the clip that was asked for, at 0.4. The next raise finds it playing
        // and must not start it again.
        _manager.MusicPlayer.Vol = 0.4f;
        _manager.MusicPlayer.Vol = 0.6f;

        Assert.Equal(new[] { ("bgm", 0.4f, true) }, _backend.Played);
    }

    [Fact]
    public void Buttons_click_and_objects_that_appear_play_on_the_effects_channel()
    {
        var button = new GameObject("Play", typeof(RectTransform), typeof(Button), typeof(AutoAudioBtn)).GetComponent<Button>()!;
        // Pressing down is not yet a click, so no sound may come before Press.
        button.OnPointerDown(new PointerEventData());
        Assert.Empty(_backend.Played);
        button.Press();

        var chime = new GameObject("Chime");
        chime.SetActive(false);
        // The clip is set while the object is inactive, so the first activation already has
        // something to play.
        chime.AddComponent<PlaySfxOnEnable>().clip = Resources.Load<AudioClip>("SoundEffect/ui/open");
        chime.SetActive(true);
        chime.SetActive(false);
        chime.SetActive(true);

        Assert.Equal(new[] { "btndown", "open", "open" }, _backend.Played.Select(p => p.Clip));
    }
}
