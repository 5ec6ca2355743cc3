/*
 * Checks that LoadFrom reads from the one source it is given and leaves the manager's cache alone,
 * using a file of the same name in both the folder and a bundle.
 */
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

public sealed class LoadFromSourceTests : IDisposable
{
    private readonly ResourceTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void An_asset_is_read_from_the_given_source_alone_and_not_cached()
    {
        _context.Write("Notice.txt", ResourceFiles.Utf8("packaged"));
        var bundle = ResourceBundle.FromBytes(ResourceFiles.Zip(("Notice.txt", ResourceFiles.Utf8("bundled"))))!;

        var first = _context.Manager.LoadFrom(bundle, "Notice", typeof(TextAsset)) as TextAsset;
        var second = _context.Manager.LoadFrom(bundle, "Notice", typeof(object));

        Assert.Equal("bundled", first!.Text);
        Assert.NotSame(first, second);
        Assert.Null(_context.Manager.LoadFrom(bundle, "Missing", typeof(object)));
        // The ordinary load still finds the folder's text, so the bundle's asset was not cached
        // under this name. The single cached entry comes from this load.
        Assert.Equal("packaged", _context.Manager.Load<TextAsset>("Notice")!.Text);
        Assert.Equal(1, _context.Manager.CachedCount);
    }
}
