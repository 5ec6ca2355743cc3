using Fling.AssetGen.Core;

namespace Fling.AssetGen.Sound;

/// <summary>Writes every sound as a 16-bit mono 44.1 kHz WAV file.</summary>
public sealed class SoundGenerator(ulong seed)
{
    /// <summary>Resource path of the looping board music.</summary>
    public const string MusicPath = "SoundEffect/bj/bgm";

    /// <summary>Writes the effects and the music.</summary>
    public void Generate(OutputFolder output)
    {
        foreach (var (path, make) in new SoundEffects(seed).All) output.Write(path + ".wav", Wav.Encode(make()));
        output.Write(MusicPath + ".wav", Wav.Encode(new MusicComposer(seed).Render()));
    }
}
