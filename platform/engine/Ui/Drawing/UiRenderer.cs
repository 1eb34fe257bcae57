using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Ui;

/// <summary>Draws the canvases with Raylib, after the 3D cameras; the one place the interface touches the window.</summary>
internal static class UiRenderer
{
    /// <summary>Glyphs are rasterised at this size and scaled; large enough for 56 px titles at 2x.</summary>
    const int GlyphPixels = 72;
    const int CornerSegments = 8;
    const int FirstPrintable = 32, LastPrintable = 126;
    static readonly List<FontFace> loadedFaces = new();
    static readonly List<Vector2> polygon = new();
    static readonly List<Vector2> triangles = new();
    static readonly List<Vector2> screenPoints = new(), screenUvs = new();
    static bool hooked;
    static Rect? currentClip;
    /// <summary>How far a synthetic bold draws its second stroke, as a share of the text size.</summary>
    const float EmboldenShare = 0.04f;

    public static void DrawAll()
    {
        if (!hooked)
        {
            hooked = true;
            DesktopHost.WindowClosing += ReleaseFonts;
        }
        Canvas.RebuildAll();
        Rlgl.DisableBackfaceCulling();
        currentClip = null;
        try
        {
            foreach (var canvas in Canvas.Roots)
                foreach (var item in canvas.Items)
                {
                    if (!item.Graphic.IsAlive || item.Alpha <= 0f) continue;
                    SetClip(item.Clip);
                    if (item.Clip is { } c && (c.Width <= 0 || c.Height <= 0)) continue;
                    item.Graphic.Draw(item);
                }
        }
        finally
        {
            SetClip(null);
            // Culling applies when the batch is drawn, not when a shape is queued: draw the
            // interface's batch while culling is still off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    static void SetClip(Rect? clip)
    {
        if (clip == currentClip) return;
        if (currentClip != null) UiBatch.EndScissor();
        currentClip = clip;
        if (clip is { } c)
        {
            var r = ToScreen(c);
            UiBatch.Scissor((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    static Vector2 ToScreen(Vector2 world) => ReferenceCanvas.ToScreen(world);

    static Rectangle ToScreen(Rect world)
    {
        var min = ToScreen(world.Min);
        var size = world.Size * ReferenceCanvas.Scale;
        return new Rectangle(min.X, min.Y, size.X, size.Y);
    }

    static RlColor Tint(Graphic g, in DrawItem item, Core.Color? color = null)
    {
        var c = (color ?? g.Color) * g.StateTint;
        var (r, gr, b, a) = (c with { A = c.A * item.Alpha }).ToBytes();
        return new RlColor(r, gr, b, a);
    }

    public static void DrawImage(Image image, in DrawItem item)
    {
        var color = Tint(image, item);
        if (color.A == 0) return;
        var rect = image.DrawRect(item.WorldRect);
        var sprite = image.Sprite;
        if (image.Type == ImageType.Filled)
        {
            FillGeometry.Filled(rect, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, polygon);
            if (polygon.Count == 0) return;
            if (image.FillMethod != FillMethod.Radial360 && sprite == null && image.CornerRadius > 0)
            {
                // The whole rounded shape cut at the fill line: the filled part keeps the image's
                // own corners and the line stays straight.
                var previous = currentClip;
                var filled = Rect.FromMinMax(polygon[0], polygon[2]);
                SetClip(previous is { } clip ? clip.Intersect(filled) : filled);
                DrawRounded(rect, image.CornerRadius, color);
                SetClip(previous);
                return;
            }
            DrawFan(polygon, rect, sprite, color);
            return;
        }
        if (sprite == null)
        {
            if (image.CornerRadius > 0) DrawRounded(rect, image.CornerRadius, color);
            else UiBatch.Rect(ToScreen(rect), color);
            return;
        }
        var tex = GpuTextures.Get(sprite.Texture);
        if (image.Type == ImageType.Sliced && sprite.HasBorder)
        {
            Span<(Rect dst, Rect src)> parts = stackalloc (Rect, Rect)[9];
            int n = FillGeometry.NineSlice(rect, sprite.Source, sprite.Border, sprite.PixelsPerUnit / item.Graphic.RectTransform.PassScale.X, parts);
            for (int i = 0; i < n; i++)
                UiBatch.Texture(tex, ToRectangle(parts[i].src), ToScreen(parts[i].dst), color);
            return;
        }
        // A negative scale mirrors the picture (a flag turned with the wind); the box stays where it is.
        var src = ToRectangle(sprite.Source);
        var scale = item.Graphic.RectTransform.PassScale;
        if (scale.X < 0) src.Width = -src.Width;
        if (scale.Y < 0) src.Height = -src.Height;
        UiBatch.Texture(tex, src, ToScreen(rect), color);
    }

    static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    static void DrawRounded(Rect rect, float radius, RlColor color)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0) return;
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        UiBatch.Rounded(ToScreen(rect), roundness, CornerSegments, color);
    }

    /// <summary>A convex polygon as a fan from its first point, textured by where it lies in the image rect.</summary>
    static void DrawFan(List<Vector2> points, Rect imageRect, Sprite? sprite, RlColor color)
    {
        var texture = sprite != null ? GpuTextures.Get(sprite.Texture)
            : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        FillGeometry.FanTriangles(points, triangles);
        screenPoints.Clear();
        screenUvs.Clear();
        foreach (var world in triangles)
        {
            var n = imageRect.Width > 0 && imageRect.Height > 0 ? (world - imageRect.Min) / imageRect.Size : Vector2.Zero;
            screenUvs.Add(uv.PointAt(n));
            screenPoints.Add(ToScreen(world));
        }
        UiBatch.Triangles(texture, color, screenPoints, screenUvs);
    }

    public static void DrawRaw(RawImage raw, in DrawItem item)
    {
        if (raw.Texture == null) return;
        var color = Tint(raw, item);
        if (color.A == 0) return;
        var tex = GpuTextures.Get(raw.Texture);
        var uv = raw.UvRect;
        var src = new Rectangle(uv.X * raw.Texture.Width, uv.Y * raw.Texture.Height, uv.Width * raw.Texture.Width, uv.Height * raw.Texture.Height);
        UiBatch.Texture(tex, src, ToScreen(item.WorldRect), color);
    }

    public static void DrawText(Text text, in DrawItem item)
    {
        var rt = text.RectTransform;
        var layout = text.LayoutFor(rt.PassSize);
        var origin = item.WorldRect.Min;
        var scale = rt.PassScale;
        Vector2 World(float x, float y) => origin + new Vector2(x, y) * scale;
        float pixels = ReferenceCanvas.Scale * scale.Y;

        foreach (var mark in layout.Marks)
        {
            var r = mark.Rect;
            var min = World(r.X, r.Y);
            UiBatch.Rect(ToScreen(new Rect(min.X, min.Y, r.Width * scale.X, r.Height * scale.Y)), Tint(text, item, mark.Color));
        }
        foreach (var s in layout.Sprites)
        {
            var min = World(s.Rect.X, s.Rect.Y);
            var dst = ToScreen(new Rect(min.X, min.Y, s.Rect.Width * scale.X, s.Rect.Height * scale.Y));
            if (s.Sprite == null)
            {
                UiBatch.Lines(dst, MathF.Max(1, pixels * 2), Tint(text, item));
                continue;
            }
            var tint = Tint(text, item, Core.Color.White);
            UiBatch.Texture(GpuTextures.Get(s.Sprite.Texture), ToRectangle(s.Sprite.Source), dst, tint);
        }
        DrawGlyphs(layout, origin, scale, pixels, text, item, null);
    }

    /// <summary>The laid-out characters of a text: a box for a missing one, else its glyph (twice, a hair apart, for a synthetic bold).</summary>
    /// <param name="origin">The text box's top-left corner in canvas units; glyph positions are scaled by <paramref name="scale"/> from it.</param>
    /// <param name="ink">A fixed ink (the overlay's) instead of the text's tint.</param>
    static void DrawGlyphs(TextLayout layout, Vector2 origin, Vector2 scale, float pixels, Text? text, in DrawItem item, RlColor? ink)
    {
        Vector2 World(float x, float y) => origin + new Vector2(x, y) * scale;
        // One atlas check a face and text, not one a glyph.
        FontFace? lastFace = null;
        Raylib_cs.Font lastFont = default;
        foreach (var g in layout.Glyphs)
        {
            var color = ink is { } fixedInk ? (g.Color is { } own ? ToRl(own) : fixedInk) : Tint(text!, item, g.Color);
            if (g.Missing)
            {
                float h = g.Face.Ascender * g.Size * 0.85f;
                var min = World(g.X + g.Advance * 0.1f, g.Baseline - h);
                var box = ToScreen(new Rect(min.X, min.Y, g.Advance * 0.8f * scale.X, h * scale.Y));
                UiBatch.Lines(box, MathF.Max(1, g.Size * 0.06f * pixels), color);
                continue;
            }
            if (g.Face != lastFace)
            {
                lastFace = g.Face;
                lastFont = FontFor(g.Face, layout);
            }
            var font = lastFont;
            var top = ToScreen(World(g.X, g.Baseline - g.Face.Ascender * g.Size));
            if (g.Face.File == null)
            {
                UiBatch.Glyph(font, g.Codepoint, top, g.Size * pixels, color);
                continue;
            }
            float drawSize = g.Size * (g.Face.Ascender + g.Face.Descender) * pixels;
            UiBatch.Glyph(font, g.Codepoint, top, drawSize, color);
            // A bold text in a face without bold: the glyph again, a hair to the right.
            if (g.Embolden) UiBatch.Glyph(font, g.Codepoint, top + new Vector2(MathF.Max(1f, g.Size * EmboldenShare * pixels), 0), drawSize, color);
        }
    }

    /// <summary>Draws another pass's shapes (the immediate-mode overlay) as the canvases are drawn: no culling, the batch flushed while it is off.</summary>
    public static void Batch(Action draw)
    {
        Rlgl.DisableBackfaceCulling();
        try
        {
            draw();
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    static RlColor ToRl(Core.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>A filled rectangle given in window pixels (the immediate-mode overlay).</summary>
    public static void DrawWindowRect(Rect window, float radius, Core.Color color)
    {
        var rect = new Rectangle(window.X, window.Y, window.Width, window.Height);
        float shortest = MathF.Min(window.Width, window.Height);
        if (radius <= 0 || shortest <= 0) UiBatch.Rect(rect, ToRl(color));
        else UiBatch.Rounded(rect, Math.Clamp(2f * radius / shortest, 0f, 1f), CornerSegments, ToRl(color));
    }

    /// <summary>A text laid out in window pixels, its box's top-left corner at a window point (the immediate-mode overlay).</summary>
    public static void DrawWindowText(TextLayout layout, Vector2 topLeft, Core.Color color)
    {
        // The layout is in window pixels: mapped back into canvas units, which the drawing maps out again.
        DrawGlyphs(layout, ReferenceCanvas.FromScreen(topLeft), new Vector2(1f / ReferenceCanvas.Scale), 1f, null, default, ToRl(color));
    }

    /// <summary>
    /// The face's glyph atlas, built again when a text needs characters it lacks: ASCII, the
    /// characters asked for ahead (<see cref="FontFace.Require"/>) and every one drawn so far.
    /// </summary>
    static Raylib_cs.Font FontFor(FontFace face, TextLayout layout)
    {
        if (face.File == null) return Raylib.GetFontDefault();
        foreach (var g in layout.Glyphs)
            if (g.Face == face && !g.Missing && !face.GpuCodepoints.Contains(g.Codepoint)) face.Wanted.Add(g.Codepoint);
        if (face.GpuFont is Raylib_cs.Font built && face.Wanted.IsSubsetOf(face.GpuCodepoints)) return built;
        for (int c = FirstPrintable; c <= LastPrintable; c++) if (face.HasGlyph(c)) face.Wanted.Add(c);
        if (face.GpuFont is Raylib_cs.Font old) Raylib.UnloadFont(old);
        var font = GlyphAtlas.Build(face, GlyphPixels, face.Wanted);
        face.GpuCodepoints.Clear();
        face.GpuCodepoints.UnionWith(face.Wanted);
        face.GpuFont = font;
        face.AtlasBuilds++;
        if (!loadedFaces.Contains(face)) loadedFaces.Add(face);
        return font;
    }

    static void ReleaseFonts()
    {
        foreach (var f in loadedFaces)
        {
            if (f.GpuFont is Raylib_cs.Font font) Raylib.UnloadFont(font);
            f.GpuFont = null;
            f.GpuCodepoints.Clear();
            f.Wanted.Clear();
        }
        loadedFaces.Clear();
    }
}
