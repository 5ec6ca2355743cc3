using System.Globalization;
using Fling.Client.Update;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.UI.Board;
using Fling.UI.Boot;
using Fling.UI.Common;

namespace Fling.UI.Stack;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The stack of every menu and dialog of the game, and the game's boot object: when it starts it chooses the language,
/// loads the string tables, creates and initialises the platform client, then opens the main board and asks the
/// update service about new versions, again on every return from the background once three hours have passed.
/// A restart loads the boot scene again, so this is also the restart sequence.
/// </summary>
public sealed class ModMenu : UIMod<ModMenu>, IUpdateListener
{
    /// <summary>No patch pending.</summary>
    public const int NoPatch = 0;

    /// <summary>A patch was found and is being fetched.</summary>
    public const int PatchFetching = 1;

    /// <summary>A patch is in place; the game must restart.</summary>
    public const int PatchInPlace = 2;

    static ModMenu() => Engine.Engine.RegisterStaticReset(() => passUpdateTime = 0);

    /// <summary>Runs the start-up sequence when the stack starts; off for scenes that use the stack alone (demos, tests).</summary>
    public bool bootOnStart = true;

    /// <summary>The loading cover shown while the client initialises; may be absent.</summary>
    public GameObject? goLoading;

    /// <summary><see cref="NoPatch"/>, <see cref="PatchFetching"/> or <see cref="PatchInPlace"/>.</summary>
    public int hasPatch;

    /// <summary>Seconds since 1970 UTC of the last check that ended with nothing to update; 0 until one did.
    /// Static so that it outlives a restart of the game within the process.</summary>
    public static long passUpdateTime;

    /// <summary>Asks the update service about new versions, unless a check passed three hours ago or less.</summary>
    public void CheckUpdateIfNeed()
    {
        if (!UpdateGate.IsDue(TimeUtil.Timestamp, passUpdateTime)) return;
        if (Client.Ins is not { } client)
        {
            Log.Error("ModMenu.CheckUpdateIfNeed: there is no platform client; the update check is skipped");
            return;
        }
        var url = client.Config.CheckUpdateURL;
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("ModMenu: no update service is configured; the update check is skipped");
            return;
        }
        UpdateManager.Ins.CheckUpdate(url, UpdateRequestData.Build(client.Native), this);
    }

    /// <summary>Restarts the game when a downloaded patch is in place.</summary>
    public void RestartIfUpdate()
    {
        if (hasPatch != PatchInPlace) return;
        Log.Info("ModMenu: a patch is in place; the game restarts");
        if (Client.Ins is { } client) client.RestartGame();
        else Log.Error("ModMenu.RestartIfUpdate: there is no platform client to restart the game");
        hasPatch = NoPatch;
    }

    public void OnPassUpdate()
    {
        passUpdateTime = TimeUtil.Timestamp;
        if (hasPatch == PatchFetching) hasPatch = PatchInPlace;
        RestartIfUpdate();
    }

    public void OnFindMainUpdate(string info) => UpdateManager.Ins.GoToMainUpdate();

    public void OnFindPatchUpdate(string info, float size)
    {
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Find patch: {0}, {1}", info, size));
        hasPatch = PatchFetching;
        UpdateManager.Ins.GotoPatchUpdate();
    }

    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) { }

    public void OnPatchDownloadFail(string error) { }

    public void OnPatchDownloadFinish() { }

    public void OnVerifyStart() { }

    public void OnVerifyFail() { }

    public void OnVerifySuccess() { }

    public void OnError(string error) => Log.Error("热更新出错: " + error);

    protected override void Start()
    {
        if (bootOnStart) Boot();
    }

    private void Boot()
    {
        var language = Localization.StartupLanguage(SecurePrefs.GetString(SaveKeys.lang));
        Localization.Init(language);
        LString.Load_KestoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
        Log.Info($"ModMenu: {LocalizedDict.Ins.Dict.Count} texts loaded for {language}");
        var client = Client.Create();
        ShowLoading(true);
        UpdateManager.Ins.Init(client.Config.VersionCode);
        UpdateManager.Ins.OpenUrl = OpenPage;
        client.Init(OnClientReady);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && passUpdateTime != 0 && Client.IsInited) CheckUpdateIfNeed();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalizedDict.UnLoad();
    }

    private void OnClientReady()
    {
        Log.Info("ModMenu: the client is ready; the main board opens");
        MainBoard.Show();
        CheckUpdateIfNeed();
        ShowLoading(false);
    }

    /// <summary>A new full package's page goes to the host's web-page function (the system browser on a desktop).</summary>
    private static void OpenPage(string url)
    {
        if (Client.Ins is { } client) client.Native.OpenNativeView(url);
        else Log.Error("ModMenu: there is no platform client to open " + url);
    }

    private void ShowLoading(bool shown)
    {
        if (goLoading is { IsDestroyed: false }) goLoading.SetActive(shown);
    }
}
