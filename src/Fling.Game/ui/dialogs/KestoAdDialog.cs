using Fling.Client.Ads;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.UI.Common;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>
/// The house-ad dialog: the advertisement's picture and the QR code of its address, the reward button and a close
/// button that appears after a few seconds. Closing it by any means fetches the next advertisement.
/// </summary>
public sealed class KestoAdDialog : UIBehaviour
{
    public static readonly string[] Templates = { "UI/AlphaBGBlock", "UI/KestoAdDialog" };

    /// <summary>Shown instead of a second reward.</summary>
    public const string AlreadyRewardedTip = "奖励已经领取过啦";

    /// <summary>Real seconds before the close button shows.</summary>
    public const float BackDelaySeconds = 3f;

    public RawImage? img;
    public RawImage? QRCode;
    public GameObject? btnBack;
    public Button? btnReward;
    public GameObject? goInstall;
    public GameObject? goView;

    private KestoAdInfo? info;
    private Action<bool>? onReward;
    private float _backIn;
    private bool _claiming;
    private bool _closed;

    /// <summary>Opens the dialog for the fetched advertisement; <paramref name="onReward"/> gets the reward answer.</summary>
    public static UIGroup? Show(Action<bool>? onReward) => DialogShow.OverlayTemplates<KestoAdDialog>(Templates, null, onReward!);

    protected override void Awake() => btnReward?.OnClick.AddListener(GetReward);

    private void OnUIShowArgs(Action<bool>? reward)
    {
        onReward = reward;
        info = Client.Ins?.Ads.KestoAdInfo;
        btnBack?.SetActive(false);
        _backIn = BackDelaySeconds;
        if (info is null)
        {
            Log.Error("KestoAdDialog: there is no house advertisement to show");
            return;
        }
        goInstall?.SetActive(info.ADType == KestoAdType.Install);
        goView?.SetActive(info.ADType == KestoAdType.View);
        var shown = info;
        shown.LoadADTextureAysnc(() =>
        {
            if (IsDestroyed) return;
            if (img is not null) img.Texture = shown.ADTexture;
            if (QRCode is not null) QRCode.Texture = shown.QRCodeTexture;
        });
    }

    public override void OnUIClose()
    {
        _closed = true;
        Client.Ins?.Ads.CloseKestoAd();
    }

    protected override void Update()
    {
        if (_backIn <= 0f) return;
        _backIn -= Time.UnscaledDeltaTime;
        if (_backIn <= 0f) btnBack?.SetActive(true);
    }

    /// <summary>The reward button: asks the service once; with its answer the dialog closes and reports it.</summary>
    public void GetReward()
    {
        if (info is null || _claiming) return;
        if (info.IsRewarded)
        {
            CommonTip.Show(AlreadyRewardedTip);
            return;
        }
        _claiming = true;
        info.GetReward(rewarded =>
        {
            // The player may have closed the dialog meanwhile; the answer is still theirs.
            if (!_closed) DialogShow.Close(this);
            onReward?.Invoke(rewarded);
        });
    }
}
