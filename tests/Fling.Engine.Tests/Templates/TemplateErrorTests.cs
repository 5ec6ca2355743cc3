/*
 * Feeds the template loader broken files and checks that each gives null and exactly one error
 * that names the file and the place within it. A large theory covers wrong values, unknown keys,
 * unresolvable references, refused resource paths, templates that contain themselves and malformed
 * JSON. A separate test shows that component types can be used only once they are registered,
 * whether the file gives the short or the full name.
 */
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class TemplateErrorTests : IDisposable
{
    private readonly TemplateKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The place in a message is the path of names below the root, as in "Content/Button", while a
    /// fault on the root itself is reported under the root's name. Most of these files give the
    /// root no name, and it is then called "Bad" after the file. Index 1 fails in the
    /// 'anyComponent' case because the root holds a single AllKinds, which is number 0.
    /// </summary>
    [Theory]
    [InlineData("""{"children": [{"name": "Content", "children": [{"name": "Button", "components": [{"type": "Nope"}]}]}]}""",
        "Content/Button: component Nope: no component type of that name is registered")]
    [InlineData("""{"children": [{"name": "Content", "components": [{"type": "AllKinds", "fields": {"numbers": 3}}]}]}""",
        "Content: component AllKinds: field 'numbers': expected an array")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"count": 1.5}}]}""",
        "Bad: component AllKinds: field 'count': expected a number that fits a Int32")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"kind": "Rocket"}}]}""",
        "field 'kind': expected a DeviceKind (Plain, Spring, Motor), not \"Rocket\"")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"tint": "red"}}]}""",
        "field 'tint': expected a colour")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"nofield": 1}}]}""",
        "field 'nofield': AllKinds has no such field")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"marker": {"ref": "Body/Head"}}}]}""",
        "field 'marker': 'Body/Head': no child 'Body' under 'Bad'")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"target": {"ref": ".."}}}]}""",
        "field 'target': '..' leaves the template")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"marker": {"ref": ""}}}]}""",
        "field 'marker': '' has no Marker")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"picture": {"resource": "../secret"}}}]}""",
        "field 'picture': resource path \"../secret\" refused")]
    [InlineData("""{"children": [{"name": "Again", "template": "UI/Bad"}]}""",
        "Again: template \"UI/Bad\" contains itself")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"prefab": {"resource": "UI/Bad"}}}]}""",
        "field 'prefab': template \"UI/Bad\" contains itself")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"curve": [{"time": 0}]}}]}""",
        "field 'curve'[0]: the key has no \"value\"")]
    [InlineData("""{"components": [{"type": "HingeJoint2D", "fields": {"motor": {"motorSpeed": 5}}}]}""",
        "component HingeJoint2D: field 'motor': missing 'maxMotorTorque'")]
    [InlineData("""{"components": [{"type": "HingeJoint2D", "fields": {"limits": {"min": 0, "max": 1, "maximum": 2}}}]}""",
        "field 'limits': unknown key 'maximum' (expected min, max)")]
    [InlineData("""{"components": [{"type": "AllKinds", "fields": {"anyComponent": {"ref": "", "component": "AllKinds", "index": 1}}}]}""",
        "field 'anyComponent': '' has no AllKinds number 1")]
    [InlineData("""{"transform": {"position": [1, 2], "spin": 3}}""",
        "Bad: transform: field 'spin': Transform has no such field")]
    [InlineData("""{"name": "Bad", "colour": "red"}""",
        "Bad: unknown key 'colour'")]
    [InlineData("""{"name": "Bad", "children": [}""",
        "not valid JSON")]
    public void A_bad_template_gives_null_and_one_error_naming_file_and_place(string json, string expected)
    {
        // The path must stay UI/Bad: two cases refer to that same template, once as a child copy
        // and once through a resource field, to make it contain itself.
        _kit.Write("UI/Bad.prefab", json);

        var template = Res.Load<GameObject>("UI/Bad");

        Assert.Null(template);
        // Exactly one error is allowed, so a fault deep in the tree must not be reported again by
        // the nodes or the load around it.
        var error = Assert.Single(_kit.Errors);
        Assert.Contains("\"UI/Bad.prefab\"", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_registry_refuses_a_type_that_exists_but_was_not_registered()
    {
        // The class exists in this assembly, so finding it by reflection would succeed; the load
        // has to fail because the registry does not list it.
        _kit.Write("UI/Probe.prefab", """{"components": [{"type": "UnregisteredProbe"}]}""");
        _kit.Write("UI/FullName.prefab", """{"components": [{"type": "Fling.Engine.Tests.Templates.UnregisteredProbe"}]}""");

        Assert.Null(Res.Load<GameObject>("UI/Probe"));
        Assert.Null(Res.Load<GameObject>("UI/FullName"));
        // Both messages end with the same text, since the full name also ends in
        // "UnregisteredProbe", so one search counts the two failures.
        Assert.Equal(2, _kit.Errors.Count(e => e.Message.Contains("UnregisteredProbe: no component type of that name is registered")));

        Res.Components.Register<UnregisteredProbe>();
        // Drops what the manager kept from before the registration, so the loads below start
        // afresh with the type known.
        Res.Manager.ClearCache();

        // One registration is enough for both spellings of the type name.
        Assert.NotNull(Res.Load<GameObject>("UI/Probe")!.GetComponent<UnregisteredProbe>());
        Assert.NotNull(Res.Load<GameObject>("UI/FullName")!.GetComponent<UnregisteredProbe>());
    }
}
