namespace Fling.Level;

/// <summary>The power-ups a pickup gives; the names are also the pickup ("UIPre/…") and timer ("UIPreMain/…") template names.</summary>
public enum PropType
{
    Prop_Dash = 0,
    Prop_DeviceAroundCoin = 1,
    Prop_DoubleCoin = 2,
    Prop_Glue = 3,
}
