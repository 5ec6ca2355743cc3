namespace Fling.AssetGen.Sound;

/// <summary>
/// Attack–decay–sustain–release envelope; times in seconds, sustain as a level. With sustain 0
/// it is a pluck: it decays to silence whatever the hold.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked envelope: near-instant attack, curved decay to silence.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0, 0);

    /// <summary>Level at time t of a note held for hold seconds.</summary>
    public float At(float t, float hold)
    {
        if (t < 0) return 0;
        if (t < Attack) return t / Attack;
        if (Sustain == 0)
        {
            float left = 1 - (t - Attack) / Decay;
            return left <= 0 ? 0 : left * left;
        }
        if (t > hold)
        {
            float r = (t - hold) / Release;
            return r >= 1 ? 0 : Held(hold) * (1 - r);
        }
        return Held(t);
    }

    private float Held(float t) => t < Attack ? t / Attack
        : t < Attack + Decay ? 1 - (1 - Sustain) * ((t - Attack) / Decay)
        : Sustain;

    /// <summary>Total audible length of a note held for hold seconds.</summary>
    public float Length(float hold) => Sustain == 0 ? Attack + Decay : hold + Release;
}
