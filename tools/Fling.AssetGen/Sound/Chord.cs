namespace Fling.AssetGen.Sound;

/// <summary>A chord of the song: bass root and the three tones (MIDI numbers) the keys play.</summary>
public sealed record Chord(int Root, int[] Tones)
{
    /// <summary>The chords the song uses, by name.</summary>
    public static Chord Named(string name) => name switch
    {
        "C" => new(48, [60, 64, 67]),
        "G" => new(43, [59, 62, 67]),
        "Am" => new(45, [60, 64, 69]),
        "F" => new(41, [60, 65, 69]),
        "Em" => new(40, [59, 64, 67]),
        "Dm" => new(50, [62, 65, 69]),
        _ => throw new ArgumentException($"Unknown chord '{name}'", nameof(name)),
    };

    /// <summary>True when the pitch class of midi is one of the chord's tones.</summary>
    public bool Holds(int midi) => Tones.Any(t => (t - midi) % 12 == 0);
}
