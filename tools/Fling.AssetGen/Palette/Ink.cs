using Fling.AssetGen.Drawing;
using SkiaSharp;

namespace Fling.AssetGen.Palette;

/// <summary>The shared colours of everything that is not themed: UI, coins, effects, faces.</summary>
public static class Ink
{
    /// <summary>Dark ink for faces and icon details (never pure black).</summary>
    public static readonly SKColor Dark = Colors.Hex("#2B2D42");
    /// <summary>Off-white for highlights, eyes and icon glyphs.</summary>
    public static readonly SKColor Light = Colors.Hex("#FFFDF7");
    /// <summary>Coin gold.</summary>
    public static readonly SKColor Gold = Colors.Hex("#FFC83D");
    /// <summary>Coin rim.</summary>
    public static readonly SKColor GoldDeep = Colors.Hex("#F29A1E");
    /// <summary>Primary button and panel accent.</summary>
    public static readonly SKColor Primary = Colors.Hex("#3FA9F5");
    /// <summary>Confirm / go colour.</summary>
    public static readonly SKColor Go = Colors.Hex("#45D16E");
    /// <summary>Warning / video colour.</summary>
    public static readonly SKColor Hot = Colors.Hex("#FF6B5E");
    /// <summary>Special / premium colour.</summary>
    public static readonly SKColor Violet = Colors.Hex("#9B6BFF");
    /// <summary>Panel body.</summary>
    public static readonly SKColor Panel = Colors.Hex("#FFF6E5");
    /// <summary>Panel frame.</summary>
    public static readonly SKColor PanelFrame = Colors.Hex("#FFB547");
    /// <summary>Neutral grey for disabled and locked things.</summary>
    public static readonly SKColor Grey = Colors.Hex("#B9BFCC");
    /// <summary>Blood, kept cartoon-red.</summary>
    public static readonly SKColor Blood = Colors.Hex("#E8344E");
    /// <summary>The four ribbon colours.</summary>
    public static readonly SKColor[] Ribbons = [Colors.Hex("#FF5E7E"), Colors.Hex("#FFD23F"), Colors.Hex("#3FA9F5"), Colors.Hex("#45D16E")];
}
