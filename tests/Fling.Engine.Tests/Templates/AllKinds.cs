using System.Numerics;
using Fling.Engine.Resources;
using Fling.Engine.Templates;

namespace Fling.Engine.Tests.Templates;

/// <summary>A component with one field of every kind a template can write.</summary>
public sealed class AllKinds : Behaviour
{
    public int count;
    public float force_ratio;
    public double disappearTime;
    public bool flag;
    public string? label;
    public DeviceKind kind;
    public DeviceKind kindByNumber;
    public Vector2 offset;
    public Vector3 point;
    public Quaternion turn;
    public Color tint;
    public Color tintFromArray;
    public int? maybe;
    public int[]? numbers;
    public List<string>? words;
    public GameObject? target;
    public Transform? targetTransform;
    public Marker? marker;
    public Component? anyComponent;
    public GameObject? self;
    public GameObject? parentObject;
    public Sprite? picture;
    public Sprite? atlasSprite;
    public GameObject? prefab;
    public Marker? prefabMarker;
    public Tuning? tuning;
    public Tuning[]? tunings;
    public Marker[]? markers;
    public AnimationCurve? curve;
    public AnimationCurve? curveOfKeys;

    [SerializeField] private DeviceKind _DeviceType = DeviceKind.Plain;

    public DeviceKind DeviceType => _DeviceType;
}

public enum DeviceKind
{
    Plain,
    Spring,
    Motor,
}

/// <summary>A plain data record held in a component field.</summary>
public sealed class Tuning
{
    public float speed;
    public string name = "";
}

/// <summary>A component to point references at.</summary>
public sealed class Marker : Behaviour
{
    public int id;

    public int AwakeCount { get; private set; }

    protected override void Awake() => AwakeCount++;
}

/// <summary>A component type that exists but that no test registers.</summary>
public sealed class UnregisteredProbe : Component
{
}

/// <summary>A key record kept as a data asset.</summary>
public sealed class CipherKey : DataAsset
{
    public string key = "";
    public string iv = "";
    public int[]? rounds;
    public TextAsset? note;
}

/// <summary>Another data asset type, registered where a test needs it.</summary>
public sealed class OtherRecord : DataAsset
{
}
