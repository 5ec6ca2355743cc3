/*
 * Checks the transform hierarchy: composing world values from local ones, reparenting, sibling
 * order, and conversion between Euler angles and quaternions. The headless host supplies the
 * engine that GameObjects need, along with its root list and log; no frame is stepped, so
 * transform changes must be visible as soon as they are made. Positions are compared through
 * AssertClose because rotation leaves small float errors.
 */
using System.Numerics;
using Fling.Engine.Hosting;

namespace Fling.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void World_values_compose_through_the_parent_and_follow_a_moved_parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.FromZ(90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then translation: (1, 0, 0) becomes (2, 0, 0), turns
        // by 90 degrees to (0, 2, 0) and moves to (10, 2, 0).
        AssertClose(new Vector3(10, 2, 0), child.Position);
        AssertClose(new Vector3(10, 2, 0), parent.TransformPoint(new Vector3(1, 0, 0)));
        AssertClose(new Vector3(1, 0, 0), parent.InverseTransformPoint(new Vector3(10, 2, 0)));
        // A direction is rotated but neither scaled nor moved, so it keeps length 1 despite the
        // parent's scale of 2.
        AssertClose(new Vector3(0, 1, 0), parent.TransformDirection(Vector3.UnitX));
        AssertClose(new Vector3(2, 2, 1), child.LossyScale);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        var version = child.Version;
        parent.Position = new Vector3(0, 0, 0);
        // Only the parent was moved, yet the child's version changes too, so code comparing
        // versions notices a world change that came from above.
        Assert.NotEqual(version, child.Version);
        AssertClose(new Vector3(0, 2, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_only_when_asked()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.EulerAngles = new Vector3(0, 0, 45);
        var staying = new GameObject("staying").Transform;
        staying.Position = new Vector3(1, 2, 3);
        var moving = new GameObject("moving").Transform;
        moving.Position = new Vector3(1, 2, 3);

        // Keeping the world pose means new local values: under a parent turned by 45 degrees the
        // child's local rotation must cancel that turn, which leaves its world angle at 0.
        staying.SetParent(parent, worldPositionStays: true);
        // Here the local values stay, so the child takes on the parent's 45 degrees and its world
        // position shifts.
        moving.SetParent(parent, worldPositionStays: false);

        AssertClose(new Vector3(1, 2, 3), staying.Position);
        Assert.Equal(0f, staying.EulerAngles.Z, 3);
        AssertClose(new Vector3(1, 2, 3), moving.LocalPosition);
        Assert.Equal(45f, moving.EulerAngles.Z, 3);
        Assert.DoesNotContain(staying.GameObject, _host.Engine.RootObjects);

        // Without the second argument the world pose is kept, and the detached object joins the
        // end of the root list.
        staying.SetParent(null);
        AssertClose(new Vector3(1, 2, 3), staying.Position);
        Assert.Same(staying.GameObject, _host.Engine.RootObjects[^1]);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused_and_an_inactive_parent_deactivates_the_child()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // This would make a cycle, so the call leaves the hierarchy as it is and logs an error
        // instead of throwing.
        parent.Transform.SetParent(child.Transform);
        Assert.Null(parent.Transform.Parent);
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "its own descendant"));

        parent.SetActive(false);
        // The child's own flag is untouched by the parent; only the combined state in the
        // hierarchy turns false.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 100)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(new Vector3(x, y, z));
        var back = Rotations.FromEuler(Rotations.ToEuler(rotation));
        // Compares rotations and not angles, because different Euler triples can describe one
        // rotation. The absolute value is needed because a quaternion and its negation are the
        // same rotation, with a dot product near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f, $"{Rotations.ToEuler(rotation)}");
        // z alone is the 2D case: it reads back unchanged
        Assert.Equal(z, Rotations.ToEuler(Rotations.FromZ(z)).Z, 3);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("parent").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        foreach (var child in new[] { a, b, c }) child.SetParent(parent);

        // The order goes from a, b, c to c, a, b, so the next call puts a at the index it already
        // has and must change nothing.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(1);
        Assert.Equal(new[] { "c", "a", "b" }, parent.Children.Select(t => t.Name));
        // Moving b to the front gives b, c, a, which is what the index checks below expect.
        b.SetAsFirstSibling();
        Assert.Equal((0, 2), (b.SiblingIndex, a.SiblingIndex));
        Assert.Same(parent.GetChild(1), c);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
