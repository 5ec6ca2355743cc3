/*
 * Renders the 64-second board track into one sample buffer. Render writes a melody for each chord
 * list, then walks four eight-bar sections, handing each bar's chord, start time and energy to the
 * bass, keys, drum and bell methods and each melody note to Lead. Those methods keep no state and
 * just add notes to the synth they are given. Lead notes get their own synth, so the echo reaches
 * them alone before both buffers are mixed and mastered.
 */
using Fling.AssetGen.Core;

namespace Fling.AssetGen.Sound;

/// <summary>
/// The board music: 32 bars at 120 beats a minute (64 s) in C major, four sections (A, B, A
/// again with bells, a softer bridge) over bass, off-beat keys, drums and a lead with echo.
/// Every note wraps around the loop point, so the track loops without a seam.
/// </summary>
public sealed class MusicComposer(ulong seed)
{
    private const float Beat = 0.5f, Step = Beat / 4, Bar = Beat * 4;

    /// <summary>
    /// Each list needs eight names, one per bar, and each name must be known to Chord.Named, which
    /// throws on others. The closing chord also fixes the melody's last pitch: section A ends on G
    /// (root 43), so its tune ends on 67 or 79.
    /// </summary>
    private static readonly string[] SectionA = ["C", "G", "Am", "F", "C", "G", "F", "G"];
    private static readonly string[] SectionB = ["Am", "F", "C", "G", "Am", "F", "Dm", "G"];
    private static readonly string[] SectionC = ["F", "G", "Em", "Am", "F", "G", "C", "G"];

    /// <summary>Length of the loop in seconds.</summary>
    public const float Seconds = 32 * Bar;

    /// <summary>Composes and renders the track.</summary>
    public float[] Render()
    {
        int length = (int)(Seconds * Wav.SampleRate);
        // Separate random streams keep the tune independent of how many random numbers the synths
        // draw.
        var band = new Synth(length, true, new Rng(seed, 400));
        var lead = new Synth(length, true, new Rng(seed, 401));
        var writer = new MelodyWriter(new Rng(seed, 402));
        // The writer carries its last pitch and random state between calls, so reordering these
        // lines changes the tunes. The rhythm list holds one index per pair of bars, hence four
        // for eight chords.
        var melodyA = writer.Write(SectionA, [0, 1, 0, 2]);
        var melodyB = writer.Write(SectionB, [2, 1, 2, 0]);
        var melodyC = writer.Write(SectionC, [3, 3, 3, 3]);
        // Energy, 0 to 3, selects the density and timbre of the parts. Reusing melodyA brings the
        // same tune back at 32 s under a fuller band.
        var sections = new (string[] Chords, List<(int, int, int)> Melody, int Energy)[]
        {
            (SectionA, melodyA, 1), (SectionB, melodyB, 2), (SectionA, melodyA, 3), (SectionC, melodyC, 0),
        };
        for (int s = 0; s < sections.Length; s++)
        {
            float start = s * 8 * Bar;
            var (chords, melody, energy) = sections[s];
            for (int bar = 0; bar < 8; bar++)
            {
                var chord = Chord.Named(chords[bar]);
                float t = start + bar * Bar;
                Bass(band, chord, t, energy);
                Keys(band, chord, t, energy);
                Drums(band, t, energy, bar == 7);
                if (energy >= 2) Bells(band, chord, t, energy);
            }
            foreach (var (step, len, midi) in melody)
                Lead(lead, start + step * Step, len * Step, midi, energy);
        }
        // The delay is 0.375 s, three sixteenth steps. It must run before the mix, or the bass and
        // drums would echo too.
        Mastering.Echo(lead.Samples, Beat * 0.75f, 0.32f, 0.45f, loop: true);
        band.Mix(lead.Samples, 1);
        Mastering.Normalise(band.Samples, 0.12f);
        return Mastering.StartAtZeroCrossing(band.Samples);
    }

    /// <summary>
    /// Offsets are semitones above the chord root: for C (48) the full pattern plays 48, 48, 55,
    /// 60, 55.
    /// </summary>
    private static void Bass(Synth s, Chord c, float t, int energy)
    {
        (float at, int offset)[] pattern = energy == 0
            ? [(0, 0), (2 * Beat, 7)]
            : [(0, 0), (1.5f * Beat, 0), (2 * Beat, 7), (3 * Beat, 12), (3.5f * Beat, 7)];
        foreach (var (at, offset) in pattern)
            s.Play(new Note(t + at, Beat * 0.4f, Note.Hz(c.Root + offset), Wave.Triangle, new Envelope(0.004f, 0.2f, 0.5f, 0.06f), 0.42f) { Cutoff = 900 });
    }

    private static void Keys(Synth s, Chord c, float t, int energy)
    {
        if (energy == 0)
        {
            // Hold 1.8 s plus release 0.5 s makes 2.3 s, so the chord overlaps the next bar by 0.3
            // s, and in the final bar it runs past the loop end.
            foreach (int m in c.Tones)
                s.Play(new Note(t, Bar * 0.9f, Note.Hz(m), Wave.Triangle, new Envelope(0.25f, 0.4f, 0.7f, 0.5f), 0.07f) { Cutoff = 1800, Vibrato = 0.08f });
            return;
        }
        for (int beat = 0; beat < 4; beat++)
            foreach (int m in c.Tones)
                s.Play(new Note(t + (beat + 0.5f) * Beat, 0.1f, Note.Hz(m), Wave.Pulse, Envelope.Pluck(0.22f), 0.075f) { Duty = 0.5f, Cutoff = 2200 });
    }

    private static void Drums(Synth s, float t, int energy, bool fill)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float b = t + beat * Beat;
            // The bridge kicks on the first beat alone; other sections kick on the first and
            // third, leaving the second and fourth to the snare below.
            bool kick = energy == 0 ? beat == 0 : beat % 2 == 0;
            if (kick) s.Play(new Note(b, 0.01f, 130, Wave.Sine, Envelope.Pluck(0.22f), 0.75f) { EndFreq = 42 });
            if (energy > 0 && beat % 2 == 1)
            {
                s.Play(new Note(b, 0.01f, 1, Wave.Noise, Envelope.Pluck(0.13f), 0.28f) { Cutoff = 5000, HighCut = 400 });
                s.Play(new Note(b, 0.01f, 190, Wave.Sine, Envelope.Pluck(0.08f), 0.25f) { EndFreq = 150 });
            }
            int hats = energy >= 2 ? 4 : 2;
            for (int h = 0; h < hats; h++)
                s.Play(new Note(b + h * Beat / hats, 0.005f, 1, Wave.Noise, Envelope.Pluck(0.035f), h % 2 == 0 ? 0.09f : 0.05f) { HighCut = 7000 });
        }
        // Four sixteenths over the section's last beat, with gain rising from 0.12 to 0.24, lead
        // into the next section.
        if (fill && energy > 0)
            for (int i = 0; i < 4; i++)
                s.Play(new Note(t + 3 * Beat + i * Step, 0.01f, 1, Wave.Noise, Envelope.Pluck(0.08f), 0.12f + i * 0.04f) { Cutoff = 4000, HighCut = 300 });
    }

    private static void Bells(Synth s, Chord c, float t, int energy)
    {
        // Two octaves above the keys, up and back: C gives 84, 88, 91, 88. Sixteen notes are
        // sixteenths, eight are eighths, so the pattern fills the bar either way.
        int[] arp = [c.Tones[0] + 24, c.Tones[1] + 24, c.Tones[2] + 24, c.Tones[1] + 24];
        int count = energy >= 3 ? 16 : 8;
        for (int i = 0; i < count; i++)
            s.Play(new Note(t + i * Bar / count, 0.01f, Note.Hz(arp[i % 4]), Wave.Sine, Envelope.Pluck(0.3f), 0.045f));
    }

    /// <summary>
    /// The release starts at 85% of the written length, which separates repeated pitches. Vibrato
    /// needs more than one beat: a four-step note is exactly 0.5 s and stays plain, a six-step note
    /// gets it.
    /// </summary>
    private static void Lead(Synth s, float at, float length, int midi, int energy)
    {
        var env = new Envelope(0.012f, 0.12f, 0.65f, 0.08f);
        s.Play(new Note(at, length * 0.85f, Note.Hz(midi), energy == 0 ? Wave.Triangle : Wave.Pulse, env, energy == 0 ? 0.26f : 0.17f)
        {
            Cutoff = 3200, Vibrato = length > Beat ? 0.15f : 0, Duty = 0.3f,
        });
    }
}
