/*
 * Checks where resources come from when both a packaged file and a downloaded patch may exist, and
 * how long loaded ones are kept. The constructor packages two texts and patches one of them, so
 * "UI/Notice" covers the patched path and "UI/Plain" the packaged one. Loads go through
 * UResources, which consults the ResManager singleton; after any change to the download directory
 * ReadDownloadDir has to run before the change counts.
 */
using System.Text;
using Fling.Client;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Resources;

namespace Fling.Game.Tests.Client;

/// <summary>
/// ResManager.Ins is shared by the whole process, so these tests must not run beside others that
/// use the engine; the collection keeps them in sequence.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ResManagerTests : IDisposable
{
    private readonly ClientTestContext _context = new();

    public ResManagerTests()
    {
        _context.WritePackaged("UI/Notice.txt", "packaged notice");
        _context.WritePackaged("UI/Plain.txt", "packaged plain");
        Directory.CreateDirectory(_context.DownloadDir);
        // The download directory is flat: "UI/Notice" is stored as "UI_!_Notice", with "_!_" for
        // the slash and no extension.
        File.WriteAllBytes(Path.Combine(_context.DownloadDir, "UI_!_Notice"), ClientTestContext.Bundle("Notice.txt", "patched notice"));
        ResManager.Ins.ReadDownloadDir();
    }

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData("UI/Notice", "patched notice")]
    [InlineData("UI/Plain", "packaged plain")]
    public void Two_asynchronous_loads_of_one_path_share_one_load_and_answer_in_issue_order(string path, string text)
    {
        var answers = new List<(int, TextAsset?)>();
        UResources.LoadAsync<TextAsset>(path, a => answers.Add((1, a)));
        UResources.LoadAsync<TextAsset>(path, a => answers.Add((2, a)));

        // Two requests were issued, yet the path is queued once; the second request joins the load
        // in progress.
        Assert.Equal(new[] { path }, ResManager.Ins.AsyncLoadingQueue);
        _context.StepUntil(() => answers.Count == 2, "both callbacks");

        Assert.Equal(new[] { 1, 2 }, answers.Select(a => a.Item1));
        Assert.Same(answers[0].Item2, answers[1].Item2);
        Assert.Equal(text, answers[0].Item2!.Text);
        Assert.Empty(ResManager.Ins.AsyncLoadingQueue);
    }

    [Fact]
    public void A_bundle_patched_resource_is_cached_until_one_frame_after_a_scene_load_and_packaged_ones_are_not()
    {
        var first = UResources.Load<TextAsset>("UI/Notice");
        Assert.Same(first, UResources.Load("UI/Notice"));
        Assert.Equal("patched notice", first!.Text);
        Assert.Equal("packaged plain", UResources.Load<TextAsset>("UI/Plain")!.Text);
        // Only the patched resource is in the cache, although both were loaded.
        Assert.Equal(new[] { "UI/Notice" }, ResManager.Ins.CachedObjects.Keys);

        _context.Host.Engine.Scenes.RegisterScene("Menu", _ => { });
        SceneManager.LoadScene("Menu");
        _context.Host.Step();
        // The first step after LoadScene leaves the cache filled and the second empties it, so
        // resources survive the frame of the scene change.
        Assert.NotEmpty(ResManager.Ins.CachedObjects);
        _context.Host.Step();

        Assert.Empty(ResManager.Ins.CachedObjects);
        // The same path now gives a new object, so references taken before the scene change are no
        // longer shared with later loads.
        Assert.NotSame(first, UResources.Load<TextAsset>("UI/Notice"));
    }

    [Fact]
    public void A_patch_file_that_is_not_a_bundle_falls_back_on_the_packaged_resource()
    {
        // The name matches "UI/Plain", so the patch is tried first; its content cannot be opened
        // as a zip, which is logged before the packaged text is used.
        File.WriteAllText(Path.Combine(_context.DownloadDir, "UI_!_Plain"), "not a zip");
        ResManager.Ins.ReadDownloadDir();

        Assert.Equal("packaged plain", UResources.Load<TextAsset>("UI/Plain")!.Text);
        Assert.True(_context.Host.Log.Contains(Fling.Engine.Diagnostics.LogLevel.Error, "not a zip archive"));
    }

    [Fact]
    public void A_raw_package_file_is_replaced_by_a_download_named_without_its_extension()
    {
        var streaming = Path.Combine(_context.ResourceDir, "StreamingAssets");
        Directory.CreateDirectory(streaming);
        File.WriteAllText(Path.Combine(streaming, "language.txt"), "en");
        File.WriteAllText(Path.Combine(streaming, "other.txt"), "raw");
        ResManager.Ins.StreamingAssetsPath = streaming;
        Assert.Equal("en", UResources.LoadStreamingAsset("language.txt").Text);

        // Raw files are matched by name without extension, and their patch is the plain content
        // and not a bundle.
        File.WriteAllText(Path.Combine(_context.DownloadDir, "language"), "zht");
        ResManager.Ins.ReadDownloadDir();
        AssetRequest? later = null;
        UResources.LoadStreamingAssetAsync("other.txt", r => later = r);

        Assert.Equal("zht", UResources.LoadStreamingAsset("language.txt").Text);
        // A missing file is reported through Error and does not throw.
        Assert.NotNull(UResources.LoadStreamingAsset("missing.txt").Error);
        _context.StepUntil(() => later != null, "the asynchronous read");
        Assert.Equal("raw", later!.Text);
    }

    [Fact]
    public void A_cached_download_is_saved_read_from_disk_when_the_service_is_gone_and_removed()
    {
        var dir = Path.Combine(_context.DataDir, "AdCache") + "/";
        string url;
        // The service lives only inside this block, so the load after it can get the picture from
        // disk alone.
        using (var service = new UpdateService())
        {
            service.Other = (_, response) => response.OutputStream.Write(Encoding.UTF8.GetBytes("picture"));
            url = service.BaseUrl + "ad.png";
            AssetRequest? fetched = null;
            UResources.LoadAssetAsync(dir, url, r => fetched = r);
            _context.StepUntil(() => fetched != null, "the download");
            Assert.Equal("picture", fetched!.Text);
            UResources.SaveAsset(dir, url, fetched);
        }

        var cached = UResources.LoadAsset(dir, url);
        Assert.Null(cached.Error);
        Assert.StartsWith("file://", cached.Url);
        Assert.Equal("picture", cached.Text);

        UResources.RemoveAsset(dir, url);
        Assert.Empty(Directory.GetFiles(dir));
        // With the cached file removed and the service gone, nothing is left to answer the
        // request.
        Assert.NotNull(UResources.LoadAsset(dir, url).Error);
    }
}
