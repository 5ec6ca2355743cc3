using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;

namespace Fling.Level;

/// <summary>
/// The base of the device scripts. At start it runs <see cref="Init"/>; when a body part's solid contact begins it
/// calls <see cref="ShowSelf"/> and then <see cref="CallBack"/>. Contacts with anything else are ignored.
/// </summary>
public abstract class BarrierBase : Behaviour
{
    // Both are written by templates only.
    [SerializeField] private BarrierMat mat = default;
    [SerializeField] private BarrierType type = default;
    [SerializeField] private float breakForce = 500f;
    [SerializeField] private float breakTorque = 500f;
    [SerializeField] private float mass = 1f;
    [SerializeField] private float linearDrag;
    [SerializeField] private float angluarDrag = 0.05f;
    [SerializeField] private Rigidbody2D? rb2d;

    /// <summary>Whether the figure's distance joint may tie on; set from the template at start.</summary>
    public BarrierMat Mat { get; private set; }

    /// <summary>The device's kind; set from the template at start.</summary>
    public BarrierType Type { get; private set; }

    /// <summary>Break force of a distance joint tied to this device.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = value;
    }

    /// <summary>Break torque of a distance joint tied to this device.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = value;
    }

    /// <summary>The device body's mass (the template's value until there is a body).</summary>
    public float Mass
    {
        get => Rb2d?.Mass ?? mass;
        set
        {
            mass = value;
            if (Rb2d is { } body) body.Mass = value;
        }
    }

    /// <summary>The device body's linear drag.</summary>
    public float LinearDrag
    {
        get => Rb2d?.Drag ?? linearDrag;
        set
        {
            linearDrag = value;
            if (Rb2d is { } body) body.Drag = value;
        }
    }

    /// <summary>The device body's angular drag.</summary>
    public float AngluarDrag
    {
        get => Rb2d?.AngularDrag ?? angluarDrag;
        set
        {
            angluarDrag = value;
            if (Rb2d is { } body) body.AngularDrag = value;
        }
    }

    /// <summary>The device's own rigid body, or null for one without.</summary>
    public Rigidbody2D? Rb2d => rb2d ??= GetComponent<Rigidbody2D>();

    protected override void Start() => Init();

    /// <summary>Set-up at start: copies the material and kind and tunes the body. Overrides run this first.</summary>
    protected virtual void Init()
    {
        Mat = mat;
        Type = type;
        Mass = mass;
        LinearDrag = linearDrag;
        AngluarDrag = angluarDrag;
    }

    /// <summary>The physical reaction to a body part's touch.</summary>
    protected virtual void CallBack(Collision2D contact) { }

    /// <summary>The visible reaction to a body part's touch.</summary>
    protected virtual void ShowSelf(Collision2D contact) { }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!BodyPart.Is(collision.GameObject)) return;
        ShowSelf(collision);
        CallBack(collision);
    }
}
