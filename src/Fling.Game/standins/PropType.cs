namespace Fling.Level;

/// <summary>Stand-in for the power-up kinds until the power-ups land. Delete this file when the real one arrives.</summary>
public enum PropType
{
    Prop_Dash = 0,
    Prop_DeviceAroundCoin = 1,
    Prop_DoubleCoin = 2,
    Prop_Glue = 3,
}
