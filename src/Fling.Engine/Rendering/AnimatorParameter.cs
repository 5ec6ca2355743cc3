namespace Fling.Engine.Rendering;

/// <summary>A named input of an <see cref="Animator"/> with its start value (bools and triggers: non-zero is true).</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    public float DefaultValue { get; set; }
}
