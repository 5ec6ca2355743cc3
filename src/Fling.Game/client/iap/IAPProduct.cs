using System.Globalization;
using Fling.Engine.Diagnostics;
using Fling.Json;
using Fling.Localization;

namespace Fling.Client.IAP;

using Fling.Client;

/// <summary>A product as the game shows and buys it, built from a payment order.</summary>
public sealed class IAPProduct
{
    public IAPProduct(VantorPayOrder order, string payType)
    {
        PayOrder = order;
        ID = order.ID;
        Name = order.Info["name"].OptString();
        Desc = order.Info["desc"].OptString();
        ImgName = order.Info["img"].OptString();
        Type = (IAPProductType)order.Info["type"].OptInt(0);
        Goods = order.Payload;
        CNPrice = order.CnPrice;
        USPrice = order.UsPrice;
        OrderIndex = order.OrderIndex;
        StoreID = order.StoreID;
        OtherInfo = new JObject { ["productType"] = (int)Type, ["desc"] = Desc, ["payType"] = payType };
    }

    public int ID { get; }

    public string Name { get; }

    public string Desc { get; }

    public string ImgName { get; }

    public IAPProductType Type { get; }

    /// <summary>The goods granted.</summary>
    public JArray Goods { get; }

    public float CNPrice { get; }

    public float USPrice { get; }

    public int OrderIndex { get; }

    public string StoreID { get; }

    /// <summary>For subscriptions: whether the last check found it running.</summary>
    public bool IsAvailable { get; private set; }

    public VantorPayOrder? PayOrder { get; }

    /// <summary>{"productType", "desc", "payType"}: sent with every payment.</summary>
    public JObject OtherInfo { get; }

    /// <summary>The price text: the store's localized text when the host sent one, else yuan in Simplified Chinese and dollars otherwise.</summary>
    public string LocalPrice
    {
        get
        {
            var storePrice = Client.Ins?.Config["IAPPrice"].OptObject(null)?[StoreID];
            if (storePrice is { IsValid: true }) return storePrice.OptString(null) ?? storePrice.ToString();
            return Fling.Localization.Localization.Language == LanguageEnum.zh
                ? "￥" + CNPrice.ToString(CultureInfo.InvariantCulture)
                : "$" + USPrice.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Buys one unit. <paramref name="callback"/> gets null on failure; the goods of an offline product; an empty array
    /// with <paramref name="isOnline"/>; otherwise the payment results, after the catalogue was reloaded.
    /// </summary>
    public void Consumable(Action<JArray?> callback, bool isOnline)
    {
        if (PayOrder is not { } order || Client.Ins is not { } client)
        {
            callback(null);
            return;
        }
        order.StartPay(1, OtherInfo, client.Native.Order, answer =>
        {
            if (answer == null) callback(null);
            else if (order.isOffine) callback(order.Payload);
            else if (isOnline) callback(new JArray());
            else VantorPayOrder.GetPayResult(results =>
            {
                if (results == null) callback(null);
                else client.IAP.UpdateProducts(() => callback(results));
            });
        });
    }

    /// <summary>Asks the host to restore a product that is not consumable; <paramref name="callback"/> gets its answer or null.</summary>
    public void Restore(Action<JObject?> callback)
    {
        if (Type == IAPProductType.Consumable)
        {
            Log.Info("This Product is Consumable, can not restore!");
            callback(null);
            return;
        }
        if (PayOrder is not { } order || Client.Ins is not { } client)
        {
            callback(null);
            return;
        }
        client.Native.Restore(order.ToJson(), callback);
    }

    /// <summary>Asks the host whether a subscription runs (<see cref="IsAvailable"/>); <paramref name="callback"/> gets whether it answered.</summary>
    public void CheckSubscription(Action<bool> callback)
    {
        if (Type != IAPProductType.Subscription || PayOrder is not { } order || Client.Ins is not { } client)
        {
            callback(false);
            return;
        }
        client.Native.CheckSubscription(order.ToJson(), answer =>
        {
            IsAvailable = answer?["IsAvailable"].OptBool(false) ?? false;
            callback(answer != null);
        });
    }
}
