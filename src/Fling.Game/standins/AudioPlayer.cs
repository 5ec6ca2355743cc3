using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Resources;

namespace Fling.UI.Common;

/// <summary>Stand-in for the audio player until the dialog framework lands: plays a clip by path on one shared source. Delete this file when the real one arrives.</summary>
public sealed class AudioPlayer
{
    private AudioSource? _source;

    public void Play(string path)
    {
        if (Resources.Load<AudioClip>(path) is not { } clip) return;
        if (_source is null || _source.IsDestroyed)
        {
            var gameObject = new GameObject("SfxPlayer");
            _source = gameObject.AddComponent<AudioSource>();
            _source.PlayOnAwake = false;
        }
        _source.PlayOneShot(clip);
    }
}
