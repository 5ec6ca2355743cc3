using Fling.Engine;
using Fling.Engine.Rendering;

namespace Fling.UI.Dialogs;

/// <summary>
/// The gift-bag reveal: its bags gather at their centre, then one picked at random reveals its skin while the others
/// fade away, <see cref="interval"/> seconds apart. Its template's controls and animation call the two steps.
/// </summary>
public sealed class TurnplateDialog : Behaviour
{
    public List<Bag> bags = new();

    /// <summary>The picked bag's pop over its reveal.</summary>
    public AnimationCurve? curve;

    /// <summary>Seconds between the other bags' fades.</summary>
    public float interval = 0.05f;

    /// <summary>The bag picked by the last <see cref="ShowSkin"/>, or null.</summary>
    public Bag? Picked { get; private set; }

    /// <summary>Every bag slides to its parent's centre.</summary>
    public void StartHide()
    {
        foreach (var bag in bags) bag.Hide2();
    }

    /// <summary>Stops the template's animation, picks one bag at random to reveal its skin and hides the others.</summary>
    public void ShowSkin()
    {
        if (bags.Count == 0) return;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        var picked = Engine.Engine.RequireCurrent().Random.Next(bags.Count);
        var delay = 0f;
        for (var i = 0; i < bags.Count; i++)
        {
            if (i == picked) continue;
            StartCoroutine(HideAfter(bags[i], delay));
            delay += interval;
        }
        Picked = bags[picked];
        Picked.ShowOff(curve);
    }

    protected override void Awake() => bags = new List<Bag>(GetComponentsInChildren<Bag>());

    private static System.Collections.IEnumerator HideAfter(Bag bag, float delay)
    {
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        bag.Hide(null);
    }
}
