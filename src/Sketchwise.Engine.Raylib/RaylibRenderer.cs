/*
 * Turns a list of drawing commands, given in reference units, into batched vertices in window
 * pixels. Draw sets _scale and _origin first, and the clip, letterbox and shape helpers read them,
 * so they depend on that order. Each command goes by its kind to the box, fan or text routine,
 * while clip commands change the _clips stack and reset the scissor box. Boxes build their borders
 * in two reused point lists, which are then filled or joined into a ring.
 */
using Sketchwise.Engine.Rendering;
using Sketchwise.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// Draws a draw list: the reference area letterboxed into the window, every shape as transformed triangles so
/// rotated and scaled widgets look the same as upright ones, clip rectangles as scissor boxes.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly RlColor Letterbox = new(43, 45, 66, 255);
    private readonly RaylibFonts _fonts = new();
    private readonly RaylibTextures _textures = new();
    /// <summary>
    /// Open clips in reference units, each already cut down to the one below it; the bottom entry
    /// is the whole reference area.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    /// <summary>
    /// Scratch borders, refilled for each box, so their points hold only until the next DrawRect.
    /// </summary>
    private readonly List<NVector2> _outline = new();
    private readonly List<NVector2> _inner = new();
    /// <summary>
    /// Window pixels per reference unit; with _origin, the area's top-left corner in pixels, it is
    /// set anew by each Draw.
    /// </summary>
    private float _scale;
    private NVector2 _origin;

    public RaylibTextures Textures => _textures;

    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        // Advances the frame number that texture lookups stamp on their slots, so it comes before
        // any lookup.
        _textures.BeginFrame();
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        // The smaller ratio fits the whole area, and the room left on the other axis is halved
        // into two bars. With ratios of 2 across and 1.5 down, the scale is 1.5 and each side bar
        // takes an eighth of the window's width.
        _scale = MathF.Min(w / UiSystem.ReferenceWidth, h / UiSystem.ReferenceHeight);
        _origin = new NVector2((w - UiSystem.ReferenceWidth * _scale) / 2, (h - UiSystem.ReferenceHeight * _scale) / 2);
        // One clear paints the reference area; bars only where the window's shape differs from 16:9.
        Rl.ClearBackground(ToRl(list.Background));
        // Comes before the first ApplyClip, whose scissor box would cut the bars away.
        DrawLetterbox(w, h);
        // A mirroring transform reverses the vertex order, and culling would then hide the shape.
        Rlgl.DisableBackfaceCulling();
        _clips.Clear();
        var full = new Rect(0, 0, UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
        _clips.Push(full);
        ApplyClip(full);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            switch (c.Kind)
            {
                case DrawKind.Rect:
                    DrawRect(c);
                    break;
                case DrawKind.Fan:
                    DrawFan(c);
                    break;
                case DrawKind.Text:
                    DrawText(c);
                    break;
                case DrawKind.PushClip:
                    // Intersecting with the enclosing clip means a nested one can only narrow the
                    // visible area.
                    var clip = Intersect(_clips.Peek(), c.Clip);
                    _clips.Push(clip);
                    ApplyClip(clip);
                    break;
                case DrawKind.PopClip:
                    // The full-area entry stays, so a surplus pop cannot empty the stack and make
                    // Peek throw.
                    if (_clips.Count > 1)
                        _clips.Pop();
                    ApplyClip(_clips.Peek());
                    break;
            }
        }
        Rl.EndScissorMode();
    }

    private void ApplyClip(Rect r)
    {
        // Changing the scissor flushes the batch, so shapes queued earlier keep the clip they were
        // issued under.
        Rl.EndScissorMode();
        // Edges round outward so that partly covered pixels stay visible: 10.4 to 20.2 becomes 10
        // to 21, a width of 11.
        int x = (int)MathF.Floor(_origin.X + r.x * _scale), y = (int)MathF.Floor(_origin.Y + r.y * _scale);
        int x2 = (int)MathF.Ceiling(_origin.X + r.xMax * _scale), y2 = (int)MathF.Ceiling(_origin.Y + r.yMax * _scale);
        Rl.BeginScissorMode(x, y, Math.Max(0, x2 - x), Math.Max(0, y2 - y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float minX = MathF.Max(a.xMin, b.xMin), minY = MathF.Max(a.yMin, b.yMin);
        // Raising each maximum to its minimum makes disjoint rectangles empty instead of negative
        // in size: spans 0 to 10 and 20 to 30 give 20 to 20.
        float maxX = MathF.Max(minX, MathF.Min(a.xMax, b.xMax)), maxY = MathF.Max(minY, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private NVector2 Screen(Affine2D m, float x, float y)
    {
        var p = m.Apply(new Vector2(x, y));
        return new NVector2(_origin.X + p.x * _scale, _origin.Y + p.y * _scale);
    }

    private void DrawLetterbox(float w, float h)
    {
        // Rounding down gives 0 for a bar thinner than one pixel, which is then skipped.
        int x = (int)MathF.Floor(_origin.X), y = (int)MathF.Floor(_origin.Y);
        if (x > 0)
        {
            Rl.DrawRectangle(0, 0, x, (int)h, Letterbox);
            Rl.DrawRectangle((int)w - x, 0, x + 1, (int)h, Letterbox);
        }
        if (y > 0)
        {
            Rl.DrawRectangle(0, 0, (int)w, y, Letterbox);
            Rl.DrawRectangle(0, (int)h - y, (int)w, y + 1, Letterbox);
        }
    }

    private void DrawRect(DrawCommand c)
    {
        if (c.Width <= 0 || c.Height <= 0)
            return;
        var color = ToRl(c.Color);
        uint texture = c.Texture is { } t ? _textures.For(t).Id : 0;
        // A radius over half the shorter side would make the arcs overlap: a 40 by 20 box asking
        // for 15 gets 10.
        float radius = MathF.Min(c.Radius, MathF.Min(c.Width, c.Height) / 2);
        // The determinant's root is the transform's average scale, so this is half the on-screen
        // radius, kept within 3 to 24. Radius 10 at scale 2 under a doubling transform gives 10 *
        // 2 * 2 / 2 = 20.
        int segments = radius <= 0 ? 0 : Math.Clamp((int)(radius * _scale * MathF.Sqrt(MathF.Abs(c.Transform.Determinant)) / 2f), 3, 24);
        RoundedOutline(_outline, 0, 0, c.Width, c.Height, radius, segments, c.Transform);
        // A texture without a GPU id leaves the box unfilled instead of showing a plain colour;
        // the outline is still drawn.
        if (color.A > 0 && (texture != 0 || c.Texture is null))
            FillPolygon(_outline, c, color, texture);
        if (c.OutlineWidth > 0 && c.OutlineColor.a > 0)
        {
            float ow = MathF.Min(c.OutlineWidth, MathF.Min(c.Width, c.Height) / 2);
            // Shrinking the radius by the inset keeps the arc centres in place: radius 10 and
            // outline 3 give 3 + 7 = 10. The shared segment count gives Ring the equal point
            // counts it needs.
            RoundedOutline(_inner, ow, ow, c.Width - ow, c.Height - ow, MathF.Max(0, radius - ow), segments, c.Transform);
            Ring(_outline, _inner, ToRl(c.OutlineColor));
        }
    }

    // The rounded box's border as screen points, clockwise from the top-left arc, with enough segments to look round.
    private void RoundedOutline(List<NVector2> points, float x0, float y0, float x1, float y1, float r, int segments, Affine2D m)
    {
        points.Clear();
        (float cx, float cy, float start)[] corners =
        [
            (x0 + r, y0 + r, MathF.PI), (x1 - r, y0 + r, 1.5f * MathF.PI), (x1 - r, y1 - r, 0), (x0 + r, y1 - r, 0.5f * MathF.PI),
        ];
        // Each corner adds segments + 1 points, so a square box has 4 and one with 20 segments has
        // 84.
        foreach (var (cx, cy, start) in corners)
        {
            if (segments == 0 || r <= 0)
            {
                // A square corner, repeated so that an outline's inner border matches its outer one point for point.
                for (int i = 0; i <= segments; i++)
                    points.Add(Screen(m, cx, cy));
                continue;
            }
            for (int i = 0; i <= segments; i++)
            {
                // With y pointing down, the first arc runs from the left edge (angle π) a quarter
                // turn to the top edge.
                float a = start + 0.5f * MathF.PI * i / segments;
                points.Add(Screen(m, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
    }

    private void FillPolygon(List<NVector2> points, DrawCommand c, RlColor color, uint texture)
    {
        var inverse = c.Transform.Inverse();
        Begin(DrawMode.Quads, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The outline is convex, so triangles from its centre to each edge cover it without
        // overlap.
        var centre = Average(points);
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            // Flushes beforehand if four more vertices would not fit, so a quad is not split
            // between batches.
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(centre, c, inverse);
            Vertex(a, c, inverse);
            Vertex(b, c, inverse);
            // Repeating the last point makes a triangle out of a quad, keeping fills in the same
            // primitive mode as rings and text.
            Vertex(b, c, inverse);
        }
        Rlgl.End();
    }

    // Raylib starts a new batch entry on its default texture whenever the primitive mode changes, so the
    // texture is bound after Begin; 0 means the plain white default texture.
    private static void Begin(DrawMode mode, uint texture)
    {
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
    }

    private void Vertex(NVector2 screen, DrawCommand c, Affine2D inverse)
    {
        if (c.Texture is not null)
        {
            // Box-local position back from the screen point, then the texture coordinate (v up from row 0).
            var local = inverse.Apply(new Vector2((screen.X - _origin.X) / _scale, (screen.Y - _origin.Y) / _scale));
            // DrawRect has already turned away widths and heights of zero or less, so these
            // divisors are positive.
            float u = c.Uv.x + c.Uv.width * local.x / c.Width;
            float v = c.Uv.y + c.Uv.height * (1 - local.y / c.Height);
            Rlgl.TexCoord2f(u, v);
        }
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private static NVector2 Average(List<NVector2> points)
    {
        var sum = NVector2.Zero;
        foreach (var p in points)
            sum += p;
        return sum / Math.Max(1, points.Count);
    }

    private static void Ring(List<NVector2> outer, List<NVector2> inner, RlColor color)
    {
        // Points are paired by index, so borders of different lengths cannot be joined.
        if (outer.Count != inner.Count || outer.Count == 0)
            return;
        Begin(DrawMode.Quads, 0);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < outer.Count; i++)
        {
            int j = (i + 1) % outer.Count;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
        }
        Rlgl.End();
    }

    private void DrawFan(DrawCommand c)
    {
        if (c.FanPoints.Length < 3)
            return;
        var color = ToRl(c.Color);
        uint texture = c.Texture is { } t ? _textures.For(t).Id : 0;
        Begin(DrawMode.Quads, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Every triangle shares point 0: five points give (0,1,2), (0,2,3) and (0,3,4).
        for (int i = 1; i + 1 < c.FanPoints.Length; i++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            foreach (int k in (ReadOnlySpan<int>)[0, i, i + 1, i + 1])
            {
                if (c.FanUvs.Length > k)
                    Rlgl.TexCoord2f(c.FanUvs[k].x, c.FanUvs[k].y);
                var p = Screen(c.Transform, c.FanPoints[k].x, c.FanPoints[k].y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
    }

    private unsafe void DrawText(DrawCommand c)
    {
        var color = ToRl(c.Color);
        if (color.A == 0)
            return;
        foreach (var g in c.Glyphs)
        {
            var font = _fonts.For(g.Face);
            int index = Rl.GetGlyphIndex(font, g.Codepoint);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            // Converts font atlas pixels to reference units: a base size of 32 drawn 16 high gives
            // 0.5. The padding widens both the quad and its texture area, so the glyph keeps its
            // place and size.
            float k = g.PixelHeight / font.BaseSize, pad = font.GlyphPadding;
            float x = g.X + (info.OffsetX - pad) * k, y = g.Top + (info.OffsetY - pad) * k;
            float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
            var p0 = Screen(c.Transform, x, y);
            var p1 = Screen(c.Transform, x, y + h);
            var p2 = Screen(c.Transform, x + w, y + h);
            var p3 = Screen(c.Transform, x + w, y);
            // Bound for each glyph, since neighbouring glyphs may use different faces and so
            // different atlases.
            Begin(DrawMode.Quads, font.Texture.Id);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(p2.X, p2.Y);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(p3.X, p3.Y);
            Rlgl.End();
        }
    }

    /// <summary>
    /// Clamping stops out-of-range values from wrapping in the byte: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static RlColor ToRl(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    /// <summary>
    /// Unloading GPU textures needs the graphics context, so this must run before the window
    /// closes.
    /// </summary>
    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
    }
}
