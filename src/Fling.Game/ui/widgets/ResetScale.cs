using System.Numerics;
using Fling.Engine;

namespace Fling.UI.Widgets;

/// <summary>Sets its object's scale to <see cref="scale"/> when created.</summary>
public sealed class ResetScale : Behaviour
{
    public Vector3 scale = Vector3.One;

    protected override void Awake() => Transform.LocalScale = scale;
}
