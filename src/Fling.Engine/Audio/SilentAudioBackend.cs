using Fling.Engine.Resources;

namespace Fling.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice counts as playing for the clip's length at its pitch (forever when looped),
/// so game code that waits for a sound behaves the same with and without speakers.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();
    private int _nextVoice;

    public bool IsSilent => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++_nextVoice;
        _voices.Add(new SilentVoice(id, loop ? float.PositiveInfinity : clip.Length / Math.Max(0.01f, Math.Abs(pitch))));
        return id;
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index >= 0) _voices.RemoveAt(index);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Update(float realDeltaSeconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var remaining = _voices[i].Remaining - realDeltaSeconds;
            if (remaining <= 0) _voices.RemoveAt(i);
            else _voices[i] = _voices[i] with { Remaining = remaining };
        }
    }

    public void Dispose() => _voices.Clear();

    private int IndexOf(int voice)
    {
        if (voice == 0) return -1;
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == voice) return i;
        }
        return -1;
    }

    private readonly record struct SilentVoice(int Id, float Remaining);
}
