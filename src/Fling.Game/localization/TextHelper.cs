using Fling.Engine;

namespace Fling.Localization;

/// <summary>Gives its object's text the current language's text of <see cref="Key"/> when the object is created.</summary>
public sealed class TextHelper : Behaviour
{
    /// <summary>The string-table key of the text; empty leaves the text as the template has it.</summary>
    public string Key = "";

    /// <summary>The template's own text, put back by <see cref="DebugRecover"/>.</summary>
    public string OriginStringValue = "";

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(Key) || TextComponents.GetText(GameObject) == null) return;
        TextComponents.SetText(GameObject, LocalizedUtil.ToLocalized(Key));
    }

    /// <summary>Editing aid: clears the text and its font, so a template shows which texts are localized.</summary>
    public void DebugClean()
    {
        TextComponents.SetFont(GameObject, "");
        TextComponents.SetText(GameObject, "");
    }

    /// <summary>Editing aid: an empty text gets <see cref="OriginStringValue"/> back.</summary>
    public void DebugRecover()
    {
        if (TextComponents.GetText(GameObject) == "") TextComponents.SetText(GameObject, OriginStringValue);
    }
}
