namespace Fling.LevelGen.Generation;

/// <summary>The overall shape of a level's path, so neighbouring levels read differently.</summary>
public enum Motif
{
    Flat,
    Climb,
    Descent,
    Zigzag,
    Valley,
    Hill,
}
