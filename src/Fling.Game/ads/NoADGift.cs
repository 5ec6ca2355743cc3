using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.Ads;

/// <summary>Shows what is left of the advert-free period: the <see cref="time"/> object and its <see cref="leftTime"/> text.</summary>
public sealed class NoADGift : Behaviour
{
    public GameObject? time;
    public Text? leftTime;

    /// <summary>Shows or hides the remaining-time display.</summary>
    public void ShowTime(bool show) => time?.SetActive(show);

    /// <summary>Sets the remaining-time text.</summary>
    public void ShowTime(string text)
    {
        if (leftTime is not null) leftTime.Value = text;
    }
}
