namespace Fling.Engine.Tweening;

/// <summary>A filled image whose shown part (0..1) tweens can change.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
