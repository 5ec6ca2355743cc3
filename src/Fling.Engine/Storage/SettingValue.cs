namespace Fling.Engine.Storage;

/// <summary>One stored setting: its type and its value. Floats are kept as their bits so every float, NaN included, round-trips exactly.</summary>
internal readonly struct SettingValue
{
    private SettingValue(SettingKind kind, int number, string? text)
    {
        Kind = kind;
        Number = number;
        Text = text;
    }

    public SettingKind Kind { get; }

    /// <summary>The integer, or the bits of the float.</summary>
    public int Number { get; }

    public string? Text { get; }

    public float AsFloat => BitConverter.Int32BitsToSingle(Number);

    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, null);

    public static SettingValue FromFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingValue FromText(string value) => new(SettingKind.Text, 0, value);

    /// <summary>Rebuilds a value read from the database; false when the row does not describe one.</summary>
    public static bool TryFromStored(long kind, object stored, out SettingValue value)
    {
        value = default;
        switch ((SettingKind)kind, stored)
        {
            case (SettingKind.Int, long number) when number is >= int.MinValue and <= int.MaxValue:
                value = FromInt((int)number);
                return true;
            case (SettingKind.Float, long bits) when bits is >= int.MinValue and <= int.MaxValue:
                value = new SettingValue(SettingKind.Float, (int)bits, null);
                return true;
            case (SettingKind.Text, string text):
                value = FromText(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The value as the database stores it.</summary>
    public object ToStored() => Kind == SettingKind.Text ? Text! : Number;

    public bool SameAs(SettingValue other) =>
        Kind == other.Kind && Number == other.Number && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
