using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;

namespace Fling.Ads;

using Fling.Client;

/// <summary>
/// Shows the host's more-games button (its first child) only while the client configuration allows it, checked about
/// once a second of game time; a click opens the host's more-games page.
/// </summary>
public sealed class OppoMoreGame : Behaviour
{
    /// <summary>The configuration's more-games switch as last read.</summary>
    public bool is_channel_oppo;

    private GameObject? _button;
    private float _timer;

    /// <summary>Opens the host's more-games page.</summary>
    public void OnMoreGameBtnClick()
    {
        if (Client.Ins is not { } client)
        {
            Log.Error("OppoMoreGame: there is no platform client; the more-games page is not opened");
            return;
        }
        client.Native.MoreGame();
    }

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0) return;
        _button = Transform.GetChild(0).GameObject;
        _button.SetActive(false);
        if (_button.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveListener(OnMoreGameBtnClick);
            button.OnClick.AddListener(OnMoreGameBtnClick);
        }
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer <= 1f) return;
        is_channel_oppo = Client.Ins?.Config.SupportMoreGame == true;
        _button?.SetActive(is_channel_oppo);
        _timer = 0f;
    }
}
