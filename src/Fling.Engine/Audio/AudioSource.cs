using Fling.Engine.Resources;

namespace Fling.Engine.Audio;

/// <summary>
/// Plays a clip on its object: <see cref="Play"/> restarts the main clip, <see cref="PlayOneShot"/> layers extra
/// sounds over it, <see cref="Stop"/> silences both. With <see cref="PlayOnAwake"/> it starts whenever it is enabled;
/// disabling stops it. Volume and pitch changes reach a playing clip at once.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? clip;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private bool loop;
    [SerializeField] private bool playOnAwake = true;
    [SerializeField] private bool mute;

    private readonly List<int> _oneShots = new();
    private int _voice;

    public AudioClip? Clip
    {
        get => clip;
        set => clip = value;
    }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Playback speed factor: 2 is an octave up, 0.5 an octave down.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Backend?.SetPitch(_voice, pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>Plays at zero volume while true.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshVolume();
        }
    }

    /// <summary>The main clip or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            var backend = Backend;
            if (backend is null) return false;
            if (backend.IsPlaying(_voice)) return true;
            foreach (var voice in _oneShots)
            {
                if (backend.IsPlaying(voice)) return true;
            }
            return false;
        }
    }

    private IAudioBackend? Backend => GameObject.Engine is { IsDisposed: false } engine ? AudioSystem.For(engine).Backend : null;

    private float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Plays <see cref="Clip"/> from the start.</summary>
    public void Play()
    {
        var backend = Backend;
        if (backend is null || clip is null) return;
        backend.Stop(_voice);
        _voice = backend.Play(clip, EffectiveVolume, pitch, loop);
    }

    /// <summary>Plays another clip once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var backend = Backend;
        if (backend is null || oneShot is null) return;
        _oneShots.RemoveAll(v => !backend.IsPlaying(v));
        var voice = backend.Play(oneShot, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f), pitch, false);
        if (voice != 0) _oneShots.Add(voice);
    }

    public void Stop()
    {
        var backend = Backend;
        if (backend is null) return;
        backend.Stop(_voice);
        _voice = 0;
        foreach (var voice in _oneShots) backend.Stop(voice);
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    private void RefreshVolume() => Backend?.SetVolume(_voice, EffectiveVolume);
}
