using Fling.Framework;

namespace Fling.UI.Common;

/// <summary>Stand-in for the audio manager until the dialog framework lands. Delete this file when the real one arrives.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public static AudioPlayer SfxPlayer { get; } = new();
}
