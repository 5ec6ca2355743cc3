/*
 * Checks what an AudioSource reports as playing when there is no sound device and only stepped
 * time can end a clip. The tests build a source with Make, advance the headless host in 0.125 s
 * frames and read IsPlaying. The clip is 22050 mono samples at 44100 Hz, so it lasts 0.5 s,
 * exactly four frames.
 */
using Fling.Engine.Audio;
using Fling.Engine.Hosting;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);
    private readonly AudioClip _halfSecond = new("beep", new float[22050], 44100, 1);

    public void Dispose() => _host.Dispose();

    private AudioSource Make(bool playOnAwake, bool loop = false)
    {
        var gameObject = new GameObject("speaker");
        // The object is inactive during setup, so activation finds the clip, PlayOnAwake and Loop
        // already assigned.
        gameObject.SetActive(false);
        var source = gameObject.AddComponent<AudioSource>();
        source.Clip = _halfSecond;
        source.PlayOnAwake = playOnAwake;
        source.Loop = loop;
        gameObject.SetActive(true);
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_at_its_pitch()
    {
        Assert.True(AudioSystem.For(_host.Engine).Backend.IsSilent);
        var source = Make(playOnAwake: true);
        Assert.True(source.IsPlaying);
        // Three frames reach 0.375 s, still inside the clip; the fourth reaches 0.5 s and ends it.
        _host.Step(3);
        Assert.True(source.IsPlaying);
        _host.Step();
        Assert.False(source.IsPlaying);

        source.Pitch = 2f;
        source.Play();
        // Pitch 2 halves the 0.5 s clip to 0.25 s, which is two frames.
        _host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loops_play_until_stopped_and_disabling_stops_one_shots_too()
    {
        var source = Make(playOnAwake: false, loop: true);
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(_halfSecond);
        // Twenty frames are 2.5 s, so the one-shot has run out and the loop alone keeps IsPlaying
        // true.
        _host.Step(20);
        Assert.True(source.IsPlaying);
        source.Loop = false;
        source.Stop();
        Assert.False(source.IsPlaying);

        source.PlayOneShot(_halfSecond);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }
}
