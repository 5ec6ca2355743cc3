namespace Fling.Client.Ads;

/// <summary>What a house advertisement asks the player to do with its address.</summary>
public enum KestoAdType
{
    Install = 1,
    View = 2,
}
