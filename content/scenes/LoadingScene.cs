using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace Content;

/// <summary>The in-between scene of scene loads: a sky-blue screen with the bow and a title, under the cover.</summary>
public static class LoadingScene
{
    public const string Name = "loading";
    const string TitleKey = "loading";
    static readonly Vector2 IconCentre = new(360, 420);
    static readonly Vector2 TitleCentre = new(360, 880);
    const float IconSize = 160f;

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        var canvas = Canvas.Create("Canvas");
        Image.Create(canvas.Node, "Background", Theme.RingBlue).RectTransform.Stretch();
        Theme.Icon(canvas.Node, "Bow", "bow", IconCentre, new Vector2(IconSize));
        var title = Theme.Label(canvas.Node, "Title", TitleKey, TextStyle.Title);
        title.Color = Theme.OnPrimary;
        Theme.Place(title.RectTransform, TitleCentre, new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, Theme.TitleHeight));
    }
}
