/*
 * Loads well-formed templates and checks that the objects match the files. One large template,
 * Figure, fills the fields of AllKinds with values, references and resources, and copies a second
 * template, Gem; the constructor writes both, with their pictures, before each case. The tests
 * look at the loaded prototype, at instances made from it, at joint settings and at a template
 * whose resource is missing. Except in that last case, the tests that read the error log expect it
 * to be empty.
 */
using System.Numerics;
using Fling.Engine.Physics;
using Fling.Engine.Resources;
using Fling.Engine.Tests.Resources;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class TemplateLoadingTests : IDisposable
{
    /// <summary>
    /// Components refer to children that appear further down in the file, so references can be
    /// resolved only when the whole tree exists. The curve keys are listed out of time order, and
    /// the target Head sits under an inactive Body.
    /// </summary>
    private const string Figure = """
        {
          "name": "Figure", "tag": "Ragdoll", "layer": 8,
          "transform": {"position": [1, 2], "rotation": 90, "scale": 2},
          "components": [
            {"type": "AllKinds", "fields": {
              "count": 7, "force_ratio": 1.5, "disappearTime": 0.25, "flag": true, "label": "你好",
              "kind": "Spring", "kindByNumber": 2, "_DeviceType": "Motor",
              "offset": [1, 2], "point": {"x": 1, "y": 2, "z": 3}, "turn": [0, 0, 180],
              "tint": "#FF000080", "tintFromArray": [0, 1, 0],
              "maybe": null, "numbers": [1, 2, 3], "words": ["a", "b"],
              "target": {"ref": "Body/Head"},
              "targetTransform": {"ref": "/Body"},
              "marker": {"ref": "Body/Head"},
              "anyComponent": {"ref": "Body/Head", "component": "Marker"},
              "self": {"ref": ""},
              "parentObject": {"ref": "Body/Head/.."},
              "picture": {"resource": "Pics/Coin"},
              "atlasSprite": {"resource": "Atlas/Role", "sprite": "head"},
              "prefab": {"resource": "Parts/Gem"},
              "prefabMarker": {"resource": "Parts/Gem"},
              "tuning": {"speed": 3, "name": "fast"},
              "tunings": [{"speed": 1}, {"speed": 2}],
              "markers": [{"ref": "Body/Head"}, {"ref": "Tail"}],
              "curve": {"keys": [{"time": 1, "value": 2, "inTangent": 0.5, "outTangent": -1}, {"time": 0, "value": 0}]},
              "curveOfKeys": [{"time": 0, "value": 1}]
            }}
          ],
          "children": [
            {"name": "Body", "active": false, "children": [
              {"name": "Head", "transform": {"position": [0, 1, 0]}, "components": [{"type": "Marker", "fields": {"id": 1}}]}
            ]},
            {"template": "Parts/Gem", "name": "Tail", "transform": {"position": [0, -1]}}
          ]
        }
        """;

    /// <summary>
    /// Its Marker is disabled and its tag differs from Figure's, so the Tail copy can be seen to
    /// take both from here.
    /// </summary>
    private const string Gem = """
        {"name": "Gem", "tag": "Coin", "components": [{"type": "Marker", "enabled": false, "fields": {"id": 9}}]}
        """;

    private readonly TemplateKit _kit = new();

    public TemplateLoadingTests()
    {
        _kit.Write("Figures/Figure.prefab", Figure);
        _kit.Write("Parts/Gem.prefab", Gem);
        _kit.Write("Pics/Coin.png", ResourceFiles.Png(4, 4));
        _kit.WriteAtlas();
    }

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_field_kind_is_bound_from_the_template_and_kept_by_copies(bool copied)
    {
        var prototype = Res.Load<GameObject>("Figures/Figure")!;
        // The same checks run on the prototype and on an instance of it, so a field kind that
        // binds correctly but is lost in copying fails the second case.
        var figure = copied ? EngineObject.Instantiate(prototype) : prototype;
        var fields = figure.GetComponent<AllKinds>()!;

        Assert.Equal(!copied, figure.IsPrototype);
        Assert.Equal((7, 1.5f, 0.25, true, "你好"), (fields.count, fields.force_ratio, fields.disappearTime, fields.flag, fields.label));
        // The number 2 selects Motor because the enum counts Plain as 0 and Spring as 1.
        // DeviceType reads a private field marked SerializeField whose default is Plain, so Motor
        // here proves that it was bound.
        Assert.Equal((DeviceKind.Spring, DeviceKind.Motor, DeviceKind.Motor), (fields.kind, fields.kindByNumber, fields.DeviceType));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (fields.offset, fields.point));
        // The three numbers of "turn" are Euler angles in degrees. The comparison rounds to three
        // decimals because the angle passes through a quaternion.
        Assert.Equal(180f, Rotations.ToEuler(fields.turn).Z, 3);
        // The last two hex digits are the alpha, 80 hex being 128 of 255. A colour array of three
        // numbers gets alpha 1.
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), new Color(0, 1, 0, 1)), (fields.tint, fields.tintFromArray));
        Assert.Null(fields.maybe);
        Assert.Equal(new[] { 1, 2, 3 }, fields.numbers);
        Assert.Equal(new List<string> { "a", "b" }, fields.words);
        Assert.Equal(("fast", 3f), (fields.tuning!.name, fields.tuning.speed));
        Assert.Equal(new[] { 1f, 2f }, fields.tunings!.Select(t => t.speed));
        // The file lists time 1 before time 0, so the keys must come out sorted by time, and the
        // key without tangents equals one made from time and value alone.
        Assert.Equal(new[] { new Keyframe(0, 0), new Keyframe(1, 2, 0.5f, -1) }, fields.curve!.Keys);
        // The single key is at time 0, so time 5 lies past the end and yields the last value, 1.
        Assert.Equal(1f, fields.curveOfKeys!.Evaluate(5));

        var head = figure.Transform.Find("Body/Head")!.GameObject;
        Assert.Same(head, fields.target);
        Assert.Same(figure.Transform.Find("Body"), fields.targetTransform);
        Assert.Same(head.GetComponent<Marker>(), fields.marker);
        Assert.Same(fields.marker, fields.anyComponent);
        Assert.Same(figure, fields.self);
        // "Body/Head/.." goes down to Head and back up to Body. Such a step is accepted as long as
        // the path stays inside the template.
        Assert.Same(figure.Transform.Find("Body")!.GameObject, fields.parentObject);
        // The first reference points at a node written in the file, the second at the root of a
        // template copy, whose Marker brings its id 9 from Gem.
        Assert.Equal(new[] { 1, 9 }, fields.markers!.Select(m => m!.id));

        Assert.Same(Res.Load<Sprite>("Pics/Coin"), fields.picture);
        Assert.Same(Res.Manager.LoadSprite("Atlas/Role", "head"), fields.atlasSprite);
        Assert.Same(Res.Load<GameObject>("Parts/Gem"), fields.prefab);
        // A field of a component type that is given a template resource receives the component on
        // that template's own prototype.
        Assert.Same(fields.prefab!.GetComponent<Marker>(), fields.prefabMarker);
        Assert.Empty(_kit.Errors);
    }

    [Fact]
    public void Joint_settings_are_read_by_their_parts_and_a_second_joint_by_its_index()
    {
        // The two WheelJoint2D components differ only by position, so the reference has to give an
        // index to reach the second.
        _kit.Write("Parts/Axle.prefab", """
            {"components": [
              {"type": "Rigidbody2D"},
              {"type": "HingeJoint2D", "fields": {"useMotor": true, "motor": {"motorSpeed": -90, "maxMotorTorque": 500},
                "useLimits": true, "limits": {"min": -30, "max": 45}}},
              {"type": "WheelJoint2D", "fields": {"suspension": {"dampingRatio": 0.5, "frequency": 4, "angle": 90}}},
              {"type": "WheelJoint2D"},
              {"type": "AllKinds", "fields": {"anyComponent": {"ref": "", "component": "WheelJoint2D", "index": 1}}}
            ]}
            """);

        var axle = Res.Load<GameObject>("Parts/Axle")!;

        var hinge = axle.GetComponent<HingeJoint2D>()!;
        Assert.Equal(new JointMotor2D(-90, 500), hinge.Motor);
        Assert.Equal(new JointAngleLimits2D(-30, 45), hinge.Limits);
        var wheels = axle.GetComponents<WheelJoint2D>();
        Assert.Equal(new JointSuspension2D(0.5f, 4, 90), wheels[0].Suspension);
        // Index 1 means the second wheel, since counting starts at zero; index 0 would give the
        // one with the suspension settings.
        Assert.Same(wheels[1], axle.GetComponent<AllKinds>()!.anyComponent);
        Assert.Empty(_kit.Errors);
    }

    [Fact]
    public void Nodes_keep_their_header_pose_children_and_template_copies()
    {
        var figure = Res.Load<GameObject>("Figures/Figure")!;

        Assert.Equal(("Figure", "Ragdoll", 8), (figure.Name, figure.Tag, figure.Layer));
        // A position of two numbers leaves z at 0, and a scale given as the single number 2
        // applies to all three axes.
        Assert.Equal(new Vector3(1, 2, 0), figure.Transform.LocalPosition);
        Assert.Equal(90f, figure.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2), figure.Transform.LocalScale);
        Assert.Equal(new[] { "Body", "Tail" }, figure.Transform.Children.Select(c => c.Name));
        Assert.False(figure.Transform.Find("Body")!.GameObject.ActiveSelf);
        var tail = figure.Transform.Find("Tail")!.GameObject;
        // The name and position come from the copying node, but the tag is still Gem's because the
        // node gives none.
        Assert.Equal(("Coin", new Vector3(0, -1, 0)), (tail.Tag, tail.Transform.LocalPosition));
        Assert.Equal((9, false), (tail.GetComponent<Marker>()!.id, tail.GetComponent<Marker>()!.Enabled));
    }

    [Fact]
    public void Each_instance_gets_its_own_references_and_shares_resources()
    {
        var prototype = Res.Load<GameObject>("Figures/Figure")!;

        var first = EngineObject.Instantiate(prototype);
        var second = EngineObject.Instantiate(prototype);

        // References to nodes inside the template must point into the copy itself, whereas the
        // picture and the Gem prefab stay the shared loaded objects.
        foreach (var copy in new[] { first, second })
        {
            var fields = copy.GetComponent<AllKinds>()!;
            var head = copy.Transform.Find("Body/Head")!.GameObject;
            Assert.Same(head, fields.target);
            Assert.Same(head.GetComponent<Marker>(), fields.marker);
            Assert.Same(copy, fields.self);
            Assert.Same(copy.Transform.Find("Tail")!.GetComponent<Marker>(), fields.markers![1]);
            Assert.Same(prototype.GetComponent<AllKinds>()!.picture, fields.picture);
            Assert.Same(Res.Load<GameObject>("Parts/Gem"), fields.prefab);
        }
        // Arrays belong to the instance, so changing one copy's numbers cannot alter the other's.
        Assert.NotSame(first.GetComponent<AllKinds>()!.numbers, second.GetComponent<AllKinds>()!.numbers);
        // Awake runs once on the instance although the Marker is disabled, and does not run on the
        // prototype, whose count stays 0.
        Assert.Equal(1, first.Transform.Find("Tail")!.GetComponent<Marker>()!.AwakeCount);
        Assert.Equal(0, prototype.Transform.Find("Tail")!.GetComponent<Marker>()!.AwakeCount);
    }

    [Fact]
    public void A_missing_resource_leaves_its_field_empty_with_one_error_naming_file_and_field()
    {
        _kit.Write("Figures/NoPicture.prefab", """{"components": [{"type": "AllKinds", "fields": {"count": 1, "picture": {"resource": "Pics/Nothing"}}}]}""");

        var figure = Res.Load<GameObject>("Figures/NoPicture");

        // Unlike a malformed field, a missing resource does not reject the template: count is
        // still set and only the picture stays null.
        Assert.Equal((1, null), (figure!.GetComponent<AllKinds>()!.count, figure.GetComponent<AllKinds>()!.picture));
        var error = Assert.Single(_kit.Errors);
        // The file gives no root name, so the place in the message is the file's own name,
        // NoPicture.
        Assert.Contains("Figures/NoPicture.prefab: NoPicture: component AllKinds: field 'picture'", error.Message);
    }
}
