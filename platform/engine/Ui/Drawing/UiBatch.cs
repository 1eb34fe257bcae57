using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Ui;

/// <summary>One drawing call of the interface, as plain data (for the benchmark's plain loop).</summary>
internal readonly record struct UiCommand(
    UiCommandKind Kind, Rectangle Dst, RlColor Color, Rectangle Src = default, Texture2D Texture = default,
    float Value = 0, int Segments = 0, Vector2[]? Points = null, Vector2[]? Uvs = null);

internal enum UiCommandKind { Rect, Rounded, Lines, Texture, Triangles, Scissor, EndScissor }

/// <summary>
/// The interface's Raylib calls, in one place: each draws, and while <see cref="Recording"/>
/// is set also appends what it drew, so a plain loop can draw the same batch.
/// </summary>
internal static class UiBatch
{
    /// <summary>Set to collect the calls of the frames drawn meanwhile.</summary>
    public static List<UiCommand>? Recording;

    public static void Rect(Rectangle dst, RlColor color)
    {
        Raylib.DrawRectangleRec(dst, color);
        Recording?.Add(new UiCommand(UiCommandKind.Rect, dst, color));
    }

    public static void Rounded(Rectangle dst, float roundness, int segments, RlColor color)
    {
        Raylib.DrawRectangleRounded(dst, roundness, segments, color);
        Recording?.Add(new UiCommand(UiCommandKind.Rounded, dst, color, Value: roundness, Segments: segments));
    }

    public static void Lines(Rectangle dst, float thickness, RlColor color)
    {
        Raylib.DrawRectangleLinesEx(dst, thickness, color);
        Recording?.Add(new UiCommand(UiCommandKind.Lines, dst, color, Value: thickness));
    }

    public static void Texture(Texture2D texture, Rectangle src, Rectangle dst, RlColor color)
    {
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0, color);
        Recording?.Add(new UiCommand(UiCommandKind.Texture, dst, color, src, texture));
    }

    /// <summary>One glyph of a font, as Raylib places it: a piece of the font's atlas.</summary>
    public static unsafe void Glyph(Raylib_cs.Font font, int codepoint, Vector2 position, float size, RlColor color)
    {
        Raylib.DrawTextCodepoint(font, codepoint, position, size, color);
        if (Recording == null) return;
        int index = Raylib.GetGlyphIndex(font, codepoint);
        float scale = size / font.BaseSize;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        int pad = font.GlyphPadding;
        var dst = new Rectangle(position.X + (glyph.OffsetX - pad) * scale, position.Y + (glyph.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        Recording.Add(new UiCommand(UiCommandKind.Texture, dst, color, src, font.Texture));
    }

    /// <summary>Triangles of one texture and colour (positions in window pixels, with their texture coordinates).</summary>
    public static void Triangles(Texture2D texture, RlColor color, List<Vector2> points, List<Vector2> uvs)
    {
        Rlgl.CheckRenderBatchLimit(points.Count);
        // After Begin: a change of draw mode starts a batch entry with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < points.Count; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }
        Rlgl.End();
        // Drawn now: the batch entry keeps this texture, and the next quads of the same texture
        // would start an entry of their own with the default texture and draw untextured.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Recording?.Add(new UiCommand(UiCommandKind.Triangles, default, color, Texture: texture, Points: points.ToArray(), Uvs: uvs.ToArray()));
    }

    public static void Scissor(int x, int y, int width, int height)
    {
        Raylib.BeginScissorMode(x, y, width, height);
        Recording?.Add(new UiCommand(UiCommandKind.Scissor, new Rectangle(x, y, width, height), default));
    }

    public static void EndScissor()
    {
        Raylib.EndScissorMode();
        Recording?.Add(new UiCommand(UiCommandKind.EndScissor, default, default));
    }
}
