/*
 * Copies a whole object tree in two passes. CopyTree first builds every object and component and
 * records each source with its copy in the shared context; serialized fields are filled only
 * afterwards, so a reference to any object of the tree, even one built later, can be turned into
 * its copy. For a scene copy all this happens inside an awake batch, where GameObject queues
 * activation instead of running Awake on components whose fields are still unset.
 */
using System.Numerics;

namespace Fling.Engine;

/// <summary>Deep copies of object trees for Instantiate: structure, components, poses, then serialized fields, then Awake.</summary>
internal static class ObjectCloner
{
    private const string CloneSuffix = "(Clone)";

    public static T Instantiate<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"Cannot instantiate the destroyed object \"{original.Name}\".", nameof(original));
        if (parent is { IsDestroyed: true }) throw new ArgumentException($"Cannot instantiate under the destroyed \"{parent.Name}\".", nameof(parent));
        var source = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };
        // Under a prototype the copy is a prototype too; otherwise it joins the scene.
        var engine = parent is null ? Engine.RequireCurrent() : parent.GameObject.Engine;
        var context = CloneContext.Rent();
        var mark = engine?.BeginAwakeBatch() ?? 0;
        try
        {
            var copy = CopyTree(source, parent, engine, context);
            copy.Name = source.Name + CloneSuffix;
            Place(copy.Transform, source.Transform, parent, pose);
            foreach (var (from, to) in context.Pairs) SerializedFields.For(from.GetType()).Copy(from, to, context);
            // Passing a component still clones its whole object; the map then gives back that
            // component's own copy. The lookup runs before the finally block returns the context.
            return (T)context.Map[original];
        }
        finally
        {
            context.Return();
            engine?.EndAwakeBatch(mark);
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Engine? engine, CloneContext context)
    {
        var copy = new GameObject(source.Name, source.Transform.GetType(), parent, engine, source.ActiveSelf)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.CopyLocalPose(source.Transform);
        context.Map[source] = copy;
        AddPair(source.Transform, copy.Transform, context);
        var components = source.Components;
        // Index 0 is the Transform, which the GameObject constructor adds itself and which is
        // paired above; AddComponent would throw on it.
        for (var i = 1; i < components.Count; i++)
        {
            var original = components[i];
            var component = copy.AddComponent(original.GetType());
            if (original is Behaviour behaviour) ((Behaviour)component).Enabled = behaviour.Enabled;
            AddPair(original, component, context);
        }
        foreach (var child in source.Transform.Children) CopyTree(child.GameObject, copy.Transform, engine, context);
        return copy;
    }

    private static void AddPair(Component source, Component copy, CloneContext context)
    {
        context.Map[source] = copy;
        context.Pairs.Add((source, copy));
    }

    /// <summary>
    /// Without a pose the copied local pose stands, except for a child cloned to the root, which
    /// takes its world pose: at local x 2 under an unrotated, unscaled parent at x 10, it lands at
    /// 12, not 2.
    /// </summary>
    private static void Place(Transform copy, Transform source, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (pose is { } world) copy.SetPositionAndRotation(world.Position, world.Rotation);
        else if (parent is null && source.Parent is not null) copy.SetPositionAndRotation(source.Position, source.Rotation);
    }
}
