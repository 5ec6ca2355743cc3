/*
 * Tests how a resource manager chooses between a folder and zip bundles, and how both turn down
 * names that point outside their root. Each test gets its own context with a temporary folder
 * already added as a source, then adds in-memory bundles or files and loads through the manager.
 * Refusals are checked twice, by the empty result and by the error in the log. Because that log is
 * shared with tests running in parallel, several tests put a unique suffix into the names they
 * count.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

public sealed class SourceTests : IDisposable
{
    private readonly ResourceTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    [Fact]
    public void Bundle_of_higher_priority_overrides_the_folder_until_removed()
    {
        _ctx.Write("UI/ReviveDialog.prefab", "folder");
        _ctx.Write("UI/Title.txt", "folder title");
        var m = _ctx.Manager;
        // The manager has no loader for this kind, so the test registers one that keeps the file's
        // text, which tells which source answered.
        m.RegisterLoader<TestTemplate>(new[] { ".prefab" }, f => new TestTemplate(f.ReadText(), f.File));
        var bundle = ResourceBundle.FromBytes(ResourceFiles.Zip(("UI/ReviveDialog.prefab", ResourceFiles.Utf8("patched"))), "UI_!_ReviveDialog")!;

        m.AddSource(bundle, priority: 10);

        // Sources are listed in the order they are searched, so the bundle with priority 10 comes
        // before the folder added earlier.
        Assert.Equal(new IResourceSource[] { bundle, _ctx.Folder }, m.Sources);
        Assert.Equal("patched", m.Load<TestTemplate>("UI/ReviveDialog")?.Json);
        Assert.Equal("folder title", m.Load<TextAsset>("UI/Title")?.Text); // what the bundle lacks still comes from the folder
        Assert.True(m.RemoveSource(bundle));
        // The patched asset was cached by the load above, so the cache is emptied to make the next
        // load read from the folder.
        m.ClearCache();
        Assert.Equal("folder", m.Load<TestTemplate>("UI/ReviveDialog")?.Json);
    }

    [Fact]
    public void Among_equal_priorities_the_source_added_last_wins()
    {
        var m = _ctx.Manager;
        var older = ResourceBundle.FromBytes(ResourceFiles.Zip(("a.txt", ResourceFiles.Utf8("older"))))!;
        var newer = ResourceBundle.FromBytes(ResourceFiles.Zip(("a.txt", ResourceFiles.Utf8("newer"))))!;
        m.AddSource(older, 5);
        m.AddSource(newer, 5);

        Assert.Equal("newer", m.Load<TextAsset>("a")?.Text);
    }

    [Fact]
    public void Bundle_atlas_reads_its_png_from_the_same_bundle()
    {
        // A decoy in the folder under the same name: it is 8 wide, the bundle's picture 16, so the
        // width checked below shows which one the atlas took.
        _ctx.Write("RoleAtlas/Role_2.png", ResourceFiles.Png(8, 8));
        var bundle = ResourceBundle.FromBytes(ResourceFiles.Zip(
            ("RoleAtlas/Role_2.atlas", ResourceFiles.Utf8("""{"sprites": [{"name": "arm", "x": 0, "y": 0, "w": 16, "h": 16}]}""")),
            ("RoleAtlas/Role_2.png", ResourceFiles.Png(16, 16))))!;
        _ctx.Manager.AddSource(bundle, 1);

        var arm = _ctx.Manager.LoadSprite("RoleAtlas/Role_2", "arm");

        Assert.Equal(16, arm?.Texture.Width);
    }

    [Fact]
    public void Bytes_that_are_not_a_zip_give_no_bundle_and_an_error()
    {
        var name = _ctx.Unique("broken");

        Assert.Null(ResourceBundle.FromBytes(ResourceFiles.Utf8("PK? not really a zip"), name));

        Assert.Equal(1, _ctx.Count(LogLevel.Error, $"Resource bundle \"{name}\" is not a zip archive"));
    }

    [Fact]
    public void Bundle_entries_with_unsafe_names_are_refused()
    {
        var name = _ctx.Unique("evil");
        // Three names are bad in different ways (a parent step, a leading slash, a backslash) and
        // one is good, which shows that a bad entry does not spoil the rest of the bundle.
        var bytes = ResourceFiles.Zip(
            ("../escape.txt", ResourceFiles.Utf8("x")),
            ("/rooted.txt", ResourceFiles.Utf8("x")),
            ("Dir\\back.txt", ResourceFiles.Utf8("x")),
            ("Dir/ok.txt", ResourceFiles.Utf8("fine")));

        var bundle = ResourceBundle.FromBytes(bytes, name)!;

        Assert.Equal(new[] { "Dir/ok.txt" }, bundle.Files);
        // The fragment stops at "entry", so it matches the error of any refused entry whatever its
        // name; three refusals give three errors.
        Assert.Equal(3, _ctx.Count(LogLevel.Error, $"Resource bundle \"{name}\": entry"));
    }

    [Theory]
    [InlineData("../Outside")]
    [InlineData("Inside/../../Outside")]
    [InlineData("/tmp/Outside")]
    [InlineData("Inside\\..\\..\\Outside")]
    [InlineData("C:/Outside")]
    [InlineData("Inside/./Thing")]
    [InlineData("Inside//Thing")]
    [InlineData("")]
    public void Paths_that_could_leave_the_root_are_refused(string path)
    {
        // A real file sits where "../Outside" leads, so a null result means the path was refused
        // and not that nothing was found.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_ctx.Root)!, "Outside.txt"), "secret");

        Assert.Null(_ctx.Manager.Load<TextAsset>(path));
        Assert.Null(_ctx.Manager.LoadBytes(path + ".txt"));
        Assert.False(_ctx.Manager.Exists(path));
        Assert.False(_ctx.Folder.Contains(path + ".txt"));
        Assert.Null(_ctx.Folder.ReadAllBytes(path + ".txt"));

        // Several of the calls above may log the same refusal, so the test asks for one error or
        // more, not an exact count.
        Assert.True(_ctx.Count(LogLevel.Error, $"Resource path \"{path}\" refused") >= 1);
    }

    [Fact]
    public void Atlas_naming_a_picture_outside_its_root_is_damaged()
    {
        var path = _ctx.Unique("Sneaky");
        // The atlas itself has a valid name and lies inside the folder; what makes it fail is the
        // picture path within its JSON.
        _ctx.Write(path + ".atlas", """{"texture": "../secret.png", "sprites": []}""");

        Assert.Null(_ctx.Manager.Load<SpriteAtlas>(path));

        Assert.Equal(1, _ctx.Count(LogLevel.Error, $"\"{path}.atlas\""));
    }
}
