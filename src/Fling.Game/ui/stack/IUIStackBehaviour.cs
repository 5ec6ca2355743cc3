namespace Fling.UI.Stack;

/// <summary>
/// A component told by the <see cref="UIStack"/> when its group enters or leaves the stack and when it stops or starts
/// being on top. A component may also declare a method <c>OnUIShowArgs</c> taking the opener's arguments one by one;
/// the stack calls it right after <see cref="OnUIShow"/>.
/// </summary>
public interface IUIStackBehaviour
{
    /// <summary>The group entered the stack; <paramref name="args"/> are the opener's arguments (empty when none).</summary>
    void OnUIShow(object[] args);

    /// <summary>The group left the stack.</summary>
    void OnUIClose();

    /// <summary>No longer on top: false when a group was laid over it on the same page, true when a new page hid the page.</summary>
    void OnUIPause(bool cover);

    /// <summary>On top again: true when its page was uncovered, false when the group above it on the same page closed.</summary>
    void OnUIResume(bool fromCover);
}
