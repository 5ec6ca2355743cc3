/*
 * Tests the shop module with a scripted host as the store and a loopback game-centre service for
 * catalogue and orders. A test first provides a catalogue, either as a packaged file or as the
 * service's answer, and then calls StartClient, which returns once products are loaded. The host
 * does not answer by itself: the test finds the recorded call, such as m13 for a payment, and
 * invokes the callback by its id. With the packaged catalogue a purchase stays between client and
 * host, while with the service's catalogue an order is created there first.
 */
using Fling.Client;
using Fling.Client.IAP;
using Fling.Engine.Diagnostics;
using Fling.Json;
using Fling.Localization;

namespace Fling.Game.Tests.Client;

[Collection(GameCollection.Name)]
public sealed class IAPTests : IDisposable
{
    /// <summary>
    /// The entries are deliberately out of sequence: sorted by "order" they give ids 1, 4, 3. Entry
    /// 2 has neither usPrice nor googlePlayID and is expected to be dropped. The info types 0, 1
    /// and 2 give the tests a consumable, a lasting product and a subscription.
    /// </summary>
    private const string Catalogue = """
        [
          {"id": 3, "name": "big", "order": 9, "usPrice": 9.99, "cnPrice": 68, "googlePlayID": "store.big", "payload": [{"type": "Coins", "count": 15000}], "info": {"name": "Vault", "type": 0}},
          {"id": 1, "name": "noads", "order": 1, "usPrice": 2.99, "cnPrice": 18, "googlePlayID": "store.noads", "payload": [{"type": "NoAds"}], "info": {"name": "No ads", "desc": "d", "img": "i", "type": 1}},
          {"id": 2, "name": "broken", "order": 2, "cnPrice": 6, "payload": [], "info": {}},
          {"id": 4, "name": "pass", "order": 4, "usPrice": 1.5, "cnPrice": 9, "googlePlayID": "store.pass", "payload": [], "info": {"type": 2}}
        ]
        """;

    private readonly ClientTestContext _context = new();
    private readonly GameCentreService _service = new();

    public IAPTests() => VantorCenter.IsNetworkReachable = () => false;

    public void Dispose()
    {
        _service.Dispose();
        _context.Dispose();
    }

    /// <summary>
    /// Starts a client whose game-centre address is the loopback service. The catalogue must be in
    /// place before the call, since the method steps until at least one product exists and has
    /// nothing to wait for otherwise.
    /// </summary>
    private IAPModule StartClient(out ScriptedHost host)
    {
        ClientRig.Services(_context, (VantorCenter.ServiceName, _service.BaseUrl));
        var (client, scripted) = ClientRig.Start(_context, """{"TypeName": "desktop"}""");
        VantorCenter.Init(new FixedVantorConfig()); // the client's start-up gave the service the shipped identity
        host = scripted;
        _context.StepUntil(() => client.IAP.Products.Count > 0, "the catalogue");
        return client.IAP;
    }

    [Fact]
    public void The_offline_catalogue_serves_without_the_service_and_an_offline_purchase_returns_its_goods()
    {
        _context.WritePackaged("OfflineIAP.txt", Catalogue);
        var iap = StartClient(out var host);

        // The packaged file is enough: the service must not have been asked for a list.
        Assert.Empty(_service.To("/api/order/getlist"));
        Assert.Equal(new[] { 1, 4, 3 }, iap.GetProductList().Select(p => p.ID));
        Assert.True(_context.Host.Log.Contains(LogLevel.Error, "catalogue entry 2 is left out"));
        // The host is told the store ids with their info types: store.big is 0, store.noads 1 and
        // store.pass 2.
        Assert.Equal(new JObject { ["store.big"] = 0, ["store.noads"] = 1, ["store.pass"] = 2 },
            JObject.OptParse((string)host.Calls.Last(c => c.Method == "m38").Args[0]!));

        JArray? goods = null;
        // Products is looked up by catalogue id, not by position, which is why 4 is a valid key
        // among three products in a later test.
        var noAds = iap.Products[1];
        noAds.Consumable(g => goods = g, isOnline: false);
        var order = JObject.OptParse((string)host.Calls.Last(c => c.Method == "m13").Args[0]!);
        // The names are compared in sequence, so a renamed, moved or added field fails the test.
        Assert.Equal(new[] { "id", "name", "storeID", "uid", "usPrice", "cnPrice", "count", "desc", "productType", "type" }, order.Keys);
        Assert.Equal((1, 1, "desktop", 1), (order["id"].OptInt(0), order["count"].OptInt(0), order["type"].OptString(), order["productType"].OptInt(-1)));
        // Plays the store's part by answering the recorded payment call; the goods are checked
        // after the next frame.
        host.Callback!.onCallback(host.CallbackIdOf(13, 1), """{"Status": true}""");
        _context.Host.Step();
        Assert.Equal("NoAds", goods![0]["type"].OptString());
        Assert.Empty(_service.To("/api/order/createorder"));

        // Starts as an object, so the null below proves that the callback ran and refused.
        JObject? restored = new();
        iap.Products[3].Restore(r => restored = r);
        Assert.Null(restored);
        Assert.True(_context.Host.Log.Contains(LogLevel.Info, "This Product is Consumable, can not restore!"));
    }

    [Fact]
    public void Price_texts_follow_the_language_until_the_host_sends_the_store_text()
    {
        _context.WritePackaged("OfflineIAP.txt", Catalogue);
        var iap = StartClient(out var host);
        var product = iap.Products[1];

        // Without a store text the language picks the price: usPrice 2.99 gives "$2.99" and
        // cnPrice 18 gives "￥18".
        Fling.Localization.Localization.Language = LanguageEnum.en;
        Assert.Equal("$2.99", product.LocalPrice);
        Fling.Localization.Localization.Language = LanguageEnum.zh;
        Assert.Equal("￥18", product.LocalPrice);

        host.Callback!.onEvent(Defines.IAPUpdateEvent, """{"store.noads": "2,99 €"}""");
        // This second event names only store.big, yet store.noads must keep the text from the
        // first, so events add to the known texts and do not replace the whole set.
        host.Callback.onEvent(Defines.IAPUpdateEvent, """{"store.big": "9,99 €"}""");
        Assert.Equal("2,99 €", product.LocalPrice);
        Fling.Localization.Localization.Language = LanguageEnum.en;
        Assert.Equal("2,99 €", product.LocalPrice);
        Assert.Equal("9,99 €", iap.Products[3].LocalPrice);
    }

    [Fact]
    public void An_online_purchase_creates_the_order_first_and_a_refused_order_never_reaches_the_host()
    {
        // No packaged catalogue is written here, so the list comes from the service. Only an order
        // for id 3 is refused; other orders fall through to the empty result.
        _service.Answer = call => call.Path switch
        {
            "/api/order/getlist" => GameCentreService.Result(JArray.OptParse(Catalogue)),
            "/api/order/createorder" when call.P["id"].OptInt(0) == 3 => GameCentreService.Error("sold out"),
            "/api/order/getpayresult" => GameCentreService.Result(new JArray { new JObject { ["id"] = 1 } }),
            _ => GameCentreService.Result(new JObject()),
        };
        var iap = StartClient(out var host);
        Assert.Equal(3, iap.Products.Count);
        // Remembered because start-up has already asked for the list; the reload after the
        // purchase has to raise this number.
        var listed = _service.To("/api/order/getlist").Count();

        JArray? results = null;
        // The same call as in the offline test, isOnline: false included, but here the order has
        // to be created at the service before the host is asked to pay.
        iap.Products[1].Consumable(r => results = r, isOnline: false);
        _context.StepUntil(() => host.Calls.Any(c => c.Method == "m13"), "the host payment");
        var create = _service.To("/api/order/createorder").Single().P;
        Assert.Equal(("0123456789ABCDEF0123456789ABCDEF", 1, 1, "desktop"), (create["appId"].OptString(), create["id"].OptInt(0), create["count"].OptInt(0), create["payType"].OptString()));
        // The host's answer is empty, so the id checked below can only come from the service's
        // getpayresult.
        host.Callback!.onCallback(host.CallbackIdOf(13, 1), "{}");
        _context.StepUntil(() => results != null, "the results");
        Assert.Equal(1, results![0]["id"].OptInt(0));
        Assert.True(_service.To("/api/order/getlist").Count() > listed); // the catalogue was reloaded

        var refused = false;
        iap.Products[3].Consumable(r => refused = r == null, isOnline: false);
        _context.StepUntil(() => refused, "the refusal");
        // Still the single payment call of the first purchase, so the refused order stopped before
        // the host.
        Assert.Single(host.Calls, c => c.Method == "m13");

        bool? answered = null;
        iap.Products[4].CheckSubscription(a => answered = a);
        host.Callback.onCallback(host.CallbackIdOf(40, 1), """{"IsAvailable": true}""");
        _context.StepUntil(() => answered != null, "the subscription check");
        Assert.True(answered);
        Assert.True(iap.Products[4].IsAvailable);
        // Product 1 is no subscription, so the answer comes during the call, with no frame
        // stepped. The variable still held true, so false proves that the callback ran.
        iap.Products[1].CheckSubscription(a => answered = a);
        Assert.False(answered);
    }
}
