namespace Fling.Data;

/// <summary>Stand-in for the skin record until the player-data module lands. Delete this file when the real one arrives.</summary>
public sealed class SkinInfo
{
    public int skinNo;
    public int status;
}
