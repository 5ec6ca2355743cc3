namespace Fling.Client.Update;

/// <summary>What the update service answered.</summary>
public enum UpdateType
{
    NoUpdate = 0,
    MainPak = 1,
    Patch = 2,
}
