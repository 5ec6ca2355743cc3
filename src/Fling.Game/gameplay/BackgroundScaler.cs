using System.Numerics;
using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.Gameplay;

/// <summary>Scales a background sprite once so that it covers the first camera's view.</summary>
public sealed class BackgroundScaler : Behaviour
{
    public const float Offset = 0.01f;

    public SpriteRenderer? background;
    public Vector2 sizeInWorld;

    protected override void Awake()
    {
        background ??= GetComponent<SpriteRenderer>();
        if (background?.Sprite is not { } sprite || Camera.AllCameras.Count == 0) return;
        var camera = Camera.AllCameras[0];
        var origin = camera.ScreenToWorldPoint(Vector3.Zero);
        sizeInWorld = new Vector2(camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, 0, 0)).X - origin.X,
            camera.ScreenToWorldPoint(new Vector3(0, camera.PixelHeight, 0)).Y - origin.Y);
        var bounds = new Vector2(sprite.UnitWidth, sprite.UnitHeight) * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);
        // Grow by the larger shortfall, so a picture narrower than the view in proportion covers its width too.
        var grow = MathF.Max(sizeInWorld.X / bounds.X, sizeInWorld.Y / bounds.Y);
        if (grow > 1) Transform.LocalScale *= grow + Offset;
    }
}
