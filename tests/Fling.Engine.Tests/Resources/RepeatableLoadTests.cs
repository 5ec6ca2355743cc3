/*
 * Runs the same load with a fast and a slow loader and expects it to finish after exactly one step
 * in both cases. The file is written to a temporary folder of its own before the host opens that
 * folder as its resource directory.
 */
using Fling.Engine.Hosting;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

/// <summary>In a repeatable engine an asynchronous load finishes at the end of the frame that asked for it, however long its thread takes.</summary>
[Collection(EngineCollection.Name)]
public sealed class RepeatableLoadTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void An_async_load_is_handed_over_on_the_same_frame_however_slow_its_read(int readMs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "fling-repeatable-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        File.WriteAllText(Path.Combine(folder, "Data", "Slow.txt"), "slow");
        using var host = new HeadlessHost(resourceDirectory: folder, repeatable: true);
        var manager = host.Engine.GetSystem<ResourceSystem>()!.Manager;
        manager.RegisterLoader<TestTemplate>(new[] { ".txt" }, f =>
        {
            // The sleep stands in for a slow read; at 300 ms the load can be done after one step
            // only if the step waits for it.
            Thread.Sleep(readMs);
            return new TestTemplate(f.ReadText(), f.File);
        });

        var request = manager.LoadAsync<TestTemplate>("Data/Slow");
        // Just one step and no polling, since a retry would hide a load that arrived a frame late.
        host.Step();

        Assert.True(request.IsDone);
        Assert.Equal("slow", request.Asset?.Json);
        Directory.Delete(folder, recursive: true);
    }
}
