using System.Collections;
using Fling.Engine;

namespace Fling.UI.Board;

using Fling.Client;

/// <summary>Shows the social button only while the configuration supports it, checked once a second.</summary>
public sealed class SNSButtonSet : Behaviour
{
    public const float CheckSeconds = 1f;

    public GameObject? SNSBTN;
    public bool isShow;

    protected override void Start() => StartCoroutine(Check());

    private IEnumerator Check()
    {
        var wait = new WaitForSeconds(CheckSeconds);
        while (true)
        {
            isShow = Client.Ins?.Config.SupportSNS ?? false;
            SNSBTN?.SetActive(isShow);
            yield return wait;
        }
    }
}
