/*
 * Draws the headwear named by d.Hat in two passes around a face circle: PaintBehind belongs before
 * the face is painted and PaintFront after it, both with the same cx, cy and r. Bunny ears, cat
 * ears and the halo exist only in the first pass, Bob has a piece in each, and the remaining hats
 * only in the second. Offsets are fractions of r, and since canvas y grows downward, subtracting
 * from cy moves up. Hat.None, like a value without a case, draws nothing.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Skins;

/// <summary>Paints hats, hair and ears around a face circle (centre cx, cy; radius r).</summary>
public static class HatPainter
{
    /// <summary>
    /// Taken from PartPainter so hats and body parts share one outline width. It does not scale
    /// with r.
    /// </summary>
    private const float Line = PartPainter.OutlineWidth;

    /// <summary>The parts that sit behind the face: long ears, hair at the back, the halo.</summary>
    public static void PaintBehind(SKCanvas c, float cx, float cy, float r, SkinDesign d)
    {
        switch (d.Hat)
        {
            case Hat.BunnyEars:
                // The factor s mirrors the ear: -1 places it left of the face and 1 right.
                foreach (int s in new[] { -1, 1 })
                {
                    // The ear reaches from 1.8 r down to 0.5 r above the centre. Its lower end
                    // lies inside the face circle, so the face painted later hides it.
                    var ear = new SKRect(cx + s * r * 0.42f - r * 0.22f, cy - r * 1.8f, cx + s * r * 0.42f + r * 0.22f, cy - r * 0.5f);
                    using var outer = Paths.Capsule(ear);
                    Painter.Shape(c, outer, d.HatColor, Line);
                    // Negative amounts shrink the rectangle in place, from 0.44 r × 1.3 r to 0.26
                    // r × 1.02 r. The outer capsule must therefore be built before this line.
                    ear.Inflate(-r * 0.09f, -r * 0.14f);
                    using var inner = Painter.Fill(Colors.Hex("#FF9EB5"));
                    c.DrawRoundRect(ear, ear.Width / 2, ear.Width / 2, inner);
                }
                break;
            case Hat.CatEars:
                foreach (int s in new[] { -1, 1 })
                {
                    // Both base corners fall inside the face circle, at about 0.98 r and 0.86 r
                    // from its centre, so only the tip shows beside the face.
                    using var ear = Paths.Polygon(new(cx + s * r * 0.95f, cy - r * 0.25f), new(cx + s * r * 0.8f, cy - r * 1.28f), new(cx + s * r * 0.15f, cy - r * 0.85f));
                    Painter.Shape(c, ear, d.HatColor, Line, false);
                    using var inner = Painter.Fill(Colors.Hex("#FF9EB5"));
                    c.DrawPath(Paths.Polygon(new(cx + s * r * 0.8f, cy - r * 0.5f), new(cx + s * r * 0.75f, cy - r * 1.05f), new(cx + s * r * 0.38f, cy - r * 0.8f)), inner);
                }
                break;
            case Hat.Bob:
                // Back hair, wider than the face by 0.08 r on each side and hanging to 0.55 r
                // below the centre. Fringe adds the front in the second pass.
                using (var hair = Paths.RoundRect(new SKRect(cx - r * 1.08f, cy - r * 1.1f, cx + r * 1.08f, cy + r * 0.55f), r * 0.7f))
                    Painter.Shape(c, hair, d.HatColor, Line);
                break;
            case Hat.Halo:
                using (var halo = Painter.Stroke(d.HatColor, r * 0.16f))
                {
                    Painter.Glow(c, cx, cy - r * 1.2f, r * 0.7f, d.HatColor.WithAlpha(90));
                    // The ring's lowest point is 1.08 r above the centre; half its stroke, 0.08 r,
                    // brings it down to just touch the top of the face circle.
                    c.DrawOval(new SKRect(cx - r * 0.65f, cy - r * 1.38f, cx + r * 0.65f, cy - r * 1.08f), halo);
                }
                break;
        }
    }

    /// <summary>The parts drawn over the face: caps, crowns, hair fronts.</summary>
    public static void PaintFront(SKCanvas c, float cx, float cy, float r, SkinDesign d)
    {
        SKColor hat = d.HatColor;
        switch (d.Hat)
        {
            case Hat.Cap: Cap(c, cx, cy, r, hat); break;
            case Hat.Beanie: Beanie(c, cx, cy, r, hat); break;
            case Hat.Crown: Crown(c, cx, cy, r, hat); break;
            case Hat.TopHat: TopHat(c, cx, cy, r, hat); break;
            case Hat.Headband: Headband(c, cx, cy, r, hat); break;
            case Hat.PartyCone: PartyCone(c, cx, cy, r, hat); break;
            case Hat.Horns: Horns(c, cx, cy, r, hat); break;
            case Hat.Helmet: Helmet(c, cx, cy, r, hat); break;
            case Hat.SpikyHair: Spiky(c, cx, cy, r, hat); break;
            case Hat.Bow: Bow(c, cx, cy, r, hat); break;
            case Hat.Antenna: Antenna(c, cx, cy, r, hat); break;
            case Hat.Bob: Fringe(c, cx, cy, r, hat); break;
            case Hat.Mohawk: Mohawk(c, cx, cy, r, hat); break;
            case Hat.Chef: Chef(c, cx, cy, r, hat); break;
        }
    }

    /// <summary>
    /// The dome is the upper half of an oval centred 0.15 r above the face centre, which is where
    /// its flat base lies. The brim is painted over it and reaches 1.15 r to the right but only 0.2
    /// r to the left, so the cap points sideways.
    /// </summary>
    private static void Cap(SKCanvas c, float cx, float cy, float r, SKColor hat)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(cx - r * 0.98f, cy - r * 1.05f, cx + r * 0.98f, cy + r * 0.75f), 180, 180);
        dome.Close();
        Painter.Shape(c, dome, hat, Line);
        using var brim = Paths.Capsule(new SKRect(cx - r * 0.2f, cy - r * 0.3f, cx + r * 1.15f, cy - r * 0.08f));
        Painter.Shape(c, brim, Colors.Darken(hat, 0.1f), Line, false);
        using var button = Painter.Fill(Colors.Lighten(hat, 0.4f));
        c.DrawCircle(cx, cy - r * 1.02f, r * 0.1f, button);
    }

    /// <summary>
    /// Layers go dome, band, pompom. The dome's flat base lies 0.3 r above the centre, and the
    /// band, from 0.52 r to 0.22 r, covers it.
    /// </summary>
    private static void Beanie(SKCanvas c, float cx, float cy, float r, SKColor hat)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(cx - r * 1.0f, cy - r * 1.2f, cx + r * 1.0f, cy + r * 0.6f), 180, 180);
        dome.Close();
        Painter.Shape(c, dome, hat, Line);
        using var band = Paths.Capsule(new SKRect(cx - r * 1.04f, cy - r * 0.52f, cx + r * 1.04f, cy - r * 0.22f));
        Painter.Shape(c, band, Colors.Lighten(hat, 0.3f), Line, false);
        using var pom = Paths.Circle(cx, cy - r * 1.18f, r * 0.22f);
        Painter.Shape(c, pom, Ink.Light, Line, false);
    }

    private static void Crown(SKCanvas c, float cx, float cy, float r, SKColor gold)
    {
        // The crown hangs on two heights: b is the base line and t the side tips. Notches and gems
        // are measured from b, so moving b carries them along, while the middle tip follows t and
        // stands 0.08 r higher.
        float b = cy - r * 0.62f, t = cy - r * 1.35f;
        using var crown = Paths.Polygon(new(cx - r * 0.7f, b), new(cx - r * 0.8f, t), new(cx - r * 0.38f, b - r * 0.4f), new(cx, t - r * 0.08f),
            new(cx + r * 0.38f, b - r * 0.4f), new(cx + r * 0.8f, t), new(cx + r * 0.7f, b));
        Painter.Shape(c, crown, gold, Line);
        using var gem = Painter.Fill(Colors.Hex("#FF5E7E"));
        c.DrawCircle(cx, b - r * 0.18f, r * 0.12f, gem);
        using var gem2 = Painter.Fill(Colors.Hex("#3FA9F5"));
        c.DrawCircle(cx - r * 0.45f, b - r * 0.15f, r * 0.08f, gem2);
        c.DrawCircle(cx + r * 0.45f, b - r * 0.15f, r * 0.08f, gem2);
    }

    /// <summary>
    /// The brim comes last because it hides the tube's lower edge and the bottom sliver of the
    /// ribbon: it starts 0.76 r above the centre, and the ribbon ends at 0.75 r.
    /// </summary>
    private static void TopHat(SKCanvas c, float cx, float cy, float r, SKColor hat)
    {
        using var tube = Paths.RoundRect(new SKRect(cx - r * 0.58f, cy - r * 1.72f, cx + r * 0.58f, cy - r * 0.62f), r * 0.12f);
        Painter.Shape(c, tube, hat, Line);
        using var ribbon = Painter.Fill(Colors.Hex("#FF5E5B"));
        // The ribbon stops 0.02 r short of the tube on each side, leaving the outline there mostly
        // in view.
        c.DrawRect(cx - r * 0.56f, cy - r * 0.95f, r * 1.12f, r * 0.2f, ribbon);
        using var brim = Paths.Capsule(new SKRect(cx - r * 0.98f, cy - r * 0.76f, cx + r * 0.98f, cy - r * 0.5f));
        Painter.Shape(c, brim, hat, Line, false);
    }

    private static void Headband(SKCanvas c, float cx, float cy, float r, SKColor band)
    {
        c.Save();
        // The rectangle below is wider than the head, so this clip gives the band's ends the curve
        // of the face. The extra half line lets the band reach over the face's outline too.
        using var face = Paths.Circle(cx, cy, r + Line / 2);
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using var p = Painter.Fill(band);
        c.DrawRect(cx - r * 1.1f, cy - r * 0.62f, r * 2.2f, r * 0.28f, p);
        // The clip has to end here: the tail reaches 1.08 r from the centre line and would
        // otherwise be cut off.
        c.Restore();
        using var tail = Paths.Polygon(new(cx + r * 0.85f, cy - r * 0.5f), new(cx + r * 1.08f, cy - r * 0.2f), new(cx + r * 1.08f, cy - r * 0.78f));
        Painter.Shape(c, tail, band, 3, false);
    }

    /// <summary>
    /// The tip sits 0.1 r right of centre and the base is slanted, so the cone leans. Its dots are
    /// placed from cx, cy and r rather than from the bounds handed to the callback, so they must be
    /// moved by hand if the cone's shape changes.
    /// </summary>
    private static void PartyCone(SKCanvas c, float cx, float cy, float r, SKColor hat)
    {
        using var cone = Paths.Polygon(new(cx - r * 0.55f, cy - r * 0.72f), new(cx + r * 0.1f, cy - r * 1.75f), new(cx + r * 0.55f, cy - r * 0.86f));
        Painter.Shape(c, cone, hat, Line, false);
        Painter.Pattern(c, cone, (cv, b) =>
        {
            using var dots = Painter.Fill(Colors.Hex("#FFD23F"));
            cv.DrawCircle(cx - r * 0.15f, cy - r * 1.0f, r * 0.1f, dots);
            cv.DrawCircle(cx + r * 0.18f, cy - r * 1.25f, r * 0.09f, dots);
            cv.DrawCircle(cx + r * 0.3f, cy - r * 0.92f, r * 0.08f, dots);
        });
        using var pom = Paths.Circle(cx + r * 0.1f, cy - r * 1.72f, r * 0.15f);
        Painter.Shape(c, pom, Colors.Hex("#FFD23F"), 3, false);
    }

    /// <summary>
    /// Horns are painted first so that the dome covers their roots, and the rim last so that it
    /// covers the dome's flat base, 0.2 r above the centre.
    /// </summary>
    private static void Horns(SKCanvas c, float cx, float cy, float r, SKColor metal)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var horn = new SKPath();
            horn.MoveTo(cx + s * r * 0.6f, cy - r * 0.55f);
            horn.QuadTo(cx + s * r * 1.05f, cy - r * 0.8f, cx + s * r * 1.0f, cy - r * 1.45f);
            horn.QuadTo(cx + s * r * 0.75f, cy - r * 0.95f, cx + s * r * 0.32f, cy - r * 0.85f);
            horn.Close();
            Painter.Shape(c, horn, Colors.Hex("#FFF3D6"), 3, false);
        }
        using var dome = new SKPath();
        dome.AddArc(new SKRect(cx - r * 0.95f, cy - r * 1.0f, cx + r * 0.95f, cy + r * 0.6f), 180, 180);
        dome.Close();
        Painter.Shape(c, dome, metal, Line);
        using var rim = Paths.Capsule(new SKRect(cx - r * 0.98f, cy - r * 0.38f, cx + r * 0.98f, cy - r * 0.16f));
        Painter.Shape(c, rim, Colors.Darken(metal, 0.15f), 3, false);
    }

    private static void Helmet(SKCanvas c, float cx, float cy, float r, SKColor shell)
    {
        using var ring = Painter.Stroke(shell, r * 0.2f);
        using var glass = Painter.Fill(Colors.Hex("#BFF3FF").WithAlpha(70));
        // The glass is nearly clear, with alpha 70 of 255, so the face below shows through.
        c.DrawCircle(cx, cy, r * 1.0f, glass);
        c.DrawCircle(cx, cy, r * 0.98f, ring);
        using var rim = Painter.Stroke(Colors.Outline(shell), 2.5f);
        // The shell's stroke is 0.2 r wide around 0.98 r and so spans 0.88 r to 1.08 r; this thin
        // rim traces its outer edge.
        c.DrawCircle(cx, cy, r * 1.08f, rim);
        using var glint = Painter.Stroke(Ink.Light.WithAlpha(200), r * 0.08f);
        c.DrawArc(new SKRect(cx - r * 0.75f, cy - r * 0.75f, cx + r * 0.75f, cy + r * 0.75f), 200, 50, false, glint);
        using var light = Paths.Circle(cx, cy - r * 1.08f, r * 0.12f);
        Painter.Shape(c, light, Colors.Hex("#FF5E5B"), 2.5f, false);
    }

    /// <summary>
    /// Builds one closed outline: over the head from left to right in spikes, then back along the
    /// forehead.
    /// </summary>
    private static void Spiky(SKCanvas c, float cx, float cy, float r, SKColor hair)
    {
        var pts = new List<SKPoint> { new(cx - r * 0.98f, cy - r * 0.15f) };
        for (int i = 0; i <= 6; i++)
        {
            // The angle runs from π to 2π in steps of 30 degrees, which passes over the top
            // because y points down. Odd steps reach 1.38 r and make three spikes, even ones fall
            // back to 0.98 r. For i = 3 the angle is 270 degrees and the point lies 1.48 r above
            // the centre.
            double a = Math.PI + i * Math.PI / 6;
            float rr = i % 2 == 0 ? r * 0.98f : r * 1.38f;
            pts.Add(new SKPoint(cx + rr * (float)Math.Cos(a), cy - r * 0.1f + rr * (float)Math.Sin(a) * (i % 2 == 0 ? 0.9f : 1f)));
        }
        pts.Add(new SKPoint(cx + r * 0.98f, cy - r * 0.15f));
        // These two points form the hairline from right to left, leaving the face below them free.
        pts.Add(new SKPoint(cx + r * 0.3f, cy - r * 0.5f));
        pts.Add(new SKPoint(cx - r * 0.3f, cy - r * 0.45f));
        using var path = Paths.Polygon([.. pts]);
        Painter.Shape(c, path, hair, Line, false);
    }

    /// <summary>
    /// The upper edge arches over the head and the lower edge returns in two curves that meet at
    /// 0.1 r left of centre, which makes the parting uneven. The ends sit just above the face's
    /// middle, over the hair from the first pass.
    /// </summary>
    private static void Fringe(SKCanvas c, float cx, float cy, float r, SKColor hair)
    {
        using var fringe = new SKPath();
        fringe.MoveTo(cx - r * 1.0f, cy - r * 0.05f);
        fringe.QuadTo(cx - r * 1.0f, cy - r * 1.05f, cx, cy - r * 1.05f);
        fringe.QuadTo(cx + r * 1.0f, cy - r * 1.05f, cx + r * 1.0f, cy - r * 0.05f);
        fringe.QuadTo(cx + r * 0.5f, cy - r * 0.55f, cx - r * 0.1f, cy - r * 0.45f);
        fringe.QuadTo(cx - r * 0.6f, cy - r * 0.4f, cx - r * 1.0f, cy - r * 0.05f);
        fringe.Close();
        Painter.Shape(c, fringe, hair, Line, false);
    }

    private static void Bow(SKCanvas c, float cx, float cy, float r, SKColor bow)
    {
        // The bow's centre is about 0.99 r from the face centre, so it sits on the head's upper
        // right edge. Both loops meet at this point and the knot covers the join.
        float bx = cx + r * 0.5f, by = cy - r * 0.85f;
        using var left = Paths.Polygon(new(bx, by), new(bx - r * 0.5f, by - r * 0.3f), new(bx - r * 0.5f, by + r * 0.3f));
        using var right = Paths.Polygon(new(bx, by), new(bx + r * 0.5f, by - r * 0.3f), new(bx + r * 0.5f, by + r * 0.3f));
        Painter.Shape(c, left, bow, 3, false);
        Painter.Shape(c, right, bow, 3, false);
        using var knot = Paths.Circle(bx, by, r * 0.13f);
        Painter.Shape(c, knot, Colors.Lighten(bow, 0.25f), 3, false);
    }

    /// <summary>
    /// The stalk starts at 0.95 r, just inside the face circle, so no gap opens at the head. The
    /// ball is painted after the glow and hides the stalk's upper end.
    /// </summary>
    private static void Antenna(SKCanvas c, float cx, float cy, float r, SKColor tip)
    {
        using var stalk = Painter.Stroke(Colors.Hex("#56657A"), r * 0.09f);
        c.DrawLine(cx, cy - r * 0.95f, cx + r * 0.15f, cy - r * 1.5f, stalk);
        using var ball = Paths.Circle(cx + r * 0.15f, cy - r * 1.55f, r * 0.18f);
        Painter.Glow(c, cx + r * 0.15f, cy - r * 1.55f, r * 0.42f, tip.WithAlpha(110));
        Painter.Shape(c, ball, tip, 3, false);
    }

    private static void Mohawk(SKCanvas c, float cx, float cy, float r, SKColor hair)
    {
        // Points run from left to right: side tips at 1.45 r, notches at 1.15 r and the middle tip
        // at 1.7 r. The x offsets mirror about cx, so change them in pairs.
        using var path = Paths.Polygon(new(cx - r * 0.3f, cy - r * 0.85f), new(cx - r * 0.45f, cy - r * 1.45f), new(cx - r * 0.12f, cy - r * 1.15f),
            new(cx, cy - r * 1.7f), new(cx + r * 0.12f, cy - r * 1.15f), new(cx + r * 0.45f, cy - r * 1.45f), new(cx + r * 0.3f, cy - r * 0.85f));
        Painter.Shape(c, path, hair, Line, false);
    }

    private static void Chef(SKCanvas c, float cx, float cy, float r, SKColor cloth)
    {
        using var puff = new SKPath();
        puff.AddCircle(cx - r * 0.45f, cy - r * 1.25f, r * 0.42f);
        puff.AddCircle(cx + r * 0.45f, cy - r * 1.25f, r * 0.42f);
        puff.AddCircle(cx, cy - r * 1.42f, r * 0.48f);
        puff.AddRect(new SKRect(cx - r * 0.72f, cy - r * 1.2f, cx + r * 0.72f, cy - r * 0.62f));
        // Simplify merges the three circles and the rectangle into one contour; without it the
        // outline would also follow their overlapping edges inside the hat. It returns null on
        // failure, and then a copy of the raw path is used, so each using disposes its own object.
        using var merged = puff.Simplify() ?? new SKPath(puff);
        Painter.Shape(c, merged, cloth, Line);
        using var band = Painter.Stroke(Colors.Darken(cloth, 0.12f), 3);
        c.DrawLine(cx - r * 0.7f, cy - r * 0.78f, cx + r * 0.7f, cy - r * 0.78f, band);
    }
}
