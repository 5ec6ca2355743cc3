namespace Fling.Engine.Tweening;

/// <summary>Something drawn in a colour that tweens can change (sprites, images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
