/*
 * Draws one pictogram, chosen by name, into a given rectangle. Draw sets up a grid of 100 units
 * across the rectangle and small local helpers that work in those units; the switch then composes
 * the icon from them, back to front, as later shapes cover earlier ones. Larger motifs (face,
 * note, speaker, palette) have their own methods, which place their parts by fractions of the
 * rectangle they receive. Nothing is kept between calls, and the output goes straight to the
 * caller's canvas.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The pictograms: each says what its button does without words. They are white shapes with a
/// dark outline (colour where colour is the point), drawn into a square.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The name is matched exactly, and for the settings atlas it is the table's field name, so the
    /// two must change together. The typeface is used only by icons that carry a character.
    /// </summary>
    public static void Draw(SKCanvas c, string name, SKRect r, SKTypeface face)
    {
        // Both axes are scaled by the width, so the rectangle should be square: in a taller one
        // the icon stays at the top, in a flatter one it runs out below. At a width of 200, u is 2
        // and the outline is 9 pixels.
        float u = r.Width / 100f, line = 4.5f * u;
        SKPoint P(float x, float y) => new(r.Left + x * u, r.Top + y * u);
        // Takes left, top, width and height, not right and bottom: R(18, 18, 64, 64) spans 18 to
        // 82 on both axes and is therefore centred in the grid.
        SKRect R(float l, float t, float w, float h) => new(r.Left + l * u, r.Top + t * u, r.Left + (l + w) * u, r.Top + (t + h) * u);
        void Fill(SKPath p, SKColor col) => Widgets.Inked(c, p, col, line);
        // Outlines open lines by drawing each twice, a wider dark stroke first and the coloured
        // one over it. The extra width is 1.6 × 4.5 = 7.2 units, so 3.6 show on either side. Each
        // polyline needs at least one point, and a later one, edge included, lies over an earlier
        // one, as in the cross of "close".
        void Strokes(SKColor col, float width, params SKPoint[][] polylines)
        {
            foreach (var poly in polylines)
            {
                using var path = new SKPathBuilder();
                path.MoveTo(poly[0]);
                foreach (var p in poly.Skip(1)) path.LineTo(p);
                using (var edge = Paint.Stroke(Paint.Ink.WithAlpha(200), width + line * 1.6f)) c.DrawPath(path.Snapshot(), edge);
                using var body = Paint.Stroke(col, width);
                c.DrawPath(path.Snapshot(), body);
            }
        }
        void Text(string s, SKRect box, SKColor col) => Widgets.Label(c, face, s, box, col, Paint.Ink.WithAlpha(200));

        switch (name)
        {
            case "about":
                Fill(Shapes.Circle(R(18, 18, 64, 64)), Paint.Sky);
                Text("i", R(30, 26, 40, 48), Paint.White);
                break;
            case "advert_on":
            case "advert_off":
                // The remainder gives the column and the quotient the row, so i = 3 lands at (52,
                // 52). The colours step through rainbow entries 0, 2, 4 and 6.
                for (int i = 0; i < 4; i++)
                    Fill(Shapes.RoundRect(R(20 + i % 2 * 32, 20 + i / 2 * 32, 27, 27), 7 * u), Paint.Rainbow[i * 2 % 8]);
                if (name == "advert_off") Strokes(Paint.Berry, 9 * u, [P(18, 82), P(82, 18)]);
                break;
            case "ages_big":
                Face(c, R(14, 14, 72, 72), line);
                break;
            case "ages_small":
                Face(c, R(28, 30, 44, 44), line);
                break;
            case "go_big":
            case "go_small":
                Fill(Shapes.RoundRect(R(16, 26, 68, 48), 8 * u), Paint.Sky);
                bool outwards = name == "go_big";
                foreach (var (x, y, dx, dy) in new[] { (30f, 38f, -1f, -1f), (70f, 38f, 1f, -1f), (30f, 62f, -1f, 1f), (70f, 62f, 1f, 1f) })
                {
                    float ax = outwards ? x + dx * 6 : x - dx * 2, ay = outwards ? y + dy * 6 : y - dy * 2;
                    Strokes(Paint.White, 5 * u, [P(ax - dx * 10, ay), P(ax, ay), P(ax, ay - dy * 10)]);
                }
                break;
            case "music_off":
            case "music_l1":
            case "music_l2":
            case "music_l3":
                Note(c, R(14, 16, 48, 68), line);
                Levels(name, Paint.Grass);
                break;
            case "sound_off":
            case "sound_l1":
            case "sound_l2":
            case "sound_l3":
                Speaker(c, R(12, 28, 40, 44), line);
                Levels(name, Paint.Orange);
                break;
            case "num_big":
                Fill(Shapes.Circle(R(14, 14, 72, 72)), Paint.Sun);
                Text("1", R(26, 24, 48, 52), Paint.White);
                break;
            case "num_small":
                Fill(Shapes.Circle(R(30, 30, 40, 40)), Paint.Sun);
                Text("1", R(36, 37, 28, 26), Paint.White);
                break;
            // The body is drawn second to hide the lower end of the back sheet, and the front
            // sheet last so that it seems to come out of the body.
            case "print":
                Fill(Shapes.RoundRect(R(24, 16, 52, 30), 4 * u), Paint.White);
                Fill(Shapes.RoundRect(R(12, 38, 76, 34), 10 * u), Paint.Violet);
                Fill(Shapes.RoundRect(R(24, 60, 52, 26), 4 * u), Paint.White);
                break;
            case "rate":
                Fill(Shapes.Star(R(12, 12, 76, 76)), Paint.Sun);
                break;
            case "save":
                Fill(Shapes.RoundRect(R(12, 30, 76, 52), 12 * u), Paint.Violet);
                Fill(Shapes.RoundRect(R(32, 20, 30, 16), 5 * u), Paint.Violet);
                Fill(Shapes.Circle(R(34, 40, 32, 32)), Paint.White);
                // Shares its centre (50, 56) with the white circle and has no outline of its own,
                // leaving an even white ring 7 units wide.
                using (var lens = Paint.Fill(Paint.Sky)) c.DrawOval(R(41, 47, 18, 18), lens);
                break;
            case "lock":
                // Angles run clockwise from the right, so 180 plus a sweep of 180 is the upper
                // half of the oval. The dark arc is 7 units wider than the grey one, which leaves
                // a rim of 3.5 on each side.
                using (var shackle = Paint.Stroke(Paint.Ink.WithAlpha(200), 15 * u)) c.DrawArc(R(30, 16, 40, 44), 180, 180, false, shackle);
                using (var shackle = Paint.Stroke(Paint.Grey, 8 * u)) c.DrawArc(R(30, 16, 40, 44), 180, 180, false, shackle);
                Fill(Shapes.RoundRect(R(20, 40, 60, 46), 10 * u), Paint.Sun);
                Fill(Shapes.Circle(R(44, 54, 12, 12)), Paint.Ink);
                break;
            case "close":
                Strokes(Paint.White, 12 * u, [P(28, 28), P(72, 72)], [P(72, 28), P(28, 72)]);
                break;
            case "undo":
                // The arc starts at the left, a little above the middle (200°), and runs clockwise
                // over the top to the bottom (200 + 250 = 450, the same as 90°).
                using (var edge = Paint.Stroke(Paint.Ink.WithAlpha(200), 12 * u + line * 1.6f)) c.DrawArc(R(24, 26, 52, 52), 200, 250, false, edge);
                using (var body = Paint.Stroke(Paint.White, 12 * u)) c.DrawArc(R(24, 26, 52, 52), 200, 250, false, body);
                using (var head = new SKPathBuilder())
                {
                    // The arrowhead points down and covers the start of the arc, near (26, 43), so
                    // it has to be drawn after it.
                    head.MoveTo(P(8, 40)); head.LineTo(P(36, 40)); head.LineTo(P(22, 62)); head.Close();
                    Fill(Shapes.Rounded(head.Snapshot(), 3 * u), Paint.White);
                }
                break;
            case "check":
                Strokes(Paint.Grass, 13 * u, [P(22, 52), P(42, 72), P(80, 28)]);
                break;
            case "cog":
                Fill(Shapes.Cog(R(10, 10, 80, 80)), Paint.White);
                break;
            case "pages":
                for (int i = 0; i < 4; i++)
                    Fill(Shapes.RoundRect(R(16 + i % 2 * 36, 16 + i / 2 * 36, 30, 30), 7 * u), i == 0 ? Paint.Sun : Paint.White);
                break;
            case "palette":
                Palette(c, r, line);
                break;
            case "clean":
                Fill(Shapes.RoundRect(R(18, 30, 64, 40), 12 * u), Paint.Berry);
                // Covers the left 28 of the 64 units of the berry block, whose outline it shares
                // on that side.
                Fill(Shapes.RoundRect(R(18, 30, 28, 40), 12 * u), Paint.White);
                for (int i = 0; i < 3; i++) Fill(Shapes.Circle(R(56 + i * 10, 76 + (i % 2) * 6, 8, 8)), Paint.Sky);
                break;
            default:
                throw new ArgumentException($"No icon named {name}.");
        }

        // Draws the right-hand part of the music and sound icons: a cross for "_off", otherwise
        // three rising bars.
        void Levels(string icon, SKColor col)
        {
            if (icon.EndsWith("_off"))
            {
                Strokes(Paint.Berry, 8 * u, [P(58, 36), P(86, 64)], [P(86, 36), P(58, 64)]);
                return;
            }
            // The last character is the level, so "music_l2" gives 2. The "_off" names must have
            // returned by now: their 'f' would count as 54 and light all the bars.
            int n = icon[^1] - '0';
            for (int i = 0; i < 3; i++)
            {
                // The bars stand on a common base at 66 and are 14, 28 and 42 units high, so their
                // tops are at 52, 38 and 24. Those above the level stay as grey shapes with a zero
                // outline width, which keeps the scale readable.
                var bar = Shapes.RoundRect(R(60 + i * 10, 66 - (i + 1) * 14, 7, (i + 1) * 14), 3 * u);
                Widgets.Inked(c, bar, i < n ? col : Paint.Grey.WithAlpha(150), i < n ? line : 0);
            }
        }
    }

    private static void Face(SKCanvas c, SKRect r, float line)
    {
        Widgets.Inked(c, Shapes.Circle(r), Paint.Sun, line);
        using var ink = Paint.Fill(Paint.Ink);
        // Heights below are also fractions of the width, so the features only sit right in a
        // square.
        float s = r.Width;
        c.DrawOval(new SKRect(r.Left + s * 0.28f, r.Top + s * 0.34f, r.Left + s * 0.4f, r.Top + s * 0.48f), ink);
        c.DrawOval(new SKRect(r.Left + s * 0.6f, r.Top + s * 0.34f, r.Left + s * 0.72f, r.Top + s * 0.48f), ink);
        using var smile = Paint.Stroke(Paint.Ink, s * 0.07f);
        // From 20° clockwise to 160° is the lower part of the oval, which curves as a smile.
        c.DrawArc(new SKRect(r.Left + s * 0.28f, r.Top + s * 0.38f, r.Left + s * 0.72f, r.Top + s * 0.76f), 20, 140, false, smile);
        using var cheek = Paint.Fill(new SKColor(255, 120, 120, 110));
        c.DrawOval(new SKRect(r.Left + s * 0.14f, r.Top + s * 0.55f, r.Left + s * 0.3f, r.Top + s * 0.66f), cheek);
        c.DrawOval(new SKRect(r.Left + s * 0.7f, r.Top + s * 0.55f, r.Left + s * 0.86f, r.Top + s * 0.66f), cheek);
    }

    private static void Note(SKCanvas c, SKRect r, float line)
    {
        float w = r.Width, h = r.Height;
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(r.Left, r.Bottom - h * 0.32f, r.Left + w * 0.5f, r.Bottom));
        // The stem's right side meets the right edge of the head, and its foot ends at the head's
        // mid-height, so the two overlap without a gap.
        path.AddRect(new SKRect(r.Left + w * 0.38f, r.Top + h * 0.05f, r.Left + w * 0.5f, r.Bottom - h * 0.16f));
        using var flag = new SKPathBuilder();
        flag.MoveTo(r.Left + w * 0.44f, r.Top + h * 0.05f);
        flag.CubicTo(r.Left + w * 0.75f, r.Top + h * 0.1f, r.Right, r.Top + h * 0.3f, r.Left + w * 0.85f, r.Top + h * 0.5f);
        // Returns along the underside of the flag to the stem; the first curve drew the outer edge
        // down to the tip.
        flag.CubicTo(r.Left + w * 0.85f, r.Top + h * 0.33f, r.Left + w * 0.7f, r.Top + h * 0.27f, r.Left + w * 0.5f, r.Top + h * 0.25f);
        flag.Close();
        path.AddPath(flag.Snapshot());
        var note = path.Snapshot();
        // Head, stem and flag overlap, and inking them as they are would show their inner edges.
        // Simplify merges them into one outline; if it yields null, the unmerged path is drawn
        // instead.
        Widgets.Inked(c, note.Simplify() ?? note, Paint.White, line);
    }

    private static void Speaker(SKCanvas c, SKRect r, float line)
    {
        using var path = new SKPathBuilder();
        float w = r.Width, h = r.Height;
        // A narrow box over the left 40% of the width, from 0.3 to 0.7 of the height, opens into a
        // cone that takes the full height at the right edge.
        path.MoveTo(r.Left, r.Top + h * 0.3f);
        path.LineTo(r.Left + w * 0.4f, r.Top + h * 0.3f);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right, r.Bottom);
        path.LineTo(r.Left + w * 0.4f, r.Top + h * 0.7f);
        path.LineTo(r.Left, r.Top + h * 0.7f);
        path.Close();
        Widgets.Inked(c, Shapes.Rounded(path.Snapshot(), w * 0.08f), Paint.White, line);
    }

    private static void Palette(SKCanvas c, SKRect r, float line)
    {
        var board = Shapes.Circle(Widgets.Centre(r, 0.84f));
        var thumb = Shapes.Circle(new SKRect(r.Left + r.Width * 0.56f, r.Top + r.Height * 0.56f, r.Left + r.Width * 0.74f, r.Top + r.Height * 0.74f));
        // The thumb hole is cut out of the shape rather than painted on, so the ground shows
        // through and the outline follows the hole too. If the path operation yields null, the
        // board is drawn whole.
        Widgets.Inked(c, board.Op(thumb, SKPathOp.Difference) ?? board, Paint.Cream, line);
        float[][] spots = [[0.32f, 0.3f], [0.52f, 0.22f], [0.7f, 0.34f], [0.26f, 0.52f], [0.38f, 0.72f]];
        for (int i = 0; i < spots.Length; i++)
        {
            float x = r.Left + r.Width * spots[i][0], y = r.Top + r.Height * spots[i][1], s = r.Width * 0.075f;
            // The odd steps give 1, 3, 5, 7 and 1 again; entry 3 is swapped for 0, so the spots
            // use 1, 0, 5, 7, 1. The first and last share a colour but lie apart on the board.
            using var paint = Paint.Fill(Paint.Rainbow[(i * 2 + 1) % 8 == 3 ? 0 : (i * 2 + 1) % 8]);
            c.DrawCircle(x, y, s, paint);
        }
    }
}
