using System.Numerics;
using Raylib_cs;

namespace Play.Tests;

/// <summary>A colour read from a screenshot, with the few colour tests the window tests share.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>The theme's orange, its pressed shade included (buttons, gauges, the knob, the current checkpoint).</summary>
    public bool IsOrange => R > 200 && G is > 100 and < 180 && B < 90;

    /// <summary>A white panel or label face.</summary>
    public bool IsWhite => R > 230 && G > 230 && B > 230;

    /// <summary>A dark pill, badge or outline: no channel above 90.</summary>
    public bool IsDark => Math.Max(R, Math.Max(G, B)) < 90;

    /// <summary>The sum of the channel differences to another colour (0 to 765).</summary>
    public int DistanceTo(Rgb other) => Math.Abs(R - other.R) + Math.Abs(G - other.G) + Math.Abs(B - other.B);

    public override string ToString() => $"({R}, {G}, {B})";
}

/// <summary>
/// A PNG the app saved, read once into memory: pixels by window point or by point of the
/// 720x1280 canvas (letterboxed into the picture as the app does). A missing file fails the test
/// with its name.
/// </summary>
public sealed class Screenshot
{
    const float CanvasWidth = 720f, CanvasHeight = 1280f;
    readonly Rgb[] pixels;

    Screenshot(string file, int width, int height, Rgb[] pixels)
    {
        File = file;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string File { get; }
    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string file)
    {
        Assert.True(System.IO.File.Exists(file), $"no screenshot {file}");
        // Raylib reports every file it loads; only its warnings concern a test.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"the screenshot {file} does not read as a picture");
            return new Screenshot(file, image.Width, image.Height, Colours(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static unsafe Rgb[] Colours(Image image)
    {
        var pixels = new Rgb[image.Width * image.Height];
        var colours = Raylib.LoadImageColors(image);
        try
        {
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Rgb(colours[i].R, colours[i].G, colours[i].B);
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
        }
        return pixels;
    }

    /// <summary>One pixel of a saved picture, read without keeping the picture.</summary>
    public static Rgb Pixel(string file, int x, int y) => Load(file)[x, y];

    /// <summary>The pixel at a window point; a point outside the picture fails the test.</summary>
    public Rgb this[int x, int y]
    {
        get
        {
            Assert.True(x >= 0 && x < Width && y >= 0 && y < Height, $"({x}, {y}) is outside the {Width}x{Height} screenshot {File}");
            return pixels[y * Width + x];
        }
    }

    /// <summary>The pixel at a point of the canvas, as the window shows it at this picture's size.</summary>
    public Rgb AtCanvas(Vector2 canvas)
    {
        float scale = MathF.Min(Width / CanvasWidth, Height / CanvasHeight);
        var offset = new Vector2((Width - CanvasWidth * scale) / 2f, (Height - CanvasHeight * scale) / 2f);
        var p = offset + canvas * scale;
        return this[(int)p.X, (int)p.Y];
    }

    /// <summary>Every <paramref name="step"/>-th pixel of every <paramref name="step"/>-th row, row by row.</summary>
    public Rgb[] Grid(int step)
    {
        var grid = new List<Rgb>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
                grid.Add(pixels[y * Width + x]);
        return grid.ToArray();
    }

    /// <summary>The distinct colours on a grid of every <paramref name="step"/>-th pixel: a flat or blank frame has few.</summary>
    public int ColoursOnGrid(int step) => Grid(step).Distinct().Count();

    /// <summary>Grid points of a region whose colour differs from the other picture's by more than <paramref name="difference"/>.</summary>
    public int Changed(Screenshot other, int left, int top, int right, int bottom, int step, int difference)
    {
        int count = 0;
        for (int y = top; y < bottom; y += step)
            for (int x = left; x < right; x += step)
                if (this[x, y].DistanceTo(other[x, y]) > difference) count++;
        return count;
    }
}
