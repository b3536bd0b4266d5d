using Raylib_cs;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Draws an image in window pixels: a rounded box or the vector shapes of its sprite, with its drop
/// shadow and outline, and for filled images only the share their fill amount shows. Colours go out
/// premultiplied (<see cref="Colors.ToInk"/>): this draws inside the UI pass or into the UI atlas.
/// </summary>
internal static class ImagePainter
{

    /// <summary>
    /// Draws <paramref name="image"/>, from <paramref name="cache"/> when one is given and the image holds still;
    /// a filled image shows only its share.
    /// </summary>
    public static void Draw(Image image, Rect box, float scale, Look look, PictureCache cache = null)
    {
        var color = look.Apply(image.Color);
        if (color.A <= 0.004f || box.Width <= 0f || box.Height <= 0f) return;
        bool filled = image.Type == ImageType.Filled && image.FillAmount < 1f;
        if (filled && image.FillAmount <= 0f) return;

        bool radial = filled && image.FillMethod == FillMethod.Radial360;
        // A radial fill cuts the box with a wedge: it is clipped to the box and swept from the top.
        Rect? clip = radial ? box : filled ? FillGeometry.Strip(box, image.FillMethod, image.FillOrigin, image.FillAmount) : null;
        var sprite = image.ActiveSprite;
        bool shadow = image.Shadow && !filled;
        // Only what is more than one plain box gains from a texture; a radial fill's wedge changes with its amount.
        if (cache != null && !radial && (sprite != null || shadow || image.Outline > 0f))
        {
            var key = new PictureCache.Key(sprite, box.Width, box.Height, box.X - MathF.Floor(box.X), box.Y - MathF.Floor(box.Y),
                scale, look, image.Color, image.CornerRadius, shadow, image.Outline, image.OutlineColor);
            if (cache.TryDraw(image, box, scale, look, key, Reach(image, box, scale, shadow), clip)) return;
        }
        if (clip is Rect c) BeginClip(c);
        DrawPicture(image, box, scale, look);
        if (clip != null) EndScissorMode();
    }

    /// <summary>The image's shadow, picture and outline, unclipped: what <see cref="PictureCache"/> keeps.</summary>
    internal static void DrawPicture(Image image, Rect box, float scale, Look look)
    {
        var color = look.Apply(image.Color);
        bool filled = image.Type == ImageType.Filled && image.FillAmount < 1f;
        bool radial = filled && image.FillMethod == FillMethod.Radial360;
        float radius = MathF.Min(image.CornerRadius * scale, MathF.Min(box.Width, box.Height) * 0.5f);
        var arc = radial ? FillGeometry.Arc(image.FillAmount) : (0f, 360f);
        var sprite = image.ActiveSprite;
        if (image.Shadow && !filled)
        {
            if (sprite != null) DrawSpriteShadow(sprite, box, scale, color.A);
            else DrawShadow(box, radius, scale, color.A);
        }
        if (sprite != null) DrawSprite(sprite, box, image.Color, look, arc);
        else if (radial) DrawCircleSector(box.Center, MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) * 0.5f, arc.Item1, arc.Item2, 48, color.ToInk());
        else RoundedBox(box, radius, color);

        if (image.Outline > 0f) RoundedOutline(box, radius, MathF.Max(1f, image.Outline * scale), look.Apply(image.OutlineColor));
    }

    /// <summary>How many pixels the picture may reach outside its box: shadow layers, outline, shapes past the sprite's square.</summary>
    private static float Reach(Image image, Rect box, float scale, bool shadow)
    {
        float reach = shadow ? 6f * scale : 0f;
        if (image.Outline > 0f) reach = MathF.Max(reach, MathF.Max(1f, image.Outline * scale));
        if (image.ActiveSprite is { } sprite) reach += SpriteOverflow(sprite) * MathF.Max(box.Width, box.Height);
        return reach;
    }

    /// <summary>A box with corners of <paramref name="radius"/> pixels (square when 0).</summary>
    public static void RoundedBox(Rect box, float radius, Color color)
    {
        if (radius < 0.5f) DrawRectangleRec(ToRaylib(box), color.ToInk());
        else DrawRectangleRounded(ToRaylib(box), Roundness(box, radius), Segments(radius), color.ToInk());
    }

    /// <summary>A line of <paramref name="thickness"/> pixels around the outside of a rounded box.</summary>
    public static void RoundedOutline(Rect box, float radius, float thickness, Color color)
    {
        int segments = Segments(radius);
        if (radius >= 0.5f && thickness <= 1f)
        {
            // Raylib draws a rounded outline of one pixel as GL lines half a pixel further out, a primitive of its
            // own that splits the UI's draw call; the same ring as quads is half a pixel out and a hair over a pixel.
            box = new Rect(box.X - 0.5f, box.Y - 0.5f, box.Width + 1f, box.Height + 1f);
            radius += 0.5f;
            thickness = 1.001f;
        }
        DrawRectangleRoundedLinesEx(ToRaylib(box), radius < 0.5f ? 0f : Roundness(box, radius), segments, thickness, color.ToInk());
    }

    /// <summary>A soft shadow: a few widening, faint layers under a box, dropped a little.</summary>
    public static void DrawShadow(Rect box, float radius, float scale, float alpha)
    {
        var tone = new Color(0f, 0f, 0f, 0.09f * alpha);
        for (int i = 1; i <= 3; i++)
        {
            float grow = i * 2f * scale;
            var layer = new Rect(box.X - grow * 0.5f, box.Y - grow * 0.5f + 3f * scale, box.Width + grow, box.Height + grow);
            RoundedBox(layer, radius + grow * 0.5f, tone);
        }
    }

    /// <summary>The sprite's own outline, dark and widening, under it: a round button casts a round shadow.</summary>
    private static void DrawSpriteShadow(Sprite sprite, Rect box, float scale, float alpha)
    {
        var tone = new Look(0f, 0f, 1f);
        for (int i = 1; i <= 2; i++)
        {
            float grow = i * 2f * scale;
            var layer = new Rect(box.X - grow * 0.5f, box.Y - grow * 0.5f + 3f * scale, box.Width + grow, box.Height + grow);
            DrawSprite(sprite, layer, new Color(0f, 0f, 0f, 0.12f * alpha), tone, (0f, 360f), shadow: true);
        }
    }

    private static void DrawSprite(Sprite sprite, Rect box, Color imageColor, Look look, (float Start, float End) arc, bool shadow = false)
    {
        float unit = MathF.Min(box.Width, box.Height);
        // Indexed, with no delegate: icons are drawn every frame and should leave nothing for the collector.
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            // A white shape takes the image's colour; a coloured one keeps its own, under the image's alpha.
            var c = look.Apply(shape.Color == Color.White || shadow ? imageColor : shape.Color.WithAlpha(shape.Color.A * imageColor.A));
            var ink = c.ToInk();
            switch (shape)
            {
                case CircleShape s:
                    DrawCircleSector(At(box, s.Center), s.Radius * unit, arc.Start, arc.End, Segments(s.Radius * unit) * 4, ink);
                    break;
                case RingShape s:
                    float outer = s.Radius * unit;
                    DrawRing(At(box, s.Center), MathF.Max(0f, outer - s.Thickness * unit), outer, arc.Start, arc.End, Segments(outer) * 4, ink);
                    break;
                case RectShape s:
                    var r = new Rect(box.X + s.Rect.X * box.Width, box.Y + s.Rect.Y * box.Height, s.Rect.Width * box.Width, s.Rect.Height * box.Height);
                    RoundedBox(r, s.CornerRadius * unit, c);
                    break;
                case PolygonShape s when s.Points.Length >= 3:
                    DrawPolygon(s.Points, box, ink);
                    break;
                case LineShape s:
                    Stroke(At(box, s.From), At(box, s.To), MathF.Max(1f, s.Thickness * unit), c);
                    break;
            }
        }
    }

    /// <summary>A line with round ends, so strokes meet cleanly in drawn icons.</summary>
    public static void Stroke(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var ink = color.ToInk();
        // A turned rectangle rather than Raylib's line, which is drawn as triangles and so splits the UI's draw call.
        var along = to - from;
        float angle = MathF.Atan2(along.Y, along.X) * MathX.Rad2Deg;
        DrawRectanglePro(new RlRectangle(from.X, from.Y, along.Length(), thickness), new Vector2(0f, thickness * 0.5f), angle, ink);
        DrawCircleV(from, thickness * 0.5f, ink);
        DrawCircleV(to, thickness * 0.5f, ink);
    }

    /// <summary>A point given in shares of <paramref name="box"/>, in pixels.</summary>
    private static Vector2 At(Rect box, Vector2 p) => new(box.X + p.X * box.Width, box.Y + p.Y * box.Height);

    private static void DrawPolygon(Vector2[] points, Rect box, Raylib_cs.Color ink)
    {
        var first = At(box, points[0]);
        var previous = At(box, points[1]);
        for (int i = 2; i < points.Length; i++)
        {
            var next = At(box, points[i]);
            DrawTriangle(first, previous, next, ink);
            previous = next;
        }
    }

    internal static void BeginClip(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    private static readonly Dictionary<Sprite, float> Overflow = new(ReferenceEqualityComparer.Instance);

    /// <summary>How far, in shares of the sprite's square, its shapes reach outside it; worked out once per sprite.</summary>
    internal static float SpriteOverflow(Sprite sprite)
    {
        if (Overflow.TryGetValue(sprite, out float overflow)) return overflow;
        overflow = 0f;
        void Cover(Vector2 p, float r) => overflow = MathF.Max(overflow, MathF.Max(MathF.Max(r - p.X, p.X + r - 1f), MathF.Max(r - p.Y, p.Y + r - 1f)));
        foreach (var shape in sprite.Shapes)
        {
            switch (shape)
            {
                case CircleShape s: Cover(s.Center, s.Radius); break;
                case RingShape s: Cover(s.Center, s.Radius); break;
                case RectShape s: Cover(new Vector2(s.Rect.X, s.Rect.Y), 0f); Cover(new Vector2(s.Rect.XMax, s.Rect.YMax), 0f); break;
                case PolygonShape s: foreach (var p in s.Points) Cover(p, 0f); break;
                case LineShape s: Cover(s.From, s.Thickness * 0.5f); Cover(s.To, s.Thickness * 0.5f); break;
            }
        }
        Overflow[sprite] = overflow;
        return overflow;
    }

    private static float Roundness(Rect box, float radius) => Math.Clamp(2f * radius / MathF.Min(box.Width, box.Height), 0f, 1f);

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    public static RlRectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
