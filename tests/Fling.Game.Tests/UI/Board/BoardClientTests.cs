using System.Text;
using Fling.Client;
using Fling.Client.Login;
using Fling.Engine.Input;
using Fling.Game.Tests.Client;
using Fling.Game.Tests.Host;
using Fling.Host.Desktop;
using Fling.Json;
using Fling.Localization;
using Fling.UI.Board;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using GameClient = Fling.Client.Client;

namespace Fling.Game.Tests.UI.Board;

/// <summary>What the platform client does once the real Menu scene has booted: login, updates, the back key, the social button.</summary>
[Collection(GameCollection.Name)]
public sealed class BoardClientTests
{
    private const string Password = "Secret_99";

    /// <summary>
    /// Writes the settings file that maps service names to addresses, replacing an earlier one.
    /// Call it before Boot, or the client starts without these addresses.
    /// </summary>
    private static void WriteServices(BoardScene scene, params (string Name, string Address)[] services)
    {
        var file = new JObject();
        foreach (var (name, address) in services) file[name] = address;
        File.WriteAllText(Path.Combine(scene.DataDirectory, ServiceSettings.FileName), file.ToString());
    }

    [Fact]
    public void An_automatic_login_with_a_stored_account_leaves_the_identity_panel_free_of_the_waiting_tip()
    {
        using var service = new AccountService { Answer = (_, _) => """{"code": 0, "data": {"open_id": "o-1", "token": "t-1"}}""" };
        using var scene = new BoardScene(boot: false);
        WriteServices(scene, (ZunPassLogin.ServiceName, service.BaseUrl));
        // A stored name and password make the client log in by itself during Boot, without the
        // panel being filled in.
        ZunPassLogin.Username = "player_one";
        ZunPassLogin.Password = Password;

        scene.Boot();

        Assert.Equal("/ucenter/user/login_with_username", Assert.Single(service.Posts).Path);
        Assert.NotNull(LoginModule.LoginData);
        var panel = scene.Host.FindObjectOfType<ZunPassUI>()!;
        Assert.True(panel.goBindCard!.ActiveInHierarchy);
        // The pattern also accepts a tip that was never created; only one that is visible fails.
        Assert.False(WaitingTip.Ins is { GameObject.ActiveInHierarchy: true }, "the waiting tip is still up");
    }

    [Fact]
    public void Registration_refuses_a_name_holding_a_forbidden_word_without_asking_the_service()
    {
        using var service = new AccountService();
        using var scene = new BoardScene(boot: false);
        WriteServices(scene, (ZunPassLogin.ServiceName, service.BaseUrl));
        scene.Boot();
        // The word list is loaded in the background, so the name check means nothing until
        // filterWords is set.
        Assert.True(scene.Host.RunUntilInRealTime(() => GameClient.Ins!.WordFilter.filterWords != null, TimeSpan.FromSeconds(10)));
        ZunPassUI.Show("app-1", null, false);
        var dialog = scene.Host.FindObjectOfType<ZunPassUI>()!;

        Register(dialog, "the_admin1");
        Assert.Empty(service.Posts);
        Assert.Equal(LocalizedUtil.T("UI_ZUNPASSUI_DOREGISTER_1"), CommonTip.Ins!.Content!.Value);

        // The same form with a harmless name does reach the service, which shows that the word
        // alone caused the refusal.
        Register(dialog, "player_one");
        Assert.True(scene.Host.RunUntilInRealTime(() => !service.Posts.IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.Equal("/ucenter/user/register_with_username", Assert.Single(service.Posts).Path);
    }

    [Fact]
    public void A_new_full_package_opens_its_store_page_through_the_hosts_web_page_function()
    {
        const string storePage = "https://store.example/fling";
        var launcher = new RecordingLauncher();
        using var service = new UpdateService
        {
            Other = (request, response) =>
            {
                // The update check is the one path answered here; other requests that reach this
                // handler get a 404.
                if (request.Url!.AbsolutePath != "/api/update/check")
                {
                    response.StatusCode = 404;
                    return;
                }
                var answer = new JObject { ["P"] = new JObject { ["Type"] = 1, ["Version"] = 2, ["URL"] = storePage, ["Info"] = "new" } };
                var bytes = Encoding.UTF8.GetBytes(answer.ToString());
                response.ContentLength64 = bytes.Length;
                response.OutputStream.Write(bytes);
            },
        };
        using var scene = new BoardScene(new DesktopHost(launcher), boot: false);
        // The handler compares the exact path, so the trailing slash is cut to keep a joined
        // address from holding two.
        WriteServices(scene, (VantorCenter.ServiceName, service.BaseUrl.TrimEnd('/')));
        VantorCenter.IsNetworkReachable = () => false;

        scene.Boot();

        // The page address has to turn up in the arguments of a started process, which proves that
        // the call went through the host's launcher.
        Assert.True(scene.Host.RunUntilInRealTime(() => launcher.Started.Any(s => s.Arguments.Contains(storePage)), TimeSpan.FromSeconds(10)),
            "the store page was not opened: " + string.Join(" | ", scene.Errors));
        // Shows that the page was asked for through the bridge function and not opened by another
        // route.
        Assert.Contains("openWebView", scene.Host.Engine.GetSystem<DesktopHost>()!.Bridge!.Calls);
    }

    [Fact]
    public void On_a_handset_releasing_the_back_key_asks_the_host_to_quit()
    {
        var handset = new ScriptedHost { IsHandset = true };
        using var scene = new BoardScene(handset, boot: false);
        var answered = false;
        // Plays the host's part during Boot: once the client has called m10 and registered its
        // callback, it is answered a single time, and the flag stops repeats.
        scene.Boot(() =>
        {
            if (answered || handset.Callback is null || !handset.Calls.Any(c => c.Method == "m10")) return;
            handset.Callback.onCallback(handset.CallbackIdOf(10, 0), "{}");
            answered = true;
        });
        // Nothing may have asked to quit during Boot, so the one m16 call found below comes from
        // the key.
        Assert.DoesNotContain(handset.Calls, c => c.Method == "m16");

        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Step(2);

        Assert.Single(handset.Calls, c => c.Method == "m16");
    }

    [Fact]
    public void The_social_button_follows_the_configured_support_once_a_second()
    {
        using var scene = new BoardScene();
        // Reached through the component that controls it, because the button itself starts
        // inactive.
        var button = scene.Host.FindObjectOfType<SNSButtonSet>()!.SNSBTN!;
        Assert.False(button.ActiveSelf);

        GameClient.Ins!.Config.SupportSNS = true;
        // Slightly more than the one-second interval, so at least one check of the setting falls
        // inside.
        scene.Host.StepSeconds(1.1);
        Assert.True(button.ActiveInHierarchy);

        GameClient.Ins.Config.SupportSNS = false;
        scene.Host.StepSeconds(1.1);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Fills both password fields alike, so that the name is the only thing that can be refused.
    /// </summary>
    private static void Register(ZunPassUI dialog, string name)
    {
        dialog.inpRegisterUserName!.Text = name;
        dialog.inpRegisterPassword!.Text = Password;
        dialog.inpRegisterCheck!.Text = Password;
        dialog.DoRegister();
    }
}
