using System.Collections;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Engine.Tweening;

namespace Fling.Level;

/// <summary>A feather that, <see cref="time"/> seconds after its first touch, loses its body and collider and shrinks away.</summary>
public sealed class Feather : BarrierBase
{
    private const float ShrinkSeconds = 1f;

    /// <summary>Game seconds from the first touch until the feather vanishes.</summary>
    public float time;

    /// <summary>Set by the first touch; later touches start nothing.</summary>
    public bool flag;

    /// <summary>Destroys the feather's object.</summary>
    public void DestroyMySelf() => Destroy(GameObject);

    protected override void CallBack(Collision2D contact)
    {
        if (flag) return;
        flag = true;
        StartCoroutine(VanishAfterCountdown());
    }

    private IEnumerator VanishAfterCountdown()
    {
        for (var left = time; left > 0f; left -= Time.DeltaTime) yield return null;
        Destroy(GetComponent<BoxCollider2D>());
        Destroy(Rb2d);
        Transform.TweenScale(0f, ShrinkSeconds);
    }
}
