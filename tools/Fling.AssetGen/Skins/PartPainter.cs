/*
 * Paints one body part of a skin, chosen by the part's name, into a sprite-sized canvas. Paint
 * insets the sprite rectangle and passes it to a helper for the torso, arm, leg or shoe, while the
 * head goes to HeadPainter with the full size because that class works out its own margin. The
 * helpers share one scheme: fill the shape, add detail through a Painter.Pattern callback where
 * needed, then draw the outline late so that it covers the edges of the detail. Shirt prints come
 * from PrintPainter.
 */
using Fling.AssetGen.Drawing;
using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>Paints the torso, limbs and shoes of a skin at the role atlas resolution.</summary>
public static class PartPainter
{
    /// <summary>Soft outline width in atlas pixels.</summary>
    public const float OutlineWidth = 4.5f;

    /// <summary>
    /// Half the outline plus one spare pixel, 4.5 / 2 + 1 = 3.25, as a stroke lies half outside its
    /// path and would otherwise be cut at the sprite edge.
    /// </summary>
    private const float Inset = OutlineWidth / 2 + 1;

    /// <summary>Paints part into a canvas whose origin is the sprite's top-left.</summary>
    public static void Paint(SKCanvas c, FigurePart part, SkinDesign d)
    {
        float w = part.PixelWidth, h = part.PixelHeight;
        var r = new SKRect(Inset, Inset, w - Inset, h - Inset);
        // A name that matches no case leaves the canvas untouched and raises no error.
        switch (part.Name)
        {
            case "body": Torso(c, r, d); break;
            case "head": HeadPainter.Paint(c, w, h, d); break;
            case "upper_arm_1" or "upper_arm_2": UpperArm(c, r, d); break;
            case "lower_arm_1" or "lower_arm_2": LowerArm(c, r, d); break;
            case "thigh_1" or "thigh_2": Limb(c, r, d.Pants, null, 0); break;
            // With long pants the band at the ankle is a darker hem; otherwise it is an off-white
            // sock.
            case "leg_1" or "leg_2": Limb(c, r, d.ShinColor, d.LongPants ? Colors.Darken(d.Pants, 0.2f) : Colors.Hex("#FFFDF7"), 0.16f); break;
            case "foot_1" or "foot_2": Shoe(c, r, d.Shoes, part.Side); break;
        }
    }

    private static void Torso(SKCanvas c, SKRect r, SkinDesign d)
    {
        using var body = TorsoPath(r);
        using (var p = Painter.Fill(d.Shirt)) c.DrawPath(body, p);
        Painter.Pattern(c, body, (cv, b) =>
        {
            // The print gets the bounds less the bottom 24 percent, the same share Waist uses.
            // Stripes and checks may run a little past that edge, so Waist must come after to
            // cover them.
            PrintPainter.Paint(cv, new SKRect(b.Left, b.Top, b.Right, b.Bottom - b.Height * 0.24f), d.Pattern, d.PatternInk, d.Shirt);
            Waist(cv, b, d);
        });
        Painter.Shade(c, body);
        Painter.Outline(c, body, Colors.Outline(d.Shirt), OutlineWidth);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath TorsoPath(SKRect r)
    {
        var p = new SKPath();
        float top = r.Width * 0.42f, bottom = r.Width * 0.26f;
        var rr = new SKRoundRect();
        // Radii go clockwise from the top left. The two shoulders take 0.84 of the width, leaving
        // a short flat neck line, and the hips are squarer.
        rr.SetRectRadii(r, [new SKPoint(top, top), new SKPoint(top, top), new SKPoint(bottom, bottom), new SKPoint(bottom, bottom)]);
        p.AddRoundRect(rr);
        return p;
    }

    private static void Waist(SKCanvas c, SKRect b, SkinDesign d)
    {
        float y = b.Bottom - b.Height * 0.24f;
        // The 2 px of overshoot on the open sides keeps shirt colour from showing at the edge; it
        // relies on the clip to the torso.
        using (var pants = Painter.Fill(d.Pants)) c.DrawRect(b.Left - 2, y, b.Width + 4, b.Bottom - y + 2, pants);
        // PrintPainter has no case for Overalls; the bib, straps and buttons are made here in the
        // pants colour. The bib runs 4 px below the waist line to join the pants.
        if (d.Pattern == Pattern.Overalls)
        {
            using var pants = Painter.Fill(d.Pants);
            c.DrawRoundRect(new SKRect(b.Left + b.Width * 0.22f, b.Top + b.Height * 0.32f, b.Right - b.Width * 0.22f, y + 4), 8, 8, pants);
            c.DrawRect(b.Left + b.Width * 0.18f, b.Top - 2, b.Width * 0.12f, b.Height * 0.4f, pants);
            // The right strap starts 0.30 in from the right because the rectangle is given by left
            // and width, so it covers 0.70 to 0.82 and mirrors the left one.
            c.DrawRect(b.Right - b.Width * 0.30f, b.Top - 2, b.Width * 0.12f, b.Height * 0.4f, pants);
            using var button = Painter.Fill(Colors.Hex("#FFD23F"));
            c.DrawCircle(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.36f, 4.5f, button);
            c.DrawCircle(b.Right - b.Width * 0.3f, b.Top + b.Height * 0.36f, 4.5f, button);
        }
        using var belt = Painter.Fill(Colors.Darken(d.Pants, 0.25f));
        c.DrawRect(b.Left - 2, y, b.Width + 4, 7, belt);
    }

    private static void UpperArm(SKCanvas c, SKRect r, SkinDesign d)
    {
        using var arm = Paths.Capsule(r);
        using (var p = Painter.Fill(d.Tone)) c.DrawPath(arm, p);
        Painter.Pattern(c, arm, (cv, b) =>
        {
            float sleeveEnd = d.LongSleeves ? b.Bottom + 2 : b.Top + b.Height * 0.6f;
            using var sleeve = Painter.Fill(d.Shirt);
            cv.DrawRect(b.Left - 2, b.Top - 2, b.Width + 4, sleeveEnd - b.Top + 2, sleeve);
            // Just the repeating prints continue on the sleeve, long or short; single motifs such
            // as a star stay on the chest.
            if (d.Pattern is Pattern.Stripes or Pattern.Checker or Pattern.Dots)
            {
                cv.Save();
                // Keeps the print off the bare arm below a short sleeve. Restore then lifts this
                // clip.
                cv.ClipRect(new SKRect(b.Left - 2, b.Top - 2, b.Right + 2, sleeveEnd));
                // PrintPainter sizes its motifs as a sixth of the width given. Tripling the width
                // makes that half the arm's width, so the print is not tiny on a narrow arm.
                PrintPainter.Paint(cv, new SKRect(b.Left, b.Top, b.Left + b.Width * 3, b.Bottom), d.Pattern, d.PatternInk, d.Shirt);
                cv.Restore();
            }
            using var cuff = Painter.Fill(Colors.Darken(d.Shirt, 0.15f));
            if (!d.LongSleeves) cv.DrawRect(b.Left - 2, sleeveEnd - 6, b.Width + 4, 6, cuff);
        });
        Painter.Shade(c, arm);
        Painter.Outline(c, arm, Colors.Outline(d.Shirt), OutlineWidth);
    }

    private static void LowerArm(SKCanvas c, SKRect r, SkinDesign d)
    {
        float hand = r.Width * 0.5f;
        // The forearm ends at the centre of the palm, which is painted over it and hides the
        // rounded end. The palm's radius is half the width, so it fills r from side to side and
        // touches its bottom.
        var forearm = new SKRect(r.Left + r.Width * 0.1f, r.Top, r.Right - r.Width * 0.1f, r.Bottom - hand);
        using var arm = Paths.Capsule(forearm);
        using (var p = Painter.Fill(d.ForearmColor)) c.DrawPath(arm, p);
        Painter.Shade(c, arm);
        Painter.Outline(c, arm, Colors.Outline(d.ForearmColor), OutlineWidth);
        using var palm = Paths.Circle(r.MidX, r.Bottom - hand, hand);
        Painter.Shape(c, palm, d.Tone, OutlineWidth);
        if (d.LongSleeves)
        {
            using var cuff = Painter.Fill(Colors.Lighten(d.Shirt, 0.3f));
            // Painted last because it starts just above the top of the palm, at 2.05 against 2
            // hand radii, and has to lie over it.
            c.DrawRoundRect(new SKRect(forearm.Left, r.Bottom - hand * 2.05f, forearm.Right, r.Bottom - hand * 1.6f), 4, 4, cuff);
        }
    }

    private static void Limb(SKCanvas c, SKRect r, SKColor color, SKColor? cuff, float cuffShare)
    {
        using var limb = Paths.Capsule(r);
        using (var p = Painter.Fill(color)) c.DrawPath(limb, p);
        if (cuff is { } cuffColor)
        {
            Painter.Pattern(c, limb, (cv, b) =>
            {
                using var band = Painter.Fill(cuffColor);
                // The band begins 4 px above its share and ends 2 px below the limb.
                cv.DrawRect(b.Left - 2, b.Bottom - b.Height * cuffShare - 4, b.Width + 4, b.Height * cuffShare + 6, band);
            });
        }
        Painter.Shade(c, limb);
        Painter.Outline(c, limb, Colors.Outline(color), OutlineWidth);
    }

    private static void Shoe(SKCanvas c, SKRect r, SKColor color, int side)
    {
        var path = new SKPath();
        var rr = new SKRoundRect();
        float toe = r.Height * 0.5f, heel = r.Height * 0.3f;
        // The toe points away from the body: left for "_1", right for "_2".
        SKPoint[] radii = side < 0
            ? [new(toe, toe), new(heel, heel), new(heel * 0.6f, heel * 0.6f), new(toe, toe)]
            : [new(heel, heel), new(toe, toe), new(toe, toe), new(heel * 0.6f, heel * 0.6f)];
        rr.SetRectRadii(r, radii);
        path.AddRoundRect(rr);
        using (var p = Painter.Fill(color)) c.DrawPath(path, p);
        Painter.Pattern(c, path, (cv, b) =>
        {
            using var sole = Painter.Fill(Colors.Hex("#FFFDF7"));
            cv.DrawRect(b.Left - 2, b.Bottom - b.Height * 0.28f, b.Width + 4, b.Height * 0.3f, sole);
            using var lace = Painter.Fill(Colors.Lighten(color, 0.45f));
            float x = side < 0 ? b.Left + b.Width * 0.45f : b.Right - b.Width * 0.45f;
            cv.DrawCircle(x, b.Top + b.Height * 0.32f, b.Height * 0.11f, lace);
        });
        Painter.Outline(c, path, Colors.Outline(color), OutlineWidth);
        path.Dispose();
    }
}
