/*
 * Turns parsed JSON nodes into prototype GameObject trees in two phases. Read recurses through a
 * node: a plain node is created, posed, given components and then children, while a node with
 * "template" loads that template, copies it and applies overrides. Field values are not written
 * during this walk; they are queued in one list shared by the reader, which BindFields drains.
 * BindFields must therefore run after the last Read, and while the JsonDocument behind the queued
 * elements is still open. Malformed input is raised as an error that carries the node's place in
 * the tree.
 */
using System.Text.Json;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Builds detached prototype trees from template nodes: name, tag, active flag, layer, transform, components and
/// children, or a copy of another template ({"template": "UIPre/Gold"} with optional overrides). A copy may override
/// its root's name, tag, active flag, layer and transform, the fields of its existing components
/// ("components": [{"type": "GoldEffect", "fields": {…}}]) and the same of a node inside it
/// ("parts": [{"path": "Body/Plank", "name": …, "components": […]}]). Fields are bound by <see cref="BindFields"/>
/// after the tree is complete.
/// </summary>
internal sealed class NodeReader
{
    private const string DefaultChildName = "GameObject";
    private static readonly string[] NodeKeys = { "name", "tag", "active", "layer", "transform", "components", "children" };
    /// <summary>
    /// A copy has "parts" where a plain node has "children": it can change nodes that came with the
    /// template, but the file has no key for adding new ones under it.
    /// </summary>
    private static readonly string[] TemplateNodeKeys = { "template", "name", "tag", "active", "layer", "transform", "components", "parts" };
    /// <summary>
    /// There is no "transform" here, so a part keeps the pose it has in the template.
    /// </summary>
    private static readonly string[] PartKeys = { "path", "name", "tag", "active", "layer", "components" };
    private static readonly string[] ComponentKeys = { "type", "enabled", "fields" };
    private static readonly string[] ComponentOverrideKeys = { "type", "index", "enabled", "fields" };
    /// <summary>
    /// The transform keys this class handles itself, passed along as the names to skip when the
    /// rest of the same object is bound as fields.
    /// </summary>
    private static readonly string[] PoseKeys = { "type", "position", "rotation", "scale" };

    private readonly TemplateContext _context;
    private readonly FieldBinder _binder;
    /// <summary>
    /// Filled in reading order and bound in that order, so when two entries write the same field of
    /// one target, the later entry is the one that lasts. The entries hold JsonElements, which
    /// become unusable once their JsonDocument is disposed.
    /// </summary>
    private readonly List<PendingFields> _pending = new();

    public NodeReader(TemplateContext context)
    {
        _context = context;
        _binder = new FieldBinder(context);
    }

    /// <summary>Builds the node <paramref name="element"/> (and its subtree) under <paramref name="parent"/>, or as a root.</summary>
    /// <param name="label">Where the node is, for messages: its path from the template's root, or the root's name.</param>
    public GameObject Read(JsonElement element, Transform? parent, string? label, string defaultName)
    {
        if (element.ValueKind != JsonValueKind.Object) throw JsonValues.Error(label ?? defaultName, "expected a node object");
        // The label stands in for the name in messages when there is one. A root has no label, so
        // its own name, or the caller's default, serves instead.
        var name = OptionalString(element, "name", label ?? defaultName) ?? defaultName;
        var where = label ?? name;
        // The template branch reads the name again without the default: null tells
        // ReadTemplateCopy to keep the template's name. An unnamed copy is thus called after its
        // template, although messages about it as a child say "GameObject". The empty prefix for a
        // root makes child labels start below it: "Body", then "Body/Plank".
        return element.TryGetProperty("template", out _)
            ? ReadTemplateCopy(element, parent, where, name: OptionalString(element, "name", where))
            : ReadNode(element, parent, where, name, childPrefix: label is null ? "" : label + "/");
    }

    /// <summary>Binds the fields of every node read so far; call once the whole tree is built.</summary>
    public void BindFields()
    {
        foreach (var pending in _pending) _binder.BindFields(pending.Target, pending.Fields, pending.Node, pending.Where, pending.Skip);
        // Emptied so that a further call does not bind the same fields again.
        _pending.Clear();
    }

    /// <summary>
    /// Expects an element already known to be an object, which Read has checked. The name is passed
    /// in because the default has been applied by then.
    /// </summary>
    private GameObject ReadNode(JsonElement element, Transform? parent, string where, string name, string childPrefix)
    {
        JsonValues.CheckKeys(element, where, NodeKeys);
        var transform = element.TryGetProperty("transform", out var t) ? t : (JsonElement?)null;
        // The transform's type has to be known before the node exists, since it is fixed at
        // creation; position, rotation and scale follow once there is a transform to set them on.
        var gameObject = GameObject.CreatePrototype(name, parent, TransformType(transform, where));
        ApplyHeader(gameObject, element, where);
        if (transform is { } pose) ApplyTransform(gameObject, pose, where);
        foreach (var component in OptionalArray(element, "components", where))
            ReadComponent(gameObject, component, where);
        foreach (var child in OptionalArray(element, "children", where))
        {
            // A child that is not an object yields no name here and gets the default label, so
            // that Read can then refuse it with a message that says where it is.
            var childName = OptionalString(child, "name", where + ": child") ?? DefaultChildName;
            Read(child, gameObject.Transform, childPrefix + childName, DefaultChildName);
        }
        return gameObject;
    }

    /// <summary>
    /// Loading runs the named template through a reader of its own, which binds its fields before
    /// returning. The overrides queued here are bound later, by this reader, and so land on top of
    /// the template's values.
    /// </summary>
    private GameObject ReadTemplateCopy(JsonElement element, Transform? parent, string where, string? name)
    {
        JsonValues.CheckKeys(element, where, TemplateNodeKeys);
        var path = OptionalString(element, "template", where)!;
        if (ResourcePath.Problem(path) is { } problem) throw JsonValues.Error(where, $"template path \"{path}\" refused: {problem}");
        // Has to come before Load, because loading is what would start reading the named template
        // again. If A is being read and loads B, a node in B that names A is refused here instead
        // of recursing.
        TemplateContext.CheckNotReading(path, where);
        var template = _context.Manager.Load<GameObject>(path)
            ?? throw JsonValues.Error(where, $"template \"{path}\" could not be loaded");
        var copy = CopyPrototype(template, parent);
        // Set explicitly so that the result does not depend on what name Instantiate gives a copy.
        copy.Name = name ?? template.Name;
        ApplyHeader(copy, element, where);
        if (element.TryGetProperty("transform", out var pose))
        {
            // A pose that is not an object passes this test and is refused by ApplyTransform just
            // below.
            if (pose.ValueKind == JsonValueKind.Object && pose.TryGetProperty("type", out _))
                throw JsonValues.Error(where, "transform: a template copy keeps its template's transform type");
            ApplyTransform(copy, pose, where);
        }
        OverrideComponents(copy, element, where, path);
        // Parts are applied in file order and each is looked up when its turn comes. If one part
        // renames "Body" to "Torso", a later part has to use the new name.
        foreach (var part in OptionalArray(element, "parts", where)) OverridePart(copy, part, where, path);
        return copy;
    }

    private void OverridePart(GameObject copy, JsonElement element, string where, string template)
    {
        if (element.ValueKind != JsonValueKind.Object) throw JsonValues.Error(where, "parts: expected objects");
        var path = OptionalString(element, "path", where + ": part") ?? throw JsonValues.Error(where, "part without a \"path\"");
        // Built before the key check so that a wrong key is reported with the part it belongs to.
        var partWhere = $"{where}: part '{path}'";
        JsonValues.CheckKeys(element, partWhere, PartKeys);
        // A part lies inside the copy: plain child names only, so an override never reaches into the level around it.
        var names = path.Split('/');
        // Splitting "/Body" gives "" and "Body", and splitting an empty path gives a single "", so
        // leading, doubled and trailing slashes are refused along with empty paths.
        if (names.Any(n => n is "" or "." or "..")) throw JsonValues.Error(partWhere, "expected child names separated by '/'");
        var part = copy.Transform.Find(path)?.GameObject
            ?? throw JsonValues.Error(partWhere, $"the copy of \"{template}\" has no such node");
        if (OptionalString(element, "name", partWhere) is { } name) part.Name = name;
        ApplyHeader(part, element, partWhere);
        OverrideComponents(part, element, partWhere, template);
    }

    /// <summary>Writes the fields (and enabled flag) of each listed component onto the node's own component of that type.</summary>
    private void OverrideComponents(GameObject node, JsonElement element, string where, string template)
    {
        foreach (var item in OptionalArray(element, "components", where))
        {
            if (item.ValueKind != JsonValueKind.Object) throw JsonValues.Error(where, "components: expected objects");
            var name = OptionalString(item, "type", where + ": component") ?? throw JsonValues.Error(where, "component without a \"type\"");
            var componentWhere = $"{where}: component {name}";
            JsonValues.CheckKeys(item, componentWhere, ComponentOverrideKeys);
            var type = _context.Components.Find(name, out var problem) ?? throw JsonValues.Error(componentWhere, problem);
            // The index counts matches of the type, not positions among all components. With
            // components A, B, A, type A and index 1 pick the third; without an index the first A
            // is taken. Fractions such as 1.5 and negative numbers are refused.
            var index = 0;
            if (item.TryGetProperty("index", out var indexValue) && (!indexValue.TryGetInt32(out index) || index < 0))
                throw JsonValues.Error(componentWhere, "index: expected a whole number from 0");
            // IsInstanceOfType also accepts derived types, so naming a base type counts its
            // subclasses too.
            var component = node.Components.Where(type.IsInstanceOfType).ElementAtOrDefault(index)
                ?? throw JsonValues.Error(componentWhere, index == 0
                    ? $"the copy of \"{template}\" has no {name} here to override"
                    : $"the copy of \"{template}\" has no {name} number {index} here to override");
            ApplyComponentSettings(component, node, item, componentWhere);
        }
    }

    /// <summary>A prototype copy of <paramref name="template"/>, under <paramref name="parent"/> or detached.</summary>
    private static GameObject CopyPrototype(GameObject template, Transform? parent)
    {
        if (parent is not null) return EngineObject.Instantiate(template, parent);
        // Copies land under a prototype parent only; take the copy out of a holder afterwards.
        var holder = GameObject.CreatePrototype("holder");
        var copy = EngineObject.Instantiate(template, holder.Transform);
        // With worldPositionStays false the copy keeps its local pose as it leaves the holder.
        copy.Transform.SetParent(null, worldPositionStays: false);
        return copy;
    }

    /// <summary>
    /// A missing key leaves the current value alone, which is how a copy or a part keeps what its
    /// template set. The name is left to the callers, as each has its own rule for a missing one.
    /// </summary>
    private static void ApplyHeader(GameObject gameObject, JsonElement element, string where)
    {
        if (OptionalString(element, "tag", where) is { } tag) gameObject.Tag = tag;
        if (element.TryGetProperty("layer", out var layer))
            gameObject.Layer = layer.TryGetInt32(out var number) && number is >= 0 and <= 31 ? number
                : throw JsonValues.Error(where, "layer: expected a whole number from 0 to 31");
        if (element.TryGetProperty("active", out var active))
            gameObject.SetActive(active.ValueKind is JsonValueKind.True or JsonValueKind.False ? active.GetBoolean()
                : throw JsonValues.Error(where, "active: expected true or false"));
    }

    /// <summary>
    /// Answers plain Transform when there is no transform, no "type" in it, or the value is not an
    /// object; that last case is refused afterwards by ApplyTransform.
    /// </summary>
    private Type TransformType(JsonElement? transform, string where)
    {
        if (transform is not { ValueKind: JsonValueKind.Object } pose || !pose.TryGetProperty("type", out _)) return typeof(Transform);
        // Cannot be null here: the key is known to exist, and OptionalString throws for any value
        // that is not text.
        var name = OptionalString(pose, "type", where + ": transform")!;
        var type = _context.Components.Find(name, out var problem)
            ?? throw JsonValues.Error(where, $"transform type '{name}': {problem}");
        return typeof(Transform).IsAssignableFrom(type) ? type
            : throw JsonValues.Error(where, $"transform type '{name}' is not a Transform");
    }

    /// <summary>
    /// Serves new nodes and template copies alike. Pose keys that are absent are not written, so a
    /// copy keeps those values from its template.
    /// </summary>
    private void ApplyTransform(GameObject gameObject, JsonElement pose, string where)
    {
        var poseWhere = where + ": transform";
        if (pose.ValueKind != JsonValueKind.Object) throw JsonValues.Error(poseWhere, "expected an object");
        var transform = gameObject.Transform;
        if (pose.TryGetProperty("position", out var position))
            transform.LocalPosition = FieldBinder.ReadVector3(position, poseWhere + ": position", 0f);
        if (pose.TryGetProperty("rotation", out var rotation))
            transform.LocalRotation = FieldBinder.ReadRotation(rotation, poseWhere + ": rotation");
        // A single number scales uniformly: 2 becomes (2, 2, 2).
        if (pose.TryGetProperty("scale", out var scale))
            transform.LocalScale = scale.ValueKind == JsonValueKind.Number
                ? new System.Numerics.Vector3((float)scale.GetDouble())
                : FieldBinder.ReadVector3(scale, poseWhere + ": scale", 1f);
        // Whatever else is there belongs to the transform type's own fields (a rect transform's anchors, say).
        _pending.Add(new PendingFields(transform, pose, gameObject, poseWhere, PoseKeys));
    }

    private void ReadComponent(GameObject gameObject, JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) throw JsonValues.Error(where, "components: expected objects");
        var name = OptionalString(element, "type", where + ": component") ?? throw JsonValues.Error(where, "component without a \"type\"");
        var componentWhere = $"{where}: component {name}";
        JsonValues.CheckKeys(element, componentWhere, ComponentKeys);
        var type = _context.Components.Find(name, out var problem) ?? throw JsonValues.Error(componentWhere, problem);
        // The node received its transform when it was created, so a transform type is not accepted
        // as an added component.
        if (typeof(Transform).IsAssignableFrom(type))
            throw JsonValues.Error(componentWhere, "a transform type is given as the node's \"transform\": {\"type\": …}");
        ApplyComponentSettings(AddComponent(gameObject, type, componentWhere), gameObject, element, componentWhere);
    }

    /// <summary>
    /// Shared by added and overridden components. The enabled flag takes effect at once, whereas
    /// fields wait for BindFields, because they may refer to nodes that have not been built yet.
    /// The null at the end means that no key is skipped.
    /// </summary>
    private void ApplyComponentSettings(Component component, GameObject gameObject, JsonElement element, string where)
    {
        if (element.TryGetProperty("enabled", out var enabled))
        {
            // The key itself is refused on a component that is not a Behaviour, even when its
            // value is true.
            if (component is not Behaviour behaviour) throw JsonValues.Error(where, "enabled: only behaviours can be disabled");
            behaviour.Enabled = enabled.ValueKind is JsonValueKind.True or JsonValueKind.False ? enabled.GetBoolean()
                : throw JsonValues.Error(where, "enabled: expected true or false");
        }
        if (element.TryGetProperty("fields", out var fields)) _pending.Add(new PendingFields(component, fields, gameObject, where, null));
    }

    private static Component AddComponent(GameObject gameObject, Type type, string where)
    {
        // Creating a component can run its constructor, so whatever is thrown is turned into an
        // error that names the node and component.
        try
        {
            return gameObject.AddComponent(type);
        }
        catch (Exception e)
        {
            throw JsonValues.Error(where, $"could not be created: {e.Message}");
        }
    }

    /// <summary>
    /// Null means the key is absent or the element is not an object. An explicit JSON null counts
    /// as a wrong value and throws, so it cannot be used to clear a name or tag.
    /// </summary>
    private static string? OptionalString(JsonElement element, string key, string where)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(key, out var value)) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw JsonValues.Error(where, $"{key}: expected a text");
    }

    /// <summary>
    /// Needs an object element, since TryGetProperty throws on other kinds; callers check that
    /// first. A missing key gives an empty array, so they can loop without testing for it.
    /// </summary>
    private static IEnumerable<JsonElement> OptionalArray(JsonElement element, string key, string where)
    {
        if (!element.TryGetProperty(key, out var value)) return Array.Empty<JsonElement>();
        return value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToArray() : throw JsonValues.Error(where, $"{key}: expected an array");
    }
}
