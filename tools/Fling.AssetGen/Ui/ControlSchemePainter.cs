using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using Fling.AssetGen.Skins;
using SkiaSharp;

namespace Fling.AssetGen.Ui;

/// <summary>
/// The two control-scheme pictures: scheme 1 pulls back like a slingshot (the figure flies away
/// from the drag), scheme 2 pushes (the figure flies the way the finger moves).
/// </summary>
public static class ControlSchemePainter
{
    /// <summary>Picture size in UI pixels.</summary>
    public const int Width = 560, Height = 420;

    /// <summary>Paints scheme 1 (pull) or 2 (push).</summary>
    public static void Paint(SKCanvas c, int scheme, SkinDesign figure)
    {
        using var card = Paths.RoundRect(new SKRect(4, 4, Width - 4, Height - 4), 40);
        Painter.Gradient(c, card, Colors.Hex("#8FDBFF"), Colors.Hex("#E2F7FF"), 5);
        using var ground = Paths.RoundRect(new SKRect(60, 300, 260, 330), 14);
        Painter.Shape(c, ground, Colors.Hex("#45D16E"), 4);
        FigurePoser.Draw(c, figure, 160, 230, 17, FigurePoser.Wave);
        bool pull = scheme == 1;
        var finger = pull ? new SKPoint(110, 318) : new SKPoint(310, 170);
        var fingerStart = new SKPoint(200, 260);
        using (var drag = Painter.Stroke(Ink.Dark.WithAlpha(150), 8))
        {
            drag.PathEffect = SKPathEffect.CreateDash([18, 14], 0);
            c.DrawLine(fingerStart, finger, drag);
        }
        // The flight arc always goes up and to the right; only the drag differs.
        using var arc = new SKPath();
        arc.MoveTo(220, 200);
        arc.QuadTo(360, 40, 500, 150);
        using (var path = Painter.Stroke(Ink.Hot, 12)) c.DrawPath(arc, path);
        using var head = Paths.Polygon(new(520, 170), new(478, 160), new(506, 126));
        Painter.Shape(c, head, Ink.Hot, 0, false);
        Hand(c, finger);
    }

    private static void Hand(SKCanvas c, SKPoint tip)
    {
        using var palm = Paths.RoundRect(new SKRect(tip.X - 26, tip.Y + 22, tip.X + 30, tip.Y + 80), 22);
        using var finger = Paths.Capsule(new SKRect(tip.X - 11, tip.Y - 8, tip.X + 11, tip.Y + 50));
        Painter.Shape(c, palm, Colors.Hex("#FFE0BD"), 4);
        Painter.Shape(c, finger, Colors.Hex("#FFE0BD"), 4);
        using var ring = Painter.Stroke(Ink.Primary.WithAlpha(180), 5);
        c.DrawCircle(tip.X, tip.Y - 8, 22, ring);
    }
}
