using System.Numerics;
using Fling.Engine;

namespace Fling.Level;

/// <summary>On a holder of ring coins: keeps its coins one size however the holder is scaled.</summary>
public sealed class GoldAround : Behaviour
{
    public const float standard_scale = 7f;

    public GameObject? _goldAround;

    /// <summary>This object's direct children.</summary>
    public List<Transform> _transforms = new();

    protected override void Start()
    {
        if (_goldAround is null) return;
        _goldAround.Transform.LocalScale = Vector3.One;
        var own = Transform.LocalScale.X;
        _transforms = Transform.Children.ToList();
        foreach (var child in _transforms) child.LocalScale = new Vector3(standard_scale / own);
    }
}
