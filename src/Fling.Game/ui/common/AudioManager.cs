using Fling.Framework;

namespace Fling.UI.Common;

/// <summary>The game's three sound channels and its music list, set up in the scene.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioPlayer? MusicPlayer;
    public AudioPlayer? SfxPlayer;
    public AudioPlayer? VoicePlayer;
    public List<string> MusicList = new();
    public bool musicIsOn = true;
}
