using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Widgets;

/// <summary>Pulses an image's alpha between 0 and 1 at <see cref="speed"/> per second, after a one-second pause each time it is enabled.</summary>
public sealed class AutoAlpha : Behaviour
{
    public Image? image;
    public float speed = 1f;
    public float alpha;
    public float t = 1f;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image is not null) alpha = image.Alpha;
    }

    protected override void OnEnable() => t = 1f;

    protected override void Update()
    {
        if (t > 0f)
        {
            t -= Time.DeltaTime;
            return;
        }
        alpha += speed * Time.DeltaTime;
        if (alpha > 1f) speed = -Math.Abs(speed);
        else if (alpha < 0f) speed = Math.Abs(speed);
        if (image is not null) image.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
