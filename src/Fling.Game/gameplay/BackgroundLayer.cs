using System.Numerics;
using Fling.Client.Update;
using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.Resources;

namespace Fling.Gameplay;

/// <summary>
/// One layer of the level background, placed under the world camera: copies of a picture side by side, as tall as the
/// camera's view, enough of them to fill its width at any aspect. As the camera moves the layer slides by
/// <see cref="parallax"/> of that motion, so near layers pass faster than far ones and the picture repeats for ever.
/// </summary>
public sealed class BackgroundLayer : Behaviour
{
    /// <summary>Extra height, so the picture's edges never show at the view's top and bottom.</summary>
    public const float Overscan = 0.01f;

    /// <summary>Copies overlap by this share of their width, so no seam opens between them.</summary>
    public const float Overlap = 0.002f;

    public Sprite? sprite;
    /// <summary>Share of the camera's motion the picture keeps in the world: 0 rides with the camera, 1 stands still in the world.</summary>
    public float parallax;
    /// <summary>Picture of theme n: "Background/Theme_" + n + this suffix ("_sky", "_far", "_near", or "" for the whole picture).</summary>
    public string themeSuffix = "";
    public string sortingLayerName = "Background";
    public int sortingOrder;

    private readonly List<SpriteRenderer> _copies = new();
    private Camera? _camera;

    /// <summary>Shows the picture of theme <paramref name="theme"/> (1-based); a missing picture keeps the current one.</summary>
    public void SetTheme(int theme)
    {
        if (UResources.Load<Sprite>("Background/Theme_" + theme + themeSuffix) is { } picture) sprite = picture;
    }

    protected override void Awake() => _camera = GetComponentInParent<Camera>();

    protected override void LateUpdate() => Layout();

    private void Layout()
    {
        if (sprite is null || _camera is null || sprite.UnitWidth <= 0 || sprite.UnitHeight <= 0) return;
        var viewHeight = _camera.OrthographicSize * 2;
        var viewWidth = viewHeight * _camera.Aspect;
        var scale = viewHeight / sprite.UnitHeight * (1 + Overscan);
        var width = sprite.UnitWidth * scale;
        var count = (int)MathF.Ceiling(viewWidth / width) + 1;
        var left = -viewWidth / 2;
        var shift = _camera.LensShift.X;
        var scroll = (_camera.Transform.Position.X + shift) * parallax;
        var first = shift + left - Modulo(left + scroll, width);
        EnsureCopies(count);
        for (var i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            copy.GameObject.SetActive(i < count);
            if (i >= count) continue;
            copy.Sprite = sprite;
            copy.Transform.LocalScale = new Vector3(scale * (1 + Overlap), scale, 1);
            copy.Transform.LocalPosition = new Vector3(first + (i + sprite.PivotX) * width, (sprite.PivotY - 0.5f) * sprite.UnitHeight * scale, 0);
        }
    }

    private void EnsureCopies(int count)
    {
        while (_copies.Count < count)
        {
            var copy = new GameObject(Name + " " + _copies.Count).AddComponent<SpriteRenderer>();
            copy.Transform.SetParent(Transform, worldPositionStays: false);
            copy.SortingLayerName = sortingLayerName;
            copy.SortingOrder = sortingOrder;
            _copies.Add(copy);
        }
    }

    private static float Modulo(float value, float divisor) => value - divisor * MathF.Floor(value / divisor);
}
