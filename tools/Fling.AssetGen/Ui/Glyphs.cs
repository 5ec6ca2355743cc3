/*
 * Draws small pictograms by name, with positions and sizes given as fractions of the target square
 * so that one drawing serves every size. Paint sets up a shared fill and stroke, then picks the
 * drawing in a switch; only the rocket has a method of its own. UiPainter calls Paint for badges,
 * tick boxes and locks, and UiKitGenerator walks Names to make one icon per entry. A name added to
 * Names therefore needs a matching case, or building the icon atlas ends in the exception at the
 * bottom of the switch.
 */
using Fling.AssetGen.Drawing;
using Fling.AssetGen.Effects;
using Fling.AssetGen.Palette;
using SkiaSharp;

namespace Fling.AssetGen.Ui;

/// <summary>Simple pictograms drawn as thick rounded shapes in one ink, inside a square.</summary>
public static class Glyphs
{
    /// <summary>Every glyph name this painter knows.</summary>
    public static readonly string[] Names =
    [
        "menu", "close", "control", "language", "volume", "music", "achievement", "skins", "supply", "restart", "magnet", "coin",
        "video", "gift", "play", "home", "settings", "share", "star", "check", "lock", "dash", "ring", "double", "glue", "ufo",
        "treasure", "level", "streak", "noads", "info", "user", "more", "left", "right", "back", "plus",
    ];

    /// <summary>Paints the named glyph into the square r in the ink colour.</summary>
    public static void Paint(SKCanvas c, string name, SKRect r, SKColor ink)
    {
        // The width alone sets the scale, for vertical distances too. In a rectangle that is not
        // square, shapes placed from cy would drift apart from those placed from y.
        float s = r.Width, x = r.Left, y = r.Top, cx = r.MidX, cy = r.MidY;
        using var fill = Painter.Fill(ink);
        // The shared stroke scales with the glyph, 11 units wide at a size of 100. Cases that need
        // another width create their own stroke, so this one stays unchanged for the rest of the
        // drawing.
        using var line = Painter.Stroke(ink, s * 0.11f);
        // Maps fractions of the square to canvas points, with v growing downwards. In a square of
        // width 100 whose corner is at (10, 20), P(0.2, 0.5) gives (30, 70).
        SKPoint P(float u, float v) => new(x + u * s, y + v * s);
        switch (name)
        {
            case "menu":
                // The bars sit at 0.28, 0.5 and 0.72, which keeps the middle one on the centre
                // line.
                for (int i = 0; i < 3; i++) c.DrawLine(P(0.2f, 0.28f + i * 0.22f), P(0.8f, 0.28f + i * 0.22f), line);
                break;
            case "close":
                c.DrawLine(P(0.25f, 0.25f), P(0.75f, 0.75f), line);
                c.DrawLine(P(0.75f, 0.25f), P(0.25f, 0.75f), line);
                break;
            case "control":
                c.DrawRoundRect(new SKRect(x + s * 0.1f, y + s * 0.3f, x + s * 0.9f, y + s * 0.72f), s * 0.2f, s * 0.2f, fill);
                // Details inside a filled shape are painted over it in a darker ink, not cut out,
                // so they must come after the body. What lies behind the glyph does not show
                // through them.
                using (var hole = Painter.Fill(Colors.Darken(ink, 0.5f)))
                {
                    // This bar and the next are both centred on (0.31, 0.505), so together they
                    // form the cross of the direction pad.
                    c.DrawRect(x + s * 0.22f, y + s * 0.47f, s * 0.18f, s * 0.07f, hole);
                    c.DrawRect(x + s * 0.275f, y + s * 0.415f, s * 0.07f, s * 0.18f, hole);
                    c.DrawCircle(x + s * 0.66f, y + s * 0.45f, s * 0.05f, hole);
                    c.DrawCircle(x + s * 0.76f, y + s * 0.56f, s * 0.05f, hole);
                }
                break;
            case "language":
                using (var thin = Painter.Stroke(ink, s * 0.07f))
                {
                    c.DrawCircle(cx, cy, s * 0.34f, thin);
                    // The oval has the circle's height but less than half its width, so it touches
                    // the circle at top and bottom and reads as the meridians of a globe.
                    c.DrawOval(new SKRect(cx - s * 0.14f, cy - s * 0.34f, cx + s * 0.14f, cy + s * 0.34f), thin);
                    c.DrawLine(cx - s * 0.34f, cy, cx + s * 0.34f, cy, thin);
                }
                break;
            case "volume":
                c.DrawPath(Paths.Polygon(P(0.15f, 0.4f), P(0.32f, 0.4f), P(0.52f, 0.22f), P(0.52f, 0.78f), P(0.32f, 0.6f), P(0.15f, 0.6f)), fill);
                using (var wave = Painter.Stroke(ink, s * 0.07f))
                {
                    // Skia measures angles clockwise from the right, in degrees. Starting at -50
                    // and sweeping 100 ends at +50, which centres each sound wave on the rightward
                    // direction.
                    c.DrawArc(new SKRect(x + s * 0.42f, y + s * 0.32f, x + s * 0.72f, y + s * 0.68f), -50, 100, false, wave);
                    c.DrawArc(new SKRect(x + s * 0.4f, y + s * 0.2f, x + s * 0.86f, y + s * 0.8f), -50, 100, false, wave);
                }
                break;
            case "music":
                c.DrawOval(new SKRect(x + s * 0.18f, y + s * 0.62f, x + s * 0.42f, y + s * 0.8f), fill);
                c.DrawOval(new SKRect(x + s * 0.56f, y + s * 0.54f, x + s * 0.8f, y + s * 0.72f), fill);
                // The stems run at 0.39 and 0.77, just inside the right edges of the note heads at
                // 0.42 and 0.8, so each stem grows out of its head without a gap.
                c.DrawLine(P(0.39f, 0.7f), P(0.39f, 0.24f), line);
                c.DrawLine(P(0.77f, 0.62f), P(0.77f, 0.18f), line);
                c.DrawLine(P(0.39f, 0.24f), P(0.77f, 0.18f), line);
                break;
            case "achievement":
                c.DrawPath(Paths.Polygon(P(0.28f, 0.18f), P(0.72f, 0.18f), P(0.68f, 0.45f), P(0.5f, 0.58f), P(0.32f, 0.45f)), fill);
                using (var handle = Painter.Stroke(ink, s * 0.07f))
                {
                    // From 90, the bottom, a sweep of 180 passes through the left side to the top.
                    // The second handle starts at 270, the top, and takes the right side instead.
                    c.DrawArc(new SKRect(x + s * 0.14f, y + s * 0.2f, x + s * 0.38f, y + s * 0.44f), 90, 180, false, handle);
                    c.DrawArc(new SKRect(x + s * 0.62f, y + s * 0.2f, x + s * 0.86f, y + s * 0.44f), 270, 180, false, handle);
                }
                // The stem starts at 0.55, above the cup's lowest point at 0.58, and ends at 0.7
                // where the foot begins, so the three parts join into one silhouette.
                c.DrawRect(x + s * 0.45f, y + s * 0.55f, s * 0.1f, s * 0.15f, fill);
                c.DrawRoundRect(new SKRect(x + s * 0.3f, y + s * 0.7f, x + s * 0.7f, y + s * 0.8f), s * 0.03f, s * 0.03f, fill);
                break;
            case "skins":
                c.DrawPath(Paths.Polygon(P(0.3f, 0.2f), P(0.42f, 0.2f), P(0.5f, 0.28f), P(0.58f, 0.2f), P(0.7f, 0.2f), P(0.9f, 0.38f), P(0.78f, 0.5f),
                    P(0.7f, 0.44f), P(0.7f, 0.82f), P(0.3f, 0.82f), P(0.3f, 0.44f), P(0.22f, 0.5f), P(0.1f, 0.38f)), fill);
                break;
            case "supply":
                Rocket(c, r, ink);
                break;
            case "restart":
                // The arc runs from -60 to 230 degrees and leaves a gap of 70 at the top. The
                // arrowhead below covers the -60 end, near (0.64, 0.26), so moving the start angle
                // means moving the triangle too.
                using (var arc = Painter.Stroke(ink, s * 0.1f)) c.DrawArc(new SKRect(x + s * 0.22f, y + s * 0.22f, x + s * 0.78f, y + s * 0.78f), -60, 290, false, arc);
                c.DrawPath(Paths.Polygon(P(0.6f, 0.1f), P(0.82f, 0.3f), P(0.56f, 0.38f)), fill);
                break;
            case "magnet":
                using (var horse = Painter.Stroke(ink, s * 0.16f))
                {
                    // Flat caps end the legs exactly at 0.26, where the pole tips begin. The tips
                    // are 0.16 wide, the same as this stroke, and line up with the legs at 0.3 and
                    // 0.7.
                    horse.StrokeCap = SKStrokeCap.Butt;
                    c.DrawArc(new SKRect(x + s * 0.22f, y + s * 0.3f, x + s * 0.78f, y + s * 0.82f), 0, 180, false, horse);
                    c.DrawLine(P(0.3f, 0.56f), P(0.3f, 0.26f), horse);
                    c.DrawLine(P(0.7f, 0.56f), P(0.7f, 0.26f), horse);
                }
                using (var tip = Painter.Fill(Ink.Light)) { c.DrawRect(x + s * 0.22f, y + s * 0.16f, s * 0.16f, s * 0.1f, tip); c.DrawRect(x + s * 0.62f, y + s * 0.16f, s * 0.16f, s * 0.1f, tip); }
                break;
            case "coin":
                c.Save();
                // The coin painter takes a size but no position, so the canvas is moved instead.
                // An offset of 0.12 with a size of 0.76 leaves equal margins, and Restore undoes
                // the move for whatever the caller draws next. The ink colour plays no part here.
                c.Translate(x + s * 0.12f, y + s * 0.12f);
                CoinPainter.Gold(c, s * 0.76f);
                c.Restore();
                break;
            case "video":
                c.DrawRoundRect(new SKRect(x + s * 0.12f, y + s * 0.28f, x + s * 0.66f, y + s * 0.72f), s * 0.08f, s * 0.08f, fill);
                c.DrawPath(Paths.Polygon(P(0.68f, 0.44f), P(0.9f, 0.3f), P(0.9f, 0.7f), P(0.68f, 0.56f)), fill);
                break;
            case "noads":
                c.DrawRoundRect(new SKRect(x + s * 0.12f, y + s * 0.3f, x + s * 0.66f, y + s * 0.7f), s * 0.08f, s * 0.08f, fill);
                c.DrawPath(Paths.Polygon(P(0.68f, 0.44f), P(0.9f, 0.3f), P(0.9f, 0.7f), P(0.68f, 0.56f)), fill);
                // The slash is drawn last so that it crosses the camera, and in a fixed colour
                // because the passed ink would merge with the body.
                using (var slash = Painter.Stroke(Ink.Hot, s * 0.09f)) c.DrawLine(P(0.15f, 0.15f), P(0.85f, 0.85f), slash);
                break;
            case "gift":
                c.DrawRoundRect(new SKRect(x + s * 0.18f, y + s * 0.42f, x + s * 0.82f, y + s * 0.84f), s * 0.05f, s * 0.05f, fill);
                c.DrawRoundRect(new SKRect(x + s * 0.12f, y + s * 0.3f, x + s * 0.88f, y + s * 0.44f), s * 0.04f, s * 0.04f, fill);
                // The box and lid share one ink and overlap between 0.42 and 0.44, so the darker
                // ribbon is what gives the parcel its detail. It spans both, from 0.3 to 0.84.
                using (var band = Painter.Fill(Colors.Darken(ink, 0.3f))) c.DrawRect(x + s * 0.45f, y + s * 0.3f, s * 0.1f, s * 0.54f, band);
                using (var bow = Painter.Stroke(ink, s * 0.07f)) { c.DrawOval(new SKRect(x + s * 0.3f, y + s * 0.14f, x + s * 0.5f, y + s * 0.3f), bow); c.DrawOval(new SKRect(x + s * 0.5f, y + s * 0.14f, x + s * 0.7f, y + s * 0.3f), bow); }
                break;
            case "play":
                c.DrawPath(Paths.Polygon(P(0.32f, 0.2f), P(0.82f, 0.5f), P(0.32f, 0.8f)), fill);
                break;
            case "home":
                c.DrawPath(Paths.Polygon(P(0.5f, 0.14f), P(0.88f, 0.48f), P(0.76f, 0.48f), P(0.76f, 0.84f), P(0.58f, 0.84f), P(0.58f, 0.62f), P(0.42f, 0.62f), P(0.42f, 0.84f), P(0.24f, 0.84f), P(0.24f, 0.48f), P(0.12f, 0.48f)), fill);
                break;
            case "settings":
                c.DrawPath(Paths.Star(cx, cy, s * 0.4f, s * 0.3f, 8), fill);
                using (var hole = Painter.Fill(Colors.Darken(ink, 0.45f))) c.DrawCircle(cx, cy, s * 0.13f, hole);
                break;
            case "share":
                foreach (var (u, v) in new[] { (0.28f, 0.5f), (0.72f, 0.26f), (0.72f, 0.74f) }) c.DrawCircle(x + u * s, y + v * s, s * 0.11f, fill);
                // The links repeat the node centres from the line above; move a node and its link
                // end has to move with it.
                using (var thin = Painter.Stroke(ink, s * 0.06f)) { c.DrawLine(P(0.28f, 0.5f), P(0.72f, 0.26f), thin); c.DrawLine(P(0.28f, 0.5f), P(0.72f, 0.74f), thin); }
                break;
            case "star":
                c.DrawPath(Paths.Star(cx, cy + s * 0.03f, s * 0.4f, s * 0.18f, 5), fill);
                break;
            case "check":
                // One path with two segments lets Skia join the stroke at the corner, which two
                // separate lines would not do.
                using (var tick = Painter.Stroke(ink, s * 0.13f)) { using var path = new SKPath(); path.MoveTo(P(0.22f, 0.52f)); path.LineTo(P(0.42f, 0.72f)); path.LineTo(P(0.78f, 0.3f)); c.DrawPath(path, tick); }
                break;
            case "lock":
                // This draws the upper half of an ellipse, ending at its middle height, (0.16 +
                // 0.6) / 2 = 0.38. The two short lines pick up there and run to 0.46, just inside
                // the body that starts at 0.44.
                using (var shackle = Painter.Stroke(ink, s * 0.09f)) c.DrawArc(new SKRect(x + s * 0.3f, y + s * 0.16f, x + s * 0.7f, y + s * 0.6f), 180, 180, false, shackle);
                c.DrawLine(P(0.3f, 0.38f), P(0.3f, 0.46f), line);
                c.DrawLine(P(0.7f, 0.38f), P(0.7f, 0.46f), line);
                c.DrawRoundRect(new SKRect(x + s * 0.2f, y + s * 0.44f, x + s * 0.8f, y + s * 0.86f), s * 0.08f, s * 0.08f, fill);
                using (var hole = Painter.Fill(Colors.Darken(ink, 0.5f))) c.DrawCircle(cx, y + s * 0.62f, s * 0.06f, hole);
                break;
            case "dash":
                c.DrawPath(Paths.Polygon(P(0.58f, 0.1f), P(0.22f, 0.56f), P(0.46f, 0.56f), P(0.38f, 0.9f), P(0.78f, 0.4f), P(0.54f, 0.4f)), fill);
                break;
            case "ring":
                for (int i = 0; i < 8; i++)
                {
                    double a = i * Math.PI / 4;
                    // Eight dots stand 45 degrees apart. Neighbouring centres are about 0.23 apart
                    // and a dot is 0.18 across, so the dots stay separate; a larger radius or more
                    // dots would soon make them touch.
                    c.DrawCircle(cx + s * 0.3f * (float)Math.Cos(a), cy + s * 0.3f * (float)Math.Sin(a), s * 0.09f, fill);
                }
                break;
            case "double":
                // Each coin has its own Save and Restore, so the second offset counts from the
                // original origin and does not add to the first. The coins overlap between 0.4 and
                // 0.6 across, and the later one lies in front.
                c.Save(); c.Translate(x + s * 0.05f, y + s * 0.2f); CoinPainter.Gold(c, s * 0.55f); c.Restore();
                c.Save(); c.Translate(x + s * 0.4f, y + s * 0.28f); CoinPainter.Gold(c, s * 0.55f); c.Restore();
                break;
            case "glue":
                using (var drop = new SKPath())
                {
                    drop.MoveTo(P(0.5f, 0.12f));
                    // The right half of the drop runs down to the bottom, and the left half
                    // returns with the same control points mirrored around 0.5, such as 0.62 and
                    // 0.38. Edit both halves together to keep it symmetrical.
                    drop.CubicTo(P(0.62f, 0.36f), P(0.8f, 0.5f), P(0.8f, 0.64f));
                    drop.CubicTo(P(0.8f, 0.82f), P(0.64f, 0.9f), P(0.5f, 0.9f));
                    drop.CubicTo(P(0.36f, 0.9f), P(0.2f, 0.82f), P(0.2f, 0.64f));
                    drop.CubicTo(P(0.2f, 0.5f), P(0.38f, 0.36f), P(0.5f, 0.12f));
                    drop.Close();
                    c.DrawPath(drop, fill);
                }
                break;
            case "ufo":
                c.DrawOval(new SKRect(x + s * 0.1f, y + s * 0.45f, x + s * 0.9f, y + s * 0.7f), fill);
                c.DrawArc(new SKRect(x + s * 0.3f, y + s * 0.25f, x + s * 0.7f, y + s * 0.65f), 180, 180, true, fill);
                break;
            case "treasure":
                c.DrawRoundRect(new SKRect(x + s * 0.14f, y + s * 0.42f, x + s * 0.86f, y + s * 0.82f), s * 0.05f, s * 0.05f, fill);
                // The lid is the upper half of an ellipse whose middle height is 0.42, exactly the
                // top edge of the box.
                c.DrawArc(new SKRect(x + s * 0.14f, y + s * 0.22f, x + s * 0.86f, y + s * 0.62f), 180, 180, true, fill);
                using (var clasp = Painter.Fill(Colors.Darken(ink, 0.35f))) c.DrawRoundRect(new SKRect(x + s * 0.44f, y + s * 0.38f, x + s * 0.56f, y + s * 0.54f), 3, 3, clasp);
                break;
            case "level":
                c.DrawLine(P(0.28f, 0.14f), P(0.28f, 0.86f), line);
                c.DrawPath(Paths.Polygon(P(0.32f, 0.16f), P(0.82f, 0.3f), P(0.32f, 0.46f)), fill);
                break;
            case "streak":
                using (var flame = new SKPath())
                {
                    flame.MoveTo(P(0.5f, 0.1f));
                    flame.CubicTo(P(0.85f, 0.4f), P(0.85f, 0.88f), P(0.5f, 0.88f));
                    flame.CubicTo(P(0.15f, 0.88f), P(0.2f, 0.5f), P(0.38f, 0.38f));
                    // The last curve dips inwards before returning to the starting point, which
                    // cuts the notch between the two tongues of the flame. Because it ends where
                    // the path began, the outline is already closed.
                    flame.CubicTo(P(0.4f, 0.55f), P(0.5f, 0.5f), P(0.5f, 0.1f));
                    c.DrawPath(flame, fill);
                }
                break;
            case "info":
                c.DrawCircle(cx, y + s * 0.26f, s * 0.08f, fill);
                c.DrawRoundRect(new SKRect(cx - s * 0.07f, y + s * 0.4f, cx + s * 0.07f, y + s * 0.8f), s * 0.05f, s * 0.05f, fill);
                break;
            case "user":
                c.DrawCircle(cx, y + s * 0.34f, s * 0.16f, fill);
                // The arc's box reaches past the bottom of the square, to 1.1, but only its upper
                // half is filled. The shoulders therefore stop at 0.82.
                c.DrawArc(new SKRect(x + s * 0.2f, y + s * 0.54f, x + s * 0.8f, y + s * 1.1f), 180, 180, true, fill);
                break;
            case "more":
                // The remainder of i gives the column and the quotient the row. For i = 3 both are
                // 1, so the tile spans 0.53 to 0.8 each way, 0.06 away from its neighbours.
                for (int i = 0; i < 4; i++) c.DrawRoundRect(new SKRect(x + s * (0.2f + (i % 2) * 0.33f), y + s * (0.2f + (i / 2) * 0.33f), x + s * (0.47f + (i % 2) * 0.33f), y + s * (0.47f + (i / 2) * 0.33f)), s * 0.05f, s * 0.05f, fill);
                break;
            case "left" or "right":
                // The sign mirrors one triangle around the centre: -1 puts the tip at cx - 0.28 s
                // for the left arrow, +1 puts it on the other side.
                float d = name == "left" ? -1 : 1;
                c.DrawPath(Paths.Polygon(new(cx + d * s * 0.28f, cy), new(cx - d * s * 0.18f, cy - s * 0.32f), new(cx - d * s * 0.18f, cy + s * 0.32f)), fill);
                break;
            case "back":
                c.DrawPath(Paths.Polygon(P(0.14f, 0.5f), P(0.46f, 0.2f), P(0.46f, 0.38f), P(0.84f, 0.38f), P(0.84f, 0.62f), P(0.46f, 0.62f), P(0.46f, 0.8f)), fill);
                break;
            case "plus":
                c.DrawLine(P(0.5f, 0.22f), P(0.5f, 0.78f), line);
                c.DrawLine(P(0.22f, 0.5f), P(0.78f, 0.5f), line);
                break;
            default:
                // A misspelt name stops the generator here, so it cannot yield an empty picture
                // unnoticed.
                throw new ArgumentException($"Unknown glyph '{name}'", nameof(name));
        }
    }

    /// <summary>
    /// Draws the supply glyph. It scales by the width of r just as Paint does, but writes each
    /// point out because the helper P is local to Paint.
    /// </summary>
    private static void Rocket(SKCanvas c, SKRect r, SKColor ink)
    {
        float s = r.Width, x = r.Left, y = r.Top;
        using var fill = Painter.Fill(ink);
        using var body = new SKPath();
        body.MoveTo(x + s * 0.5f, y + s * 0.08f);
        // The two curves mirror each other around 0.5, with 0.72 against 0.28 and 0.62 against
        // 0.38, and the straight line between them forms the flat tail.
        body.CubicTo(x + s * 0.72f, y + s * 0.25f, x + s * 0.68f, y + s * 0.6f, x + s * 0.62f, y + s * 0.72f);
        body.LineTo(x + s * 0.38f, y + s * 0.72f);
        body.CubicTo(x + s * 0.32f, y + s * 0.6f, x + s * 0.28f, y + s * 0.25f, x + s * 0.5f, y + s * 0.08f);
        c.DrawPath(body, fill);
        c.DrawPath(Paths.Polygon(new(x + s * 0.36f, y + s * 0.5f), new(x + s * 0.2f, y + s * 0.78f), new(x + s * 0.38f, y + s * 0.7f)), fill);
        c.DrawPath(Paths.Polygon(new(x + s * 0.64f, y + s * 0.5f), new(x + s * 0.8f, y + s * 0.78f), new(x + s * 0.62f, y + s * 0.7f)), fill);
        // The flame keeps its own colour whatever the ink. It starts at 0.76, slightly below the
        // tail at 0.72, so a thin gap separates it from the body.
        using var flame = Painter.Fill(Ink.Hot);
        c.DrawPath(Paths.Polygon(new(x + s * 0.42f, y + s * 0.76f), new(x + s * 0.58f, y + s * 0.76f), new(x + s * 0.5f, y + s * 0.94f)), flame);
        using var window = Painter.Fill(Colors.Darken(ink, 0.45f));
        // The porthole has to follow the body, which would otherwise paint over it.
        c.DrawCircle(x + s * 0.5f, y + s * 0.36f, s * 0.07f, window);
    }
}
