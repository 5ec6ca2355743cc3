using System.Globalization;
using Fling.Client.Update;
using Fling.Engine.Diagnostics;
using Fling.Engine.Resources;
using Fling.Json;

namespace Fling.Client.Ads;

/// <summary>
/// One house advertisement as the service sent it, with its picture (a cached download kept under
/// <see cref="texturePath"/>) and a QR code of its address, both made by <see cref="LoadADTextureAysnc"/>.
/// </summary>
public sealed class KestoAdInfo : IToJson
{
    private readonly KestoAds _service;

    /// <summary>Reads the record; "id", "type", "url" and "img" are required (a missing one throws a <see cref="JsonException"/>).</summary>
    public KestoAdInfo(KestoAds service, JObject data)
    {
        _service = service;
        ID = data["id"].AsInt();
        ADType = (KestoAdType)data["type"].AsInt();
        ADUrl = data["url"].AsString();
        ImageUrl = data["img"].AsString();
        IsRewarded = data["rewarded"].OptBool(false);
    }

    public int ID { get; }

    public KestoAdType ADType { get; }

    /// <summary>The advertised address.</summary>
    public string ADUrl { get; }

    /// <summary>The picture's address.</summary>
    public string ImageUrl { get; }

    /// <summary>True once the reward was granted (by the service's record or by <see cref="GetReward"/>).</summary>
    public bool IsRewarded { get; private set; }

    /// <summary>The picture, once loaded.</summary>
    public Texture2D? ADTexture { get; private set; }

    /// <summary>The QR code of <see cref="ADUrl"/>, made with the picture.</summary>
    public Texture2D? QRCodeTexture { get; private set; }

    /// <summary>The folder of the picture's local copy: "{data directory}/ADImages/{ID}".</summary>
    public string texturePath => string.Format(CultureInfo.InvariantCulture, "{0}/ADImages/{1}", DataDirectory(), ID);

    public JObject ToJson() => new()
    {
        ["id"] = ID,
        ["type"] = (int)ADType,
        ["url"] = ADUrl,
        ["img"] = ImageUrl,
        ["rewarded"] = IsRewarded,
    };

    /// <summary>Asks the service for the reward; <paramref name="onDone"/> gets its answer, false (with a tip) on failure.</summary>
    public void GetReward(Action<bool>? onDone)
    {
        var form = KestoAds.Form().AddField("adv_id", ID.ToString(CultureInfo.InvariantCulture));
        _service.RequestAPI(form, KestoAds.ServiceUrl(KestoAds.GetRewardPath), (ok, data, error) =>
        {
            if (!ok)
            {
                HouseAdUi.ShowTip(error);
                onDone?.Invoke(false);
                return;
            }
            IsRewarded = true;
            onDone?.Invoke(RewardOf(data));
        });
    }

    /// <summary>Loads the picture (local copy, else download) without blocking, then calls <paramref name="onDone"/>;
    /// at once when it is loaded already or there is no picture address.</summary>
    public void LoadADTextureAysnc(Action? onDone)
    {
        if (!NeedsPicture())
        {
            onDone?.Invoke();
            return;
        }
        UResources.LoadAssetAsync(texturePath, ImageUrl, request =>
        {
            SetPic(request);
            onDone?.Invoke();
        });
    }

    /// <summary>Like <see cref="LoadADTextureAysnc"/>, blocking the caller.</summary>
    public void LoadADTexture()
    {
        if (NeedsPicture()) SetPic(UResources.LoadAsset(texturePath, ImageUrl));
    }

    private bool NeedsPicture()
    {
        if (ADTexture != null || string.IsNullOrEmpty(ImageUrl)) return false;
        // The address comes from the service: never let it name a local file.
        if (HttpAddress.Problem(ImageUrl) is not { } problem) return true;
        Log.Error("Download Texture Fail! Error:" + problem);
        return false;
    }

    private void SetPic(AssetRequest request)
    {
        var error = request.Error ?? "";
        var picture = request.Error == null ? WebPicture.Decode($"KestoAd_{ID}", request.Bytes, out error) : null;
        if (picture == null)
        {
            Log.Error("Download Texture Fail! Error:" + error);
            // A damaged local copy would otherwise be read again every time.
            UResources.RemoveAsset(texturePath, ImageUrl);
            return;
        }
        ADTexture = picture;
        MergeQRCode();
        UResources.SaveAsset(texturePath, ImageUrl, request);
    }

    private void MergeQRCode()
    {
        if (string.IsNullOrEmpty(ADUrl) || ADTexture == null) return;
        try
        {
            QRCodeTexture = QRCodePicture.Create(ADUrl);
        }
        catch (QRCoder.Exceptions.DataTooLongException e)
        {
            Log.Error($"KestoAdInfo {ID}: the address is too long for a QR code: {e.Message}");
        }
    }

    private bool RewardOf(JToken? data)
    {
        if ((data as JObject)?["reward"].GetBool() is { } reward) return reward;
        Log.Error($"KestoAdInfo {ID}: the reward answer has no \"reward\" boolean: {data}");
        return false;
    }

    private static string DataDirectory()
    {
        var configured = Engine.Engine.Current?.Options.DataDirectory;
        return Path.GetFullPath(string.IsNullOrEmpty(configured) ? "." : configured).TrimEnd(Path.DirectorySeparatorChar);
    }
}
