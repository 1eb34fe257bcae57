using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless world with one canvas, and helpers to build and poke at widgets.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;

    public UiFixture(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Screen.SetSize(width, height);
        Canvas = Canvas.Create();
        Host.Frame();
    }

    public static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "fonts", file);

    public static Font LoadFonts()
    {
        var latin = Font.Load("sans", FontPath("DejaVuSans.ttf"), FontPath("DejaVuSans-Bold.ttf"));
        latin.Fallbacks.Add(Font.Load("korean", FontPath("NanumGothic.ttf")));
        return latin;
    }

    /// <summary>An image at a canvas position (top-left corner) and size.</summary>
    public Image Box(string name, float x, float y, float w, float h, Node? parent = null)
    {
        var image = Image.Create(parent ?? Canvas.Node, name, Color.White);
        var rt = image.RectTransform;
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return image;
    }

    /// <summary>Presses at a canvas point, moves through the given points one frame each, then releases.</summary>
    public void Gesture(Vector2 from, params Vector2[] path)
    {
        Host.PointerDown(from);
        Host.Frame();
        foreach (var p in path)
        {
            Host.PointerMove(p);
            Host.Frame();
        }
        Host.PointerUp();
        Host.Frame();
    }

    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
}
