using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuStartPage"/>: the sky, a target face and the game's name in the
/// upper third, grass at the foot; the start button, and in its place while loading the
/// loading text over an orange bar.
/// </summary>
public static class MenuStartPageLayout
{
    public const string TemplateName = nameof(MenuStartPage);
    public const string TitleKey = "gameTitle";
    public const string StartKey = "start";
    public const string LoadingKey = "loading";

    public static readonly Vector2 FaceCentre = new(360, 220);
    public const float FaceDiameter = 260f;
    public static readonly Vector2 TitleCentre = new(360, 400);
    // Tall enough for the display size in the scripts whose line boxes run higher (Thai, Chinese).
    static readonly Vector2 TitleBox = new(672, 112);
    public static readonly Vector2 StartCentre = new(360, 1000);
    public static readonly Vector2 StartSize = new(360, 110);
    public static readonly Vector2 TrackCentre = new(360, 1100);
    public static readonly Vector2 TrackSize = new(480, 24);
    static readonly Vector2 LoadingTextCentre = new(360, 1056);
    static readonly Vector2 LoadingTextBox = new(480, 48);
    const float GrassTop = 1160f;
    const int GrassStripes = 3;

    /// <summary>The page's look: sky, grass, face and name, the start button and the loading text over its bar.</summary>
    public static Node Scenery(Node root, Action onStart, out Node loading, out Engine.Ui.Image bar)
    {
        Theme.SkyGradient(root);
        float stripe = (Theme.Canvas.Y - GrassTop) / GrassStripes;
        for (int i = 0; i < GrassStripes; i++)
        {
            var grass = Image.Create(root, "Grass" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), i % 2 == 0 ? Theme.GrassLight : Theme.GrassDark);
            grass.RaycastTarget = false;
            Theme.Place(grass.RectTransform, new Vector2(Theme.Canvas.X / 2, GrassTop + stripe * (i + 0.5f)), new Vector2(Theme.Canvas.X, stripe));
        }
        Theme.TargetFace(root, "Face", FaceCentre, FaceDiameter);
        var title = UiText.Display(root, "Title", TitleKey);
        Theme.Place(title.RectTransform, TitleCentre, TitleBox);

        var start = UiText.Button(root, "Start", StartKey, ButtonStyle.Primary, StartCentre, StartSize);
        start.Clicked.AddListener(onStart);

        loading = new Node("Loading", root);
        RectTransform.Of(loading).Stretch();
        var text = UiText.Label(loading, "Text", LoadingKey, TextStyle.ButtonPrimary);
        Theme.Place(text.RectTransform, LoadingTextCentre, LoadingTextBox);
        bar = Theme.ProgressBar(loading, "Track", TrackCentre, TrackSize);
        return start.Node;
    }

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuStartPage>();
        menu.openOnEnable = true;
        menu.backControl = MenuBackEventControlType.NoBackEvent;

        var start = Scenery(root, menu.OnButtonStart, out var loading, out var bar);
        menu.startBtnObject = start;
        menu.progressImage = bar;
        menu.loadingObject = loading;
        menu.loadingSceneName = TitleScene.NextScene;
        menu.waitTimeForLive = TitleScene.WaitForStart;
        menu.preparation = TitleScene.Preparation;
        // The gallery's still shows the page as it stands once the button is there.
        root.AddComponent<SampleFill>().fill = menu.Live;
    }
}
