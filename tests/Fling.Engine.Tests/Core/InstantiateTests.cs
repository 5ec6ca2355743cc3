/*
 * Checks how EngineObject.Instantiate copies an object tree: which fields are carried over, how
 * references are redirected, where the copy lands and when its lifecycle starts. Prototypes serve
 * as sources because they sit outside the scene and receive no callbacks. The Holder behaviour has
 * one field for each copying rule, and SerializedFields is tested directly for the list of fields
 * it picks from that type. Component lookups by type, interface and activity are covered here too.
 */
using System.Numerics;
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_remaps_references_inside_the_tree_keeps_outside_ones_and_copies_collections()
    {
        // This holder is outside the prototype's tree, so the copy must keep pointing at this same
        // instance.
        var outside = new GameObject("outside").AddComponent<Holder>();
        var prototype = GameObject.CreatePrototype("root");
        prototype.Tag = "Obstacle";
        prototype.Layer = 3;
        var child = GameObject.CreatePrototype("child", prototype.Transform);
        child.SetActive(false);
        var holder = prototype.AddComponent<Holder>();
        var target = child.AddComponent<Holder>();
        holder.Count = 7;
        holder.Label = "coin";
        holder.Target = target;
        holder.Outside = outside;
        holder.TargetObject = child;
        // One element is inside the tree and one outside, so the copied array needs one reference
        // remapped and the other kept.
        holder.Targets = new[] { target, outside };
        holder.Values = new List<int> { 1, 2 };
        holder.Hidden = 5;
        holder.SetPrivate(9);
        holder.Enabled = false;

        // Passing a component copies its whole object with the children, and returns the matching
        // component on the copy.
        var copy = EngineObject.Instantiate(holder);

        Assert.Equal("root(Clone)", copy.Name);
        Assert.False(copy.GameObject.IsPrototype);
        Assert.Equal(("Obstacle", 3), (copy.Tag, copy.GameObject.Layer));
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        Assert.False(copiedChild.ActiveSelf);
        Assert.False(copy.Enabled);
        // Hidden falls back to 0 because it is marked NonSerialized. GetPrivate adds two fields
        // that were both set to 9, so the source gives 18, while 9 here shows that only the marked
        // one was copied.
        Assert.Equal((7, "coin", 9, 0), (copy.Count, copy.Label, copy.GetPrivate(), copy.Hidden));
        Assert.Same(copiedChild.GetComponent<Holder>(), copy.Target);
        Assert.Same(copiedChild, copy.TargetObject);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(new Holder[] { copiedChild.GetComponent<Holder>()!, outside }, copy.Targets);
        // Array and list must be new instances, or a change made through the copy would also alter
        // the prototype.
        Assert.NotSame(holder.Targets, copy.Targets);
        Assert.Equal(new[] { 1, 2 }, copy.Values);
        Assert.NotSame(holder.Values, copy.Values);
        // Remapping must write to the copy only; the source still refers to its own child.
        Assert.Same(target, holder.Target);
    }

    [Fact]
    public void Copies_are_placed_by_parent_or_by_pose()
    {
        var prototype = GameObject.CreatePrototype("p");
        prototype.Transform.LocalPosition = new Vector3(1, 2, 0);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // With only a parent given, the prototype's local position is kept: (1, 2, 0) under a
        // parent at (10, 0, 0) gives (11, 2, 0) in the world.
        var underParent = EngineObject.Instantiate(prototype, parent.Transform);
        // A given pose replaces the prototype's own position, and without a parent the copy
        // becomes a root object.
        var posed = EngineObject.Instantiate(prototype, new Vector3(5, 5, 0), Rotations.FromZ(90));

        Assert.Same(parent.Transform, underParent.Transform.Parent);
        AssertClose(new Vector3(11, 2, 0), underParent.Transform.Position);
        AssertClose(new Vector3(5, 5, 0), posed.Transform.Position);
        Assert.Equal(90f, posed.Transform.EulerAngles.Z, 3);
        Assert.Contains(posed, _host.Engine.RootObjects);
    }

    [Fact]
    public void Prototypes_get_no_lifecycle_and_are_not_found_in_the_scene()
    {
        var prototype = GameObject.CreatePrototype("proto");
        var counter = prototype.AddComponent<AwakeCounter>();
        _host.Step(2);
        Assert.Equal(0, counter.Awakes);
        Assert.Null(GameObject.Find("proto"));
        Assert.Null(EngineObject.FindObjectOfType<AwakeCounter>());

        var copy = EngineObject.Instantiate(counter);
        // Awake has run once by the time Instantiate returns; no frame has been stepped since the
        // copy was made.
        Assert.Equal(1, copy.Awakes);
        Assert.Same(copy, EngineObject.FindObjectOfType<AwakeCounter>());
    }

    [Fact]
    public void Serialized_fields_cover_public_and_marked_fields_only()
    {
        var names = SerializedFields.For(typeof(Holder)).Fields.Select(f => f.Name);
        // Fields come in declaration order. Callback and Table are public yet left out, so being
        // public is not enough: a delegate or a dictionary is not taken. Hidden is excluded by its
        // attribute and _notCopied because it is private and unmarked.
        Assert.Equal(new[] { "Count", "Label", "Target", "Outside", "TargetObject", "Targets", "Values", "_private" }, names);
        var field = SerializedFields.For(typeof(Holder)).Find("Count")!;
        var holder = new GameObject("h").AddComponent<Holder>();
        field.SetValue(holder, 4);
        Assert.Equal(4, field.GetValue(holder));
    }

    [Fact]
    public void A_transform_subclass_is_kept_with_its_fields_by_copies()
    {
        var prototype = GameObject.CreatePrototype("panel", transformType: typeof(PanelTransform));
        ((PanelTransform)prototype.Transform).Width = 300;

        var copy = EngineObject.Instantiate(prototype);
        // A Transform type among the constructor's component types becomes the object's transform,
        // while the other types are added as ordinary components.
        var made = new GameObject("made", typeof(PanelTransform), typeof(Holder));

        Assert.Equal(300, Assert.IsType<PanelTransform>(copy.Transform).Width);
        Assert.IsType<PanelTransform>(made.Transform);
        Assert.NotNull(made.GetComponent<Holder>());
    }

    [Fact]
    public void Component_lookups_find_by_interface_and_respect_activity()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var marked = child.AddComponent<Marked>();
        child.SetActive(false);

        // The child is inactive, so the default search skips it even though it carries the
        // component.
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        // Just one Transform is found, the root's own; the inactive child's would have been a
        // second.
        Assert.Single(root.GetComponentsInChildren<Component>(), c => c is Transform);
        child.SetActive(true);
        Assert.Same(marked, root.GetComponentInChildren<IMarker>());
        // The upward search begins at the component's own object, so it returns the child's
        // transform and not the root's.
        Assert.Same(child.Transform, marked.GetComponentInParent<Transform>());
        root.AddComponent<Holder>();
        Assert.NotNull(marked.GetComponentInParent<Holder>());
        Assert.True(child.TryGetComponent<IMarker>(out var found));
        Assert.Same(marked, found);
        // TryGetComponent looks at its own object only, so the Holder on the parent, found by the
        // upward search above, does not count.
        Assert.False(child.TryGetComponent<Holder>(out _));
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.0001, since composed positions carry float
    /// rounding that exact equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Adding, reordering or renaming a field here changes the name list expected by the serialized
    /// fields test.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public int Count;
        public string Label = "";
        public Holder? Target;
        public Holder? Outside;
        public GameObject? TargetObject;
        public Holder[] Targets = Array.Empty<Holder>();
        public List<int> Values = new();
        [NonSerialized] public int Hidden;
        public Action? Callback;
        public Dictionary<int, int> Table = new();
        [SerializeField] private int _private;
        private int _notCopied;

        /// <summary>
        /// Returns the sum so that one number tells whether either private field reached a copy.
        /// </summary>
        public int GetPrivate() => _private + _notCopied;

        public void SetPrivate(int value)
        {
            _private = value;
            _notCopied = value;
        }
    }

    public sealed class PanelTransform : Transform
    {
        public float Width;
    }

    private interface IMarker
    {
    }

    private sealed class Marked : Behaviour, IMarker
    {
    }

    private sealed class AwakeCounter : Behaviour
    {
        public int Awakes;

        protected override void Awake() => Awakes++;
    }
}
