using Fling.Client.Update;
using Fling.Data;
using Logger = Fling.Engine.Diagnostics.Log;
using Fling.Engine.Resources;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The game's tunable configuration. Build facts come once from the enciphered resource "ClientConfig"; every other
/// key is re-read from three JSON layers on each update, with precedence third (host pushes) over server (game
/// centre) over native (host init answer). A key missing from every layer, or holding the wrong kind, keeps its value.
/// </summary>
public sealed class ClientConfig : IBuildConfig, IToJson
{
    /// <summary>The text resource holding the enciphered build facts.</summary>
    public const string ResourceName = "ClientConfig";

    private static readonly int[] SupplyPrices = { 100, 500, 1000, 1500 };
    private const int LastSupplyPrice = 2000;


    public JObject NativeConfig { get; } = new();
    public JObject ServerConfig { get; } = new();
    public JObject ThirdConfig { get; } = new();

    /// <summary>Called after every layer update, also one that brought nothing.</summary>
    public Action? OnChange { get; set; }

    // Build facts (the resource).
    public string Version = "";
    public int VersionCode;
    public bool TVMode;
    public bool Log;
    public bool ShowFPS;

    // Layered keys.
    public string TypeName = "test";
    public bool CanAutoLogin;
    public bool SupportPay;
    public bool SupportQuit;
    public bool SupportReview;
    public bool UseKesto;
    public string KestoAppID = "";
    public bool IsDuvadoru;
    public bool SupportIAP;
    public bool SupportFeedback = true;
    public bool SupportUserCenter = true;
    public bool SupportCDKey;
    public bool SupportQRCode;
    public bool SupportShare = true;
    public bool SupportLeaderboard;
    public bool SupportSNS;
    public bool SupportMoreGame;
    public bool SupportScan;
    public string ShareURL = Defines.VANTOR_SHARE_URL;
    public JArray? AdHideTime;
    public int dont_show_inter_level = 5;
    public int showInterTimes = 4;
    public float inter_cd_time = 60;
    public float remove_inter_time = 300;
    public float coin_has_much_coins_pro = 0.1f;
    public float shopAdPercent = 0.25f;
    public float ShiyongP = 0.3f;
    public int normal_video_coin = 50;
    public float freeCoinGiveConditionPro = 0.1f;
    public int Videos4Supply = 5;
    public float StartDash = 0.25f;

    // Never read from a source.
    public int removeAdTimes = 2;

    // From the game-centre service on every update.
    public string CheckUpdateURL = "";
    public string FeedbackURL = "";

    /// <summary>The coin price of the next supply, by the number of supplies taken so far.</summary>
    public int supplyOnce => SupplyPriceAfter(SupplyTimes());

    /// <summary>The layered value of <paramref name="name"/>: third layer, else server, else native (possibly none).</summary>
    public JToken this[string name]
    {
        get
        {
            var third = ThirdConfig[name];
            if (third.IsValid) return third;
            var server = ServerConfig[name];
            return server.IsValid ? server : NativeConfig[name];
        }
    }

    /// <summary>A configuration with the build facts of the resource "ClientConfig"; initial values when it is
    /// missing or cannot be deciphered (logged).</summary>
    public static ClientConfig Load()
    {
        var config = new ClientConfig();
        config.Set(JObject.OptParse(ReadResource()));
        return config;
    }

    /// <summary>The coin price of a supply after <paramref name="suppliesTaken"/> earlier ones.</summary>
    public static int SupplyPriceAfter(int suppliesTaken) =>
        suppliesTaken >= 0 && suppliesTaken < SupplyPrices.Length ? SupplyPrices[suppliesTaken] : LastSupplyPrice;

    /// <summary>Reads the build facts and subscribes to the server configuration; the layered keys are left alone.</summary>
    public void Set(JObject data)
    {
        Version = data["Version"].OptString();
        VersionCode = data["VersionCode"].OptInt(0);
        TVMode = data["TVMode"].OptBool(false);
        Log = data["Log"].OptBool(false);
        ShowFPS = data["ShowFPS"].OptBool(false);
        VantorCenter.OnConfigInited += UpdateServerConfig;
    }

    /// <summary>Stops taking the server configuration: a restart's new client subscribes its own configuration.</summary>
    public void StopServerUpdates() => VantorCenter.OnConfigInited -= UpdateServerConfig;

    public void UpdateNativeConfig(JObject? config) => UpdateLayer(NativeConfig, config);

    public void UpdateServerConfig(JObject? config) => UpdateLayer(ServerConfig, config);

    public void UpdateThirdConfig(JObject? config) => UpdateLayer(ThirdConfig, config);

    /// <summary>Re-reads every layered key; a key absent from every layer keeps its value (share_url and AdHideTime excepted).</summary>
    public void Update()
    {
        TypeName = this["TypeName"].OptString(TypeName) ?? TypeName;
        CanAutoLogin = this["CanAutoLogin"].OptBool(CanAutoLogin);
        SupportPay = this["SupportPay"].OptBool(SupportPay);
        SupportQuit = this["SupportQuit"].OptBool(SupportQuit);
        SupportReview = this["SupportReview"].OptBool(SupportReview);
        UseKesto = this["UseKesto"].OptBool(UseKesto);
        KestoAppID = this["KestoAppID"].OptString(KestoAppID) ?? KestoAppID;
        IsDuvadoru = this["IsDuvadoru"].OptBool(IsDuvadoru);
        SupportIAP = this["SupportIAP"].OptBool(SupportIAP);
        SupportFeedback = this["SupportFeedback"].OptBool(SupportFeedback);
        SupportUserCenter = this["SupportUserCenter"].OptBool(SupportUserCenter);
        SupportCDKey = this["SupportCDKey"].OptBool(SupportCDKey);
        SupportQRCode = this["SupportQRCode"].OptBool(SupportQRCode);
        SupportShare = this["SupportShare"].OptBool(SupportShare);
        SupportLeaderboard = this["SupportLeaderboard"].OptBool(SupportLeaderboard);
        SupportSNS = this["SupportSNS"].OptBool(SupportSNS);
        SupportMoreGame = this["SupportMoreGame"].OptBool(SupportMoreGame);
        SupportScan = this["SupportScan"].OptBool(SupportScan);
        ShareURL = this["share_url"].OptString(Defines.VANTOR_SHARE_URL) ?? Defines.VANTOR_SHARE_URL;
        AdHideTime = this["AdHideTime"].OptArray(null);
        dont_show_inter_level = this["dont_show_inter_level"].OptInt(dont_show_inter_level);
        showInterTimes = this["showInterTimes"].OptInt(showInterTimes);
        inter_cd_time = this["inter_cd_time"].OptFloat(inter_cd_time);
        remove_inter_time = this["remove_inter_time"].OptFloat(remove_inter_time);
        coin_has_much_coins_pro = this["coin_has_much_coins_pro"].OptFloat(coin_has_much_coins_pro);
        shopAdPercent = this["shopAdPercent"].OptFloat(shopAdPercent);
        ShiyongP = this["ShiyongP"].OptFloat(ShiyongP);
        normal_video_coin = this["normal_video_coin"].OptInt(normal_video_coin);
        freeCoinGiveConditionPro = this["freeCoinGiveConditionPro"].OptFloat(freeCoinGiveConditionPro);
        Videos4Supply = this["Videos4Supply"].OptInt(Videos4Supply);
        StartDash = this["StartDash"].OptFloat(StartDash);
        CheckUpdateURL = VantorCenter.CheckUpdateURL;
        FeedbackURL = VantorCenter.FeedBackURL;
    }

    /// <summary>The display switches: "TVMode", "Log" and "ShowFPS".</summary>
    public JObject ToJson() => new() { ["TVMode"] = TVMode, ["Log"] = Log, ["ShowFPS"] = ShowFPS };

    private void UpdateLayer(JObject layer, JObject? config)
    {
        if (config != null)
        {
            layer.Merge(config);
            Update();
        }
        OnChange?.Invoke();
    }

    private static string ReadResource()
    {
        if (UResources.Load<TextAsset>(ResourceName) is not { } asset)
        {
            Logger.Error($"ClientConfig: the resource \"{ResourceName}\" is missing; using the defaults");
            return "";
        }
        if (DESUtil.LoadKey() is not { } key)
        {
            Logger.Error("ClientConfig: no key record to decipher the configuration; using the defaults");
            return "";
        }
        if (DESUtil.TryDecrypt(asset.Text, key, out var plain, out var error)) return plain;
        Logger.Error($"ClientConfig: the resource \"{ResourceName}\" cannot be deciphered ({error}); using the defaults");
        return "";
    }

    private static int SupplyTimes() => DataStorage.Instance?.SupplyTimes ?? 0;
}
