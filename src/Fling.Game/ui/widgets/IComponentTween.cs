namespace Fling.UI.Widgets;

/// <summary>A tween that lives as a component on a template object and can be replayed.</summary>
public interface IComponentTween
{
    /// <summary>Puts the target back at the tween's start value.</summary>
    void ResetToBeginning();

    /// <summary>Plays the tween from where it is towards its end.</summary>
    void PlayForward();
}
