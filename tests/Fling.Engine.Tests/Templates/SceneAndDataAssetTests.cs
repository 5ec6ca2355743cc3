/*
 * Checks how scene files and data assets are loaded from the resource folder, and what is left
 * behind when one is bad. Each test writes its JSON through the kit, loads it by a path without
 * extension, and then inspects the objects and the logged errors. The scene tests step the host
 * once after LoadScene and before they look at the outcome.
 */
using Fling.Engine.Templates;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class SceneAndDataAssetTests : IDisposable
{
    private readonly TemplateKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void LoadScene_builds_the_scene_file_from_resources_and_replaces_the_old_scene()
    {
        _kit.Write("Parts/Gem.prefab", """{"name": "Gem", "components": [{"type": "Marker", "fields": {"id": 9}}]}""");
        _kit.Write("Scenes/Menu.scene", """
            {"roots": [
              {"name": "Board", "components": [{"type": "AllKinds", "fields": {"marker": {"ref": "Slot"}}}],
               "children": [{"name": "Slot", "components": [{"type": "Marker"}]}]},
              {"template": "Parts/Gem", "name": "Bonus", "transform": {"position": [3, 0]}}
            ]}
            """);
        // Exists before the load, so its destruction shows that the new scene replaced it.
        var old = new GameObject("Old");

        _kit.Host.Engine.Scenes.LoadScene("Menu");
        _kit.Host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Equal(new[] { "Board", "Bonus" }, _kit.Host.Engine.RootObjects.Select(r => r.Name));
        var board = _kit.Host.Find("Board")!;
        // The reference "Slot" is looked up from the node that holds the component, here Board,
        // and the Marker field takes the component found on that child.
        Assert.Same(board.Transform.Find("Slot")!.GetComponent<Marker>(), board.GetComponent<AllKinds>()!.marker);
        var bonus = _kit.Host.Find("Bonus")!;
        // The id 9 comes from the Gem template, the position from the scene entry, and the single
        // Awake shows that the copy went live once.
        Assert.Equal((9, 1, 3f), (bonus.GetComponent<Marker>()!.id, bonus.GetComponent<Marker>()!.AwakeCount, bonus.Transform.Position.X));
        Assert.Equal("Menu", _kit.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_damaged_scene_file_keeps_the_current_scene()
    {
        // "Nope" is not a registered component, and that one bad root must reject the whole scene
        // before the current one is touched.
        _kit.Write("Scenes/Broken.scene", """{"roots": [{"components": [{"type": "Nope"}]}]}""");
        var current = new GameObject("Current");

        _kit.Host.Engine.Scenes.LoadScene("Broken");
        _kit.Host.Step();

        Assert.False(current.IsDestroyed);
        Assert.Contains(_kit.Errors, e => e.Message.Contains("Scenes/Broken.scene") && e.Message.Contains("component Nope"));
    }

    [Fact]
    public void A_data_asset_loads_by_its_type_and_as_a_data_asset_alike()
    {
        // The text starts with a byte order mark, which the reader has to accept. The JSON gives
        // no name, so the asset is named "DES" after its file.
        _kit.Write("Keys/DES.asset", "\uFEFF" + """{"type": "CipherKey", "fields": {"key": "k3y", "iv": "1v", "rounds": [1, 2]}}""");

        var key = Res.Load<CipherKey>("Keys/DES")!;

        Assert.Equal(("DES", "k3y", "1v"), (key.Name, key.key, key.iv));
        Assert.Equal(new[] { 1, 2 }, key.rounds);
        // Asking by the base type, or with no type at all, must find the same object and not build
        // a second one.
        Assert.Same(key, Res.Load<DataAsset>("Keys/DES"));
        Assert.Same(key, Res.Manager.Load("Keys/DES"));
        Assert.Empty(_kit.Errors);
    }

    [Theory]
    [InlineData("""{"type": "CipherKey", "fields": {"key": 5}}""", "CipherKey: field 'key': expected a text")]
    [InlineData("""{"type": "Secret", "fields": {}}""", "type 'Secret': no data asset type of that name is registered")]
    [InlineData("""{"type": "CipherKey", "fields": {"note": {"ref": "."}}}""", "object references are only allowed in templates and scenes")]
    [InlineData("""{"type": "OtherRecord"}""", "holds a OtherRecord, not a CipherKey")]
    public void A_bad_data_asset_gives_null_and_one_error(string json, string expected)
    {
        // The kit registers only CipherKey as a data asset. Without this line the last case would
        // fail on an unknown type name and not on the mismatch between the stored and the
        // requested type.
        Res.DataAssets.Register<OtherRecord>();
        _kit.Write("Keys/Bad.asset", json);

        Assert.Null(Res.Load<CipherKey>("Keys/Bad"));

        var error = Assert.Single(_kit.Errors);
        Assert.Contains("\"Keys/Bad.asset\"", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
