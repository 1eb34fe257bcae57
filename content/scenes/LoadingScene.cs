using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace Content;

/// <summary>
/// The in-between scene of scene loads: a plain sky-blue screen under the cover, whose turning
/// target and word are the one loading indicator.
/// </summary>
public static class LoadingScene
{
    public const string Name = "loading";

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create("Canvas");
        Image.Create(canvas.Node, "Background", Theme.RingBlue).RectTransform.Stretch();
    }
}
