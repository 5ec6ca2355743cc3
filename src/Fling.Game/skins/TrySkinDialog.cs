using Fling.Data;
using Fling.Engine;
using Fling.Framework;

namespace Fling.Skins;

/// <summary>The offer to keep a skin the player has just tried.</summary>
public sealed class TrySkinDialog : Behaviour
{
    /// <summary>Opens the offer for <paramref name="skin"/>.</summary>
    public static void Show(SkinInfo skin) => NotBuilt.Report("TrySkinDialog.Show");
}
