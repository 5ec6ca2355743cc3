using Fling.Client.IAP;
using Fling.Client.Update;
using Fling.Engine.Resources;
using Fling.Json;

namespace Fling.Client;

/// <summary>
/// The purchases module: keeps the product catalogue (the offline catalogue "OfflineIAP" when the game ships one,
/// else the game-centre service's) and the host's price texts, and starts payments through the products.
/// </summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The text resource of the offline catalogue: a JSON array of orders.</summary>
    public const string OfflineCatalogue = "OfflineIAP";

    /// <summary>The products by id.</summary>
    public Dictionary<int, IAPProduct> Products { get; } = new();

    /// <summary>Listens for the host's price texts and result signals, then reports ready.</summary>
    public void Init(Action done)
    {
        var native = RequireNative();
        native.RegisterEvent(Defines.IAPUpdateEvent, OnPriceUpdate);
        native.RegisterEvent(Defines.IAPResultEvent, _ => QueryResults(_ => { }));
        done();
    }

    /// <summary>Fetches the waiting results, then the catalogue, and tells the host each product's type by store id.</summary>
    public void Ready() => QueryResults(_ => UpdateProducts(SendProductTypes));

    public void Destroy() { }

    /// <summary>Reloads the catalogue; a service that cannot be asked leaves the products as they were. Then <paramref name="cb"/>.</summary>
    public void UpdateProducts(Action? cb)
    {
        var offline = UResources.Load<TextAsset>(OfflineCatalogue)?.Text ?? "";
        VantorPayOrder.GetOrderList(orders =>
        {
            if (orders != null)
            {
                Products.Clear();
                var payType = Client.Ins?.Config.TypeName ?? "";
                foreach (var order in orders) Products[order.ID] = new IAPProduct(order, payType);
            }
            cb?.Invoke();
        }, offline);
    }

    /// <summary>The payment results waiting at the service (null when it cannot be asked).</summary>
    public void QueryResults(Action<JArray?> callback) => VantorPayOrder.GetPayResult(callback);

    /// <summary>Every product, by catalogue position.</summary>
    public List<IAPProduct> GetProductList() => Products.Values.OrderBy(p => p.OrderIndex).ToList();

    /// <summary>Payment results are granted by the service; nothing to do here.</summary>
    public void UpdateResults(JArray? result, bool isRestore) { }

    private static NativeModule RequireNative() =>
        Client.Ins?.Native ?? throw new InvalidOperationException("IAPModule: there is no client");

    private void SendProductTypes()
    {
        var types = new JObject();
        foreach (var product in Products.Values) types[product.StoreID] = (int)product.Type;
        Client.Ins?.Native.UpdatePrice(types);
    }

    // Price texts accumulate: a later event adds to or changes earlier ones.
    private static void OnPriceUpdate(JObject? prices)
    {
        if (Client.Ins?.Config is not { } config) return;
        var merged = config["IAPPrice"].OptObject(null)?.Copy() ?? new JObject();
        if (prices != null) merged.Merge(prices);
        config.UpdateNativeConfig(new JObject { ["IAPPrice"] = merged });
    }
}
