namespace Fling.Client;

/// <summary>Stand-in for the client configuration until it lands: the numbers play reads, at their defaults. Delete this file when the real one arrives.</summary>
public sealed class ClientConfig
{
    public int dont_show_inter_level = 5;
    public int showInterTimes = 4;
    public float inter_cd_time = 60;
    public float ShiyongP = 0.3f;
    public float StartDash = 0.25f;
    public int removeAdTimes = 2;
}
