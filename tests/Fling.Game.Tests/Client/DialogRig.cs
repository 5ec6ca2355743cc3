using System.Globalization;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Localization;
using Fling.UI.Common;
using Fling.UI.Stack;
using ClientObject = Fling.Client.Client;

namespace Fling.Game.Tests.Client;

/// <summary>
/// A client in TV mode on a scripted host, over the repository's templates and Chinese string tables, with the two
/// stacks on a portrait screen; the house-ad and account services on loopback.
/// </summary>
public sealed class DialogRig : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public DialogRig()
    {
        ClientRig.Services(Context, (Fling.Client.ServiceSettings.KestoAds, Ads.BaseUrl), (Fling.Client.Login.ZunPassLogin.ServiceName, Accounts.BaseUrl));
        var engine = Context.Host.Engine;
        FlingGame.Register(engine);
        engine.Input.ScreenWidth = 1080;
        engine.Input.ScreenHeight = 1920;
        Host = engine.AddSystem(new ScriptedHost());
        Host.Results["m5"] = ClientRig.DeviceId;
        Client = ClientObject.Create();
        Client.Config.TVMode = true;
        Client.Config.UpdateNativeConfig(new Fling.Json.JObject { ["KestoAppID"] = "app-7" });
        Menu = NewStack<ModMenu>("ModMenu", 10);
        Menu.bootOnStart = false; // the rig's own client, not a booted one
        NewStack<ModTip>("ModTip", 100);
        Fling.Localization.Localization.Init(LanguageEnum.zh);
        LString.Load_KestoText();
    }

    public ClientTestContext Context { get; } = new(repositoryResources: true);

    public HouseAdService Ads { get; } = new();

    public AccountService Accounts { get; } = new();

    public ScriptedHost Host { get; }

    public ClientObject Client { get; }

    public ModMenu Menu { get; }

    /// <summary>The toast's text, or null when none was shown.</summary>
    public string? Toast => CommonTip.Ins?.Content?.Value;

    /// <summary>The component <typeparamref name="T"/> of the top dialog, or null.</summary>
    public T? Top<T>() where T : Component =>
        Menu.TopGroup?.Items.Select(i => i.Instance.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public void Dispose()
    {
        Ads.Dispose();
        Accounts.Dispose();
        Context.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    private static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        return gameObject.AddComponent<T>();
    }
}
