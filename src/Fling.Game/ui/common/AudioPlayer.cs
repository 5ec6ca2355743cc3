using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Resources;
using Fling.Engine.Storage;

namespace Fling.UI.Common;

/// <summary>
/// One channel of sound (music, effects or voice) with a volume kept in the settings store under <see cref="saveKey"/>.
/// A looping source plays music (a new clip replaces the old one); any other layers effects over each other.
/// Music asked for while the volume is 0 starts once the volume is raised.
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    public string saveKey = "Vol";
    public float defalutVol = 1f;

    private float _vol;
    private AudioSource? _source;

    /// <summary>The channel's volume, 0 to 1; setting it applies it and saves it.</summary>
    public float Vol
    {
        get => _vol;
        set
        {
            _vol = value;
            if (_source is not null) _source.Volume = value;
            Prefs.SetFloat(saveKey, value);
            StartSilencedMusic();
        }
    }

    public AudioSource? Source => _source;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _vol = Prefs.GetFloat(saveKey, defalutVol);
        _source.Volume = _vol;
    }

    /// <summary>Plays the clip at resource path <paramref name="clipPath"/>, patches first.</summary>
    public void Play(string clipPath) => Play(UResources.Load<AudioClip>(clipPath));

    /// <summary>
    /// Plays <paramref name="clip"/>: as the music when the source loops, else once over whatever plays. At volume 0
    /// nothing sounds; music is only kept for when the volume is raised.
    /// </summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null || _source is null) return;
        if (_source.Loop)
        {
            _source.Stop();
            _source.Clip = clip;
            if (_vol > 0f) _source.Play();
        }
        else if (_vol > 0f)
        {
            _source.PlayOneShot(clip);
        }
    }

    private void StartSilencedMusic()
    {
        if (_vol > 0f && _source is { Loop: true, Clip: not null, IsPlaying: false }) _source.Play();
    }
}
