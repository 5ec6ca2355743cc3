/*
 * Builds the object tree that the copy benchmarks instantiate, with a Part on the root and on each
 * leaf but none on the groups. Part holds a number, a string, an array and a reference to another
 * Part, so a copy has to deal with several kinds of field.
 */
using System.Numerics;
using Fling.Engine;

namespace Fling.Bench;

/// <summary>A prototype like a level template: a root, 20 groups of 9 parts and 19 loose parts, 200 objects in all.</summary>
internal static class PrototypeTree
{
    public static GameObject Build()
    {
        var root = GameObject.CreatePrototype("Level");
        root.AddComponent<Part>();
        var parts = new List<Part>();
        for (var g = 0; g < 20; g++)
        {
            var group = GameObject.CreatePrototype("Group" + g, root.Transform);
            group.Transform.LocalPosition = new Vector3(g * 5, 0, 0);
            for (var p = 0; p < 9; p++) parts.Add(AddPart(group.Transform, p));
        }
        for (var p = 0; p < 19; p++) parts.Add(AddPart(root.Transform, p));
        // Links the 199 collected parts into a ring: the modulus sends the last, at 198, back to
        // 0. The root's own Part is not in the list, so its Next stays null.
        for (var i = 0; i < parts.Count; i++) parts[i].Next = parts[(i + 1) % parts.Count];
        return root;
    }

    private static Part AddPart(Transform parent, int index)
    {
        var node = GameObject.CreatePrototype("Part" + index, parent);
        node.Transform.LocalPosition = new Vector3(0, index, 0);
        node.Tag = "Obstacle";
        var part = node.AddComponent<Part>();
        part.Speed = index;
        part.Label = "part";
        part.Points = new[] { Vector2.Zero, Vector2.One };
        return part;
    }

    public sealed class Part : Behaviour
    {
        public float Speed;
        public string Label = "";
        public Vector2[] Points = Array.Empty<Vector2>();
        public Part? Next;
        [SerializeField] private int _hits;

        protected override void Awake() => _hits++;
    }
}
