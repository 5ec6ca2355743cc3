namespace Fling.Engine.Rendering;

/// <summary>A named input of an <see cref="Animator"/> with its start value (bools and triggers: non-zero is true).</summary>
public sealed class AnimatorParameter
{
    [SerializeField] private string name = "";
    [SerializeField] private AnimatorParameterType type;
    [SerializeField] private float defaultValue;

    public string Name
    {
        get => name;
        set => name = value;
    }

    public AnimatorParameterType Type
    {
        get => type;
        set => type = value;
    }

    public float DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }
}
