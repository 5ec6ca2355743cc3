using Fling.Data;
using Fling.Engine;

namespace Fling.UI.Dialogs;

/// <summary>One page of the skin dialog: up to six skins in its cells, the cells beyond them empty.</summary>
public sealed class SkinBoxCell : Behaviour
{
    public SkinInit?[] SkinInit = Array.Empty<SkinInit?>();

    private List<SkinInfo> da = new();

    /// <summary>The page's records.</summary>
    public IReadOnlyList<SkinInfo> Data => da;

    /// <summary>Fills the cells with <paramref name="page"/>'s records in order.</summary>
    public void SetData(List<SkinInfo> page)
    {
        da = page;
        for (var i = 0; i < SkinInit.Length; i++) SkinInit[i]?.Init(i < page.Count ? page[i] : null);
    }
}
