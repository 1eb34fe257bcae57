using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The scene-load cover "Cover/SceneLoadCover": its own canvas above every scene's, a
/// full-screen black layer at 85 % that takes the touches, and the loading indicator over it: a
/// target icon turning in the middle and the word "loading" under it, white on the dark; all
/// fade in and out over 0.25 s of real time, so a paused game shows it too.
/// </summary>
public static class CoverTemplates
{
    public const string Name = "SceneLoadCover";
    /// <summary>Above the canvases of every scene.</summary>
    public const int SortOrder = 1000;
    public const float Dim = 0.85f;
    public const float FadeSeconds = 0.25f;
    public const float SpinnerSize = 128f;
    public static readonly Vector2 SpinnerCentre = new(360, 640);
    public const string WordKey = "loading";
    static readonly Vector2 WordCentre = new(360, 760);

    public static string Path => MenuCoverSceneLoad.Folder + "/" + Name;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var cover = root.AddComponent<MenuCoverSceneLoad>();
        cover.menuLifeType = MenuLifeType.Stay;

        var dim = Image.Create(root, "Cover", Color.Black.WithAlpha(Dim));
        dim.RectTransform.Stretch();
        var spinner = Theme.Icon(root, "Spinner", "target", SpinnerCentre, new Vector2(SpinnerSize));
        // The turn narrows the icon's rect; the picture must follow it, not keep its shape.
        spinner.PreserveAspect = false;
        spinner.RaycastTarget = false;
        spinner.Node.AddComponent<CoverSpinner>();

        var word = Theme.Label(root, "Word", WordKey, TextStyle.Title);
        word.Color = Theme.OnPrimary;
        word.RaycastTarget = false;
        Theme.Place(word.RectTransform, WordCentre, new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, Theme.TitleHeight));

        cover.coverImage = dim;
        cover.menuTarget = [Fade(dim.Node), Fade(spinner.Node), Fade(word.Node)];
    }

    static ZelPackage.TweenTarget Fade(Node part)
    {
        var fade = Theme.Fade(part, realTime: true);
        fade.openiningTime = FadeSeconds;
        fade.closingTime = FadeSeconds;
        return fade;
    }
}
