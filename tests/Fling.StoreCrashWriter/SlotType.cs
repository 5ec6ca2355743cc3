namespace Fling.StoreCrashWriter;

/// <summary>The value type a slot of the crash writer always holds.</summary>
public enum SlotType
{
    Int,
    Float,
    Text,
}
