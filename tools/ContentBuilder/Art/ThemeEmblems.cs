/*
 * Draws an emblem picked by theme name, built from simple outlined shapes. The local helpers in
 * Draw convert a design grid, 100 units across the rectangle's width, into canvas coordinates, and
 * each case composes its picture with them. Shapes are painted in call order, so later ones hide
 * the joints of earlier ones and reordering the calls changes the picture. The palette emblem is
 * the exception and is handed over to Icons.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>One small picture per edition theme, for the cross-promotion tiles.</summary>
public static class ThemeEmblems
{
    /// <summary>
    /// The theme must match a case exactly, including letter case. Only the "paintpots" case uses
    /// face.
    /// </summary>
    public static void Draw(SKCanvas c, string theme, SKRect r, SKTypeface face)
    {
        // One unit is a hundredth of the width and serves both axes, so proportions hold in any
        // rectangle, but the grid fills the height only when r is square. Outline width scales
        // with it too.
        float u = r.Width / 100f, ink = 3.5f * u;
        // Takes left, top, width and height in grid units, not right and bottom: R(14, 18, 72, 66)
        // ends at 86 across and 84 down.
        SKRect R(float l, float t, float w, float h) => new(r.Left + l * u, r.Top + t * u, r.Left + (l + w) * u, r.Top + (t + h) * u);
        void Fill(SKPath p, SKColor colour) => Widgets.Inked(c, p, colour, ink);
        // Takes x, y pairs in grid units, at least one pair; an odd number of values would read
        // past the end of the array. Corners are rounded by 3 units, so tips fall slightly short
        // of the points given.
        SKPath Poly(params float[] xy)
        {
            using var b = new SKPathBuilder();
            b.MoveTo(r.Left + xy[0] * u, r.Top + xy[1] * u);
            for (int i = 2; i < xy.Length; i += 2) b.LineTo(r.Left + xy[i] * u, r.Top + xy[i + 1] * u);
            b.Close();
            return Shapes.Rounded(b.Detach(), 3 * u);
        }
        void Eye(float x, float y, float s)
        {
            using var dark = Paint.Fill(Paint.Ink);
            c.DrawCircle(r.Left + x * u, r.Top + y * u, s * u, dark);
        }

        switch (theme)
        {
            case "paintpots":
                Icons.Draw(c, "palette", r, face);
                break;
            case "animals":
                // The ears come first so that the head covers their lower corners.
                Fill(Poly(18, 40, 24, 8, 44, 26), Paint.Orange);
                Fill(Poly(82, 40, 76, 8, 56, 26), Paint.Orange);
                Fill(Shapes.Circle(R(14, 18, 72, 66)), Paint.Orange);
                Eye(38, 46, 5); Eye(62, 46, 5);
                Fill(Poly(45, 58, 55, 58, 50, 65), Paint.Berry);
                break;
            case "fairy":
                Fill(Poly(12, 78, 12, 30, 32, 52, 50, 18, 68, 52, 88, 30, 88, 78), Paint.Sun);
                // The 14-unit balls centre on y = 15 for the middle point and y = 29 for the outer
                // ones, close to the crown's tips at 18 and 30.
                foreach (var x in new[] { 12f, 50f, 88f }) Fill(Shapes.Circle(R(x - 7, x == 50 ? 8 : 22, 14, 14)), Paint.Berry);
                break;
            case "sea":
            case "ocean":
                // The tail starts at x = 66 while the body ends at 74, so the body drawn next
                // hides the joint. Both themes share this fish and differ only in colour.
                Fill(Poly(66, 50, 94, 28, 94, 72), theme == "sea" ? Paint.Orange : Paint.Violet);
                Fill(Shapes.Circle(R(8, 26, 66, 48)), theme == "sea" ? Paint.Orange : Paint.Sky);
                Eye(26, 44, 5);
                break;
            case "dino":
                // Spikes stand 12 units apart with their bases at about y = 40, below the body's
                // top edge at 36, so the body drawn next covers the bases.
                for (int i = 0; i < 4; i++) Fill(Poly(30 + i * 12, 40 - i % 2 * 2, 36 + i * 12, 22, 42 + i * 12, 40), Paint.Sun);
                Fill(Shapes.RoundRect(R(18, 36, 64, 36), 18 * u), Paint.Grass);
                Fill(Shapes.RoundRect(R(66, 22, 26, 22), 10 * u), Paint.Grass);
                Fill(Shapes.RoundRect(R(26, 66, 12, 20), 5 * u), Paint.Grass);
                Fill(Shapes.RoundRect(R(58, 66, 12, 20), 5 * u), Paint.Grass);
                Eye(82, 30, 3.5f);
                break;
            case "space":
                Fill(Poly(30, 70, 22, 86, 40, 80), Paint.Berry);
                Fill(Poly(70, 70, 78, 86, 60, 80), Paint.Berry);
                // A radius of 16 on a width of 32 gives the hull fully round ends; it also covers
                // the inner edges of the fins.
                Fill(Shapes.RoundRect(R(34, 14, 32, 70), 16 * u), Paint.White);
                Fill(Shapes.Circle(R(41, 32, 18, 18)), Paint.Sky);
                break;
            case "garden":
                // The stem is a plain stroke without an ink outline, and it is drawn first so the
                // flower overlaps its top end.
                using (var stem = Paint.Stroke(Paint.Grass, 7 * u)) c.DrawLine(r.Left + 50 * u, r.Top + 56 * u, r.Left + 50 * u, r.Top + 92 * u, stem);
                Fill(Shapes.Flower(R(18, 8, 64, 64)), Paint.Berry);
                Fill(Shapes.Circle(R(40, 30, 20, 20)), Paint.Sun);
                break;
            case "winter":
                using (var edge = Paint.Stroke(Paint.Ink.WithAlpha(200), 12 * u))
                using (var arm = Paint.Stroke(Paint.White, 7 * u))
                    for (int i = 0; i < 3; i++)
                    {
                        // Three lines through the centre, 60° apart, make six arms. The dark
                        // stroke is 12 units wide under a white one of 7, which leaves a rim of
                        // 2.5 units on each side.
                        float a = i * MathF.PI / 3, dx = MathF.Cos(a) * 38 * u, dy = MathF.Sin(a) * 38 * u;
                        c.DrawLine(r.MidX - dx, r.MidY - dy, r.MidX + dx, r.MidY + dy, edge);
                        c.DrawLine(r.MidX - dx, r.MidY - dy, r.MidX + dx, r.MidY + dy, arm);
                    }
                break;
            case "cars":
                Fill(Shapes.RoundRect(R(30, 24, 40, 30), 10 * u), Paint.Sky);
                Fill(Shapes.RoundRect(R(8, 42, 84, 28), 12 * u), Paint.Berry);
                // Wheels go last to sit over the body, whose lower edge at y = 70 crosses them
                // near the middle.
                Fill(Shapes.Circle(R(18, 60, 22, 22)), Paint.Ink);
                Fill(Shapes.Circle(R(60, 60, 22, 22)), Paint.Ink);
                break;
            case "zoo":
                Fill(Shapes.Flower(R(6, 6, 88, 88)), Paint.OrangeDark);
                Fill(Shapes.Circle(R(26, 26, 48, 48)), Paint.Sun);
                Eye(41, 45, 4); Eye(59, 45, 4);
                Fill(Poly(45, 56, 55, 56, 50, 62), Paint.Ink);
                break;
            case "farm":
                Fill(Poly(10, 44, 50, 12, 90, 44, 90, 88, 10, 88), Paint.Berry);
                Fill(Shapes.RoundRect(R(36, 56, 28, 32), 3 * u), Paint.White);
                break;
            case "jungle":
                c.Save();
                // Leaf and vein are drawn under the same rotation so they stay aligned; Restore
                // then returns the caller's transform.
                c.RotateDegrees(-35, r.MidX, r.MidY);
                Fill(Shapes.Drop(R(30, 6, 40, 86)), Paint.Grass);
                using (var vein = Paint.Stroke(Paint.Darker(Paint.Grass, 0.3f), 3 * u)) c.DrawLine(r.MidX, r.Top + 26 * u, r.MidX, r.Top + 88 * u, vein);
                c.Restore();
                break;
            default:
                // An unknown theme stops with an error instead of leaving a blank tile, so a new
                // theme needs its own case here.
                throw new ArgumentException($"No emblem for the theme {theme}.");
        }
    }
}
