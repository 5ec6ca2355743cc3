using System.Numerics;
using Fling.Engine;
using Fling.Engine.UI;

namespace Fling.UI.Dialogs;

/// <summary>
/// The page dots of the skin dialog, in a centred row: the marker of the current page (the template's own dot) and one
/// copy of <see cref="dot"/> per other page. The marker's place among the children is the current page.
/// </summary>
public sealed class Gunlun : Behaviour
{
    /// <summary>A dot of a page that is not the current one.</summary>
    public GameObject? dot;

    /// <summary>The current page's dot.</summary>
    public RectTransform? cur;

    /// <summary>Distance between the centres of neighbouring dots.</summary>
    public float spacing = 48f;

    /// <summary>Adds dots so that there is one per page (<paramref name="pages"/> in all, the marker included).</summary>
    public void CreateGunLun(int pages)
    {
        for (var i = 1; i < pages; i++)
        {
            var copy = Instantiate(dot!, Transform);
            copy.SetActive(true);
        }
        Layout();
    }

    /// <summary>Makes the marker the <paramref name="k"/>-th dot (from 1).</summary>
    public void SetPos(int k)
    {
        if (cur is null) return;
        cur.SetSiblingIndex(Math.Clamp(k - 1, 0, Transform.ChildCount - 1));
        Layout();
    }

    private void Layout()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (Transform.GetChild(i) is RectTransform child)
                child.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * spacing, 0f);
        }
    }
}
