/*
 * Checks that the device names StickRule derives match the copies a generated level holds, and
 * that the streak follows them. The test searches for a design with a chandelier and two devices
 * of one kind, boots it in a LevelRun, and finds each copy again by its name in the scene. It
 * first compares the names over the whole level, then touches the twins through StickRule and
 * reads the streak from ModData. The helpers walk the transform tree, so they need the level to be
 * started first.
 */
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.LevelGen.Autoplay;
using Fling.LevelGen.Generation;

namespace Fling.LevelGen.Tests;

/// <summary>A generated level in the real game: every device copy counts once for the streak, and copies of one kind count apart.</summary>
[Collection(EngineCollection.Name)]
public sealed class DeviceCopyTests
{
    private static readonly string Resources = HeadlessHost.RepositoryResources()!;

    [Fact]
    public void Two_copies_of_a_device_held_by_a_part_count_as_two_devices_and_a_chandelier_counts_as_one()
    {
        var generator = new LevelGenerator(seed: 1, CoinVocabulary.Detect(Resources));
        // Tries 101 consecutive levels from the chandelier's first one and stops at the first fit;
        // First throws if none has both, so the test cannot pass without its subject.
        var design = Enumerable.Range(DeviceCatalog.Named("Chandelier").FirstLevel, 101).Select(n => generator.Design(n, 0))
            .First(d => d.Devices.Any(x => x.Kind.Name == "Chandelier") && TwinsHeldByAPart(d) is not null);
        var twins = TwinsHeldByAPart(design)!;
        using var run = new LevelRun(LevelWriter.Write(design), seed: 1, flightSeconds: 1f);
        Assert.True(run.Started);
        var level = run.PlayedLevel!.GameObject;

        // The scene name comes from the index in the design: device 0 is "start", and a chandelier
        // at index 5 is "Chandelier_5".
        var counted = design.Devices.Select((device, i) => (device, copy: Named(level.Transform, i == 0 ? "start" : $"{device.Kind.Name}_{i}")!))
            .Select(d => (d.device, names: Stickable(d.copy).Select(StickRule.DeviceName).Distinct().ToList()))
            .ToList();
        // Zero names is allowed, because a device may have no part tagged as an obstacle.
        Assert.All(counted, d => Assert.True(d.names.Count <= 1, $"{d.device.Kind.Name}: {string.Join(", ", d.names)}"));
        var names = counted.SelectMany(d => d.names).ToList();
        Assert.Equal(names.Distinct(), names);
        Assert.Contains(counted, d => d.device.Kind.Name == "Chandelier" && d.names.Count == 1);

        // Touching one part of each twin in turn raises the streak twice.
        var logic = ModLogic.Ins!;
        var probe = new GameObject("probe", typeof(Rigidbody2D));
        var before = ModData.Ins!.Cur_conPassLv;
        foreach (var copy in twins.Select(i => Named(level.Transform, $"{design.Devices[i].Kind.Name}_{i}")!))
        {
            // Cleared before each touch, so that a stop left over from the first twin cannot
            // affect the second.
            logic.is_stop_detection = false;
            var part = Stickable(copy).First();
            StickRule.Touch(probe, part, part.GetComponent<Rigidbody2D>());
        }
        Assert.Equal(before + 2, ModData.Ins!.Cur_conPassLv);
    }

    /// <summary>The indices of two devices of one kind that is held by a part below its root, or null.</summary>
    private static int[]? TwinsHeldByAPart(LevelDesign design) =>
        design.Devices.Select((device, i) => (device, i))
            .Where(d => d.i > 0 && d.device.Kind.StickableParts.Length > 0)
            .GroupBy(d => d.device.Kind)
            .FirstOrDefault(g => g.Count() >= 2)?.Take(2).Select(d => d.i).ToArray();

    /// <summary>
    /// Walks depth first and yields the copy itself before its descendants, so First() gives the
    /// root when the root is tagged.
    /// </summary>
    private static IEnumerable<GameObject> Stickable(GameObject copy)
    {
        if (copy.CompareTag(StickRule.ObstacleTag)) yield return copy;
        foreach (var child in copy.Transform.Children)
        foreach (var part in Stickable(child.GameObject))
            yield return part;
    }

    private static GameObject? Named(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name) return child.GameObject;
            if (Named(child, name) is { } found) return found;
        }
        return null;
    }
}
