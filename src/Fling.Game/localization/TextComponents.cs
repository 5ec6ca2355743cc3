using Fling.Engine;
using Fling.Engine.Rendering;
using Fling.Engine.UI;

namespace Fling.Localization;

// The two kinds of text component a template can hold: canvas texts and 3D texts.
internal static class TextComponents
{
    public static void SetText(GameObject target, string text)
    {
        if (target.GetComponent<Text>() is { } uiText) uiText.Value = text;
        else if (target.GetComponent<TextMesh>() is { } mesh) mesh.Text = text;
    }

    public static string? GetText(GameObject target) =>
        target.GetComponent<Text>()?.Value ?? target.GetComponent<TextMesh>()?.Text;

    public static void SetFont(GameObject target, string font)
    {
        if (target.GetComponent<Text>() is { } uiText) uiText.Font = font;
        if (target.GetComponent<TextMesh>() is { } mesh) mesh.FontName = font;
    }
}
