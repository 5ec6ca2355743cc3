using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Marks its sprite as a shadow for the sprite material.</summary>
public sealed class IsShadow : Behaviour
{
    public const string Parameter = "_IsShadow";
    public const float ShadowValue = 0.9f;

    protected override void Start() => GetComponent<SpriteRenderer>()?.Material.SetFloat(Parameter, ShadowValue);
}
