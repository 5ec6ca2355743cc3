using Fling.Engine.Diagnostics;
using Fling.Json;

namespace Fling.Client.IAP;

/// <summary>
/// One purchasable order: from the game-centre service's catalogue, or from the offline catalogue "OfflineIAP", which
/// is paid at the host alone.
/// </summary>
public sealed class VantorPayOrder : IToJson
{
    /// <summary>Builds an order from a catalogue element; a missing required member throws the JSON accessor's exception.</summary>
    public VantorPayOrder(JObject data, bool isOffine)
    {
        ID = data["id"].AsInt();
        Name = data["name"].AsString();
        Payload = data["payload"].AsArray();
        Info = data["info"].AsObject();
        UsPrice = data["usPrice"].AsFloat();
        CnPrice = data["cnPrice"].AsFloat();
        StoreID = data["googlePlayID"].OptString();
        OrderIndex = data["order"].AsInt();
        this.isOffine = isOffine;
    }

    public int ID { get; }

    public string Name { get; }

    /// <summary>The goods the order grants.</summary>
    public JArray Payload { get; }

    /// <summary>Display data: "name", "desc", "img", "type".</summary>
    public JObject Info { get; }

    public float UsPrice { get; }

    public float CnPrice { get; }

    /// <summary>The store's product id; empty when the catalogue names none.</summary>
    public string StoreID { get; }

    /// <summary>The catalogue position.</summary>
    public int OrderIndex { get; }

    /// <summary>True for orders of the offline catalogue.</summary>
    public bool isOffine { get; }

    /// <summary>
    /// The orders of <paramref name="offlineCatalogue"/> (a JSON array) or, when that is empty, of the service's
    /// "Order.GetList". Elements that are not whole orders are logged and left out; a service failure gives null.
    /// </summary>
    public static void GetOrderList(Action<List<VantorPayOrder>?> cb, string? offlineCatalogue)
    {
        if (!string.IsNullOrEmpty(offlineCatalogue))
        {
            if (JArray.OptParse(offlineCatalogue, null) is not { } offline)
            {
                Log.Error("VantorPayOrder: the offline catalogue is not a JSON array; it has no products");
                cb(new List<VantorPayOrder>());
                return;
            }
            cb(Build(offline, true));
            return;
        }
        VantorCenter.RequestAPI("Order.GetList", Identity(), (netErr, err, ret) =>
        {
            if (Failed("Order.GetList", netErr, err)) cb(null);
            else cb(Build(ret?.OptArray(null) ?? new JArray(), false));
        });
    }

    /// <summary>The payment results waiting at the service, or null when it cannot be asked.</summary>
    public static void GetPayResult(Action<JArray?> cb) =>
        VantorCenter.RequestAPI("Order.GetPayResult", Identity(), (netErr, err, ret) =>
            cb(Failed("Order.GetPayResult", netErr, err) ? null : ret?.OptArray(null) ?? new JArray()));

    /// <summary>
    /// Pays <paramref name="count"/> units: an offline order goes to the host at once; otherwise the service first
    /// creates the order, and only an order it accepted is handed to the host. <paramref name="onDone"/> gets the
    /// host's answer, or null when the order could not be created.
    /// </summary>
    public void StartPay(int count, JObject otherInfo, Action<JObject, Action<JObject?>> nativePayFunc, Action<JObject?> onDone)
    {
        var orderData = OrderData(count, otherInfo);
        if (isOffine)
        {
            nativePayFunc(orderData, onDone);
            return;
        }
        var p = Identity();
        p["id"] = ID;
        p["count"] = count;
        p["payType"] = otherInfo["payType"].OptString();
        VantorCenter.RequestAPI("Order.CreateOrder", p, (netErr, err, _) =>
        {
            if (Failed("Order.CreateOrder", netErr, err)) onDone(null);
            else nativePayFunc(orderData, onDone);
        });
    }

    /// <summary>{"id", "name", "storeID", "uid", "usPrice", "cnPrice"}: what the host needs to restore or check the order.</summary>
    public JObject ToJson() => new()
    {
        ["id"] = ID, ["name"] = Name, ["storeID"] = StoreID, ["uid"] = VantorCenter.CurUid, ["usPrice"] = UsPrice, ["cnPrice"] = CnPrice,
    };

    private JObject OrderData(int count, JObject otherInfo)
    {
        var data = ToJson();
        data["count"] = count;
        data["desc"] = otherInfo["desc"].OptString();
        data["productType"] = otherInfo["productType"].OptInt(0);
        data["type"] = otherInfo["payType"].OptString();
        return data;
    }

    private static JObject Identity()
    {
        var config = VantorCenter.AppConfig;
        return new JObject
        {
            ["appId"] = config?.AppID ?? "", ["pkgType"] = config?.PkgType ?? "", ["udid"] = config?.UDID ?? "", ["uid"] = VantorCenter.CurUid,
        };
    }

    private static List<VantorPayOrder> Build(JArray catalogue, bool offline)
    {
        var orders = new List<VantorPayOrder>();
        for (var i = 0; i < catalogue.Count; i++)
        {
            try
            {
                orders.Add(new VantorPayOrder(catalogue[i].AsObject(), offline));
            }
            catch (JsonException e)
            {
                Log.Error($"VantorPayOrder: catalogue entry {i} is left out: {e.Message}");
            }
        }
        return orders;
    }

    private static bool Failed(string call, string? netErr, string? err)
    {
        if (netErr == null && err == null) return false;
        Log.Warning($"VantorPayOrder: {call} failed: {netErr ?? err}");
        return true;
    }
}
