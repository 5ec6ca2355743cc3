/*
 * Tests what a node that copies a template may change in its copy: component fields and enabled
 * state, and, through "parts", the name, tag, active state and components of nodes inside. The
 * constructor writes the Lamp template before each case; the tests then write a room that copies
 * it twice, as Left and Right, and load that room. One test checks that overrides stay within
 * their copy, the other that a bad override fails the whole room with a single error.
 */
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

/// <summary>A template copy overriding the fields of its components and the header and components of a node inside it.</summary>
[Collection(EngineCollection.Name)]
public sealed class TemplateCopyOverrideTests : IDisposable
{
    /// <summary>
    /// The Bulb carries two Markers, with ids 2 and 3, so an override has to use an index to reach
    /// the second. The root has just one Marker.
    /// </summary>
    private const string Lamp = """
        {"name": "Lamp", "components": [{"type": "Marker", "fields": {"id": 1}}, {"type": "AllKinds", "fields": {"count": 4, "label": "lamp"}}],
         "children": [{"name": "Bulb", "tag": "Glass", "components": [{"type": "Marker", "fields": {"id": 2}}, {"type": "Marker", "fields": {"id": 3}}]}]}
        """;

    private readonly TemplateKit _kit = new();

    public TemplateCopyOverrideTests() => _kit.Write("Parts/Lamp.prefab", Lamp);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_copy_overrides_only_the_fields_it_names_and_the_template_and_other_copies_keep_theirs()
    {
        // Left changes its root and its Bulb, while Right changes nothing but its name and so
        // serves as the comparison.
        _kit.Write("Rooms/Hall.prefab", """
            {"children": [
              {"template": "Parts/Lamp", "name": "Left",
               "components": [{"type": "AllKinds", "fields": {"count": 9, "target": {"ref": "Left_Bulb"}}}, {"type": "Marker", "enabled": false}],
               "parts": [{"path": "Bulb", "name": "Left_Bulb", "tag": "Obstacle", "active": false,
                          "components": [{"type": "Marker", "index": 1, "fields": {"id": 30}}]}]},
              {"template": "Parts/Lamp", "name": "Right"}
            ]}
            """);

        var hall = Res.Load<GameObject>("Rooms/Hall")!;

        Assert.Empty(_kit.Errors);
        var left = hall.Transform.Find("Left")!.GameObject;
        // The part is found by its old name, Bulb, but afterwards goes by the new one. The
        // "target" reference in the same copy uses Left_Bulb too, so references have to be
        // resolved after parts are renamed.
        var bulb = left.Transform.Find("Left_Bulb")!.GameObject;
        var fields = left.GetComponent<AllKinds>()!;
        // Only count is overridden, from 4 to 9; label keeps the template's value because the
        // override does not mention it.
        Assert.Equal((9, "lamp"), (fields.count, fields.label));
        Assert.Same(bulb, fields.target);
        Assert.False(left.GetComponent<Marker>()!.Enabled);
        Assert.Equal(("Obstacle", false), (bulb.Tag, bulb.ActiveSelf));
        // Index counts from zero among components of the same type, so index 1 turns the second id
        // from 3 into 30 and leaves the first at 2.
        Assert.Equal(new[] { 2, 30 }, bulb.GetComponents<Marker>().Select(m => m.id));

        // Looks at the sibling copy and at the cached template itself, since an override written
        // into shared objects would show up in either.
        foreach (var untouched in new[] { hall.Transform.Find("Right")!.GameObject, Res.Load<GameObject>("Parts/Lamp")! })
        {
            var bulbAsMade = untouched.Transform.Find("Bulb")!.GameObject;
            Assert.Equal((4, true), (untouched.GetComponent<AllKinds>()!.count, untouched.GetComponent<Marker>()!.Enabled));
            Assert.Equal(("Glass", true), (bulbAsMade.Tag, bulbAsMade.ActiveSelf));
            Assert.Equal(new[] { 2, 3 }, bulbAsMade.GetComponents<Marker>().Select(m => m.id));
        }
    }

    /// <summary>
    /// The misspelt keys 'cont' and 'feilds' must be reported, not skipped. Tuning is an existing
    /// class but no component; index 1 fails because the Lamp root has a single Marker; and
    /// "../Right" is refused even though a sibling of that name exists, because a part path may
    /// only go down.
    /// </summary>
    [Theory]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "components": [{"type": "AllKinds", "fields": {"cont": 1}}]}""",
        "Left: component AllKinds: field 'cont': AllKinds has no such field")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "components": [{"type": "AllKinds", "fields": {"count": "many"}}]}""",
        "Left: component AllKinds: field 'count': expected a number that fits a Int32")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "components": [{"type": "Tuning", "fields": {}}]}""",
        "Left: component Tuning: no component type of that name is registered")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "parts": [{"path": "Bulb", "components": [{"type": "AllKinds"}]}]}""",
        "Left: part 'Bulb': component AllKinds: the copy of \"Parts/Lamp\" has no AllKinds here to override")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "components": [{"type": "Marker", "index": 1}]}""",
        "Left: component Marker: the copy of \"Parts/Lamp\" has no Marker number 1 here to override")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "components": [{"type": "Marker", "feilds": {"id": 5}}]}""",
        "Left: component Marker: unknown key 'feilds'")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "parts": [{"path": "Wick", "name": "X"}]}""",
        "Left: part 'Wick': the copy of \"Parts/Lamp\" has no such node")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "parts": [{"path": "../Right", "name": "X"}]}""",
        "Left: part '../Right': expected child names separated by '/'")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "parts": [{"name": "X"}]}""",
        "Left: part without a \"path\"")]
    [InlineData("""{"template": "Parts/Lamp", "name": "Left", "parts": [{"path": "Bulb", "transform": {"position": [1, 1]}}]}""",
        "Left: part 'Bulb': unknown key 'transform'")]
    public void A_bad_override_gives_null_and_one_error_naming_file_and_field(string copy, string expected)
    {
        // With two dollar signs only the doubled braces are filled in, so the single braces stay
        // JSON. The valid Right copy shows that one bad sibling is enough to lose the whole room.
        _kit.Write("Rooms/Bad.prefab", $$"""{"children": [{{copy}}, {"template": "Parts/Lamp", "name": "Right"}]}""");

        var room = Res.Load<GameObject>("Rooms/Bad");

        Assert.Null(room);
        var error = Assert.Single(_kit.Errors);
        Assert.Contains("\"Rooms/Bad.prefab\"", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
