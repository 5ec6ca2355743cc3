/*
 * Drives the advertisement, QR code and account dialogs as a player would, by filling inputs and
 * pressing buttons on the live components. Each test gets its own DialogRig, which holds the
 * client, the menu stack and the scripted advertisement and account services. Answers and settings
 * are put in place before a dialog opens, because opening may already send a request or pick the
 * first panel. Requests travel in real time, so a test steps frames until a result shows, then
 * checks the top dialog, the toast, the recorded posts and the caller's answers.
 */
using Fling.Client.Ads;
using Fling.Client.Login;
using Fling.Engine.Resources;
using Fling.Engine.UI;
using Fling.Json;
using Fling.UI.Common;
using Fling.UI.Dialogs;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class ClientDialogTests : IDisposable
{
    private const string Page = "https://example.org/page?id=7";

    private readonly DialogRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void Step(double seconds = 0.1) => _rig.Context.StepFor((int)(seconds * 1000));

    /// <summary>
    /// Compares the widths and then one pixel per column along a shallow diagonal: (0,0), (1,0),
    /// (2,1), (3,1) and so on. A missing first texture counts as different.
    /// </summary>
    private static bool SamePixels(Texture2D? a, Texture2D b) =>
        a is not null && a.Width == b.Width && Enumerable.Range(0, b.Width).All(x => a.GetPixel(x, x / 2).Equals(b.GetPixel(x, x / 2)));

    /// <summary>
    /// Counted afresh at each read, and filtered by path because fetches of advertisements land in
    /// the same list.
    /// </summary>
    private int RewardPosts => _rig.Ads.Posts.Count(p => p.Path == HouseAdService.RewardPath);

    [Fact]
    public void The_house_ad_dialog_shows_the_picture_and_QR_code_and_rewards_only_when_the_service_says_so()
    {
        _rig.Ads.Pictures["ad.bmp"] = Bmp.Solid(4, 3, 200, 10, 20);
        _rig.Ads.AnswerAd(7, (int)KestoAdType.Install, "https://example.org/install", _rig.Ads.PictureUrl("ad.bmp"));
        // Code 1 with reward false is a request that succeeded but was refused, which must reach
        // the caller as false.
        _rig.Ads.Answer(HouseAdService.RewardPath, """{"code": 1, "data": {"reward": false}}""");
        var answers = new List<bool>();

        _rig.Client.Ads.ShowKestoAd(answers.Add);
        Assert.True(WaitingTip.Ins!.GameObject.ActiveSelf); // nothing fetched yet: the waiting tip shows
        // The null checks matter while waiting: until the fetch is answered the dialog may not be
        // on top or may have no picture.
        _rig.Context.StepUntil(() => _rig.Top<KestoAdDialog>()?.img?.Texture != null, "the dialog's picture");
        var dialog = _rig.Top<KestoAdDialog>()!;
        var info = _rig.Client.Ads.KestoAdInfo!;
        Assert.False(WaitingTip.Ins.GameObject.ActiveSelf);
        // The dialog shows the very texture held by the advertisement info, not a second copy.
        Assert.Same(info.ADTexture, dialog.img!.Texture);
        Assert.True(SamePixels(dialog.QRCode!.Texture, QRCodePicture.Create("https://example.org/install")));
        Assert.Equal((true, false), (dialog.goInstall!.ActiveSelf, dialog.goView!.ActiveSelf));
        Assert.Equal(new[] { "AlphaBGBlock", "KestoAdDialog" }, _rig.Menu.TopGroup!.Items.Select(i => i.Template.Name));
        Assert.False(dialog.btnBack!.ActiveSelf);
        // The way back opens only after the delay; the extra 0.2 s keeps the check clear of the
        // boundary.
        Step(KestoAdDialog.BackDelaySeconds + 0.2);
        Assert.True(dialog.btnBack.ActiveSelf);

        // Taken before the presses, to tell the posts apart later. With 1 post so far, the reward
        // request makes 2 and the fetch after the close makes 3, which is the first count above
        // fetches + 1.
        var fetches = _rig.Ads.Posts.Count;
        dialog.btnReward!.Press();
        dialog.btnReward.Press(); // a second press while the first is asked is ignored
        _rig.Context.StepUntil(() => answers.Count > 0, "the refused reward");
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(1, RewardPosts);
        Assert.Empty(_rig.Menu.Pages);
        _rig.Context.StepUntil(() => _rig.Ads.Posts.Count > fetches + 1, "the next advertisement after the close");

        _rig.Ads.Answer(HouseAdService.RewardPath, """{"code": 1, "data": {"reward": true}}""");
        // The post count rises when the request reaches the service, before the client has handled
        // the answer, so the test also waits for a different info object.
        _rig.Context.StepUntil(() => _rig.Client.Ads.KestoAdInfo != info, "the next advertisement");
        _rig.Client.Ads.ShowKestoAd(answers.Add);
        // No waiting is needed this time: the advertisement is already held, so the dialog is on
        // top as soon as ShowKestoAd returns.
        _rig.Top<KestoAdDialog>()!.btnReward!.Press();
        _rig.Context.StepUntil(() => answers.Count > 1, "the granted reward");
        Assert.Equal(new[] { false, true }, answers);
    }

    [Fact]
    public void A_rewarded_advertisement_only_tips_that_the_reward_was_taken()
    {
        _rig.Ads.Answer(HouseAdService.GetAdPath, """{"code": 1, "data": {"id": 3, "type": 2, "url": "https://example.org", "img": "", "rewarded": true}}""");
        // No advertisement has been shown; the close is called because it sets off the fetch of
        // the next one.
        _rig.Client.Ads.CloseKestoAd();
        _rig.Context.StepUntil(() => _rig.Client.Ads.KestoAdInfo != null, "the advertisement");
        var answers = new List<bool>();
        // Item 0 of the group is the background, so the dialog itself is item 1.
        var dialog = KestoAdDialog.Show(answers.Add)!.Items[1].Instance.GetComponent<KestoAdDialog>()!;

        Assert.Equal((false, true), (dialog.goInstall!.ActiveSelf, dialog.goView!.ActiveSelf));
        dialog.btnReward!.Press();
        Step();
        Assert.Equal(KestoAdDialog.AlreadyRewardedTip, _rig.Toast);
        // The tip takes the place of the whole reward path: no request is sent, the caller hears
        // nothing and the dialog stays open.
        Assert.Equal(0, RewardPosts);
        Assert.Empty(answers);
        Assert.Same(dialog, _rig.Top<KestoAdDialog>());
    }

    [Fact]
    public void The_QR_code_dialog_shows_the_address_it_is_given_also_when_a_page_is_opened_in_TV_mode()
    {
        _rig.Client.Native.OpenNativeView(Page);
        var dialog = _rig.Top<QRCodeDialog>()!;
        Assert.Equal(new[] { "AlphaBg", "QRCodeDialog" }, _rig.Menu.TopGroup!.Items.Select(i => i.Template.Name));
        Assert.True(SamePixels(dialog.QRCode!.Texture, QRCodePicture.Create(Page)));
        // A counter-check: one more character in the address must change the sampled pixels,
        // otherwise the match above would prove nothing.
        Assert.False(SamePixels(dialog.QRCode.Texture, QRCodePicture.Create(Page + "8")));
        Assert.DoesNotContain(_rig.Host.Calls, c => c.Method == "m17"); // no web view in TV mode
    }

    /// <summary>
    /// Unlike the advertisement's group, this one has the dialog as its first item.
    /// </summary>
    private ZunPassUI OpenAccount(Action<JObject?>? onLogin = null, bool bindCard = false) =>
        ZunPassUI.Show("app-7", onLogin, bindCard)!.Items[0].Instance.GetComponent<ZunPassUI>()!;

    /// <summary>
    /// The rows pin the order of the checks: fields are tested from top to bottom for being empty,
    /// and only then for their form. "playr" fails with 5 characters where 6 are needed, "sec ret"
    /// is long enough but holds a space, and the last identity number is one character short. For
    /// the bind form, name and password carry the holder's name and the identity number.
    /// </summary>
    [Theory]
    [InlineData("login", "", "", "", "请输入用户名")]
    [InlineData("login", "player", "", "", "请输入密码")]
    [InlineData("register", "", "secret1", "secret1", "请输入用户名")]
    [InlineData("register", "player", "", "secret1", "请输入密码")]
    [InlineData("register", "player", "secret1", "", "请再次输入密码")]
    [InlineData("register", "playr", "secret1", "secret1", "用户名需为6-16位字母、数字或下划线")]
    [InlineData("register", "player", "sec ret", "sec ret", "密码需为6-16位字母、数字或符号")]
    [InlineData("register", "player", "secret1", "secret2", "两次输入的密码不一致")]
    [InlineData("bind", "", "11010519491231002X", "", "请输入姓名")]
    [InlineData("bind", "Tom", "11010519491231002X", "", "您输入的姓名不正确")]
    [InlineData("bind", "张三", "", "", "请输入身份证号")]
    [InlineData("bind", "张三", "11010519491231002", "", "您输入的身份证号不正确")]
    public void The_account_dialog_checks_its_inputs_in_order_and_sends_nothing_until_they_pass(
        string form, string name, string password, string check, string tip)
    {
        // Must be set before the dialog opens: in TV mode a player who has not agreed yet gets the
        // agreement panel instead of the login.
        _rig.Client.Config.TVMode = false;
        var dialog = OpenAccount(bindCard: form == "bind");
        switch (form)
        {
            case "login":
                dialog.inpLoginUserName!.Text = name;
                dialog.inpLoginPassword!.Text = password;
                dialog.btnLogin!.Press();
                break;
            case "register":
                // The dialog opens on the login panel, so the register form has to be brought up
                // first.
                dialog.btnShowRegister!.Press();
                dialog.inpRegisterUserName!.Text = name;
                dialog.inpRegisterPassword!.Text = password;
                dialog.inpRegisterCheck!.Text = check;
                dialog.btnRegister!.Press();
                break;
            default:
                dialog.inpCardName!.Text = name;
                dialog.inpCardID!.Text = password;
                dialog.btnBindCard!.Press();
                break;
        }
        // Leaves time for a wrongly sent request to arrive; without it the check for no posts
        // could pass too early.
        Step();

        Assert.Equal(tip, _rig.Toast);
        Assert.Empty(_rig.Accounts.Posts);
        Assert.Same(dialog, _rig.Top<ZunPassUI>());
    }

    [Fact]
    public void A_login_shows_the_password_as_dots_then_binds_the_identity_and_answers_the_caller_once()
    {
        _rig.Client.Config.TVMode = false;
        // Answers by path: binding the card needs only a success code, while the login also
        // returns the open_id that the caller gets in the end.
        _rig.Accounts.Answer = (path, _) => path == "/ucenter/user/bind_card" ? """{"code": 0}""" : """{"code": 0, "data": {"open_id": "o-1", "token": "t-1"}}""";
        var answers = new List<JObject?>();
        var dialog = OpenAccount(answers.Add);
        Assert.Same(dialog.goLogin, dialog.CurrentPanel);

        dialog.inpLoginUserName!.Text = "player_one";
        dialog.inpLoginPassword!.Text = "pw-Secret9";
        // "pw-Secret9" has 10 characters, so 10 dots are drawn, while the input's Text still holds
        // the real password for the request.
        Assert.Equal(new string(InputField.PasswordChar, 10), dialog.inpLoginPassword.TextComponent!.Value);
        dialog.btnLogin!.Press();
        _rig.Context.StepUntil(() => dialog.CurrentPanel == dialog.goBindCard, "the identity panel");
        Assert.False(WaitingTip.Ins!.GameObject.ActiveSelf);
        // A successful login alone does not answer the caller; the identity has to be bound first.
        Assert.Empty(answers);

        dialog.inpCardName!.Text = "张三";
        // A small x is accepted as the last character of the identity number.
        dialog.inpCardID!.Text = "11010519491231002x";
        dialog.btnBindCard!.Press();
        _rig.Context.StepUntil(() => _rig.Menu.Pages.Count == 0, "the dialog to close");
        Assert.Equal(ZunPassUI.BindCardSucceeded, _rig.Toast);
        // The service's open_id reaches the caller under the key openid, and Single fails if the
        // caller was answered twice.
        Assert.Equal("o-1", Assert.Single(answers)!["openid"].OptString());
        Assert.DoesNotContain(_rig.Context.Host.Log.Entries, e => e.Message.Contains("pw-Secret9"));
    }

    [Fact]
    public void The_panels_follow_the_mode_the_agreement_and_the_buttons()
    {
        _rig.Client.Config.SupportQRCode = true;
        var answers = new List<JObject?>();
        var dialog = OpenAccount(answers.Add);
        Assert.Same(dialog.goUserAgreement, dialog.CurrentPanel); // TV mode, not agreed yet
        Assert.True(dialog.txtTip!.GameObject.ActiveSelf);
        Assert.Equal(ZunPassLogin.LoginTip, dialog.txtTip.Value);
        dialog.btnAgree!.Press();
        // The agreement is kept on the type and not on the dialog, so it outlives this dialog and
        // the next one starts at the login.
        Assert.True(ZunPassLogin.UserAgree);
        Assert.Same(dialog.goLogin, dialog.CurrentPanel);
        dialog.btnShowRegister!.Press();
        Assert.Same(dialog.goRegister, dialog.CurrentPanel);
        Assert.True(dialog.goArgeementTip!.ActiveSelf);
        dialog.btnRegisterBack!.Press();
        Assert.True(dialog.goFindPasswordButton!.ActiveSelf);
        dialog.btnFindPassword!.Press();
        Assert.Same(dialog.goFindPassword, dialog.CurrentPanel);
        // Finding a password happens on another device: the panel only offers the account
        // service's reset page as a QR code.
        Assert.True(SamePixels(dialog.imgQRCode!.Texture, QRCodePicture.Create(_rig.Accounts.BaseUrl + "/ucenter/user/reset_password.html")));
        dialog.btnFindPasswordBack!.Press();
        Assert.Same(dialog.goLogin, dialog.CurrentPanel);

        dialog.btnClose!.Press();
        // Closing without a login still answers the caller, with null.
        Assert.Equal(new JObject?[] { null }, answers);
        Assert.Empty(_rig.Menu.Pages);

        // Set before the second dialog opens: under this type name the find-password button and
        // the agreement tip are expected to be hidden.
        _rig.Client.Config.TypeName = "google_play";
        var again = OpenAccount(answers.Add);
        Assert.Same(again.goLogin, again.CurrentPanel); // agreed before
        Assert.False(again.goFindPasswordButton!.ActiveSelf);
        again.btnShowRegister!.Press();
        Assert.False(again.goArgeementTip!.ActiveSelf);
        _rig.Menu.Back(true); // closed by the stack: the caller still hears once
        Assert.Equal(new JObject?[] { null, null }, answers);
        // With bindCard set, the dialog skips the login and starts at the identity panel.
        Assert.Same(OpenAccount(bindCard: true).goBindCard, _rig.Top<ZunPassUI>()!.CurrentPanel);
    }
}
