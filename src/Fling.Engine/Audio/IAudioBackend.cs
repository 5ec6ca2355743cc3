using Fling.Engine.Resources;

namespace Fling.Engine.Audio;

/// <summary>
/// Plays sounds for the engine's audio sources. Voices are numbered; 0 means "not playing" and every call accepts it.
/// Implementations never throw: a sound that cannot play is logged and reported as voice 0.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing can be heard (no device, or the headless backend).</summary>
    bool IsSilent { get; }

    /// <summary>Starts <paramref name="clip"/>; pitch is a speed factor (1 = as recorded). Returns the voice, or 0.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Called once per frame with the real time passed, to let finished voices go.</summary>
    void Update(float realDeltaSeconds);
}
