using System.Numerics;
using Fling.Client.Update;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Fling.Gameplay;

namespace Fling.UI.Dialogs;

/// <summary>
/// Shows the figure dressed in the worn skin inside its rectangle, again after every change of skin. Canvases are drawn
/// over the world, so a camera could never show the figure above a dialog: the figure's twelve parts are drawn as
/// images instead, laid out and stacked as in the figure's template and dressed with the sprites the figure wears.
/// </summary>
public sealed class FigureDisplay : Behaviour
{
    public const string FigureTemplate = "Player/Player";

    private readonly List<Part> _parts = new();

    protected override void Awake() => BuildParts();

    protected override void OnEnable()
    {
        EventManager.ReFlushSkin.Register(OnSkinChanged);
        Dress();
    }

    protected override void OnDisable() => EventManager.ReFlushSkin.Remove(OnSkinChanged);

    private void OnSkinChanged(ClientEvent evt, object?[] args) => Dress();

    private void BuildParts()
    {
        var renderers = UResources.Load<GameObject>(FigureTemplate)?.GetComponent<PlayerSkin>()?.body_parts_render;
        if (renderers is null)
        {
            Log.Error($"FigureDisplay: there is no figure template with its parts ({FigureTemplate}); no figure is shown");
            return;
        }
        var slots = Enumerable.Range(0, Math.Min(renderers.Length, PlayerSkin.bodyPartsName.Count))
            .Where(slot => renderers[slot] is not null)
            .OrderBy(slot => renderers[slot]!.SortingOrder);
        foreach (var slot in slots) _parts.Add(NewPart(slot, renderers[slot]!));
    }

    private Part NewPart(int slot, SpriteRenderer renderer)
    {
        var gameObject = new GameObject(PlayerSkin.bodyPartsName[slot], typeof(RectTransform));
        gameObject.Transform.SetParent(Transform, false);
        var image = gameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var position = renderer.Transform.Position - renderer.Transform.Root.Position;
        return new Part(slot, new Vector2(position.X, position.Y), image);
    }

    private void Dress()
    {
        if (ModData.Ins is not { } data || _parts.Count == 0) return;
        var atlas = PlayerSkin.LoadAtlas(data.Cur_Skin_Index);
        foreach (var part in _parts)
        {
            part.Image.Sprite = atlas?.GetSprite(PlayerSkin.bodyPartsName[part.Slot]);
            // An image without a sprite would draw a plain block.
            part.Image.Enabled = part.Image.Sprite is not null;
        }
        Layout();
    }

    // Fits the dressed figure's bounds into the rectangle, centred.
    private void Layout()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in _parts)
        {
            if (part.Image.Sprite is not { } sprite) continue;
            var size = new Vector2(sprite.UnitWidth, sprite.UnitHeight);
            var bottomLeft = part.Position - size * new Vector2(sprite.PivotX, sprite.PivotY);
            min = Vector2.Min(min, bottomLeft);
            max = Vector2.Max(max, bottomLeft + size);
        }
        if (min.X > max.X) return;
        var area = ((RectTransform)Transform).Rect;
        var extent = max - min;
        var scale = MathF.Min(area.Width / extent.X, area.Height / extent.Y);
        var centre = (min + max) / 2f;
        foreach (var part in _parts)
        {
            if (part.Image.Sprite is not { } sprite) continue;
            var rect = (RectTransform)part.Image.Transform;
            rect.Pivot = new Vector2(sprite.PivotX, sprite.PivotY);
            rect.SizeDelta = new Vector2(sprite.UnitWidth, sprite.UnitHeight) * scale;
            rect.AnchoredPosition = (part.Position - centre) * scale;
        }
    }

    private sealed record Part(int Slot, Vector2 Position, Image Image);
}
