using Fling.Engine.Audio;
using Fling.Engine.Resources;

namespace Fling.Game.Tests.UI;

/// <summary>An audio backend that keeps what it was asked to play; voices never finish on their own.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = new();
    private int _next;

    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    public bool IsSilent => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        _playing.Add(++_next);
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public int PlayingCount => _playing.Count;

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void Update(float realDeltaSeconds) { }

    public void Dispose() { }
}
