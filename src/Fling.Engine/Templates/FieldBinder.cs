/*
 * Turns parsed JSON into field values by recursion. BindFields looks up each member's field
 * through SerializedFields and hands the value to Read, which picks a reader by the field's type;
 * arrays, lists, plain objects and constructor-built structs call back into Read or BindFields for
 * their parts. The where text grows on the way down, so an error names the exact spot, and node
 * travels unchanged as the starting point for references. The first mistake throws and leaves
 * fields written earlier as they are, while a resource that fails to load is only logged and gives
 * null.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Engine.Templates;

/// <summary>
/// Writes JSON values into serialized fields by name (<see cref="SerializedFields"/>), converting each value to its
/// field's type: numbers, booleans, texts, enums (by name or number), vectors, colours, keyframe curves, nullable
/// values, arrays and lists, plain data objects, object and component references inside the template, and resources by path.
/// Every mistake is one <see cref="ResourceFormatException"/> naming where it is.
/// </summary>
internal sealed class FieldBinder
{
    /// <summary>
    /// Needed for component names, resource loads and the file name in the log; the readers of
    /// vectors, rotations, curves and enums are static and work without it.
    /// </summary>
    private readonly TemplateContext _context;

    public FieldBinder(TemplateContext context) => _context = context;

    /// <summary>
    /// Writes each member of the JSON object <paramref name="fields"/> into the field of that name of <paramref name="target"/>.
    /// References are resolved from <paramref name="node"/> (null where references are not allowed); members named in
    /// <paramref name="skip"/> are handled by the caller.
    /// </summary>
    public void BindFields(object target, JsonElement fields, GameObject? node, string where, IReadOnlyCollection<string>? skip = null)
    {
        if (fields.ValueKind != JsonValueKind.Object) throw JsonValues.Error(where, "expected an object of fields");
        var serialized = SerializedFields.For(target.GetType());
        // Members are applied in file order, so a name given twice ends with its last value.
        // Fields the JSON does not mention keep what the target already held.
        foreach (var member in fields.EnumerateObject())
        {
            // Tested before the field lookup, so a member the caller handles need not be a field
            // at all.
            if (skip?.Contains(member.Name) == true) continue;
            var fieldWhere = $"{where}: field '{member.Name}'";
            var field = serialized.Find(member.Name)
                ?? throw JsonValues.Error(fieldWhere, $"{target.GetType().Name} has no such field");
            // The value is complete before it is stored, so an error deep inside a nested value
            // leaves this field untouched.
            field.SetValue(target, Read(member.Value, field.FieldType, node, fieldWhere));
        }
    }

    /// <summary>The JSON value as a value of <paramref name="type"/>.</summary>
    public object? Read(JsonElement value, Type type, GameObject? node, string where)
    {
        // Gives int for int?, and null for a plain int as well as for reference types such as
        // string.
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Null is accepted for reference types and nullable values: it clears a float? or a
            // list, but throws for a float.
            if (type.IsValueType && underlying is null) throw JsonValues.Error(where, $"null is not a {type.Name}");
            return null;
        }
        // From here an int? is read as an int; reflection accepts a boxed int for an int? field.
        type = underlying ?? type;
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Expected(where, "a text");
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Expected(where, "true or false");
        if (type.IsEnum) return ReadEnum(value, type, where);
        // ReadNumber gives null both for a value that is not a number and for one that does not
        // fit, so 300 for a byte and 1.5 for an int end in the same error.
        if (JsonValues.IsNumberType(type)) return JsonValues.ReadNumber(value, type) ?? throw Expected(where, $"a number that fits a {type.Name}");
        if (type == typeof(Vector2)) return JsonValues.ReadFloats(value, "xy", 2, 0f, 0f) is { } v2 ? new Vector2(v2[0], v2[1]) : throw Expected(where, "a vector [x, y]");
        if (type == typeof(Vector3)) return ReadVector3(value, where, 0f);
        if (type == typeof(Vector4)) return JsonValues.ReadFloats(value, "xyzw", 4, 0f, 0f, 0f, 0f) is { } v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : throw Expected(where, "a vector [x, y, z, w]");
        if (type == typeof(Quaternion)) return ReadRotation(value, where);
        if (type == typeof(Color)) return JsonValues.ReadColor(value) ?? throw Expected(where, "a colour \"#RRGGBBAA\" or [r, g, b, a]");
        if (type == typeof(Keyframe)) return ReadKeyframe(value, where);
        if (type == typeof(AnimationCurve)) return ReadCurve(value, where);
        // Arrays of more than one dimension match no later test either and reach the final throw.
        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(value, type.GetElementType()!, node, where);
        // Matches List<T> itself only; a dictionary, a set or a field typed as a collection
        // interface is refused at the end.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(value, type, node, where);
        // Must stay ahead of the plain class test, which an engine type with a public
        // parameterless constructor could pass; it would then be newly built instead of looked up.
        if (typeof(EngineObject).IsAssignableFrom(type)) return ReadObjectReference(value, type, node, where);
        if (IsPlainDataClass(type)) return ReadPlainObject(value, type, node, where);
        if (ConstructorOfRecordStruct(type) is { } constructor) return ReadRecordStruct(value, constructor, node, where);
        throw JsonValues.Error(where, $"fields of type {type.Name} cannot be written in files");
    }

    /// <summary>A vector from [x, y] or [x, y, z] (or {"x": …}); a missing z takes <paramref name="defaultZ"/>.</summary>
    public static Vector3 ReadVector3(JsonElement value, string where, float defaultZ) =>
        JsonValues.ReadFloats(value, "xyz", 2, 0f, 0f, defaultZ) is { } v ? new Vector3(v[0], v[1], v[2]) : throw Expected(where, "a vector [x, y, z]");

    /// <summary>A rotation from Euler degrees: one number (about z, for 2D) or [x, y, z].</summary>
    public static Quaternion ReadRotation(JsonElement value, string where)
    {
        // A single number such as 90 turns about z only. The array form needs all three angles, so
        // [0, 90] is refused.
        if (value.ValueKind == JsonValueKind.Number) return Rotations.FromZ((float)value.GetDouble());
        return JsonValues.ReadFloats(value, "xyz", 3, 0f, 0f, 0f) is { } v
            ? Rotations.FromEuler(new Vector3(v[0], v[1], v[2]))
            : throw Expected(where, "Euler degrees: a number (about z) or [x, y, z]");
    }

    /// <summary>A curve from [key, …] or {"keys": [key, …]}.</summary>
    private static AnimationCurve ReadCurve(JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            JsonValues.CheckKeys(value, where, "keys");
            // The out argument replaces the wrapping object with its "keys" value, so the array
            // check below serves both forms.
            if (!value.TryGetProperty("keys", out value)) throw Expected(where, "a curve {\"keys\": [ … ]}");
        }
        if (value.ValueKind != JsonValueKind.Array) throw Expected(where, "a curve: an array of keys");
        // Keys keep their file order, and an empty array gives a curve made from no keys. The
        // index goes into the error place, as in "[2]" for the third key.
        return new AnimationCurve(value.EnumerateArray().Select((key, i) => ReadKeyframe(key, $"{where}[{i}]")).ToArray());
    }

    /// <summary>A key {"time": t, "value": v, "inTangent": a, "outTangent": b}; the tangents default to 0.</summary>
    private static Keyframe ReadKeyframe(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Expected(where, "a key {\"time\": t, \"value\": v}");
        JsonValues.CheckKeys(value, where, "time", "value", "inTangent", "outTangent");
        // Only absence gives an optional member its 0; a tangent that is present but not a number
        // still throws.
        float Member(string name, bool required)
        {
            if (!value.TryGetProperty(name, out var member))
                return required ? throw JsonValues.Error(where, $"the key has no \"{name}\"") : 0f;
            return JsonValues.ReadNumber(member, typeof(float)) as float? ?? throw Expected($"{where}: {name}", "a number");
        }
        return new Keyframe(Member("time", true), Member("value", true), Member("inTangent", false), Member("outTangent", false));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside
    /// conditional and ?? expressions.
    /// </summary>
    private static ResourceFormatException Expected(string where, string what) => JsonValues.Error(where, "expected " + what);

    private static object ReadEnum(JsonElement value, Type type, string where)
    {
        // Combined flags usually have no name of their own: with members 1 and 2, the value 3 is
        // valid yet Enum.IsDefined says no. Flags enums therefore skip that test below.
        var isFlags = type.IsDefined(typeof(FlagsAttribute), false);
        object? result = value.ValueKind switch
        {
            JsonValueKind.String when value.GetString() is { } text && !IsNumeric(text)
                && Enum.TryParse(type, text, ignoreCase: false, out var parsed) => parsed,
            JsonValueKind.Number when value.TryGetInt64(out var number) => Enum.ToObject(type, number),
            _ => null,
        };
        // For an enum without flags, a number that matches no member is refused here; a text that
        // failed to parse arrives as null and gets the same error with the list of names.
        if (result is not null && (isFlags || Enum.IsDefined(type, result))) return result;
        throw JsonValues.Error(where, $"expected a {type.Name} ({string.Join(", ", Enum.GetNames(type))}), not {value.GetRawText()}");
    }

    /// <summary>
    /// Enum.TryParse also accepts digits in a text, so "3" is turned away here and has to be
    /// written as the number 3. A C# member name cannot begin with a digit or a sign, so no real
    /// name is lost.
    /// </summary>
    private static bool IsNumeric(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] is '-' or '+');

    private Array ReadArray(JsonElement value, Type elementType, GameObject? node, string where)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Expected(where, "an array");
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Each item follows the full rules of Read, so a null item is stored for a reference
            // type and throws for a plain value type.
            array.SetValue(Read(item, elementType, node, $"{where}[{i}]"), i);
            i++;
        }
        return array;
    }

    private IList ReadList(JsonElement value, Type listType, GameObject? node, string where)
    {
        // Reading through an array first gives list items the same conversions and indexed error
        // places as array items. The result is a new list that replaces the field's old one;
        // nothing is appended.
        var items = ReadArray(value, listType.GetGenericArguments()[0], node, where);
        // The parameterless constructor: a constructor with arguments is called through code made at run time.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private object? ReadObjectReference(JsonElement value, Type type, GameObject? node, string where)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            // When both keys are present "ref" is taken, and ReadReference then refuses "resource"
            // as an unknown key.
            if (value.TryGetProperty("ref", out _)) return ReadReference(value, type, node, where);
            if (value.TryGetProperty("resource", out _)) return ReadResource(value, type, where);
        }
        throw Expected(where, "{\"ref\": \"path\"} or {\"resource\": \"path\"}");
    }

    private object ReadReference(JsonElement value, Type type, GameObject? node, string where)
    {
        JsonValues.CheckKeys(value, where, "ref", "component", "index");
        // Callers pass a null node to forbid references, since a path has nothing to start from.
        if (node is null) throw JsonValues.Error(where, "object references are only allowed in templates and scenes");
        var path = StringMember(value, "ref", where);
        var target = ReferencePath.Resolve(node, path, out var problem) ?? throw JsonValues.Error(where, problem);
        EngineObject result;
        if (value.TryGetProperty("component", out _))
        {
            var name = StringMember(value, "component", where);
            var componentType = _context.Components.Find(name, out problem)
                ?? throw JsonValues.Error(where, $"component '{name}': {problem}");
            // Counts from 0 among the matching components, so index 1 means the second match; an
            // absent index means the first.
            var index = value.TryGetProperty("index", out var indexValue) && indexValue.TryGetInt32(out var i) ? i : 0;
            // Components of derived types match too. An index that is negative or too large yields
            // null and so becomes an error.
            result = target.Components.Where(componentType.IsInstanceOfType).ElementAtOrDefault(index)
                ?? throw JsonValues.Error(where, index == 0 ? $"'{path}' has no {name}" : $"'{path}' has no {name} number {index}");
        }
        else if (type.IsAssignableFrom(typeof(GameObject)))
        {
            // Also reached by a field typed as a base class of GameObject, which receives the game
            // object itself unless a component was named.
            result = target;
        }
        else if (typeof(Component).IsAssignableFrom(type))
        {
            result = target.GetComponent(type) ?? throw JsonValues.Error(where, $"'{path}' has no {type.Name}");
        }
        else
        {
            throw JsonValues.Error(where, $"a reference cannot fill a field of type {type.Name}");
        }
        // Matters for a component chosen by name: it may exist on the target and still be of a
        // type the field cannot hold.
        return type.IsInstanceOfType(result) ? result
            : throw JsonValues.Error(where, $"'{path}' gives a {result.GetType().Name}, not a {type.Name}");
    }

    private object? ReadResource(JsonElement value, Type type, string where)
    {
        JsonValues.CheckKeys(value, where, "resource", "sprite");
        var path = StringMember(value, "resource", where);
        // A malformed path is a mistake in the file and throws; a well-formed path whose asset
        // does not load is only logged below.
        if (ResourcePath.Problem(path) is { } problem) throw JsonValues.Error(where, $"resource path \"{path}\" refused: {problem}");
        var asset = LoadResource(value, type, path, where);
        if (asset is null)
            Log.Error($"{_context.File.File}: {where}: resource \"{path}\" could not be loaded as {type.Name}; the field stays empty");
        // A null result is still written by BindFields, overwriting any initial value of the
        // field; in an array or list it stays as an empty element.
        return asset;
    }

    private object? LoadResource(JsonElement value, Type type, string path, string where)
    {
        if (value.TryGetProperty("sprite", out _))
        {
            // Accepts fields of type Sprite or a base of it, checked before the atlas is asked for
            // anything.
            if (!type.IsAssignableFrom(typeof(Sprite))) throw JsonValues.Error(where, $"an atlas sprite cannot fill a field of type {type.Name}");
            return _context.Manager.LoadSprite(path, StringMember(value, "sprite", where));
        }
        var isTemplate = type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);
        if (!isTemplate) return _context.Manager.Load(path, type);
        // A component field may hold a template's component, as a prefab reference.
        TemplateContext.CheckNotReading(path, where);
        var template = _context.Manager.Load<GameObject>(path);
        // A template that loads but lacks the wanted component also gives null, and is logged just
        // like a failed load.
        return type == typeof(GameObject) ? template : template?.GetComponent(type);
    }

    private object ReadPlainObject(JsonElement value, Type type, GameObject? node, string where)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Expected(where, $"an object of {type.Name} fields");
        // Built anew, not merged with the object the field held, so members left out of the JSON
        // take the class's own initial values.
        var instance = Activator.CreateInstance(type)!;
        BindFields(instance, value, node, where);
        return instance;
    }

    // A value made by its constructor (a joint's motor, limits or suspension): every parameter, in lower camel case
    // ("motorSpeed"), and nothing else.
    private object ReadRecordStruct(JsonElement value, ConstructorInfo constructor, GameObject? node, string where)
    {
        var parameters = constructor.GetParameters();
        // Lowers the first letter only: a parameter MotorSpeed is written "motorSpeed".
        var names = parameters.Select(p => char.ToLowerInvariant(p.Name![0]) + p.Name[1..]).ToArray();
        if (value.ValueKind != JsonValueKind.Object)
            throw Expected(where, $"an object of {constructor.DeclaringType!.Name} values ({string.Join(", ", names)})");
        JsonValues.CheckKeys(value, where, names);
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var name = names[i];
            // A default value declared on a constructor parameter is not used; leaving the member
            // out is an error.
            if (!value.TryGetProperty(name, out var argument)) throw JsonValues.Error(where, $"missing '{name}'");
            // Filled in parameter order whatever the order in the JSON, because Invoke matches
            // arguments by position.
            arguments[i] = Read(argument, parameters[i].ParameterType, node, $"{where}.{name}");
        }
        return constructor.Invoke(arguments);
    }

    // Structs without fields of their own to bind, built by their one public constructor with parameters.
    private static ConstructorInfo? ConstructorOfRecordStruct(Type type)
    {
        if (!type.IsValueType || type.IsPrimitive || type.IsEnum) return null;
        var constructors = type.GetConstructors().Where(c => c.GetParameters().Length > 0).ToArray();
        // With two or more such constructors the choice would be ambiguous, so null is returned
        // and Read reports the type as unsupported.
        return constructors.Length == 1 ? constructors[0] : null;
    }

    // Classes of plain fields (a table row, a tuning record); collections and delegates are not.
    private static bool IsPlainDataClass(Type type) =>
        type is { IsClass: true, IsAbstract: false } && type != typeof(object) && type.GetConstructor(Type.EmptyTypes) is not null
        && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>
    /// The member must exist, as GetProperty throws its own exception when it does not; callers
    /// test with TryGetProperty first.
    /// </summary>
    private static string StringMember(JsonElement value, string name, string where) =>
        value.GetProperty(name) is { ValueKind: JsonValueKind.String } member ? member.GetString()!
            : throw Expected(where, $"a text in \"{name}\"");
}
