/*
 * Drives the house-ad client against a loopback service and checks what it sends, how failures
 * come back, and how rewards, the dialog and pictures behave. The constructor writes the service's
 * address to the settings file and registers the scripted host before it creates the client. Calls
 * are asynchronous: a test sets the service's answer, starts a call, and steps the engine until
 * the callback has stored a result, which Fetch does for a plain ad request. Requests are then
 * read back from the service's queues, and messages for the player from the engine log.
 */
using Fling.Client;
using Fling.Client.Ads;
using Fling.Engine.Diagnostics;
using Fling.Json;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class HouseAdTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly HouseAdService _service = new();
    private readonly ScriptedHost _host;
    private readonly ClientObject _client;

    public HouseAdTests()
    {
        // The address is written with a trailing slash although BaseUrl has none, so the exact
        // path comparisons below also prove that joining address and path gives no double slash.
        File.WriteAllText(Path.Combine(_context.DataDir, ServiceSettings.FileName), $$"""{"{{ServiceSettings.KestoAds}}": "{{_service.BaseUrl}}/"}""");
        _host = _context.Host.Engine.AddSystem(new ScriptedHost());
        // The host's result for "m5" is what the requests later carry as udid.
        _host.Results["m5"] = "dev-1";
        _client = ClientObject.Create();
        _client.Config.TVMode = true;
        // KestoAppID comes back as the app_id field of the posted forms.
        _client.Config.UpdateNativeConfig(new JObject { ["KestoAppID"] = "app-7" });
    }

    public void Dispose()
    {
        // Disposing the service also sets its release event, so a reply still held by Stall stops
        // waiting.
        _service.Dispose();
        _context.Dispose();
    }

    /// <summary>
    /// Provokes the accessor's exception on an empty object and takes its text, so the expected
    /// message need not be repeated here and follows the JSON library's wording.
    /// </summary>
    private static string MissingMemberError(string name) => Assert.ThrowsAny<JsonException>(() => new JObject()[name].AsInt()).Message;

    [Fact]
    public void Ready_in_TV_mode_fetches_an_advertisement_with_the_app_id_and_the_device_id()
    {
        _service.AnswerAd(42, 2, "https://example.org/game", _service.PictureUrl("ad.bmp"));
        // Ready only starts the fetch; the advertisement is filled in while later frames are
        // stepped.
        _client.Ads.Ready();
        _context.StepUntil(() => _client.Ads.KestoAdInfo != null, "the advertisement");

        var (path, form) = Assert.Single(_service.Posts);
        Assert.Equal(HouseAdService.GetAdPath, path);
        // The comparison covers the order of the fields and also fails on an extra one.
        Assert.Equal(new[] { "app_id", "udid" }, form.AllKeys);
        Assert.Equal(("app-7", "dev-1"), (form["app_id"], form["udid"]));
        var info = _client.Ads.KestoAdInfo!;
        // The picture address is known only at run time, so it is put in through a placeholder. A
        // fresh advertisement must start with rewarded false.
        Assert.Equal("""{"id":42,"type":2,"url":"https://example.org/game","img":"%IMG%","rewarded":false}""".Replace("%IMG%", _service.PictureUrl("ad.bmp")),
            info.ToJson().ToString());
        Assert.Equal(KestoAdType.View, info.ADType);
        // The cache folder is named after the advertisement's id, here 42, below ADImages in the
        // data directory.
        Assert.Equal($"{Path.GetFullPath(_context.DataDir)}/ADImages/42", info.texturePath);
    }

    [Fact]
    public void Outside_TV_mode_there_is_no_house_ad_and_ShowKestoAd_does_nothing()
    {
        // The constructor has switched TV mode on, so it is switched off before Ready, which must
        // then leave KestoAds null.
        _client.Config.TVMode = false;
        var answers = 0;
        _client.Ads.Ready();
        _client.Ads.ShowKestoAd(_ => answers++);
        // Frames go on for a while because an unwanted request or callback would not show at once.
        _context.StepFor(100);
        Assert.Null(_client.Ads.KestoAds);
        Assert.False(_client.Ads.IsKestoAdReady);
        Assert.Empty(_service.Posts);
        Assert.Equal(0, answers);
    }

    /// <summary>
    /// A row's error is the start of the expected text, except that "missing id" and "missing code"
    /// are markers for the accessor's own message about that member. The last row has a body with
    /// the success code but status 500, and the status must win.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 0, "msg": "no advert today"}""", 200, "no advert today")]
    [InlineData("""<html>busy</html>""", 200, KestoAds.EmptyReplyError)]
    [InlineData("""[1, 2]""", 200, KestoAds.EmptyReplyError)]
    [InlineData("""{"code": 1, "data": {"type": 1, "url": "u", "img": ""}}""", 200, "missing id")]
    [InlineData("""{"msg": "no code"}""", 200, "missing code")]
    [InlineData("""{"code": 1, "data": "nothing"}""", 200, "")]
    [InlineData("""{"code": 1}""", 500, "HTTP 500")]
    public void Failed_and_malformed_answers_arrive_as_failures_with_their_error_text(string body, int status, string error)
    {
        _service.Answer(HouseAdService.GetAdPath, body, status);
        var result = Fetch();
        Assert.False(result.Ok);
        Assert.Null(result.Info);
        Assert.Null(_client.Ads.KestoAdInfo);
        if (error.StartsWith("missing ", StringComparison.Ordinal)) Assert.Equal(MissingMemberError(error["missing ".Length..]), result.Error); // the accessor's own message
        else Assert.StartsWith(error, result.Error);
        // The row with data as a plain string expects "", and any text starts with that, so this
        // line is what demands a reason there.
        Assert.NotEqual("", result.Error);
    }

    [Fact]
    public void A_stalled_service_times_out_and_a_later_answer_succeeds()
    {
        // A separate instance with a short limit keeps the wait brief and leaves the client's own
        // KestoAds untouched.
        var ads = new KestoAds { Timeout = 0.3f };
        _service.Stall();
        // The good answer is set before the first fetch, so only the stall can make that fetch
        // fail.
        _service.AnswerAd(1, 1, "https://example.org", "");
        var result = Fetch(ads);
        Assert.Equal((false, HttpManager.TimeOutError), (result.Ok, result.Error));
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, HttpManager.TimeOutError));

        _service.Release();
        // A busy machine may take longer than the stall's short time-out to answer at all.
        ads.Timeout = 10f;
        result = Fetch(ads);
        Assert.True(result.Ok);
        Assert.Equal(1, result.Info!.ID);
    }

    [Fact]
    public void Without_an_address_the_client_runs_offline_and_says_so_once()
    {
        // The constructor has already configured an address, so the file is deleted and the
        // context restarted before another host and client are created.
        File.Delete(Path.Combine(_context.DataDir, ServiceSettings.FileName));
        _context.Restart();
        _context.Host.Engine.AddSystem(new ScriptedHost());
        ClientObject.Create();
        var ads = new KestoAds();
        var first = Fetch(ads);
        var second = Fetch(ads);
        Assert.Equal((false, KestoAds.NotConfiguredError), (first.Ok, first.Error));
        // Tuples compare by element, so the second failure must repeat the flag, the null info and
        // the text. The log check below still allows only one line for the two attempts.
        Assert.Equal(first, second);
        Assert.Single(_context.Host.Log.Entries, e => e.Message.Contains("running offline"));
        Assert.Empty(_service.Posts);
    }

    [Fact]
    public void GetReward_sends_the_advertisement_id_and_hands_over_the_answer()
    {
        _service.AnswerAd(9, 1, "https://example.org", "");
        var info = Fetch().Info!;
        _service.Answer(HouseAdService.RewardPath, """{"code": 1, "data": {"reward": true}}""");
        bool? rewarded = null;
        info.GetReward(r => rewarded = r);
        _context.StepUntil(() => rewarded != null, "the reward");

        Assert.True(rewarded);
        Assert.True(info.IsRewarded);
        // The queue already holds the request that fetched the advertisement, so the reward
        // request is the last entry.
        var (path, form) = _service.Posts.Last();
        Assert.Equal(HouseAdService.RewardPath, path);
        Assert.Equal(("app-7", "dev-1", "9"), (form["app_id"], form["udid"], form["adv_id"]));

        // Code 3 stands for any refusal here: the callback gets false and the msg becomes a toast,
        // which this test finds in the error log.
        _service.Answer(HouseAdService.RewardPath, """{"code": 3, "msg": "已领取"}""");
        // Set back to null, or the wait below would end at once on the first answer.
        rewarded = null;
        info.GetReward(r => rewarded = r);
        _context.StepUntil(() => rewarded != null, "the refused reward");
        Assert.False(rewarded);
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "the toast \"已领取\""));
    }

    [Fact]
    public void ShowKestoAd_opens_the_dialog_for_a_fresh_ad_and_reports_a_failed_fetch()
    {
        _service.Answer(HouseAdService.GetAdPath, """{"code": 2, "msg": "empty"}""");
        bool? answer = null;
        _client.Ads.ShowKestoAd(r => answer = r);
        _context.StepUntil(() => answer != null, "the failed fetch");
        Assert.False(answer);
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "the toast \"empty\""));

        _service.AnswerAd(5, 1, "https://example.org", "");
        // Neither Ready nor ShowKestoAd is called after this, so the advertisement awaited below
        // comes from a fetch that closing started.
        _client.Ads.CloseKestoAd();
        _context.StepUntil(() => _client.Ads.KestoAdInfo != null, "the next advertisement");
        // Counted before the dialog call, so that an additional fetch would show as a difference.
        var posts = _service.Posts.Count;
        _client.Ads.ShowKestoAd(null);
        // No ModMenu stack exists in this context, so this log line is the evidence that the call
        // got as far as opening the dialog.
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "KestoAdDialog.Show: there is no menu stack (ModMenu); the dialog is not opened"));
        Assert.Equal(posts, _service.Posts.Count); // opened at once, nothing fetched
    }

    [Fact]
    public void The_picture_is_downloaded_once_cached_and_paired_with_a_QR_code_of_the_address()
    {
        // A picture of 3 by 2 pixels in one colour makes size and content easy to check: red 200
        // must come back as 200 / 255, about 0.784.
        _service.Pictures["ad.bmp"] = Bmp.Solid(3, 2, 200, 10, 20);
        _service.AnswerAd(7, 1, "https://example.org/install", _service.PictureUrl("ad.bmp"));
        var info = Fetch().Info!;
        var loaded = false;
        info.LoadADTextureAysnc(() => loaded = true);
        _context.StepUntil(() => loaded, "the picture");

        Assert.Equal((3, 2), (info.ADTexture!.Width, info.ADTexture.Height));
        Assert.Equal(200 / 255f, info.ADTexture.GetPixel(2, 1).R, 3);
        var qr = info.QRCodeTexture!;
        Assert.Equal(qr.Width, qr.Height);
        // Modules are drawn as squares of DefaultModulePixels, so the width must be a whole
        // multiple of that.
        Assert.Equal(0, qr.Width % QRCodePicture.DefaultModulePixels);
        Assert.Equal(1f, qr.GetPixel(0, 0).R); // quiet zone
        // The quiet zone of a QR code is four modules wide, so this is the first pixel past it on
        // both axes, the dark corner of the finder pattern.
        Assert.Equal(0f, qr.GetPixel(4 * QRCodePicture.DefaultModulePixels, 4 * QRCodePicture.DefaultModulePixels).R); // finder pattern
        Assert.Single(Directory.GetFiles(info.texturePath));

        // From here the service answers 404 for the picture, so the second object, with the same
        // id and therefore the same folder, can only get it from the cached file.
        _service.Pictures.Clear();
        var again = Fetch().Info!;
        again.LoadADTexture();
        Assert.NotNull(again.ADTexture);
        Assert.Single(_service.PictureRequests);
    }

    /// <summary>
    /// "damaged" serves bytes that are no picture, "missing" leaves the service without an entry so
    /// it answers 404, and "file" points at a valid picture on disk, so that only the kind of
    /// address can make it fail.
    /// </summary>
    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    [InlineData("file")]
    public void A_picture_that_cannot_be_had_only_logs(string kind)
    {
        var local = Path.Combine(_context.DataDir, "secret.bmp");
        File.WriteAllBytes(local, Bmp.Solid(1, 1, 0, 0, 0));
        if (kind == "damaged") _service.Pictures["ad.bmp"] = "not a picture"u8.ToArray();
        var img = kind == "file" ? new Uri(local).AbsoluteUri : _service.PictureUrl("ad.bmp");
        _service.AnswerAd(8, 1, "https://example.org", img);
        var info = Fetch().Info!;
        var loaded = false;
        // The callback must run after a failed attempt too; otherwise the wait below would not
        // end.
        info.LoadADTextureAysnc(() => loaded = true);
        _context.StepUntil(() => loaded, "the picture attempt");

        Assert.Null(info.ADTexture);
        Assert.Null(info.QRCodeTexture);
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "Download Texture Fail! Error:"));
        // The folder may or may not have been made, but it must hold no file. The existence test
        // comes first because GetFiles throws for a missing folder.
        Assert.False(Directory.Exists(info.texturePath) && Directory.GetFiles(info.texturePath).Length > 0);
    }

    /// <summary>
    /// Runs one fetch to its end and returns the callback's three values. It uses the given
    /// instance, else the client's own, else a new one. The result starts as null, so a failed
    /// answer is still told apart from no answer yet.
    /// </summary>
    private (bool Ok, KestoAdInfo? Info, string Error) Fetch(KestoAds? ads = null)
    {
        ads ??= _client.Ads.KestoAds ?? new KestoAds();
        (bool, KestoAdInfo?, string)? result = null;
        ads.GetAd((ok, info, error) => result = (ok, info, error));
        _context.StepUntil(() => result != null, "the house-ad answer");
        return result!.Value;
    }
}
