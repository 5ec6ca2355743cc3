/*
 * Tests account login against a loopback account service, with a scripted host for the platform's
 * own login. Configure writes the service addresses and has to run before ClientRig.Start; a test
 * that wants no address leaves it out. Answers come back over stepped frames, and Await turns such
 * a call into a plain return value. The tests cover the secrecy of logs and stored files, the
 * callback for good and bad answers, the choice between host and service, and the form checks,
 * which need neither client nor service.
 */
using Fling.Client;
using Fling.Client.Login;
using Fling.Data;
using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class LoginTests : IDisposable
{
    /// <summary>
    /// This and the card number are distinctive texts, so a search through log lines and files
    /// finds them only if they leaked.
    /// </summary>
    private const string Password = "pw-Secret9";
    private const string CardId = "11010519491231002X";

    private readonly ClientTestContext _context = new();
    private readonly AccountService _service = new();

    public LoginTests()
    {
        VantorCenter.IsNetworkReachable = () => false;
        ClientRig.WithSettingsKey(_context);
    }

    public void Dispose()
    {
        _service.Dispose();
        _context.Dispose();
    }

    /// <summary>
    /// Both services share one server; the "/center" suffix lets a test tell the user-centre
    /// address from the account address.
    /// </summary>
    private void Configure() => ClientRig.Services(_context,
        (ZunPassLogin.ServiceName, _service.BaseUrl), (ZunPassLogin.UserCenterServiceName, _service.BaseUrl + "/center"));

    /// <summary>
    /// Starts a call and steps the engine until its callback has run. The separate flag is needed
    /// because null is a valid answer, meaning failure, and would otherwise look like no answer;
    /// the caller may therefore get null.
    /// </summary>
    private T Await<T>(Action<Action<T>> call) where T : class
    {
        T? result = null;
        var done = false;
        call(r => { result = r; done = true; });
        _context.StepUntil(() => done, "the account answer");
        return result!;
    }

    [Fact]
    public void A_whole_login_flow_with_logging_on_never_writes_a_password_token_or_identity_number()
    {
        Configure();
        var (client, host) = ClientRig.Start(_context, """{"KestoAppID": "app-1"}""");
        // Logging must be on, or the search for secrets below would prove little.
        client.Config.Log = true;
        ZunPassLogin.SetAppID("app-1");
        // The service sends the card number and the password back in its answers, so logging a
        // whole reply would be caught as well as logging a whole request.
        _service.Answer = (path, form) => path switch
        {
            "/ucenter/user/login_with_visitor" => """{"code": 0, "data": {"open_id": "o-1", "token": "tok-SECRET-1"}}""",
            "/ucenter/user/bind_card" => $$"""{"code": 0, "card": "{{form["cardid"]}}"}""",
            _ => new JObject { ["code"] = 0, ["data"] = new JObject { ["username"] = form["username"], ["password"] = form["pwd"], ["open_id"] = "o-2", ["token"] = "tok-SECRET-2", ["id_card"] = true } }.ToString(),
        };

        var visitor = Await<JObject?>(cb => ZunPassLogin.QuickLogin(cb));
        Assert.Equal("""{"type":"kesto","appid":"app-1","openid":"o-1","token":"tok-SECRET-1"}""", visitor!.ToString());
        var registered = Await<JObject?>(cb => ZunPassLogin.Register("player_one", Password, cb));
        Assert.Equal("tok-SECRET-2", registered!["token"].OptString());
        // The flag comes from id_card in the answer to the registration.
        Assert.True(ZunPassLogin.isBindCard);
        Await<JObject?>(cb => ZunPassLogin.Login("player_one", Password, cb));
        var bound = false;
        ZunPassLogin.BindCard("张三", CardId, ok => bound = ok);
        _context.StepUntil(() => bound, "the binding");
        ZunPassLogin.OpenUserCenter();

        // The posts follow the calls above: 0 is the visitor login, 1 the registration, 2 the
        // login and 3 the card binding.
        var posts = _service.Posts.ToArray();
        Assert.Equal(new[] { "appid", "device", "version" }, posts[0].Form.AllKeys);
        Assert.Equal(new[] { "username", "pwd", "appid", "device", "version" }, posts[1].Form.AllKeys);
        Assert.Equal((Password, "app-1", ClientRig.DeviceId, "1000000"), (posts[1].Form["pwd"], posts[1].Form["appid"], posts[1].Form["device"], posts[1].Form["version"]));
        // The binding carries the token from the latest login, not the visitor's token.
        Assert.Equal(("张三", CardId, "tok-SECRET-2"), (posts[3].Form["cardname"], posts[3].Form["cardid"], posts[3].Form["token"]));
        Assert.Equal(("player_one", Password), (ZunPassLogin.Username, ZunPassLogin.Password));
        var page = (string)host.Calls.Last(c => c.Method == "m17").Args[0]!;
        Assert.StartsWith(_service.BaseUrl + "/center/user/my.html?data=", page);
        // The page receives its data as URL-escaped JSON after the first "=", so it is cut there,
        // unescaped and parsed.
        Assert.Equal("tok-SECRET-2", JObject.OptParse(Uri.UnescapeDataString(page[(page.IndexOf('=') + 1)..]))["token"].OptString());

        var lines = _context.Host.Log.Entries.Select(e => e.Message).ToArray();
        // These lines must be present, which shows that the log was really written; without them
        // the absence of secrets would mean nothing.
        Assert.Contains($"[ZunPass] QuickLogin: AppID=app-1 Device={ClientRig.DeviceId} Version=1000000", lines);
        Assert.Contains(lines, l => l.StartsWith("[ZunPass] Register: User=player_one", StringComparison.Ordinal));
        Assert.Contains("[ZunPass] BindCard: code=0", lines);
        // "tok-SECRET" is the common start of both tokens, so one search covers the two.
        foreach (var secret in new[] { Password, "tok-SECRET", CardId, "o-2" })
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
        // Joins the text of the files below the data directory, where the login has stored the
        // account, to look for the password in plain form.
        var store = string.Concat(Directory.GetFiles(_context.DataDir, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.DoesNotContain(Password, store); // stored encrypted
    }

    /// <summary>
    /// Rows hold the answer body, whether the login succeeds, and the tip expected on failure. Code
    /// 0 is enough for success even without data. A msg is shown as it is, also when the code is
    /// missing, while an unreadable or absent body leads to a text key.
    /// </summary>
    public static TheoryData<string?, bool, string> Answers => new()
    {
        { """{"code": 0}""", true, "" },
        { """{"code": 3, "msg": "用户名已存在"}""", false, "用户名已存在" },
        { """{"msg": "no code"}""", false, "no code" },
        { "<html>", false, "GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK" },
        { null, false, "GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK_1" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_login_answer_ends_in_one_callback_with_a_tip_on_failure(string? body, bool succeeds, string tip)
    {
        Configure();
        ClientRig.Start(_context);
        _service.Answer = (_, _) => body;
        var calls = 0;
        JObject? result = null;
        ZunPassLogin.Login("player_one", Password, r => { result = r; calls++; });
        _context.StepUntil(() => calls > 0, "the answer");
        // Steps on after the first callback, so that a second one would still be counted.
        _context.StepFor(50);

        Assert.Equal(1, calls);
        Assert.Equal(succeeds, result != null);
        // With no data in the answer, the ids become empty strings, not null, and the card counts
        // as not bound.
        if (succeeds) Assert.Equal(("", "", false), (ZunPassLogin.OpenID, ZunPassLogin.Token, ZunPassLogin.isBindCard));
        else Assert.True(_context.Host.Log.Contains(LogLevel.Error, $"\"{tip}\""), tip);
    }

    [Fact]
    public void Without_a_stored_account_the_host_logs_in_and_the_service_is_never_asked()
    {
        Configure();
        var (client, host) = ClientRig.Start(_context);
        Assert.False(client.Config.UseKesto);
        JObject? answer = null;
        client.Login.Login(true, a => answer = a);
        // The first argument of Login reaches the host as autoVisitor.
        Assert.Equal("""{"autoVisitor":true}""", (string)host.Calls.Last(c => c.Method == "m11").Args[0]!);
        host.Callback!.onCallback(host.CallbackIdOf(11, 1), """{"uid": "h1"}""");
        _context.Host.Step();
        Assert.Equal("h1", answer!["uid"].OptString());
        Assert.Empty(_service.Posts);
    }

    [Fact]
    public void A_stored_account_turns_the_service_on_and_logs_in_before_start_up_continues()
    {
        Configure();
        // The account has to be in the store before the client starts, because start-up decides
        // from it whether to use the service.
        SecurePrefs.SetString(ZunPassLogin.ZUNPASS_USERNAME, "player_one");
        SecurePrefs.SetString(ZunPassLogin.ZUNPASS_PASSWORD, Password);
        _service.Answer = (_, _) => """{"code": 0, "data": {"open_id": "o-9", "token": "t"}}""";

        var (client, _) = ClientRig.Start(_context, """{"KestoAppID": "app-7"}""");

        // No frame is stepped between Start and these checks, so the login must have finished
        // within start-up. The previous test shows the flag false when no account is stored.
        Assert.True(client.Config.UseKesto);
        Assert.Equal("/ucenter/user/login_with_username", _service.Posts.Single().Path);
        Assert.Equal(("kesto", "app-7", "o-9"), (LoginModule.LoginData!["type"].OptString(), LoginModule.LoginData["appid"].OptString(), LoginModule.LoginData["openid"].OptString()));
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "ZunPassUI.Show: there is no menu stack (ModMenu); the dialog is not opened")); // identity not bound yet
    }

    [Fact]
    public void Without_an_address_the_account_calls_fail_at_once_and_say_so_once()
    {
        ClientRig.Start(_context);
        var failures = 0;
        // Only null results are counted, and no frame is stepped, so both callbacks must have run
        // inside the calls.
        ZunPassLogin.QuickLogin(r => failures += r == null ? 1 : 0);
        ZunPassLogin.Login("player_one", Password, r => failures += r == null ? 1 : 0);
        Assert.Equal(2, failures);
        Assert.Equal("", ZunPassLogin.FindPassword());
        // Three calls went without an address, yet the message may appear only once.
        Assert.Single(_context.Host.Log.Entries, e => e.Message.StartsWith("ZunPass: no service address is configured", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each failing row passes the checks of the rows before it and breaks the next one: empty
    /// name, empty password, empty repetition, name too short, password too short, repetition
    /// different. "playr" with five characters is refused where "player" with six passes.
    /// </summary>
    public static TheoryData<string, string, string, string?> RegisterForms => new()
    {
        { "", "secret1", "secret1", "UI_ZUNPASSUI_DOLOGIN" },
        { "player", "", "", "UI_ZUNPASSUI_DOLOGIN_1" },
        { "player", "secret1", "", "UI_ZUNPASSUI_DOREGISTER" },
        { "playr", "secret1", "secret1", "UI_ZUNPASSUI_DOREGISTER_1" },
        { "player", "short", "short", "UI_ZUNPASSUI_DOREGISTER_2" },
        { "player", "secret1", "secret2", "UI_ZUNPASSUI_DOREGISTER_3" },
        { "player_1", "Secret.1", "Secret.1", null },
    };

    [Theory]
    [MemberData(nameof(RegisterForms))]
    public void Registration_forms_are_checked_in_order(string name, string password, string check, string? tip) =>
        Assert.Equal(tip, ZunPassValidators.CheckRegister(name, password, check));

    /// <summary>
    /// Both the 18-character card number, with a small or capital X, and the older form of 15
    /// digits are accepted. In the last row the birth date reads 1949-13-31, and month 13 makes the
    /// number invalid. A name in Latin letters is refused.
    /// </summary>
    [Theory]
    [InlineData("张三", "11010519491231002x", null)]
    [InlineData("张三", "110105491231002", null)]
    [InlineData("", "11010519491231002X", "请输入姓名")]
    [InlineData("Zhang", "11010519491231002X", "您输入的姓名不正确")]
    [InlineData("张三", "", "请输入身份证号")]
    [InlineData("张三", "11010519491331002X", "您输入的身份证号不正确")]
    public void Identity_forms_are_checked_before_binding(string name, string card, string? tip) =>
        Assert.Equal(tip, ZunPassValidators.CheckBindCard(name, card));
}
