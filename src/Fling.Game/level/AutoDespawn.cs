using System.Collections;
using Fling.Engine;

namespace Fling.Level;

/// <summary>On a pooled effect: goes back to the general pool <see cref="delay"/> seconds after it was enabled.</summary>
public sealed class AutoDespawn : Behaviour
{
    public float delay = 5f;

    /// <summary>Count the delay in real time.</summary>
    public bool ignoreTimeScale;

    protected override void OnEnable() => StartCoroutine(DespawnLater());

    // A returned effect must not resume the old count when it is spawned again.
    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator DespawnLater()
    {
        yield return ignoreTimeScale ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        if (GameObjPoolRoot.Ins is { } pool) pool.Despawn(GameObject);
        else GameObject.SetActive(false);
    }
}
