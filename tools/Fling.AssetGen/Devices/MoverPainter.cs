/*
 * Draws the movable and reacting devices, one method per sprite, onto a canvas whose origin is the
 * sprite's top-left corner. The methods share no state beyond one line width; positions come from
 * the width and height passed in, with some details in fixed pixels. Parts are painted from back
 * to front, so the order of calls decides what covers what. Plain parts go through Painter.Shape,
 * while patterned ones are filled, patterned, in some cases shaded, and outlined last so that the
 * pattern does not cover the outline.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Devices;

/// <summary>Paints the devices that move or react: vehicles, clouds, bouncers, swingers.</summary>
public static class MoverPainter
{
    /// <summary>
    /// Serves as outline width and as margin. A stroke centred on a shape's edge reaches 1.75
    /// pixels outwards, so a shape inset by this much keeps its outline inside the sprite.
    /// </summary>
    private const float Line = 3.5f;

    /// <summary>A puffy cloud; the variant shifts the puff count.</summary>
    public static void Cloud(SKCanvas c, int w, int h, int variant)
    {
        // Variants 0, 1 and 2 ask for 3, 4 and 5 puffs.
        using var cloud = Paths.Cloud(new SKRect(Line, Line, w - Line, h - Line), 3 + variant);
        using (var p = Painter.Fill(DeviceColors.Cloud)) c.DrawPath(cloud, p);
        Painter.Pattern(c, cloud, (cv, b) =>
        {
            // The shade starts a quarter of the height above the bottom and runs past the lower
            // bound, relying on Pattern to keep it within the cloud.
            using var shade = Painter.Fill(Colors.Hex("#DDEBFA"));
            cv.DrawRect(b.Left, b.Bottom - b.Height * 0.25f, b.Width, b.Height, shade);
        });
        Painter.Outline(c, cloud, Colors.Hex("#9CC3E8"), Line);
    }

    /// <summary>A round little car body seen from the side (wheels are separate sprites).</summary>
    public static void CarBody(SKCanvas c, int w, int h)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(Line, h * 0.42f, w - Line, h * 0.86f), h * 0.18f, h * 0.18f);
        // The cabin reaches down to 0.6 of the height and the chassis starts at 0.42, so the two
        // overlap and can be merged.
        body.AddRoundRect(new SKRect(w * 0.22f, Line + 2, w * 0.72f, h * 0.6f), h * 0.22f, h * 0.22f);
        // Merging removes the edges inside the overlap; otherwise the outline would run through
        // the car. Simplify returns null when it fails, and then the unmerged copy is used.
        using var merged = body.Simplify() ?? new SKPath(body);
        Painter.Shape(c, merged, DeviceColors.Red, Line);
        using var glass = Paths.RoundRect(new SKRect(w * 0.28f, h * 0.12f, w * 0.66f, h * 0.42f), h * 0.12f);
        Painter.Gradient(c, glass, Colors.Hex("#CFF6FF"), Colors.Hex("#7CCBF2"), 2.5f);
        using var light = Paths.Oval(new SKRect(w - 26, h * 0.5f, w - 8, h * 0.64f));
        Painter.Shape(c, light, DeviceColors.Yellow, 2, false);
        // The arches are centred on the chassis' bottom line, at x = 60 and 195 for a width of
        // 250.
        foreach (float x in new[] { 0.24f, 0.78f })
            using (var arch = Painter.Fill(Colors.Darken(DeviceColors.Red, 0.35f))) c.DrawCircle(w * x, h * 0.86f, h * 0.2f, arch);
    }

    /// <summary>A wheel: tyre, rim and hub.</summary>
    public static void Wheel(SKCanvas c, int w, int h)
    {
        // The radius comes from the width alone, so the sprite should be square: 60 pixels give 30
        // - 3.5 = 26.5.
        float cx = w / 2f, cy = h / 2f, r = w / 2f - Line;
        using var tyre = Paths.Circle(cx, cy, r);
        Painter.Shape(c, tyre, Ink.Dark, Line, false);
        using var rim = Paths.Circle(cx, cy, r * 0.55f);
        Painter.Shape(c, rim, DeviceColors.Metal, 2.5f, false);
        using var hub = Painter.Fill(DeviceColors.Yellow);
        c.DrawCircle(cx, cy, r * 0.2f, hub);
    }

    /// <summary>A chubby propeller plane flying right.</summary>
    public static void Plane(SKCanvas c, int w, int h)
    {
        // The tail comes first so that the body covers its root; the wing and window then lie on
        // top of the body.
        using var tail = Paths.Polygon(new(w * 0.04f, h * 0.12f), new(w * 0.2f, h * 0.45f), new(w * 0.1f, h * 0.55f));
        Painter.Shape(c, tail, DeviceColors.Blue, Line, false);
        using var body = Paths.Capsule(new SKRect(w * 0.05f, h * 0.4f, w * 0.9f, h * 0.72f));
        Painter.Shape(c, body, DeviceColors.Yellow, Line);
        using var wing = Paths.Capsule(new SKRect(w * 0.32f, h * 0.56f, w * 0.62f, h * 0.88f));
        Painter.Shape(c, wing, DeviceColors.Blue, Line);
        using var window = Paths.Circle(w * 0.7f, h * 0.52f, h * 0.08f);
        Painter.Shape(c, window, Colors.Hex("#CFF6FF"), 2.5f, false);
        // The propeller starts at 0.9 of the width, exactly where the body ends.
        using var prop = Paths.Oval(new SKRect(w * 0.9f, h * 0.18f, w * 0.97f, h * 0.94f));
        Painter.Shape(c, prop, DeviceColors.Metal, 2.5f, false);
    }

    /// <summary>A striped hot-air balloon with its basket.</summary>
    public static void Balloon(SKCanvas c, int w, int h)
    {
        var env = new SKRect(Line, Line, w - Line, h * 0.74f);
        using var envelope = new SKPath();
        envelope.MoveTo(w / 2f, env.Bottom);
        // The two curves mirror each other, from the bottom tip up the left side and down the
        // right. Control points may lie outside the sprite because the curve does not reach them:
        // at a width of 150 they sit at x = -2.5 and 3.5, while the curve gets only to about 19.
        envelope.CubicTo(env.Left - 6, env.Bottom - env.Height * 0.35f, env.Left, env.Top, w / 2f, env.Top);
        envelope.CubicTo(env.Right, env.Top, env.Right + 6, env.Bottom - env.Height * 0.35f, w / 2f, env.Bottom);
        envelope.Close();
        using (var p = Painter.Fill(DeviceColors.Red)) c.DrawPath(envelope, p);
        Painter.Pattern(c, envelope, (cv, b) =>
        {
            using var stripe = Painter.Fill(DeviceColors.Yellow);
            // The oval is longer than the envelope at both ends, so the stripe runs through from
            // top to bottom.
            cv.DrawOval(new SKRect(b.MidX - b.Width * 0.14f, b.Top - 10, b.MidX + b.Width * 0.14f, b.Bottom + 30), stripe);
        });
        // Shading after the pattern darkens or lightens the stripe together with the red.
        Painter.Shade(c, envelope);
        Painter.Outline(c, envelope, Colors.Outline(DeviceColors.Red), Line);
        using (var rope = Painter.Stroke(Colors.Darken(DeviceColors.Wood, 0.3f), 2.5f))
        {
            c.DrawLine(w * 0.42f, env.Bottom - 6, w * 0.4f, h * 0.84f, rope);
            c.DrawLine(w * 0.58f, env.Bottom - 6, w * 0.6f, h * 0.84f, rope);
        }
        using var basket = Paths.RoundRect(new SKRect(w * 0.34f, h * 0.84f, w * 0.66f, h - Line), 6);
        Painter.Shape(c, basket, DeviceColors.Wood, Line);
    }

    /// <summary>An upright racket: round head on a handle.</summary>
    public static void Racket(SKCanvas c, int w, int h)
    {
        // The handle starts at 0.6 of the height and the head ends at 0.66, so the head, drawn
        // later, hides the joint.
        using var handle = Paths.RoundRect(new SKRect(w * 0.38f, h * 0.6f, w * 0.62f, h - Line), 8);
        Painter.Shape(c, handle, DeviceColors.Wood, Line);
        using var head = Paths.Oval(new SKRect(Line, Line, w - Line, h * 0.66f));
        Painter.Shape(c, head, DeviceColors.Red, Line);
        using var rubber = Paths.Oval(new SKRect(w * 0.16f, h * 0.06f, w * 0.84f, h * 0.6f));
        Painter.Shape(c, rubber, Colors.Lighten(DeviceColors.Red, 0.2f), 0);
    }

    /// <summary>The shock box, closed or sprung open.</summary>
    public static void ShockBox(SKCanvas c, int w, int h, bool open)
    {
        // Opening adds height above the box: 200 - 125 = 75 leaves a lower part about as big as
        // the closed box. The open sprite must therefore be taller than wide.
        float boxTop = open ? h - w : Line;
        var box = new SKRect(Line, boxTop, w - Line, h - Line);
        if (open)
        {
            using var spring = Painter.Stroke(DeviceColors.Metal, 6);
            for (int i = 0; i < 5; i++)
            {
                // The slanted rungs climb from the box towards the lid. With boxTop = 75 they
                // start at 75, 65.6, 56.2, 46.8 and 37.4, and the last ends at 27.4, just under
                // the lid's lower edge at 28. Lid and body are drawn afterwards and cover both
                // ends.
                float y = boxTop - i * (boxTop - 28) / 5;
                c.DrawLine(w * 0.3f, y, w * 0.7f, y - 10, spring);
            }
            using var lid = Paths.RoundRect(new SKRect(Line, Line, w - Line, 28), 8);
            Painter.Shape(c, lid, DeviceColors.Violet, Line);
        }
        using var body = Paths.RoundRect(box, 14);
        Painter.Shape(c, body, DeviceColors.Violet, Line);
        // The bolt is placed from the box and not from the sprite, so it moves down with the box
        // when open.
        using var bolt = Paths.Polygon(new(box.MidX + 8, box.Top + 16), new(box.MidX - 18, box.MidY + 6), new(box.MidX - 2, box.MidY + 6),
            new(box.MidX - 10, box.Bottom - 14), new(box.MidX + 18, box.MidY - 6), new(box.MidX + 2, box.MidY - 6));
        Painter.Shape(c, bolt, DeviceColors.Yellow, 2.5f, false);
    }

    /// <summary>A soft white feather.</summary>
    public static void Feather(SKCanvas c, int w, int h)
    {
        using var vane = new SKPath();
        vane.MoveTo(w / 2f, Line);
        // The control points lie 4 pixels outside the sprite, but the vane stays inside: at a
        // width of 75 its right side bulges to about x = 63.
        vane.CubicTo(w + 4, h * 0.2f, w * 0.85f, h * 0.7f, w / 2f, h * 0.86f);
        vane.CubicTo(w * 0.15f, h * 0.7f, -4, h * 0.2f, w / 2f, Line);
        vane.Close();
        Painter.Shape(c, vane, Colors.Hex("#F3F7FF"), Line);
        using var notch = Painter.Stroke(Colors.Hex("#C9D6EE"), 2.5f);
        for (int i = 1; i < 5; i++)
        {
            float y = h * (0.18f + i * 0.13f);
            // Odd notches go right and even ones left, each rising 12 pixels towards the edge.
            c.DrawLine(w / 2f, y, w * (i % 2 == 0 ? 0.18f : 0.82f), y - 12, notch);
        }
        // Drawn last, the quill covers the notches' inner ends and sticks out below the vane,
        // which stops at 0.86 of the height.
        using var quill = Painter.Stroke(Colors.Hex("#B08968"), 4);
        c.DrawLine(w / 2f, h * 0.1f, w / 2f, h - Line, quill);
    }

    /// <summary>A bouncy ball with a swirl.</summary>
    public static void SpringBall(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - Line;
        using var ball = Paths.Circle(cx, cy, r);
        using (var p = Painter.Fill(Colors.Hex("#FF7AB6"))) c.DrawPath(ball, p);
        Painter.Pattern(c, ball, (cv, b) =>
        {
            using var swirl = Painter.Stroke(DeviceColors.Yellow, r * 0.22f);
            // The arc belongs to a circle as large as the ball, shifted 0.3 r left and 0.5 r down.
            // It starts at 250 degrees, just before the top, and sweeps 120 degrees clockwise,
            // which takes it across the ball.
            cv.DrawArc(new SKRect(cx - r * 1.3f, cy - r * 0.5f, cx + r * 0.7f, cy + r * 1.5f), 250, 120, false, swirl);
        });
        Painter.Shade(c, ball);
        Painter.Outline(c, ball, Colors.Outline(Colors.Hex("#FF7AB6")), Line);
    }

    /// <summary>An upright spring coil.</summary>
    public static void SpringCoil(SKCanvas c, int w, int h)
    {
        using var coil = Painter.Stroke(DeviceColors.Metal, 6);
        using var edge = Painter.Stroke(Colors.Outline(DeviceColors.Metal), 9);
        int turns = 8;
        // The first pass draws all dark edges, the second all metal strokes, leaving a 1.5-pixel
        // rim on each side. Drawing both turn by turn could put one turn's edge over its
        // neighbour's metal.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < turns; i++)
            {
                float y = Line + 4 + i * (h - 2 * Line - 8) / turns;
                // The slope uses whole-number division: for h = 150, 134 / 8 gives 16, so each
                // turn drops 8 pixels, while the turns start 16.875 pixels apart.
                c.DrawLine(Line + 4, y, w - Line - 4, y + (h - 16) / turns * 0.5f, pass == 0 ? edge : coil);
            }
    }

    /// <summary>A yo-yo seen face on.</summary>
    public static void Yoyo(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - Line;
        using var disc = Paths.Circle(cx, cy, r);
        Painter.Shape(c, disc, DeviceColors.Blue, Line);
        using var inner = Paths.Circle(cx, cy, r * 0.62f);
        Painter.Shape(c, inner, Colors.Lighten(DeviceColors.Blue, 0.35f), 2.5f, false);
        using var star = Paths.Star(cx, cy, r * 0.42f, r * 0.18f, 5);
        Painter.Shape(c, star, DeviceColors.Yellow, 2, false);
    }

    /// <summary>A thin vertical string.</summary>
    public static void String(SKCanvas c, int w, int h)
    {
        using var line = Painter.Stroke(Colors.Hex("#F3E9D2"), w * 0.6f);
        // The string has no margin at top or bottom, so it fills the sprite's full height.
        c.DrawLine(w / 2f, 0, w / 2f, h, line);
    }

    /// <summary>A big friendly flower head.</summary>
    public static void Flower(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - Line;
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI / 3;
            // Petal centres lie 0.55 r out with radius 0.45 r, so the flower reaches exactly r.
            // Neighbours overlap, and the heart covers the middle where they meet.
            float px = cx + r * 0.55f * (float)Math.Cos(a), py = cy + r * 0.55f * (float)Math.Sin(a);
            using var petal = Paths.Circle(px, py, r * 0.45f);
            Painter.Shape(c, petal, Colors.Hex("#FF8FC7"), Line, false);
        }
        using var heart = Paths.Circle(cx, cy, r * 0.38f);
        Painter.Shape(c, heart, DeviceColors.Yellow, Line);
    }

    /// <summary>A hanging vine with leaves.</summary>
    public static void Vine(SKCanvas c, int w, int h)
    {
        using var stem = Painter.Stroke(Colors.Darken(DeviceColors.Leaf, 0.15f), w * 0.28f);
        using var path = new SKPath();
        path.MoveTo(w / 2f, 0);
        // Each of the eight bends ends on the centre line and the control point changes sides,
        // which gives a wave. A bend goes only halfway to its control point: at a width of 30 it
        // reaches x = 20.25, not 25.5.
        for (int i = 1; i <= 8; i++) path.QuadTo(i % 2 == 0 ? w * 0.15f : w * 0.85f, h * (i - 0.5f) / 8, w / 2f, h * i / 8f);
        c.DrawPath(path, stem);
        for (int i = 0; i < 6; i++)
        {
            // Leaves alternate left and right, from 0.1 to 0.85 of the height.
            float y = h * (0.1f + i * 0.15f), x = i % 2 == 0 ? w * 0.2f : w * 0.8f;
            using var leaf = Paths.Oval(new SKRect(x - w * 0.2f, y - w * 0.12f, x + w * 0.2f, y + w * 0.12f));
            Painter.Shape(c, leaf, DeviceColors.Leaf, 2, false);
        }
    }
}
