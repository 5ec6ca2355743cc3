using System.Collections;
using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.UI.Widgets;

/// <summary>
/// Slides a mask down over its children for <see cref="time"/> seconds of game time while the children stay in place,
/// with its animator held off until the slide is over.
/// </summary>
public sealed class SpriteMaskSizeChange : Behaviour
{
    private const float Speed = 120f;

    public Transform[] children = Array.Empty<Transform>();
    public float time = 1f;

    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        StartCoroutine(Slide(animator));
    }

    private IEnumerator Slide(Animator? animator)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Time.DeltaTime)
        {
            var step = new Vector3(0f, Speed * Time.DeltaTime, 0f);
            Transform.Position -= step;
            foreach (var child in children) child.Position += step;
            yield return null;
        }
        if (animator is not null) animator.Enabled = true;
    }
}
