namespace Fling.UI.Stack;

/// <summary>Groups shown together, oldest first; only the last group of the top page is the top of the stack.</summary>
public sealed class UIPage
{
    private readonly List<UIGroup> _groups = new();

    public IReadOnlyList<UIGroup> Groups => _groups;

    /// <summary>The newest group, or null for an empty page.</summary>
    public UIGroup? LastGroup => _groups.Count > 0 ? _groups[^1] : null;

    internal void Add(UIGroup group) => _groups.Add(group);

    internal UIGroup? RemoveLast()
    {
        var last = LastGroup;
        if (last is not null) _groups.RemoveAt(_groups.Count - 1);
        return last;
    }

    internal void Pause(bool cover) => ForEach(group => group.Pause(cover));

    internal void Resume(bool fromCover) => ForEach(group => group.Resume(fromCover));

    internal void SetActive(bool active) => ForEach(group => group.SetActive(active));

    private void ForEach(Action<UIGroup> action)
    {
        foreach (var group in _groups) action(group);
    }
}
