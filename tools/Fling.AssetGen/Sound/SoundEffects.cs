/*
 * Synthesises the short game effects, each as a recipe that returns a finished sample array. All
 * pairs a resource path with a delegate, so a sound is rendered only when its Make is called, as
 * SoundGenerator does before encoding it. A recipe takes a buffer from New, adds notes at times in
 * seconds from its start, and returns through Finish. Recipes share nothing but the seed, so they
 * can run in any order.
 */
using Fling.AssetGen.Core;

namespace Fling.AssetGen.Sound;

/// <summary>The short effects, each built from a few synthesised notes.</summary>
public sealed class SoundEffects(ulong seed)
{
    /// <summary>Every effect by resource path (without extension).</summary>
    public IReadOnlyList<(string Path, Func<float[]> Make)> All =>
    [
        ("SoundEffect/fs/1", Launch),
        ("SoundEffect/gg/1", LevelPassed),
        ("SoundEffect/cjb/1", Coin),
        ("Audio/btndown", Button),
        ("SoundEffect/hurt/1", () => Hurt(1)),
        ("SoundEffect/hurt/2", () => Hurt(2)),
        ("SoundEffect/hurt/3", () => Hurt(3)),
        ("SoundEffect/stick/1", Stick),
        ("SoundEffect/break/1", Break),
        ("SoundEffect/fail/1", Fall),
        ("SoundEffect/pickup/1", PowerUp),
        ("SoundEffect/ui/open", () => Swish(true)),
        ("SoundEffect/ui/close", () => Swish(false)),
        ("SoundEffect/ui/reward", Reward),
        ("SoundEffect/ui/unlock", Unlock),
        ("SoundEffect/ui/tick", Tick),
        ("SoundEffect/ui/bonus", Bonus),
        ("SoundEffect/rocket/1", Rocket),
        ("SoundEffect/ufo/1", UfoWarble),
        ("SoundEffect/ufo/abduct", Abduct),
        ("SoundEffect/box/1", Chest),
    ];

    /// <summary>
    /// The buffer length is fixed here, so a recipe must choose seconds to cover its last note's
    /// start plus envelope length. Give a new effect an unused stream number, or it will share its
    /// random sequence with another.
    /// </summary>
    private Synth New(float seconds, ulong stream) => new((int)(seconds * Wav.SampleRate), false, new Rng(seed, stream));

    /// <summary>
    /// Works in place and returns the synth's own buffer. Normalise rescales the whole sound, so
    /// rms sets the loudness, up to the peak ceiling, while note gains set the balance between
    /// layers. Fading afterwards can only lower samples, so the ceiling still holds.
    /// </summary>
    private static float[] Finish(Synth s, float rms)
    {
        Mastering.Normalise(s.Samples, rms);
        Mastering.FadeEdges(s.Samples);
        return s.Samples;
    }

    /// <summary>
    /// A noise burst under a tone sweeping up two octaves, from about 262 to 1047 Hz. With sustain
    /// 0 the envelopes last attack plus decay, 0.34 s and 0.26 s, whatever the hold.
    /// </summary>
    private float[] Launch()
    {
        var s = New(0.5f, 1);
        s.Play(new Note(0, 0.05f, 1, Wave.Noise, new Envelope(0.04f, 0.3f, 0, 0.08f), 0.7f) { Cutoff = 2500 });
        s.Play(new Note(0, 0.05f, Note.Hz(60), Wave.Triangle, new Envelope(0.01f, 0.25f, 0, 0.05f), 0.6f) { EndFreq = Note.Hz(84) });
        return Finish(s, 0.16f);
    }

    /// <summary>
    /// A rising arpeggio, doubled an octave higher, runs into a held chord of the same four
    /// pitches. The chord ends at 0.38 + 0.6 + 0.5 = 1.48 s, inside the 1.6 s buffer.
    /// </summary>
    private float[] LevelPassed()
    {
        var s = New(1.6f, 2);
        int[] arp = [72, 76, 79, 84];
        for (int i = 0; i < arp.Length; i++)
        {
            s.Play(new Note(i * 0.09f, 0.08f, Note.Hz(arp[i]), Wave.Pulse, Envelope.Pluck(0.25f), 0.35f) { Cutoff = 5000 });
            s.Play(new Note(i * 0.09f, 0.08f, Note.Hz(arp[i] + 12), Wave.Sine, Envelope.Pluck(0.4f), 0.25f));
        }
        foreach (int m in new[] { 72, 76, 79, 84 })
            s.Play(new Note(0.38f, 0.6f, Note.Hz(m), Wave.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.5f), 0.22f) { Vibrato = 0.15f });
        // The pitch offset is (i % 3) * 3, giving 96, 99, 102, 96, 99 over the held chord.
        for (int i = 0; i < 5; i++) s.Play(new Note(0.4f + i * 0.12f, 0.02f, Note.Hz(96 + i % 3 * 3), Wave.Sine, Envelope.Pluck(0.2f), 0.12f));
        return Finish(s, 0.17f);
    }

    /// <summary>
    /// Two quick pitches five semitones apart; the sine an octave above the second brightens it.
    /// </summary>
    private float[] Coin()
    {
        var s = New(0.35f, 3);
        s.Play(new Note(0, 0.05f, Note.Hz(83), Wave.Pulse, Envelope.Pluck(0.08f), 0.4f) { Duty = 0.5f, Cutoff = 6000 });
        s.Play(new Note(0.06f, 0.05f, Note.Hz(88), Wave.Pulse, Envelope.Pluck(0.25f), 0.4f) { Duty = 0.5f, Cutoff = 6000 });
        s.Play(new Note(0.06f, 0.05f, Note.Hz(100), Wave.Sine, Envelope.Pluck(0.2f), 0.2f));
        return Finish(s, 0.15f);
    }

    private float[] Button()
    {
        var s = New(0.09f, 4);
        s.Play(new Note(0, 0.01f, 900, Wave.Sine, Envelope.Pluck(0.05f), 0.8f) { EndFreq = 380 });
        s.Play(new Note(0, 0.002f, 1, Wave.Noise, Envelope.Pluck(0.008f), 0.2f) { Cutoff = 4000 });
        return Finish(s, 0.15f);
    }

    /// <summary>
    /// Kind picks the stream (11 to 13), the thump's pitch and an optional extra layer: 2 adds a
    /// wobbling triangle, 3 a filtered saw, and 1 has neither. The thump falls to 35% of its pitch,
    /// for example 200 to 70 Hz.
    /// </summary>
    private float[] Hurt(int kind)
    {
        var s = New(0.35f, 10 + (ulong)kind);
        float pitch = kind switch { 1 => 200, 2 => 160, _ => 240 };
        s.Play(new Note(0, 0.02f, pitch, Wave.Sine, Envelope.Pluck(0.18f), 0.9f) { EndFreq = pitch * 0.35f });
        s.Play(new Note(0, 0.01f, 1, Wave.Noise, Envelope.Pluck(0.06f), 0.5f) { Cutoff = 900 });
        if (kind == 2) s.Play(new Note(0.02f, 0.15f, 320, Wave.Triangle, Envelope.Pluck(0.25f), 0.35f) { Vibrato = 2.5f, EndFreq = 220 });
        if (kind == 3) s.Play(new Note(0.03f, 0.12f, 520, Wave.Saw, Envelope.Pluck(0.2f), 0.3f) { Cutoff = 1400, EndFreq = 300 });
        return Finish(s, 0.17f);
    }

    /// <summary>
    /// Low-passed noise and a falling low tone make a dull thud, where Break uses brighter noise
    /// and a rising tone.
    /// </summary>
    private float[] Stick()
    {
        var s = New(0.18f, 20);
        s.Play(new Note(0, 0.01f, 1, Wave.Noise, Envelope.Pluck(0.07f), 0.7f) { Cutoff = 1200 });
        s.Play(new Note(0, 0.01f, 150, Wave.Sine, Envelope.Pluck(0.1f), 0.7f) { EndFreq = 90 });
        return Finish(s, 0.15f);
    }

    private float[] Break()
    {
        var s = New(0.3f, 21);
        s.Play(new Note(0, 0.005f, 1, Wave.Noise, Envelope.Pluck(0.04f), 0.8f) { Cutoff = 5000 });
        s.Play(new Note(0.01f, 0.02f, 500, Wave.Sine, Envelope.Pluck(0.12f), 0.6f) { EndFreq = 1100 });
        return Finish(s, 0.15f);
    }

    /// <summary>
    /// Both layers slide down 29 semitones (84 to 55, 72 to 43), so they start and end an octave
    /// apart. Hold plus release is 0.9 s of the 0.95 s buffer.
    /// </summary>
    private float[] Fall()
    {
        var s = New(0.95f, 22);
        s.Play(new Note(0, 0.7f, Note.Hz(84), Wave.Sine, new Envelope(0.02f, 0.1f, 0.8f, 0.2f), 0.6f) { EndFreq = Note.Hz(55), Vibrato = 0.3f });
        s.Play(new Note(0, 0.7f, Note.Hz(72), Wave.Triangle, new Envelope(0.02f, 0.1f, 0.6f, 0.2f), 0.3f) { EndFreq = Note.Hz(43) });
        return Finish(s, 0.15f);
    }

    private float[] PowerUp()
    {
        var s = New(0.6f, 23);
        int[] run = [67, 71, 74, 79, 83, 86];
        for (int i = 0; i < run.Length; i++)
            s.Play(new Note(i * 0.05f, 0.04f, Note.Hz(run[i]), Wave.Pulse, Envelope.Pluck(0.18f), 0.35f) { Duty = 0.3f, Cutoff = 6000 });
        // Starts one 0.05 s step after the run's last note, so it lands as the run's top pitch.
        s.Play(new Note(0.3f, 0.1f, Note.Hz(91), Wave.Sine, Envelope.Pluck(0.3f), 0.3f));
        return Finish(s, 0.16f);
    }

    /// <summary>
    /// Opening and closing mirror each other: the tone glides 400 to 800 Hz or back, with brighter
    /// noise on the way up. Each direction has its own stream.
    /// </summary>
    private float[] Swish(bool up)
    {
        var s = New(0.25f, up ? 24UL : 25UL);
        s.Play(new Note(0, 0.05f, 1, Wave.Noise, new Envelope(0.05f, 0.15f, 0, 0.03f), 0.5f) { Cutoff = up ? 3000 : 1500 });
        s.Play(new Note(0, 0.05f, up ? 400 : 800, Wave.Sine, new Envelope(0.02f, 0.15f, 0, 0.03f), 0.35f) { EndFreq = up ? 800 : 400 });
        return Finish(s, 0.12f);
    }

    private float[] Reward()
    {
        var s = New(1.1f, 26);
        // The jitter has its own stream, so it does not depend on what the synth draws.
        var rng = new Rng(seed, 27);
        for (int i = 0; i < 9; i++)
        {
            // Jitter of up to 0.03 s is smaller than the 0.08 s spacing, so the pairs sound uneven
            // but stay in order.
            float t = i * 0.08f + rng.Range(0, 0.03f);
            // The first pitch cycles through 83, 85, 87 and the second alternates 88 and 91, so
            // neighbouring pairs differ.
            s.Play(new Note(t, 0.03f, Note.Hz(83 + i % 3 * 2), Wave.Pulse, Envelope.Pluck(0.08f), 0.3f) { Duty = 0.5f, Cutoff = 6000 });
            s.Play(new Note(t + 0.05f, 0.03f, Note.Hz(88 + i % 2 * 3), Wave.Pulse, Envelope.Pluck(0.15f), 0.3f) { Duty = 0.5f, Cutoff = 6000 });
        }
        return Finish(s, 0.15f);
    }

    /// <summary>
    /// Tune notes sit on a 0.12 s grid with one slot left empty at 0.48 s. The chord enters on the
    /// next slot, 0.84 s, and ends at 1.94 s of 2.0 s.
    /// </summary>
    private float[] Unlock()
    {
        var s = New(2.0f, 28);
        (float t, int m)[] tune = [(0, 67), (0.12f, 72), (0.24f, 76), (0.36f, 79), (0.6f, 76), (0.72f, 79)];
        foreach (var (t, m) in tune) s.Play(new Note(t, 0.1f, Note.Hz(m), Wave.Pulse, Envelope.Pluck(0.3f), 0.3f) { Cutoff = 4500 });
        foreach (int m in new[] { 72, 76, 79, 84 })
            s.Play(new Note(0.84f, 0.7f, Note.Hz(m), Wave.Triangle, new Envelope(0.02f, 0.2f, 0.6f, 0.4f), 0.22f) { Vibrato = 0.2f });
        return Finish(s, 0.17f);
    }

    private float[] Tick()
    {
        var s = New(0.08f, 29);
        s.Play(new Note(0, 0.005f, 1800, Wave.Sine, Envelope.Pluck(0.04f), 0.6f));
        return Finish(s, 0.12f);
    }

    /// <summary>
    /// The second note, seven semitones up, enters at 0.08 s while the first, 0.123 s long, is
    /// still fading.
    /// </summary>
    private float[] Bonus()
    {
        var s = New(0.5f, 30);
        s.Play(new Note(0, 0.05f, Note.Hz(76), Wave.Square, Envelope.Pluck(0.12f), 0.35f) { Cutoff = 3000 });
        s.Play(new Note(0.08f, 0.2f, Note.Hz(83), Wave.Square, Envelope.Pluck(0.3f), 0.35f) { Cutoff = 3000, Vibrato = 0.3f });
        return Finish(s, 0.15f);
    }

    /// <summary>
    /// The 0.3 s attacks make noise and saw swell in together while the saw climbs one octave. Both
    /// end at 2.1 s, just inside the buffer.
    /// </summary>
    private float[] Rocket()
    {
        var s = New(2.2f, 31);
        s.Play(new Note(0, 1.6f, 1, Wave.Noise, new Envelope(0.3f, 0.3f, 0.8f, 0.5f), 0.8f) { Cutoff = 700 });
        s.Play(new Note(0, 1.6f, 55, Wave.Saw, new Envelope(0.3f, 0.3f, 0.7f, 0.5f), 0.4f) { EndFreq = 110, Cutoff = 400 });
        return Finish(s, 0.15f);
    }

    /// <summary>
    /// The deep vibrato makes the warble; differing depths, 2.5 and 1.5 semitones, keep the two
    /// tones from moving in parallel.
    /// </summary>
    private float[] UfoWarble()
    {
        var s = New(1.5f, 32);
        s.Play(new Note(0, 1.2f, Note.Hz(79), Wave.Sine, new Envelope(0.1f, 0.1f, 0.9f, 0.25f), 0.5f) { Vibrato = 2.5f });
        s.Play(new Note(0, 1.2f, Note.Hz(86), Wave.Triangle, new Envelope(0.1f, 0.1f, 0.6f, 0.25f), 0.2f) { Vibrato = 1.5f });
        return Finish(s, 0.14f);
    }

    /// <summary>
    /// The tone climbs three octaves, from 60 to 96, over a quieter bed of noise; both finish at
    /// 1.3 s of 1.4 s.
    /// </summary>
    private float[] Abduct()
    {
        var s = New(1.4f, 33);
        s.Play(new Note(0, 1.0f, Note.Hz(60), Wave.Sine, new Envelope(0.05f, 0.1f, 0.9f, 0.3f), 0.5f) { EndFreq = Note.Hz(96), Vibrato = 0.8f });
        s.Play(new Note(0, 1.0f, 1, Wave.Noise, new Envelope(0.2f, 0.2f, 0.4f, 0.3f), 0.2f) { Cutoff = 2500 });
        return Finish(s, 0.15f);
    }

    private float[] Chest()
    {
        var s = New(1.0f, 34);
        int[] bell = [79, 83, 86, 91];
        for (int i = 0; i < bell.Length; i++)
        {
            s.Play(new Note(i * 0.07f, 0.02f, Note.Hz(bell[i]), Wave.Sine, Envelope.Pluck(0.6f), 0.4f));
            // Nineteen semitones is an octave and a fifth, close to three times the frequency.
            // This overtone decays in 0.25 s against 0.6 s, so each strike starts bright and then
            // mellows.
            s.Play(new Note(i * 0.07f, 0.02f, Note.Hz(bell[i] + 19), Wave.Sine, Envelope.Pluck(0.25f), 0.12f));
        }
        return Finish(s, 0.15f);
    }
}
