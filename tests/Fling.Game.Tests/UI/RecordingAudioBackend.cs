using Fling.Engine.Audio;
using Fling.Engine.Resources;

namespace Fling.Game.Tests.UI;

/// <summary>An audio backend that keeps what it was asked to play and each voice's volume; voices never finish on their own.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = new();
    private readonly Dictionary<int, float> _volumes = new();
    private readonly List<(int Voice, AudioClip Clip)> _voices = new();
    private int _next;

    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    public bool IsSilent => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        _playing.Add(++_next);
        _volumes[_next] = volume;
        _voices.Add((_next, clip));
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public int PlayingCount => _playing.Count;

    /// <summary>How many times <paramref name="clip"/> was started.</summary>
    public int TimesPlayed(AudioClip? clip) => _voices.Count(v => ReferenceEquals(v.Clip, clip));

    /// <summary>The volume <paramref name="clip"/> sounds at now, or null when it is not playing.</summary>
    public float? PlayingVolume(AudioClip? clip) =>
        _voices.Where(v => ReferenceEquals(v.Clip, clip) && _playing.Contains(v.Voice)).Select(v => (float?)_volumes[v.Voice]).LastOrDefault();

    public void SetVolume(int voice, float volume)
    {
        if (_playing.Contains(voice)) _volumes[voice] = volume;
    }

    public void SetPitch(int voice, float pitch) { }

    public void Update(float realDeltaSeconds) { }

    public void Dispose() { }
}
