/*
 * Checks that missing and damaged resources load as null and are reported once, at the right level
 * and with a useful message. Each test takes a path from the context's Unique, so that log entries
 * can be matched to it by text. A missing file gives a warning, while a damaged file or a loader
 * that returns nothing gives an error. A remembered failure must still give way when a new source
 * offers a good file.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;

namespace Fling.Engine.Tests.Resources;

public sealed class FailureTests : IDisposable
{
    private readonly ResourceTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    [Fact]
    public void Missing_resource_is_null_with_one_warning_naming_the_path()
    {
        var path = _ctx.Unique("UI/Nowhere");

        // Three synchronous loads and one asynchronous load share a single warning, so the manager
        // remembers that the path was not found.
        for (var i = 0; i < 3; i++) Assert.Null(_ctx.Manager.Load<Sprite>(path));
        var request = _ctx.Manager.LoadAsync<Sprite>(path);
        _ctx.PumpUntil(() => request.IsDone);

        Assert.Null(request.Asset);
        Assert.Equal(1, _ctx.Count(LogLevel.Warning, $"Resource \"{path}\" not found"));
        Assert.Equal(0, _ctx.Count(LogLevel.Error, path));
    }

    /// <summary>
    /// Each row holds an extension, the file's bytes and a part of the expected message. Several
    /// rows begin correctly so that they get past the first check: the PNG cut at 40 bytes keeps
    /// its 8-byte signature and 25-byte header chunk, and fails in the chunk after them.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles() => new()
    {
        { ".png", ResourceFiles.Utf8("not a picture"), "not a PNG file" },
        { ".png", ResourceFiles.Png(4, 4)[..40], "damaged PNG" },
        { ".atlas", ResourceFiles.Utf8("{\"sprites\": [ {\"name\": "), "bad atlas JSON" },
        { ".atlas", ResourceFiles.Utf8("""{"sprites": [{"name": "a", "x": 2, "y": 0, "w": 4, "h": 4}]}"""), "does not lie inside" },
        { ".atlas", ResourceFiles.Utf8("""{"sprites": [{"name": "a", "x": 0, "y": 0, "w": 1, "h": 1}, {"name": "a", "x": 0, "y": 0, "w": 1, "h": 1}]}"""), "duplicate sprite name" },
        { ".atlas", ResourceFiles.Utf8("""{"sprites": [{"name": "a", "x": 0, "y": 0}]}"""), "bad atlas JSON" },
        { ".wav", ResourceFiles.Utf8("RIFF....WAVEjunk"), "no format chunk" },
        { ".wav", ResourceFiles.Wav(24, 1, 8000, new[] { 1, 2, 3 }), "unsupported sample size 24" },
        { ".wav", ResourceFiles.Wav(16, 1, 8000, new[] { 1, 2, 3 })[..56], "runs past the end" },
        { ".ogg", ResourceFiles.Utf8("OggS but not really"), "damaged Ogg Vorbis" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_null_with_one_error_naming_file_and_reason(string extension, byte[] bytes, string reason)
    {
        var path = _ctx.Unique("Broken/Thing");
        _ctx.Write(path + extension, bytes);
        // An atlas needs its picture beside it; without one, the load could fail for that reason
        // instead of the expected one. The picture is 4 wide, so the sprite with x = 2 and w = 4
        // ends at 6, outside it.
        if (extension == ".atlas") _ctx.Write(path + ".png", ResourceFiles.Png(4, 4));
        var type = extension switch { ".png" => typeof(Texture2D), ".atlas" => typeof(SpriteAtlas), _ => typeof(AudioClip) };

        Assert.Null(_ctx.Manager.Load(path, type));
        // The second load must also give null, but without adding a second error.
        Assert.Null(_ctx.Manager.Load(path, type));

        var errors = _ctx.LogRecorder.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains($"\"{path}{extension}\"")).ToList();
        var error = Assert.Single(errors);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_good_file_in_a_new_source_replaces_a_damaged_one()
    {
        var path = _ctx.Unique("Pics/Fixed");
        _ctx.Write(path + ".png", ResourceFiles.Utf8("garbage"));
        // This first load makes the manager record the failure, which the new source then has to
        // override.
        Assert.Null(_ctx.Manager.Load<Texture2D>(path));

        _ctx.Manager.AddSource(ResourceBundle.FromBytes(ResourceFiles.Zip((path + ".png", ResourceFiles.Png(3, 3))))!, 10);

        Assert.Equal(3, _ctx.Manager.Load<Texture2D>(path)?.Width);
    }

    [Fact]
    public void A_loader_that_gives_nothing_counts_as_damage()
    {
        var path = _ctx.Unique("Data/Empty");
        _ctx.Write(path + ".prefab", "{}");
        // The file is there and readable, so null from the loader is reported as an error rather
        // than as a missing file.
        _ctx.Manager.RegisterLoader<TestTemplate>(new[] { ".prefab" }, _ => null);

        Assert.Null(_ctx.Manager.Load<TestTemplate>(path));

        Assert.Equal(1, _ctx.Count(LogLevel.Error, $"\"{path}.prefab\""));
    }
}
