/*
 * Checks where ClientConfig gets its values: built-in defaults, the native, server and third
 * layers laid over them, and the packaged resource read by Load. The layer tests work on a bare
 * ClientConfig and feed it parsed JSON. The Load tests start an engine first, because the resource
 * and the error log they look at belong to it. Those that need their own resource write it into
 * the folder of a ClientTestContext before calling Load.
 */
using Fling.Client;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Json;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class ClientConfigTests
{
    private static JObject Json(string text) => JObject.OptParse(text, null)!;

    [Fact]
    public void Defaults_hold_until_a_layer_says_otherwise()
    {
        var config = new ClientConfig();
        Assert.Equal(("test", true, true, true), (config.TypeName, config.SupportFeedback, config.SupportUserCenter, config.SupportShare));
        Assert.Equal((5, 4, 60f, 300f), (config.dont_show_inter_level, config.showInterTimes, config.inter_cd_time, config.remove_inter_time));
        Assert.Equal((0.3f, 50, 5, 0.25f, 2), (config.ShiyongP, config.normal_video_coin, config.Videos4Supply, config.StartDash, config.removeAdTimes));
        Assert.Null(config.AdHideTime);
        Assert.Equal("", config.ShareURL);
    }

    [Fact]
    public void Third_layer_beats_server_beats_native()
    {
        var config = new ClientConfig();
        config.UpdateNativeConfig(Json("""{"inter_cd_time": 30, "TypeName": "native", "removeAdTimes": 9}"""));
        // The third layer is applied before the server layer, so the 90 expected below shows that
        // rank decides and not the order of the calls.
        config.UpdateThirdConfig(Json("""{"inter_cd_time": 90}"""));
        config.UpdateServerConfig(Json("""{"inter_cd_time": 45, "TypeName": "server"}"""));
        Assert.Equal(90f, config.inter_cd_time);
        Assert.Equal("server", config.TypeName);
        // The default 2 holds although the native layer says 9, so a key being present in a layer
        // is not enough to change this property.
        Assert.Equal(2, config.removeAdTimes);
        // The server layer keeps its own 45 even while the third layer's 90 is the value in force.
        Assert.Equal(45, config.ServerConfig["inter_cd_time"].OptInt(0));
    }

    [Fact]
    public void Update_keeps_values_on_wrong_kinds_accepts_numeric_texts_and_resets_the_exceptions()
    {
        var config = new ClientConfig();
        // showInterTimes is given as text on purpose: "7" has to arrive as the number 7.
        config.UpdateNativeConfig(Json("""{"AdHideTime": [[1, 5], [8, 20]], "share_url": "https://example.org/s", "showInterTimes": "7"}"""));
        Assert.Equal(2, config.AdHideTime!.Count);
        Assert.Equal("https://example.org/s", config.ShareURL);
        Assert.Equal(7, config.showInterTimes);

        var fresh = new ClientConfig();
        fresh.UpdateNativeConfig(Json("""{"normal_video_coin": 80}"""));
        // An object where a number belongs leaves the earlier 80 standing, and the valid
        // SupportSNS in the same update still takes effect.
        fresh.UpdateNativeConfig(Json("""{"normal_video_coin": {"no": 1}, "SupportSNS": true}"""));
        Assert.Equal(80, fresh.normal_video_coin);
        Assert.True(fresh.SupportSNS);

        var changes = 0;
        // Hooked up after the first update, so the count covers just the two updates below.
        config.OnChange = () => changes++;
        // Removing keys from the layer changes no property by itself; the removal shows once an
        // update that is not null has run.
        config.NativeConfig.Remove("AdHideTime");
        config.NativeConfig.Remove("share_url");
        config.UpdateNativeConfig(null);
        // Even a null update raises OnChange.
        Assert.Equal(1, changes);
        Assert.NotNull(config.AdHideTime); // a null update changes nothing
        // An empty update of another layer is enough to have the values worked out again.
        // AdHideTime and ShareURL are the exceptions: with their keys gone they fall back to null
        // and "" instead of keeping the last value.
        config.UpdateThirdConfig(new JObject());
        Assert.Null(config.AdHideTime);
        Assert.Equal("", config.ShareURL);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The price stops rising at the fourth supply, so 40 taken costs the same 2000 as 4 and a
    /// large count cannot run past the last step.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 500)]
    [InlineData(2, 1000)]
    [InlineData(3, 1500)]
    [InlineData(4, 2000)]
    [InlineData(40, 2000)]
    public void Supply_prices_rise_with_the_supplies_taken(int taken, int price) => Assert.Equal(price, ClientConfig.SupplyPriceAfter(taken));

    [Fact]
    public void The_shipped_resource_holds_the_build_facts()
    {
        using var engine = new HeadlessHost();
        var config = ClientConfig.Load();
        Assert.Equal(("1.0.0", 1, false), (config.Version, config.VersionCode, config.TVMode));
        Assert.Equal("""{"TVMode":false,"Log":false,"ShowFPS":false}""", config.ToJson().ToString());
        Assert.Equal(0, engine.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// A null content means that no file is written, which is the missing case; the other rows
    /// write text that Load cannot decipher.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("bm90IGEgY2lwaGVy", "cannot be deciphered")]
    [InlineData("%%%", "cannot be deciphered")]
    public void A_missing_or_damaged_resource_is_logged_and_gives_the_defaults(string? content, string message)
    {
        using var context = new ClientTestContext();
        if (content != null) context.WritePackaged("ClientConfig.txt", content);
        var config = ClientConfig.Load();
        Assert.Equal(("", 0, false), (config.Version, config.VersionCode, config.TVMode));
        Assert.True(context.Host.Log.Contains(LogLevel.Error, message));
    }

    [Fact]
    public void A_resource_that_is_not_an_object_gives_the_defaults()
    {
        using var context = new ClientTestContext();
        // The key comes from the same asset that Load uses, so the text encrypted here deciphers
        // properly and the test reaches the check on the JSON kind.
        var key = DESKey.FromAssetText(File.ReadAllText(Path.Combine(context.ResourceDir, "Keys", "DESKey.asset")), out _)!;
        context.WritePackaged("ClientConfig.txt", DESUtil.Encrypt("[1, 2]", key));
        Assert.Equal(0, ClientConfig.Load().VersionCode);
        context.WritePackaged("ClientConfig.txt", DESUtil.Encrypt("""{"VersionCode": 42, "TVMode": true}""", key));
        // A new engine starts on the same folder, which survives because only Dispose deletes it,
        // so Load meets the second content.
        context.Restart();
        var config = ClientConfig.Load();
        Assert.Equal((42, true), (config.VersionCode, config.TVMode));
    }
}
