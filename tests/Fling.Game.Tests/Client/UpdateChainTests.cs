/*
 * Runs the whole update chain against a local HTTP service: check, patch download, verification
 * and the stored index. Check asks the service and waits for the listener, DownloadUntilSettled
 * fetches the offered patches, and the recorded listener lines show the outcome. A finished
 * download starts a new check by itself, so tests set the service's next CheckAnswer before they
 * download. UpdateManager and HttpManager are singletons, and Restart on the context imitates a
 * new run on the same data.
 */
using System.Text;
using Fling.Client;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Json;

namespace Fling.Game.Tests.Client;

[Collection(EngineCollection.Name)]
public sealed class UpdateChainTests : IDisposable
{
    private const int Version = 7;
    private readonly ClientTestContext _context = new();
    private readonly UpdateService _service = new();
    private readonly RecordingListener _listener = new();

    public void Dispose()
    {
        _service.Dispose();
        _context.Dispose();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Waits for any new listener line, so it suits only answers that cause one; an answer the
    /// listener never hears of would keep it waiting.
    /// </summary>
    private void Check(JObject? customData = null)
    {
        var before = _listener.Calls.Count;
        UpdateManager.Ins.Init(Version);
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, customData, _listener);
        _context.StepUntil(() => _listener.Calls.Count > before, "the check's answer");
    }

    /// <summary>
    /// Both conditions are needed: the downloads may be over while the check that follows them is
    /// still pending.
    /// </summary>
    private void DownloadUntilSettled()
    {
        UpdateManager.Ins.GotoPatchUpdate();
        _context.StepUntil(() => !UpdateManager.Ins.IsDownloading && HttpManager.Ins.PendingCount == 0, "the downloads and the new check");
    }

    /// <summary>
    /// The name of the first child tells whether the packaged or the patched prefab was loaded.
    /// </summary>
    private static string ChildOfNotice() => UResources.Load<GameObject>("UI/Notice")!.Transform.GetChild(0).GameObject.Name;

    private string FileOf(string name) => Path.Combine(_context.DownloadDir, name);

    [Fact]
    public void Without_an_index_the_request_carries_patch_version_0_and_no_update_passes_at_once()
    {
        Check(new JObject { ["appId"] = "A1", ["pkgType"] = "desktop", ["udid"] = "u-1" });

        var request = Assert.Single(_service.Checks);
        // Compared as text, which also fixes the order: the two versions first, then the custom
        // data as given.
        Assert.Equal("""{"version":7,"patchVersion":0,"appId":"A1","pkgType":"desktop","udid":"u-1"}""", request.ToString());
        Assert.Equal(new[] { "VerifyStart", "VerifySuccess", "Pass" }, _listener.Calls);
        Assert.Equal(0, UpdateManager.Ins.PatchVersionCode);
    }

    [Fact]
    public void A_patch_chain_downloads_verifies_passes_and_the_patch_replaces_the_packaged_resource_after_a_restart()
    {
        _context.WritePackaged("UI/Notice.prefab", """{"name": "Notice", "children": [{"name": "Packaged"}]}""");
        Assert.Equal("Packaged", ChildOfNotice());
        // Each entry is a file name, its version and its content; 3 is the patch version of the
        // whole set.
        _service.CheckAnswer = _service.PatchAnswer(3,
            ("UI_!_Notice", 1, ClientTestContext.Bundle("Notice.prefab", """{"name": "Notice", "children": [{"name": "Patched"}]}""")),
            ("language", 1, Utf8("zh")));

        Check();
        // The size reported is the sum of the file lengths in bytes.
        Assert.Equal($"FindPatch(new patches, {_service.Files.Values.Sum(b => b.Length)})", _listener.Last);
        // Set before downloading, because the check that follows the download must find nothing
        // more to do in order to end in "Pass".
        _service.CheckAnswer = UpdateService.NoUpdate();
        DownloadUntilSettled();

        // Skips the "FindPatch" line of the first check.
        Assert.Equal(new[] { "DownloadFinish", "VerifyStart", "VerifySuccess", "Pass" }, _listener.Calls.Skip(1));
        Assert.Equal(3, _service.Checks.Last()["patchVersion"].AsInt());
        Assert.Equal(3, UpdateManager.Ins.PatchVersionCode);
        // The index is enciphered on disk, so it is read back with the stored key.
        var stored = DESUtil.Decrypt(File.ReadAllText(UpdateManager.Ins.Full_Index_File_Path), DESUtil.LoadKey()!);
        var index = JObject.OptParse(stored);
        Assert.Equal(new[] { "Version", "PatchVersion", "PatchBaseURL", "Patches" }, index.Keys);
        Assert.Equal((7, 3), (index["Version"].AsInt(), index["PatchVersion"].AsInt()));
        Assert.Equal(new[] { "UI_!_Notice", "language" }, index["Patches"].AsObject().Keys);

        _context.Restart();
        Assert.Equal("Patched", ChildOfNotice());
        Assert.Equal("zh", UResources.LoadStreamingAsset("language.txt").Text);
        Check();
        Assert.Equal("Pass", _listener.Last);
        // Still the two downloads from before the restart: the restored index made fetching them
        // again unnecessary.
        Assert.Equal(2, _service.Downloads.Count);
    }

    [Fact]
    public void An_index_of_another_version_is_discarded_with_every_downloaded_file()
    {
        _service.CheckAnswer = _service.PatchAnswer(2, ("a", 1, Utf8("A")));
        Check();
        DownloadUntilSettled();
        Assert.True(File.Exists(FileOf("a")));

        UpdateManager.Ins.Init(Version + 1);
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, null, _listener);
        // The third check is the one of interest, after the first and the one that followed the
        // download. It waits for the request and not for an answer, since the old index and files
        // must be gone before the request is sent.
        _context.StepUntil(() => _service.Checks.Count == 3, "the check of the new version");

        Assert.Empty(Directory.GetFiles(_context.DownloadDir));
        Assert.Equal(0, _service.Checks.Last()["patchVersion"].AsInt());
        Assert.Equal(8, _service.Checks.Last()["version"].AsInt());
    }

    [Fact]
    public void Only_new_and_newer_files_are_fetched_and_an_entry_without_md5_deletes_its_file()
    {
        _service.CheckAnswer = _service.PatchAnswer(1, ("same", 2, Utf8("s")), ("older", 1, Utf8("o1")), ("gone", 1, Utf8("g")));
        Check();
        DownloadUntilSettled();
        _service.Downloads.Clear();

        // Against the local index, "same" is equal at version 2 and is skipped, "older" goes from
        // 1 to 3, "fresh" is unknown, and "gone" comes without content and so without md5.
        _service.CheckAnswer = _service.PatchAnswer(2, ("same", 2, Utf8("s")), ("older", 3, Utf8("o3")), ("fresh", 1, Utf8("f")), ("gone", 2, null));
        Check();
        _service.CheckAnswer = UpdateService.NoUpdate();
        DownloadUntilSettled();

        Assert.Equal(new[] { "older-3", "fresh-1" }, _service.Downloads);
        Assert.False(File.Exists(FileOf("gone")));
        Assert.Equal("o3", File.ReadAllText(FileOf("older")));
        // Three entries need work, and the deletion counts as one of them; "same" is not counted.
        Assert.Contains("gone 3/3", _listener.Progress);
        Assert.Equal("Pass", _listener.Last);
    }

    [Fact]
    public void A_patch_file_deleted_by_hand_is_caught_by_verification_and_fetched_alone()
    {
        _service.CheckAnswer = _service.PatchAnswer(1, ("a", 1, Utf8("A")), ("b", 1, Utf8("BB")));
        Check();
        _service.CheckAnswer = UpdateService.NoUpdate();
        DownloadUntilSettled();
        File.Delete(FileOf("b"));
        _service.Downloads.Clear();
        _listener.Calls.Clear();

        Check();
        // The service offers nothing, yet verification misses "b" and offers it again: the info is
        // empty and the size is the 2 bytes of "BB".
        Assert.Equal(new[] { "VerifyStart", "FindPatch(, 2)", "VerifyFail" }, _listener.Calls);

        // The retry address comes from the local index's base address, which is not stored: the no-update answer brings it.
        _service.CheckAnswer = new JObject { ["P"] = new JObject { ["Type"] = 0, ["URL"] = _service.PatchUrlFormat } }.ToString();
        Check();
        DownloadUntilSettled();
        Assert.Equal(new[] { "b-1" }, _service.Downloads);
        Assert.Equal("Pass", _listener.Last);
    }

    /// <summary>
    /// Covers parent paths, both separators, a rooted path, the index's own name and a null
    /// character.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("sub/file")]
    [InlineData("sub\\file")]
    [InlineData("/tmp/rooted")]
    [InlineData("..")]
    [InlineData(".patchIndex")]
    [InlineData("nul\0char")]
    public void A_patch_file_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        _service.CheckAnswer = _service.PatchAnswer(1, (name, 1, Utf8("evil")));
        Check();
        DownloadUntilSettled();

        Assert.StartsWith($"DownloadFail(UpdateManager: patch file name \"{name}\" refused:", _listener.Last);
        // The refusal comes before any request, and no index is written for the refused set.
        Assert.Empty(_service.Downloads);
        Assert.False(File.Exists(Path.Combine(_context.DataDir, "escaped")));
        Assert.False(File.Exists("/tmp/rooted"));
        Assert.False(File.Exists(UpdateManager.Ins.Full_Index_File_Path));
    }

    [Fact]
    public void An_interrupted_chain_keeps_what_was_fetched_and_the_next_check_fetches_the_rest()
    {
        _service.CheckAnswer = _service.PatchAnswer(1, ("a", 1, Utf8("A")), ("b", 1, Utf8("B")), ("c", 1, Utf8("C")));
        _service.FailOnce["b"] = true;
        Check();
        DownloadUntilSettled();
        Assert.Equal("DownloadFail(HTTP 500 Internal Server Error)", _listener.Last);
        // Files are fetched in order and entered in the index one by one, so "a" is kept, "b"
        // failed and "c" was not reached.
        Assert.Equal(new[] { "a" }, UpdateManager.Ins.LocalIndex!.Patches.Keys);

        _service.Downloads.Clear();
        // The new run has to learn from the disk that "a" is already there.
        _context.Restart();
        Check();
        _service.CheckAnswer = UpdateService.NoUpdate();
        DownloadUntilSettled();

        Assert.Equal(new[] { "b-1", "c-1" }, _service.Downloads);
        Assert.Equal("Pass", _listener.Last);
        Assert.Equal(new[] { "a", "b", "c" }, UpdateManager.Ins.LocalIndex!.Patches.Keys);
    }

    [Fact]
    public void A_download_whose_md5_does_not_match_is_not_kept()
    {
        _service.CheckAnswer = _service.PatchAnswer(1, ("a", 1, Utf8("AAAA")));
        _service.Damaged["a"] = true;
        Check();
        DownloadUntilSettled();

        Assert.Contains("patch file \"a\" is damaged", _listener.Last);
        Assert.False(File.Exists(FileOf("a")));
        // The only file failed its md5 check, so there is nothing to record and no index appears.
        Assert.False(File.Exists(UpdateManager.Ins.Full_Index_File_Path));
    }

    [Fact]
    public void An_index_that_cannot_be_deciphered_counts_as_no_index()
    {
        _service.CheckAnswer = _service.PatchAnswer(4, ("a", 1, Utf8("A")));
        Check();
        DownloadUntilSettled();
        File.WriteAllText(UpdateManager.Ins.Full_Index_File_Path, "not enciphered at all");

        Check();

        Assert.Equal(0, _service.Checks.Last()["patchVersion"].AsInt());
        Assert.True(_context.Host.Log.Contains(Fling.Engine.Diagnostics.LogLevel.Error, "cannot be deciphered"));
        // Unlike an index of another version, an unreadable one leaves the downloaded files in
        // place.
        Assert.True(File.Exists(FileOf("a")));
    }

    [Theory]
    [InlineData("<html>busy</html>", "Error(UpdateManager: the update answer is not a JSON object)")]
    [InlineData("""{"E":"no such app"}""", "Error(no such app)")]
    [InlineData("""{"P":{"Type":1,"Info":"v2 is out","URL":"https://example.invalid/app"}}""", "FindMain(v2 is out)")]
    [InlineData("""{"P":{"Type":9}}""", null)]
    public void Answers_reach_the_listener(string answer, string? expected)
    {
        _service.CheckAnswer = answer;
        UpdateManager.Ins.Init(Version);
        UpdateManager.Ins.CheckUpdate(_service.CheckUrl, null, _listener);
        // Cannot use Check, as the answer with type 9 causes no listener call. The count of checks
        // makes sure the request was really made, since nothing is pending before it either.
        _context.StepUntil(() => HttpManager.Ins.PendingCount == 0 && _service.Checks.Count == 1, "the answer");

        Assert.Equal(expected, _listener.Last);
    }

    [Fact]
    public void A_transport_error_of_the_check_goes_to_on_error()
    {
        // Closing the service first makes the connection itself fail. The test class disposes it a
        // second time at the end, so its Dispose has to allow that.
        _service.Dispose();
        Check();

        Assert.StartsWith("Error(", _listener.Last);
    }
}
