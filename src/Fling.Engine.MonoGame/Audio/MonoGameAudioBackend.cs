/*
 * Turns engine clips into MonoGame sound effects and tracks the instances that play them. Play
 * gets or builds the clip's effect, starts a new instance and returns a voice number, which the
 * other calls look up in the shared voice list. Update has to be called regularly, because it is
 * what frees the instances that finished by themselves.
 */
using Fling.Engine.Audio;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Microsoft.Xna.Framework.Audio;

namespace Fling.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips through OpenAL with SoundEffect instances made from the clips' samples (converted to 16-bit once and
/// kept in the clip's native handle). <see cref="Create"/> checks for a device once and falls back to silence.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    public const string SilentModeMessage = "No audio device: running silent.";

    /// <summary>
    /// Holds the started instances until Release. Numbers begin at 1, since 0 is what Play returns
    /// on failure.
    /// </summary>
    private readonly List<(int Id, SoundEffectInstance Instance)> _voices = new();
    private int _nextVoice;
    /// <summary>
    /// Limits the error log to the first failed Play of this backend, whichever clip it was.
    /// </summary>
    private bool _failureLogged;

    private MonoGameAudioBackend()
    {
    }

    public bool IsSilent => false;

    /// <summary>The device backend, or a silent one (with one log line) when there is no audio device.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Info(SilentModeMessage);
            return new SilentAudioBackend();
        }
    }

    /// <summary>
    /// Returns the voice number, or 0 when anything throws, so a sound that cannot play does not
    /// stop the game. The voice is listed only after the instance has started.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        try
        {
            var instance = EffectOf(clip).CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            // Speed 2 becomes +1 octave and 0.5 becomes -1; speed 4 would be +2 and is held at +1.
            // Zero and negative speeds are raised to 0.01 first, because they have no usable
            // logarithm, and end at -1.
            instance.Pitch = ToOctaves(pitch);
            instance.IsLooped = loop;
            instance.Play();
            _voices.Add((++_nextVoice, instance));
            return _nextVoice;
        }
        catch (Exception e)
        {
            if (!_failureLogged) Log.Error($"Cannot play the sound \"{clip.Name}\": {e.Message}");
            _failureLogged = true;
            return 0;
        }
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0) return;
        Release(index);
    }

    public bool IsPlaying(int voice)
    {
        var index = IndexOf(voice);
        return index >= 0 && _voices[index].Instance.State == SoundState.Playing;
    }

    public void SetVolume(int voice, float volume)
    {
        var index = IndexOf(voice);
        if (index >= 0) _voices[index].Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        var index = IndexOf(voice);
        if (index >= 0) _voices[index].Instance.Pitch = ToOctaves(pitch);
    }

    public void Update(float realDeltaSeconds)
    {
        // Runs backwards because Release removes the entry, which shifts the later ones down.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Instance.State == SoundState.Stopped) Release(i);
        }
    }

    public void Dispose()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) Release(i);
    }

    // MonoGame's pitch is in octaves (-1..1); the engine's is a speed factor.
    private static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(Math.Max(pitch, 0.01f)), -1f, 1f);

    /// <summary>
    /// Reuses the effect in the clip's handle unless it was disposed; otherwise converts the
    /// samples and stores the new effect there.
    /// </summary>
    private static SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.NativeHandle is SoundEffect cached && !cached.IsDisposed) return cached;
        // Channels beyond the second are dropped.
        var channels = Math.Min(clip.Channels, 2);
        var frames = clip.FrameCount;
        var pcm = new byte[frames * channels * 2];
        for (var frame = 0; frame < frames; frame++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                // Reading steps by the clip's own channel count and writing by the reduced one:
                // with 6 channels, frame 1 starts at sample 6 but goes to byte 4. Clamping first
                // keeps loud samples from overflowing the short.
                var sample = (short)(Math.Clamp(clip.Samples[frame * clip.Channels + channel], -1f, 1f) * short.MaxValue);
                var at = (frame * channels + channel) * 2;
                // Low byte first, the order of 16-bit PCM.
                pcm[at] = (byte)sample;
                pcm[at + 1] = (byte)(sample >> 8);
            }
        }
        var effect = new SoundEffect(pcm, clip.SampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo) { Name = clip.Name };
        clip.NativeHandle = effect;
        return effect;
    }

    /// <summary>
    /// Frees the instance alone; the effect stays in the clip's handle for the next Play.
    /// </summary>
    private void Release(int index)
    {
        var instance = _voices[index].Instance;
        _voices.RemoveAt(index);
        instance.Stop();
        instance.Dispose();
    }

    /// <summary>
    /// Gives -1 for 0 and for voices already released, which makes Stop, SetVolume and SetPitch do
    /// nothing and IsPlaying return false.
    /// </summary>
    private int IndexOf(int voice)
    {
        if (voice == 0) return -1;
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == voice) return i;
        }
        return -1;
    }
}
