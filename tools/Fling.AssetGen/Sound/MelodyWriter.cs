using Fling.AssetGen.Core;

namespace Fling.AssetGen.Sound;

/// <summary>
/// Writes lead lines: a fixed two-bar rhythm is filled with pitches that land on chord tones on
/// the beat and move by small steps of the pentatonic scale between, ending each section on the
/// chord's root.
/// </summary>
public sealed class MelodyWriter(Rng rng)
{
    /// <summary>Two-bar rhythms as (start, length) in sixteenth notes.</summary>
    public static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 4), (4, 2), (6, 2), (8, 4), (12, 4), (16, 2), (18, 2), (20, 4), (24, 6)],
        [(0, 2), (2, 2), (4, 4), (10, 2), (12, 4), (16, 4), (20, 2), (22, 2), (24, 8)],
        [(0, 6), (6, 2), (8, 4), (12, 2), (14, 2), (16, 6), (22, 2), (24, 4), (28, 4)],
        [(0, 8), (8, 4), (12, 4), (16, 8), (24, 8)],
    ];

    private static readonly int[] Scale = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88];

    private int _last = 76;

    /// <summary>Notes (start step from the section start, length in steps, MIDI) for a section.</summary>
    public List<(int Step, int Length, int Midi)> Write(string[] chords, int[] rhythmPerPair)
    {
        var notes = new List<(int, int, int)>();
        for (int pair = 0; pair < chords.Length / 2; pair++)
        {
            foreach (var (start, length) in Rhythms[rhythmPerPair[pair]])
            {
                int step = pair * 32 + start;
                var chord = Chord.Named(chords[step / 16]);
                bool last = pair == chords.Length / 2 - 1 && start == Rhythms[rhythmPerPair[pair]][^1].Start;
                int midi = last ? Nearest(c => (c - chord.Root) % 12 == 0, exact: true)
                    : start % 4 == 0 ? Nearest(chord.Holds, exact: false)
                    : Step();
                notes.Add((step, length, midi));
                _last = midi;
            }
        }
        return notes;
    }

    /// <summary>
    /// The fitting pitch nearest the last one; unless exact, it avoids repeating the last pitch
    /// most of the time and sometimes takes the second nearest, so the line keeps moving.
    /// </summary>
    private int Nearest(Func<int, bool> fits, bool exact)
    {
        var options = Scale.Concat([71, 77, 83]).Where(fits).OrderBy(m => Math.Abs(m - _last)).ThenBy(m => m).ToList();
        if (options.Count == 0) return _last;
        if (exact) return options[0];
        if (options.Count > 1 && options[0] == _last && rng.NextDouble() < 0.8) options.RemoveAt(0);
        return options[options.Count > 1 && rng.NextDouble() >= 0.7 ? 1 : 0];
    }

    private int Step()
    {
        int i = Array.IndexOf(Scale, _last);
        if (i < 0) i = Array.BinarySearch(Scale, _last) is int b && b < 0 ? Math.Min(~b, Scale.Length - 1) : 0;
        int move = rng.NextDouble() < 0.5 ? -1 : 1;
        if (rng.NextDouble() < 0.25) move *= 2;
        return Scale[Math.Clamp(i + move, 1, Scale.Length - 2)];
    }
}
