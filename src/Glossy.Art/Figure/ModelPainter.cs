/*
 * Draws a model as layers that share one body coordinate frame, so separately rendered sprites
 * line up when stacked. Body paints from back to front: ground shadow, arms, torso and legs,
 * hands, skin details, underwear, head, ears and finally the face. HandLayer repeats one hand, and
 * Lids paints only eyelids meant to lie over the finished face. The eye methods all derive their
 * geometry from EyeSize, EyeX and BodyTemplate.EyeY, so the lids follow a changed eye shape. The
 * only state passed along is the caller's canvas, and each Save is matched by a Restore.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Figure;

/// <summary>The fixed pictures of one model: body with face and underwear, the free hand, and the eyelid overlays.</summary>
public static class ModelPainter
{
    /// <summary>
    /// Shared by the open lashes, the shut lids and the brow tint, so a blink keeps the same line
    /// colour as the open eye.
    /// </summary>
    static readonly SKColor Lash = Ink.Hex(0x3A2230);
    static readonly SKColor Underwear = Ink.Hex(0xEDE3DA);

    /// <summary>Skin edges lean to a rosy brown rather than the orange a plain darker shade of pale skin gives.</summary>
    public static SKColor SkinEdge(SKColor skin) => Ink.Mix(skin, Ink.Hex(0x6E3440), 0.5f);

    public static void Body(SKCanvas c, ModelLook m)
    {
        var skin = m.Skin;
        // The gradient is built as a unit circle at the origin, scaled to 34 by 6 and only then
        // moved under the soles. It therefore ends on the rim of the oval drawn with the same
        // radii; moving before scaling would multiply the offset as well.
        using (var ground = new SKPaint { IsAntialias = true })
        {
            // A soft contact shadow grounds her on every floor.
            ground.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, new[] { Ink.Hex(0x3A1E3A, 70), Ink.Hex(0x3A1E3A, 0) }, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(34, 6).PostConcat(SKMatrix.CreateTranslation(BodyTemplate.CX, BodyTemplate.SoleY + 1)));
            c.DrawOval(BodyTemplate.CX, BodyTemplate.SoleY + 1, 34, 6, ground);
        }
        using (var body = BodyTemplate.TorsoAndLegs())
        {
            // Arms go down before the torso, so the body's fill covers their inner edges at the
            // shoulder.
            foreach (var side in new[] { 0, 1 })
                using (var arm = BodyTemplate.Arm(side, 0, 1)) Shade.Fill(c, arm, skin, outline: 0.8f, edge: SkinEdge(skin));
            Shade.Fill(c, body, skin, outline: 0.8f, edge: SkinEdge(skin));
        }
        foreach (var side in new[] { 0, 1 }) Hand(c, side, skin);
        BodyDetails(c, skin);
        Lingerie(c);
        // The head follows the neck shade so that it overlaps the shade's upper part, and the face
        // must come last or this fill would cover it.
        using (var head = BodyTemplate.Head()) Shade.Fill(c, head, skin, outline: 0.8f, shadow: 0.7f, edge: SkinEdge(skin));
        Ears(c, skin);
        Face(c, m);
    }

    /// <summary>
    /// The points are literals in body units, mirrored about x = 140: the collar starts at 126 and
    /// 154, both 14 away. They do not follow BodyTemplate, so a change to the body outline means
    /// adjusting them by hand.
    /// </summary>
    static void BodyDetails(SKCanvas c, SKColor skin)
    {
        var line = Ink.Alpha(Ink.Darker(skin, 0.28f), 0.6f);
        using var neckShade = Closed(P(133.5f, 86), P(146.5f, 86), P(146.5f, 95), P(140, 99), P(133.5f, 95));
        Shade.Flat(c, neckShade, Ink.Alpha(Ink.Darker(skin, 0.2f), 0.45f));
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.6f, Color = line, StrokeCap = SKStrokeCap.Round };
        using (var collar = Open(P(126, 112), P(133, 114), P(138, 113))) c.DrawPath(collar, pen);
        using (var collar = Open(P(154, 112), P(147, 114), P(142, 113))) c.DrawPath(collar, pen);
        c.DrawOval(140, 196, 0.9f, 1.6f, pen);
        using (var knee = Open(P(127, 322), P(131, 326), P(135, 323))) c.DrawPath(knee, pen);
        using (var knee = Open(P(145, 323), P(149, 326), P(153, 322))) c.DrawPath(knee, pen);
        // Separates the inner arm from the torso where they touch.
        using (var arm = Open(P(104, 150), P(101, 181))) c.DrawPath(arm, pen);
    }

    /// <summary>
    /// The straps start at the bra's two upper points, (126, 131) and (154, 131), and the centre
    /// seam at (140, 139). Move those points and lines together.
    /// </summary>
    static void Lingerie(SKCanvas c)
    {
        using var bra = Closed(0.8f, P(113, 137), P(126, 131), P(140, 139), P(154, 131), P(167, 137), P(165, 156), P(140, 158), P(115, 156));
        Shade.Fill(c, bra, Underwear, outline: 0.7f);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.7f, Color = Ink.Outline(Underwear) };
        c.DrawLine(126, 131, 121, 116, pen);
        c.DrawLine(154, 131, 159, 116, pen);
        c.DrawLine(140, 139, 140, 157, pen);
        using var briefs = Closed(0.7f, P(116, 206), P(140, 209), P(164, 206), P(168, 224), P(150, 240), P(140, 254), P(130, 240), P(112, 224));
        Shade.Fill(c, briefs, Underwear, outline: 0.7f);
    }

    static void Ears(SKCanvas c, SKColor skin)
    {
        // The sign mirrors one set of offsets about x = 140, so the ears reach out to 114.5 and
        // 165.5.
        foreach (var s in new[] { -1f, 1f })
        {
            using var ear = Closed(P(140 + s * 21, 58), P(140 + s * 25.5f, 57), P(140 + s * 25, 67), P(140 + s * 21.5f, 72));
            Shade.Fill(c, ear, skin, outline: 0.6f, shadow: 0.5f, edge: SkinEdge(skin));
        }
    }

    /// <summary>One hand at the end of an arm spine, seen from the front: palm toward the thigh, thumb forward, fingers tapering.</summary>
    public static void Hand(SKCanvas c, int side, SKColor skin)
    {
        var arm = BodyTemplate.Arms[side];
        // Starts slightly up the arm from the wrist, so the hand overlaps the arm instead of
        // leaving a seam.
        var wrist = At(arm, BodyTemplate.Wrist - 0.015f);
        var tip = arm[^1];
        float len = SKPoint.Distance(wrist, tip);
        // Unit direction from wrist to fingertip. The two points must differ, since a length of
        // zero would make every coordinate below invalid.
        var d = new SKPoint((tip.X - wrist.X) / len, (tip.Y - wrist.Y) / len);
        float outward = side == 0 ? -1 : 1;
        var n = new SKPoint(-d.Y * outward, d.X * outward);
        // Turns the normal to point away from the body on either side. For a hand hanging straight
        // down on side 0, d is (0, 1), n starts as (1, 0), and the product with outward is -1, so
        // it flips to (-1, 0).
        if (n.X * outward < 0) n = new SKPoint(-n.X, -n.Y);
        // Maps hand coordinates to the canvas: u is a fraction of the wrist-to-tip length, v a
        // distance in units across it, positive away from the body. With d = (0, 1), len = 20 and
        // side 0, L(0.5, 2) lies 10 below the wrist and 2 to the left. One set of numbers thus
        // serves both hands.
        SKPoint L(float u, float v) => new(wrist.X + d.X * u * len + n.X * v, wrist.Y + d.Y * u * len + n.Y * v);
        var edge = SkinEdge(skin);
        using var hand = Closed(0.9f, L(0, -3.7f), L(0, 3.7f), L(0.42f, 4.3f), L(0.78f, 3.4f), L(0.97f, 1.4f), L(1.0f, -0.4f), L(0.9f, -2.6f), L(0.45f, -4.0f));
        Shade.Fill(c, hand, skin, outline: 0.7f, shadow: 0.6f, edge: edge);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.45f, Color = Ink.Alpha(edge, 0.7f), StrokeCap = SKStrokeCap.Round };
        // The v offset shrinks along each gap, for example 2.0 to 1.8 to 1.5, so the lines
        // converge with the tapering fingers.
        foreach (var v in new[] { -1.4f, 0.4f, 2.0f })
            using (var gap = Open(L(0.55f, v), L(0.8f, v * 0.9f), L(0.9f, v * 0.75f))) c.DrawPath(gap, pen);
        // Negative v puts the thumb on the body side. It is filled after the palm so that its
        // outline stays visible where they overlap.
        using var thumb = Closed(0.9f, L(0.08f, -3.2f), L(0.25f, -5.2f), L(0.52f, -5.4f), L(0.62f, -4.2f), L(0.45f, -2.6f));
        Shade.Fill(c, thumb, Ink.Lighter(skin, 0.04f), outline: 0.6f, shadow: 0.4f, edge: edge);
        var nail = L(0.6f, -4.7f);
        Shade.Dot(c, nail, 0.8f, Ink.Alpha(Ink.Hex(0xF07C9C), 0.85f));
    }

    static void Face(SKCanvas c, ModelLook m)
    {
        // Blush and freckles go under the eyes, nose and lips, so the features stay crisp on top.
        foreach (var s in new[] { -1f, 1f })
            Shade.Glow(c, new SKPoint(140 + s * 14.5f, 74), 7.5f, Ink.Alpha(m.Blush, 0.55f));
        if (m.Freckles)
        {
            var f = Ink.Alpha(Ink.Darker(m.Skin, 0.35f), 0.55f);
            var spots = new[] { (126f, 71f), (129f, 73.5f), (132.5f, 71.5f), (124, 74), (154, 71), (151, 73.5f), (147.5f, 71.5f), (156, 74), (137, 72), (143, 72) };
            foreach (var (x, y) in spots) Shade.Dot(c, new SKPoint(x, y), 0.55f, f);
        }
        for (int side = 0; side < 2; side++) Eye(c, m, side);
        Brows(c, m);
        Nose(c, m.Skin);
        Lips(c, m);
    }

    /// <summary>
    /// Side 0 is the viewer's left eye. Callers pair it with o = -1, so an offset multiplied by o
    /// runs toward the temple on both sides.
    /// </summary>
    static float EyeX(int side) => side == 0 ? BodyTemplate.LeftEyeX : BodyTemplate.RightEyeX;

    /// <summary>Half-width, height and outer lift of the eye opening per shape.</summary>
    static (float W, float H, float Lift) EyeSize(EyeShape e) => e switch
    {
        EyeShape.Round => (6.1f, 7.8f, 0.3f),
        EyeShape.Almond => (6.7f, 6.4f, 0.9f),
        EyeShape.Cat => (6.8f, 6.1f, 2.1f),
        _ => (6.5f, 8.2f, -0.2f),
    };

    /// <summary>
    /// Runs from the inner corner over the top to the outer corner and back below. The inner corner
    /// sits 0.6 under the eye line, while lift moves the outer one: Cat's 2.1 raises it, Doe's -0.2
    /// drops it by 0.2. Each call creates a new path that the caller must dispose.
    /// </summary>
    static SKPath EyeOpening(ModelLook m, int side)
    {
        var (w, h, lift) = EyeSize(m.Eyes);
        float x = EyeX(side), y = BodyTemplate.EyeY, o = side == 0 ? -1 : 1;
        return Closed(0.95f, P(x - o * w * 0.95f, y + 0.6f), P(x - o * w * 0.25f, y - h * 0.55f), P(x + o * w * 0.55f, y - h * 0.5f - lift * 0.3f),
            P(x + o * w, y - lift), P(x + o * w * 0.3f, y + h * 0.45f), P(x - o * w * 0.5f, y + h * 0.4f));
    }

    static void Eye(SKCanvas c, ModelLook m, int side)
    {
        var (w, h, lift) = EyeSize(m.Eyes);
        float x = EyeX(side), y = BodyTemplate.EyeY, o = side == 0 ? -1 : 1;
        Shade.Glow(c, new SKPoint(x + o * 1.5f, y - 4), 8, Ink.Alpha(m.Lids, 0.6f));
        using var opening = EyeOpening(m, side);
        Shade.Flat(c, opening, Ink.Hex(0xFFFDFB));
        // The clip keeps iris, pupil and highlights inside the opening. It is needed because the
        // iris is taller than the gap: for Doe the radius is 4.1, so the circle ends 4.4 below the
        // eye line, while the lower lid is placed about 3.7 below.
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        float ir = h * 0.5f;
        using (var iris = new SKPaint { IsAntialias = true })
        {
            iris.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y + 0.8f), ir,
                new[] { Ink.Lighter(m.Iris, 0.35f), m.Iris, Ink.Darker(m.Iris, 0.35f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y + 0.3f, ir, iris);
        }
        Shade.Dot(c, new SKPoint(x, y + 0.4f), ir * 0.45f, Ink.Darker(m.Iris, 0.7f));
        using (var lidShade = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Darker(m.Iris, 0.6f), 0.25f) })
            c.DrawRect(x - w - 1, y - h, 2 * w + 2, h * 0.35f, lidShade);
        // These offsets leave out o, so the highlights fall on the same side of both eyes, as from
        // a single light, instead of being mirrored.
        Shade.Dot(c, new SKPoint(x - ir * 0.35f, y - ir * 0.35f), ir * 0.32f, SKColors.White);
        Shade.Dot(c, new SKPoint(x + ir * 0.4f, y + ir * 0.35f), ir * 0.15f, SKColors.White.WithAlpha(220));
        // The clip has to end here, because the lashes reach beyond the opening.
        c.Restore();
        UpperLash(c, m, side, 1f);
        using var lower = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.45f, Color = Ink.Alpha(Lash, 0.6f), StrokeCap = SKStrokeCap.Round };
        using (var l = Open(P(x - o * w * 0.5f, y + h * 0.42f), P(x + o * w * 0.3f, y + h * 0.47f), P(x + o * w * 0.85f, y)))
            c.DrawPath(l, lower);
    }

    /// <summary>The lash line across the top of the eye; <paramref name="open"/> 1 follows the open lid, 0 the closed one.</summary>
    static void UpperLash(SKCanvas c, ModelLook m, int side, float open)
    {
        var (w, h, lift) = EyeSize(m.Eyes);
        float x = EyeX(side), y = BodyTemplate.EyeY, o = side == 0 ? -1 : 1;
        // Blends the lid's height between two positions: at open = 1 it is 0.55 of the eye height
        // above the eye line (4.29 for Round), at 0 it is 2.2 below it.
        float top = y - h * 0.55f * open + (1 - open) * 2.2f;
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.25f, Color = Lash, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The last point runs 1.2 past the outer corner and 1.2 above it, forming the flick.
        // LidCover adds a circle there, so the two must change together.
        using (var line = Open(P(x - o * w * 1.0f, y + 0.6f), P(x - o * w * 0.25f, top), P(x + o * w * 0.55f, top - lift * 0.3f * open + (1 - open) * 0.6f), P(x + o * (w + 1.2f), y - lift - 1.2f)))
            c.DrawPath(line, pen);
        pen.StrokeWidth = 0.6f;
        for (int k = 0; k < 3; k++)
        {
            // Places the three lashes at 0.35, 0.65 and 0.95 of the half-width. The squared term
            // lowers their roots slowly at first and faster near the corner, following the curve
            // of the lid.
            float t = 0.35f + k * 0.3f;
            float lx = x + o * w * t, ly = top + (y - lift - top) * t * t * 0.7f;
            c.DrawLine(lx, ly, lx + o * (1.3f + k * 0.5f), ly - 1.6f + (1 - open) * 3.2f, pen);
        }
    }

    static void Brows(SKCanvas c, ModelLook m)
    {
        // Brows take a darkened hair colour, but SpaceBuns uses a brown base so that its pink hair
        // does not give pink brows. The test is on the default style, not the colour, and the
        // result is painted into the body sprite, so it does not follow a later change of hair.
        var color = Ink.Mix(Ink.Darker(m.Hair == HairStyle.SpaceBuns ? Ink.Hex(0x8A5A44) : m.HairColor, 0.35f), Lash, 0.3f);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f, Color = color, StrokeCap = SKStrokeCap.Round };
        float arch = m.Brows switch { BrowShape.Arched => 2.6f, BrowShape.Soft => 1.4f, _ => 0.5f };
        for (int side = 0; side < 2; side++)
        {
            float x = EyeX(side), o = side == 0 ? -1 : 1;
            // The arch raises the middle fully and the outer end by 0.4 of it. Arched gives 50.7
            // in the middle and Straight 52.8, against a fixed inner end at 53.5.
            using var b = Open(P(x - o * 5.5f, 53.5f), P(x + o * 1.5f, 53.3f - arch), P(x + o * 7, 54.5f - arch * 0.4f));
            c.DrawPath(b, pen);
        }
    }

    static void Nose(SKCanvas c, SKColor skin)
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.7f, Color = Ink.Alpha(Ink.Darker(skin, 0.35f), 0.8f), StrokeCap = SKStrokeCap.Round };
        using (var n = Open(P(141.5f, 69), P(142.5f, 74.5f), P(140.5f, 75.8f))) c.DrawPath(n, pen);
        Shade.Dot(c, new SKPoint(138, 75.6f), 0.6f, Ink.Alpha(Ink.Darker(skin, 0.35f), 0.7f));
        Shade.Dot(c, new SKPoint(139, 72.5f), 1.1f, Ink.Alpha(SKColors.White, 0.35f));
    }

    static void Lips(SKCanvas c, ModelLook m)
    {
        float y = 82.5f;
        var (w, top, bottom) = m.Lips switch { LipShape.Full => (6.2f, 2.3f, 3.2f), LipShape.Smile => (6.4f, 1.6f, 2.4f), _ => (5f, 2f, 2.6f) };
        float smile = m.Lips == LipShape.Smile ? 1.1f : 0.3f;
        // Both lips share the two corners and the middle point, so they meet without a gap; change
        // those points in both paths. For Smile the corners lie at y = 81.4 and the middle at
        // 82.8, which bends the mouth upward.
        using var upper = Closed(0.8f, P(140 - w, y - smile), P(140 - w * 0.45f, y - top), P(140, y - top * 0.6f), P(140 + w * 0.45f, y - top), P(140 + w, y - smile), P(140, y + 0.3f));
        using var lower = Closed(0.9f, P(140 - w, y - smile), P(140, y + 0.3f), P(140 + w, y - smile), P(140 + w * 0.5f, y + bottom), P(140 - w * 0.5f, y + bottom));
        // The lower lip is filled first so that the slightly darker upper lip covers the seam.
        Shade.Fill(c, lower, m.LipColor, outline: 0.45f, shadow: 0.5f, gloss: 1.3f);
        Shade.Fill(c, upper, Ink.Darker(m.LipColor, 0.08f), outline: 0.45f, shadow: 0.4f);
        Shade.Glow(c, new SKPoint(140 - w * 0.25f, y + bottom * 0.4f), 1.6f, SKColors.White.WithAlpha(120));
    }

    /// <summary>The free hand alone, drawn over the clothes by the model view.</summary>
    public static void HandLayer(SKCanvas c, ModelLook m) => Hand(c, 0, m.Skin);

    /// <summary>The eye opening grown by the width of the open lash line, so a shut lid hides the lashes too.</summary>
    static SKPath LidCover(ModelLook m, int side)
    {
        var (w, h, lift) = EyeSize(m.Eyes);
        using var opening = EyeOpening(m, side);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.2f, StrokeJoin = SKStrokeJoin.Round };
        // Converts the 3.2 wide stroke to a shape. Half of it lies outside the opening, so the
        // union grows the eye by 1.6 all round.
        using var outline = rim.GetFillPath(opening);
        using var grown = opening.Op(outline, SKPathOp.Union) ?? new SKPath(opening);
        float x = EyeX(side), o = side == 0 ? -1 : 1;
        using var flick = new SKPath();
        flick.AddCircle(x + o * (w + 0.9f), BodyTemplate.EyeY - lift - 0.9f, 1.6f);
        // This oval covers the small lashes above the outer half of the lid, reaching from the
        // eye's centre to 1.24 half-widths outward.
        float cx = x + o * w * 0.62f, cy = BodyTemplate.EyeY - h * 0.55f - 1.2f;
        flick.AddOval(new SKRect(cx - w * 0.62f, cy - 2.6f, cx + w * 0.62f, cy + 2.6f));
        // The fallback returns a copy because grown is disposed when the method ends. The caller
        // disposes the result.
        return grown.Op(flick, SKPathOp.Union) ?? new SKPath(grown);
    }

    /// <summary>Eyelids over both eyes (<paramref name="eyes"/> 2) or only the viewer's right one (a wink). <paramref name="closed"/> 0.5 is half shut.</summary>
    public static void Lids(SKCanvas c, ModelLook m, float closed, bool wink)
    {
        for (int side = wink ? 1 : 0; side < 2; side++)
        {
            var (w, h, lift) = EyeSize(m.Eyes);
            float x = EyeX(side), y = BodyTemplate.EyeY, o = side == 0 ? -1 : 1;
            using var cover = LidCover(m, side);
            c.Save();
            c.ClipPath(cover, SKClipOperation.Intersect, true);
            // The lid's lower edge goes from 0.6 of the eye height above the eye line at closed =
            // 0 to 0.5 below it at 1. At 0.5 it is 0.05 above, or 0.39 units for Round.
            float lidBottom = y - h * 0.6f + (h * 1.1f) * closed;
            // Narrows the lid cover to the part above the edge. A fully shut lid skips this and
            // fills the whole cover.
            if (closed < 1) c.ClipRect(new SKRect(x - w - 4, y - h - 4, x + w + 4, lidBottom));
            using (var lid = new SKPaint { IsAntialias = true })
            {
                lid.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - h), new SKPoint(x, y + h * 0.6f),
                    new[] { Ink.Mix(m.Skin, m.Lids, 0.4f), Ink.Mix(m.Skin, m.Lids, 0.15f) }, null, SKShaderTileMode.Clamp);
                c.DrawRect(x - w - 4, y - h - 4, 2 * w + 8, 2 * h + 8, lid);
            }
            // Drops the clip before the lash line is drawn, since its outer end lies past the eye
            // corner.
            c.Restore();
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Lash, StrokeCap = SKStrokeCap.Round };
            if (closed >= 1)
            {
                // The shut line sags to 2.6 below the eye line and its lashes point down, unlike
                // those of the open eye.
                using var l = Open(P(x - o * w, y + 0.4f), P(x, y + 2.6f), P(x + o * (w + 1), y - lift * 0.5f));
                c.DrawPath(l, pen);
                pen.StrokeWidth = 0.6f;
                for (int k = 0; k < 3; k++)
                {
                    float lx = x + o * (w * (0.1f + k * 0.35f));
                    c.DrawLine(lx, y + 2.2f - k * 0.5f, lx + o * 1.2f, y + 4f - k * 0.3f, pen);
                }
            }
            else
            {
                // The middle point is lidBottom itself, so the line follows the edge of the
                // painted lid.
                using var l = Open(P(x - o * w, y + 0.5f), P(x, lidBottom), P(x + o * (w + 1.2f), y - lift - 0.8f));
                c.DrawPath(l, pen);
            }
        }
    }
}
