using System.Collections;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Physics;

namespace Fling.Gameplay;

/// <summary>Diagnostics on a level trigger: 2 s after a body part first enters, logs whether the figure holds on.</summary>
public sealed class PlatformDetection : Behaviour
{
    public LaunchRole? launch;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (launch is not null || !BodyPart.Is(other.GameObject)) return;
        launch = other.GetComponentInParent<LaunchRole>();
        if (launch is not null) StartCoroutine(ReportLater(launch));
    }

    private static IEnumerator ReportLater(LaunchRole figure)
    {
        yield return new WaitForSeconds(2f);
        if (figure.IsDestroyed) yield break;
        Log.Info(string.Format("是否有joint:{0}", figure.IsExistFixedJoint()));
    }
}
