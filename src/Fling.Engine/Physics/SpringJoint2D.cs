namespace Fling.Engine.Physics;

/// <summary>A spring between the two anchors that pulls them back to <see cref="LengthJoint2D.Distance"/>.</summary>
public sealed class SpringJoint2D : LengthJoint2D
{
    [SerializeField] private float dampingRatio;
    [SerializeField] private float frequency = 1f;

    /// <summary>0 oscillates freely, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = value;
            Reconfigure();
        }
    }

    /// <summary>Stiffness as the spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = value;
            Reconfigure();
        }
    }

    private protected override float SpringFrequency => frequency;

    private protected override float SpringDampingRatio => dampingRatio;
}
