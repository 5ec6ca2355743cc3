/*
 * Runs a cycle of check, download and check again against the update service. CheckUpdate posts
 * the local version numbers, and OnCheckAnswer stores what the service offers and tells the
 * listener; nothing is fetched until the host calls GotoPatchUpdate. DownloadFrom, StartDownload
 * and OnDownloaded then hand the list on from callback to callback, and FinishDownloads repeats
 * the check, so a good run ends with a NoUpdate answer whose verification passes. Init must come
 * before the first check, since only it sets VersionCode. The steps share the local index, the
 * offered index, the last answer's type and the downloading flag.
 */
using System.Globalization;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.Update;

/// <summary>
/// Asks the update service for a new full package or new patch files, downloads and verifies patch files one at a time
/// and keeps the local patch index, rewritten after every file so that an interrupted chain resumes where it stopped.
/// Every step is a callback on the main thread; <see cref="Listener"/> hears each outcome.
/// </summary>
public sealed class UpdateManager : Behaviour
{
    /// <summary>The local patch index's file name in the download directory.</summary>
    public const string INDEX_FILE_NAME = ".patchIndex";

    private static UpdateManager? _ins;

    private MainPakIndex? _mainPakIndexFromServer;
    /// <summary>
    /// Holds the server's offer after a Patch answer, but the local entries that failed after a
    /// verification that found damage; _updateType tells which.
    /// </summary>
    private PatchIndex? _patchIndexNew;
    private PatchIndex? _patchIndexLocal;
    private UpdateType _updateType;
    /// <summary>
    /// Set by GotoPatchUpdate and cleared by Fail and FinishDownloads. A new way out of the chain
    /// must clear it too, or later calls are refused as already running.
    /// </summary>
    private bool _downloading;

    /// <summary>The manager, made on first use as the hidden object "UpdateManager(AUTO)" that survives scene loads.</summary>
    public static UpdateManager Ins => AutoObject.Get(ref _ins, "UpdateManager(AUTO)");

    /// <summary>The running package's version code.</summary>
    public int VersionCode { get; private set; }

    public string CheckUpdateUrl { get; private set; } = "";

    /// <summary>Members added to every check request.</summary>
    public JObject? CustomData { get; private set; }

    public IUpdateListener? Listener { get; private set; }

    /// <summary>Opens a full package's address; the boot menu sets it to the host's web-page function.</summary>
    public Action<string>? OpenUrl { get; set; }

    /// <summary>
    /// Joined by plain concatenation, so FullDownloadDir has to end with a separator for the index
    /// to lie inside it.
    /// </summary>
    public string Full_Index_File_Path => ResManager.Ins.FullDownloadDir + INDEX_FILE_NAME;

    /// <summary>The local index's patch set version, or −1 before <see cref="Init"/>.</summary>
    public int PatchVersionCode => _patchIndexLocal?.PatchVersion ?? -1;

    /// <summary>The local index as last read or written.</summary>
    public PatchIndex? LocalIndex => _patchIndexLocal;

    /// <summary>True while patch files are being fetched.</summary>
    public bool IsDownloading => _downloading;

    /// <summary>Reads the local index; an index of another package version is discarded with every downloaded file.</summary>
    public void Init(int versionCode)
    {
        VersionCode = versionCode;
        _patchIndexLocal = ReadLocalIndex() is { } obj ? new PatchIndex(VersionCode, obj) : PatchIndex.Empty(VersionCode);
        if (_patchIndexLocal.Version == VersionCode) return;
        Log.Info($"UpdateManager: the patches belong to version {_patchIndexLocal.Version}, not {VersionCode}; they are deleted");
        foreach (var error in PatchFiles.DeleteAll(ResManager.Ins.FullDownloadDir)) Log.Error("UpdateManager: cannot delete " + error);
        // Read again only after the deletion, so that the resource manager sees the directory
        // without the old patches. The empty index below stays in memory until the first
        // SaveLocalIndex.
        ResManager.Ins.ReadDownloadDir();
        _patchIndexLocal = PatchIndex.Empty(VersionCode);
    }

    /// <summary>Asks <paramref name="url"/> whether there is something new; the answer goes to <paramref name="listener"/>.</summary>
    public void CheckUpdate(string url, JObject? customData, IUpdateListener listener)
    {
        // The three arguments are kept because FinishDownloads repeats the check without a caller
        // to supply them.
        CheckUpdateUrl = url;
        CustomData = customData;
        Listener = listener;
        RunCheck();
    }

    /// <summary>Opens the new full package's address, when one was offered.</summary>
    public void GoToMainUpdate()
    {
        if (_mainPakIndexFromServer == null) return;
        var url = _mainPakIndexFromServer.URL;
        if (HttpAddress.Problem(url) is { } problem) Log.Error($"UpdateManager.GoToMainUpdate: the package address is refused: {problem}");
        else if (OpenUrl == null) Log.Error("UpdateManager.GoToMainUpdate: no address opener is set");
        else OpenUrl(url);
    }

    /// <summary>Fetches the offered patch files, or those the last verification found missing or damaged.</summary>
    public void GotoPatchUpdate()
    {
        if (_patchIndexNew == null || _patchIndexLocal == null) return;
        if (_downloading)
        {
            Log.Warning("UpdateManager.GotoPatchUpdate: a download is already running");
            return;
        }
        // Repairs must bypass the filter: a damaged file at local version 3 is listed again at
        // version 3, and since 3 < 3 is false the filter would drop it.
        var list = _updateType == UpdateType.Patch
            ? FilterUpdatePatch(_patchIndexLocal, _patchIndexNew)
            : _patchIndexNew.Patches.ToList();
        _downloading = true;
        DownloadFrom(list, 0);
    }

    /// <summary>The server's entries that are new, newer than the local ones, or deletions.</summary>
    public static List<KeyValuePair<string, Patch>> FilterUpdatePatch(PatchIndex local, PatchIndex server) =>
        server.Patches.Where(entry => !local.Patches.TryGetValue(entry.Key, out var mine)
                                      || entry.Value.NeedDelete
                                      || mine.Version < entry.Value.Version).ToList();

    private void RunCheck()
    {
        // Reads the index from disk again, so the patch version sent is the one last saved.
        Init(VersionCode);
        var request = new JObject { ["version"] = VersionCode, ["patchVersion"] = _patchIndexLocal!.PatchVersion };
        if (CustomData != null)
        {
            foreach (var name in CustomData.Keys) request[name] = CustomData[name].Copy();
        }
        HttpManager.Ins.Post(CheckUpdateUrl, new HttpForm().AddField("P", request.ToString()), OnCheckAnswer, null, -1);
    }

    private void OnCheckAnswer(string? error, HttpResponse response)
    {
        if (error != null)
        {
            Listener?.OnError(error);
            return;
        }
        if (JObject.OptParse(response.Text, null) is not { } answer)
        {
            Log.Error($"UpdateManager: the update answer is not a JSON object: {Shorten(response.Text)}");
            Listener?.OnError("UpdateManager: the update answer is not a JSON object");
            return;
        }
        if (answer["E"].GetString() is { } serviceError)
        {
            Listener?.OnError(serviceError);
            return;
        }
        var p = answer["P"].OptObject();
        // Falls back to 0, which is NoUpdate and leads to verification of the local files.
        _updateType = (UpdateType)p["Type"].OptInt(0);
        switch (_updateType)
        {
            case UpdateType.Patch:
                _patchIndexNew = new PatchIndex(VersionCode, p);
                Listener?.OnFindPatchUpdate(_patchIndexNew.PatchInfo ?? "", _patchIndexNew.TotalPatchSize);
                break;
            case UpdateType.MainPak:
                _mainPakIndexFromServer = new MainPakIndex(VersionCode, p);
                Listener?.OnFindMainUpdate(_mainPakIndexFromServer.Info);
                break;
            case UpdateType.NoUpdate:
                // Needed even without an update: VerifyPatches puts the failed entries into this
                // index, and a repair takes its address format and patch version from it.
                _patchIndexNew = new PatchIndex(VersionCode, p);
                Listener?.OnVerifyStart();
                // On failure the listener hears OnFindPatchUpdate from inside VerifyPatches first,
                // then OnVerifyFail.
                if (VerifyPatches())
                {
                    Listener?.OnVerifySuccess();
                    Listener?.OnPassUpdate();
                }
                else Listener?.OnVerifyFail();
                break;
        }
    }

    /// <summary>
    /// Checks the local index against the disk. With entries a, b and c and only b damaged, the
    /// offered index is cut down to b, so the next GotoPatchUpdate fetches just that file.
    /// </summary>
    private bool VerifyPatches()
    {
        var failed = _patchIndexLocal!.Patches.Where(entry => !IsInPlace(entry.Key, entry.Value))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        if (failed.Count == 0) return true;
        _patchIndexNew!.Patches = failed;
        Listener?.OnFindPatchUpdate(_patchIndexNew.PatchInfo ?? "", _patchIndexNew.TotalPatchSize);
        return false;
    }

    private bool IsInPlace(string name, Patch patch)
    {
        // A refused name counts as in place because DownloadFrom would refuse it as well;
        // reporting it as failed would offer a repair that cannot finish.
        if (PatchFileName.Problem(name) is { } problem)
        {
            Log.Warning($"UpdateManager: index entry \"{name}\" is not checked: {problem}");
            return true;
        }
        var file = Path.Combine(ResManager.Ins.FullDownloadDir, name);
        return patch.NeedDelete ? !File.Exists(file) : PatchFiles.Matches(file, patch.MD5);
    }

    /// <summary>
    /// Handles deletions in the loop and leaves it at the first download, whose callback resumes at
    /// index + 1. For delete a, fetch b, delete c: the first call removes a and starts b; the
    /// callback enters at 2, removes c and finishes. An empty list finishes at once.
    /// </summary>
    private void DownloadFrom(List<KeyValuePair<string, Patch>> list, int index)
    {
        for (; index < list.Count; index++)
        {
            var (name, patch) = list[index];
            if (PatchFileName.Problem(name) is { } problem)
            {
                Fail($"UpdateManager: patch file name \"{name}\" refused: {problem}");
                return;
            }
            if (!patch.NeedDelete)
            {
                StartDownload(list, index);
                return;
            }
            // Delete has already reported the failure through Fail, so the chain just ends here.
            if (!Delete(name)) return;
            Listener?.OnPatchDownloadProgress(name, 1, index + 1, list.Count);
            Record(name, patch);
        }
        FinishDownloads();
    }

    private void StartDownload(List<KeyValuePair<string, Patch>> list, int index)
    {
        var (name, patch) = list[index];
        string url;
        try
        {
            // Placeholder {0} takes the escaped name and {1} the version: "{0}?v={1}" with "a b"
            // and 3 gives "a%20b?v=3". A stray brace or a higher placeholder throws
            // FormatException.
            url = string.Format(CultureInfo.InvariantCulture, _patchIndexNew!.PatchBaseURL ?? "", Uri.EscapeDataString(name), patch.Version);
        }
        catch (FormatException)
        {
            Fail($"UpdateManager: the patch address \"{_patchIndexNew!.PatchBaseURL}\" is not a valid address format");
            return;
        }
        HttpManager.Ins.Get(url,
            (error, response) => OnDownloaded(list, index, error, response),
            progress => Listener?.OnPatchDownloadProgress(name, progress, index + 1, list.Count),
            -1);
    }

    private void OnDownloaded(List<KeyValuePair<string, Patch>> list, int index, string? error, HttpResponse response)
    {
        var (name, patch) = list[index];
        if (error != null)
        {
            Fail(error);
            return;
        }
        var digest = PatchFiles.Md5Hex(response.Bytes);
        // Hex digits may come in either case, so "AB" and "ab" must match.
        if (!string.Equals(digest, patch.MD5, StringComparison.OrdinalIgnoreCase))
        {
            Fail($"UpdateManager: patch file \"{name}\" is damaged (MD5 {digest}, expected {patch.MD5}); not kept");
            return;
        }
        try
        {
            PatchFiles.Replace(Path.Combine(ResManager.Ins.FullDownloadDir, name), response.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"UpdateManager: patch file \"{name}\" cannot be written: {e.Message}");
            return;
        }
        // Recorded only once the file is in place; the other way round, an interruption could
        // leave an entry that the filter takes for up to date without its file.
        Record(name, patch);
        DownloadFrom(list, index + 1);
    }

    private bool Delete(string name)
    {
        try
        {
            var file = Path.Combine(ResManager.Ins.FullDownloadDir, name);
            // A file already gone counts as deleted, so a repeated deletion entry succeeds.
            if (File.Exists(file)) File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"UpdateManager: patch file \"{name}\" cannot be deleted: {e.Message}");
            return false;
        }
    }

    private void Record(string name, Patch patch)
    {
        _patchIndexLocal!.Record(name, patch);
        SaveLocalIndex();
    }

    private void FinishDownloads()
    {
        // Raised only after the whole list. If a chain from 4 to 6 stops halfway, the index still
        // says 4, the next check sends 4, and the filter skips the files already recorded, except
        // deletions, which are repeated harmlessly.
        _patchIndexLocal!.PatchVersion = _patchIndexNew!.PatchVersion;
        SaveLocalIndex();
        ResManager.Ins.ReadDownloadDir();
        // Cleared before the listener and the new check run, so that either may lead to another
        // GotoPatchUpdate.
        _downloading = false;
        Listener?.OnPatchDownloadFinish();
        RunCheck();
    }

    private void Fail(string error)
    {
        // Cleared before the listener is told, so it can retry from within the callback; the
        // offered index is kept for that.
        _downloading = false;
        Log.Warning("UpdateManager: patch download stopped: " + error);
        Listener?.OnPatchDownloadFail(error);
    }

    /// <summary>
    /// Gives null when the file does not exist, which Init turns into an empty index.
    /// </summary>
    private JObject? ReadLocalIndex() =>
        File.Exists(Full_Index_File_Path) ? PatchIndexFile.Read(Full_Index_File_Path, CipherKey()) : null;

    private void SaveLocalIndex()
    {
        PatchIndexFile.Write(Full_Index_File_Path, _patchIndexLocal!, CipherKey());
    }

    private static DESKey? CipherKey() => DESUtil.LoadKey();

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
