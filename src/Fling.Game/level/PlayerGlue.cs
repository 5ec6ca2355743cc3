using System.Numerics;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>
/// On the figure: the glue. While it runs, the spots under <see cref="Covers"/> (sticky triggers at the hands and
/// feet, each hinged to its limb) are shown and hold on to what they touch.
/// </summary>
public sealed class PlayerGlue : Behaviour
{
    /// <summary>Holds the glue spots; hidden when the figure is created.</summary>
    public GameObject? Covers;

    protected override void Awake()
    {
        Covers?.SetActive(false);
        EventCenter.AddListener<bool>(EventDefine.GlueStart, OnGlueStart);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener<bool>(EventDefine.GlueStart, OnGlueStart);

    private void OnGlueStart(bool on)
    {
        if (Covers is null) return;
        if (on) PlaceSpotsOnTheirLimbs();
        else LetGo();
        Covers.SetActive(on);
    }

    /// <summary>The limbs moved while the spots were hidden: put each back where its hinge holds it.</summary>
    private void PlaceSpotsOnTheirLimbs()
    {
        foreach (var hinge in Covers!.GetComponentsInChildren<HingeJoint2D>(true))
        {
            if (hinge.ConnectedBody is not { } limb) continue;
            hinge.Transform.Position = limb.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f));
            if (hinge.GetComponent<Rigidbody2D>() is { } spot) spot.Velocity = limb.Velocity;
        }
    }

    /// <summary>A hidden spot must not keep the figure stuck.</summary>
    private void LetGo()
    {
        foreach (var joint in Covers!.GetComponentsInChildren<FixedJoint2D>(true)) DestroyImmediate(joint);
    }
}
