namespace Fling.Data;

/// <summary>One bonus-message description: its bonus type (1 to 8 a stick streak of 3 to 10, else a <c>BonusType</c>) and text.</summary>
public readonly struct BonusDesItem
{
    public readonly int _typeId;
    public readonly string _desContent;

    public BonusDesItem(int typeId, string desContent)
    {
        _typeId = typeId;
        _desContent = desContent;
    }
}
