/*
 * Steps the engine while the preloader works through a list of templates and records the frame in
 * which each one first appears in the cache. That shows the build order, the spread over frames
 * and the silence about a missing path.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Engine.Tests.Templates;

[Collection(EngineCollection.Name)]
public sealed class TemplatePreloaderTests
{
    [Fact]
    public void Preloaded_templates_are_built_one_a_frame_each_after_those_it_copies_and_missing_ones_are_skipped_quietly()
    {
        using var kit = new TemplateKit();
        kit.WriteAtlas();
        kit.Write("Devices/Part.prefab", """{"components": [{"type": "Marker", "fields": {"id": 1}}]}""");
        kit.Write("Levels/One.prefab", """
            {"components": [{"type": "SpriteRenderer", "fields": {"sprite": {"resource": "Atlas/Role", "sprite": "head"}}}],
             "children": [{"template": "Devices/Part"}, {"template": "Devices/Part", "name": "again"}]}
            """);
        kit.Write("Levels/Two.prefab", """{"components": [{"type": "Marker"}]}""");
        var resources = kit.Host.Engine.GetSystem<ResourceSystem>()!;
        string[] paths = { "Devices/Part", "Levels/One", "Levels/Two" };
        var builtBy = new Dictionary<string, int>();

        // Devices/Part is not asked for, yet it has to be built before Levels/One, which copies it
        // twice.
        resources.Preloader.Preload("Levels/One", "Levels/Missing", "Levels/Two");
        var frame = 0;
        Assert.True(kit.Host.RunUntilInRealTime(() =>
        {
            frame++;
            foreach (var path in paths)
            {
                // TryAdd keeps the first frame in which a path was seen, as a cached template is
                // found again on later checks.
                if (resources.Manager.IsCached(path, typeof(GameObject))) builtBy.TryAdd(path, frame);
            }
            return !resources.Preloader.IsBusy;
        }, TimeSpan.FromSeconds(20)));

        Assert.Equal(paths, builtBy.OrderBy(b => b.Value).Select(b => b.Key));
        // Three different frames rule out two builds in one frame, which the order check alone
        // would let through.
        Assert.Equal(3, builtBy.Values.Distinct().Count());
        Assert.True(resources.Manager.IsCached("Atlas/Role", typeof(SpriteAtlas)));
        Assert.Equal(2, Res.Load<GameObject>("Levels/One")!.GetComponentsInChildren<Marker>(true).Length);
        // Levels/Missing must leave no warning either, not just no error.
        Assert.DoesNotContain(kit.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
