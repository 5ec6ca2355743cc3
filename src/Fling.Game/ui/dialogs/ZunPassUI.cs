using Fling.Client.Ads;
using Fling.Client.Login;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Json;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;
using Fling.Localization;

/// <summary>
/// The account dialog: user agreement, login, registration, password reset and real-name identity panels, one shown
/// at a time. Inputs are checked before anything is sent; the login callback is answered exactly once, with the
/// login data when the dialog is closed after a login, null otherwise. Passwords only ever show as dots.
/// </summary>
public sealed class ZunPassUI : UIBehaviour
{
    public static readonly string[] Templates = { "UI/ZunPass" };

    public const string BindCardSucceeded = "实名注册成功";

    public GameObject? goUserAgreement;
    public GameObject? goLogin;
    public GameObject? goRegister;
    public GameObject? goFindPassword;
    public GameObject? goBindCard;
    public GameObject? goFindPasswordButton;
    public GameObject? goArgeementTip;

    public InputField? inpLoginUserName;
    public InputField? inpLoginPassword;
    public InputField? inpRegisterUserName;
    public InputField? inpRegisterPassword;
    public InputField? inpRegisterCheck;
    public InputField? inpCardName;
    public InputField? inpCardID;

    public RawImage? imgQRCode;
    public Text? txtTip;

    public Button? btnAgree;
    public Button? btnDisagree;
    public Button? btnQuickLogin;
    public Button? btnLogin;
    public Button? btnShowRegister;
    public Button? btnRegister;
    public Button? btnFindPassword;
    /// <summary>The licence page, from the registration panel's agreement tip.</summary>
    public Button? btnUserAgreement;
    /// <summary>The licence page, from the agreement panel.</summary>
    public Button? btnReadAgreement;
    public Button? btnBindCard;
    public Button? btnClose;
    /// <summary>Back from the registration panel to the login panel.</summary>
    public Button? btnRegisterBack;
    /// <summary>Back from the password-reset panel to the login panel.</summary>
    public Button? btnFindPasswordBack;

    private Action<JObject?>? OnLogin;
    private JObject? loginData;
    private bool isShowBindCard;

    /// <summary>Uses <paramref name="appId"/> for the account service and opens the dialog over the current page; the
    /// identity panel first when <paramref name="showBindCard"/>.</summary>
    public static UIGroup? Show(string appId, Action<JObject?>? onLogin, bool showBindCard)
    {
        ZunPassLogin.SetAppID(appId);
        return DialogShow.OverlayTemplates<ZunPassUI>(Templates, null, appId, onLogin!, showBindCard);
    }

    /// <summary>The panel on show now, or null.</summary>
    public GameObject? CurrentPanel => Panels().FirstOrDefault(p => p.ActiveSelf);

    protected override void Awake()
    {
        Listen(btnAgree, OnAgree);
        Listen(btnDisagree, OnDisagree);
        Listen(btnQuickLogin, DoQuickLogin);
        Listen(btnLogin, DoLogin);
        Listen(btnShowRegister, ShowRegister);
        Listen(btnRegister, DoRegister);
        Listen(btnFindPassword, DoFindPassword);
        Listen(btnUserAgreement, ShowUserAgreement);
        Listen(btnReadAgreement, ShowUserAgreement);
        Listen(btnBindCard, DoBindCard);
        Listen(btnClose, Close);
        Listen(btnRegisterBack, ShowLogin);
        Listen(btnFindPasswordBack, ShowLogin);
    }

    private void OnUIShowArgs(string appId, Action<JObject?>? onLogin, bool showBindCard)
    {
        loginData = null;
        OnLogin = onLogin;
        isShowBindCard = showBindCard;
        ShowPanel(null);
        var config = Client.Ins?.Config;
        var tv = config?.TVMode == true;
        goFindPasswordButton?.SetActive(config is { SupportQRCode: true } && !IsStoreBuild(config.TypeName));
        if (txtTip is not null)
        {
            txtTip.GameObject.SetActive(tv);
            txtTip.Value = ZunPassLogin.LoginTip;
        }
        inpLoginUserName?.SetTextWithoutNotify(ZunPassLogin.Username);
        inpLoginPassword?.SetTextWithoutNotify(ZunPassLogin.Password);
        if (isShowBindCard) ShowPanel(goBindCard);
        else if (ZunPassLogin.UserAgree || !tv) ShowPanel(goLogin);
        else ShowPanel(goUserAgreement);
    }

    public override void OnUIClose()
    {
        // Closed by the stack (back key, another screen): the caller still gets its one answer.
        AnswerLogin(null);
    }

    /// <summary>Agree: remembers the agreement and goes on to the login panel.</summary>
    public void OnAgree()
    {
        ZunPassLogin.UserAgree = true;
        ShowPanel(goLogin);
    }

    /// <summary>Disagree: the game cannot be played without the agreement, so it quits.</summary>
    public void OnDisagree() => Client.Ins?.Native.Quit();

    public void DoQuickLogin()
    {
        WaitingTip.Show();
        ZunPassLogin.QuickLogin(ReqCallback);
    }

    public void DoLogin()
    {
        var username = inpLoginUserName?.Text ?? "";
        var password = inpLoginPassword?.Text ?? "";
        if (Refused(ZunPassValidators.CheckLogin(username, password))) return;
        WaitingTip.Show();
        ZunPassLogin.Login(username, password, ReqCallback);
    }

    public void ShowLogin() => ShowPanel(goLogin);

    public void ShowRegister()
    {
        goArgeementTip?.SetActive(!IsStoreBuild(Client.Ins?.Config.TypeName ?? ""));
        ShowPanel(goRegister);
    }

    public void DoRegister()
    {
        var username = inpRegisterUserName?.Text ?? "";
        var password = inpRegisterPassword?.Text ?? "";
        if (Refused(ZunPassValidators.CheckRegister(username, password, inpRegisterCheck?.Text ?? ""))) return;
        WaitingTip.Show();
        ZunPassLogin.Register(username, password, ReqCallback);
    }

    /// <summary>In TV mode the reset page as a QR code on its own panel; otherwise the page in the browser.</summary>
    public void DoFindPassword()
    {
        var page = ZunPassLogin.FindPassword();
        if (page.Length == 0) return;
        if (Client.Ins?.Config.TVMode != true)
        {
            Client.Ins?.Native.OpenNativeView(page);
            return;
        }
        if (imgQRCode is not null) imgQRCode.Texture = QRCodePicture.Create(page);
        ShowPanel(goFindPassword);
    }

    /// <summary>The licence page: in TV mode as a QR-code dialog, otherwise in the browser.</summary>
    public void ShowUserAgreement()
    {
        var page = ZunPassLogin.UserAgreement();
        if (page.Length > 0) Client.Ins?.Native.OpenNativeView(page);
    }

    public void DoBindCard()
    {
        var cardName = inpCardName?.Text ?? "";
        var cardID = inpCardID?.Text ?? "";
        if (ZunPassValidators.CheckBindCard(cardName, cardID) is { } problem)
        {
            CommonTip.Show(problem);
            return;
        }
        ZunPassLogin.BindCard(cardName, cardID, bound =>
        {
            if (!bound || IsDestroyed) return;
            CommonTip.Show(BindCardSucceeded);
            Close();
        });
    }

    /// <summary>Close: answers the login callback with the login data (null when nobody logged in) and closes.</summary>
    public void Close()
    {
        AnswerLogin(loginData);
        DialogShow.Close(this);
    }

    private void ReqCallback(JObject? data)
    {
        WaitingTip.Hide();
        if (data is null || IsDestroyed) return;
        loginData = data;
        if (ZunPassLogin.isBindCard) Close();
        else ShowPanel(goBindCard);
    }

    private void AnswerLogin(JObject? data)
    {
        var pending = OnLogin;
        OnLogin = null;
        pending?.Invoke(data);
    }

    private void ShowPanel(GameObject? panel)
    {
        foreach (var each in Panels()) each.SetActive(each == panel);
    }

    private IEnumerable<GameObject> Panels() =>
        new[] { goUserAgreement, goLogin, goRegister, goFindPassword, goBindCard }.OfType<GameObject>();

    /// <summary>Shows the tip of a failed check (a string-table key); true when there was one.</summary>
    private static bool Refused(string? tipKey)
    {
        if (tipKey is null) return false;
        CommonTip.Show(LocalizedUtil.T(tipKey));
        return true;
    }

    /// <summary>Store builds ("base", "google") carry no password reset and no agreement tip.</summary>
    private static bool IsStoreBuild(string typeName) =>
        typeName.Contains("base", StringComparison.Ordinal) || typeName.Contains("google", StringComparison.Ordinal);

    private static void Listen(Button? button, Action action) => button?.OnClick.AddListener(() => action());
}
