/*
 * Adds to the image's horizontal UV offset each frame on game time, and puts the full, unshifted
 * rectangle back on enabling and disabling.
 */
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Minigames;

/// <summary>Scrolls the saucer chase's background sideways while it is shown.</summary>
public sealed class UFOBGChange : Behaviour
{
    public RawImage? rawImage;
    public float speed = 0.1f;

    protected override void Awake() => rawImage ??= GetComponent<RawImage>();

    protected override void OnEnable() => ResetScroll();

    protected override void OnDisable() => ResetScroll();

    protected override void Update()
    {
        if (rawImage is null) return;
        var uv = rawImage.UvRect;
        // At speed 0.1 the offset grows by 1, a full texture width, in 10 s.
        rawImage.UvRect = new Rect(uv.X + Time.DeltaTime * speed, uv.Y, uv.Width, uv.Height);
    }

    private void ResetScroll()
    {
        if (rawImage is not null) rawImage.UvRect = new Rect(0, 0, 1, 1);
    }
}
