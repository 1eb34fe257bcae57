/*
 * Builds the strip of classic shot scores and gives its text to the menu, which writes the lines
 * in UpdateScoreList. The size set here is only a start: ScoreStripFit watches the text, resizes
 * the strip from its fixed top edge and hides it while the text is empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuClassicScoreList"/>: the shot scores down the left edge from y 330, on a soft strip as tall as its lines.</summary>
public static class MenuClassicScoreListLayout
{
    public const float Top = 330f;
    public static readonly Vector2 Size = new(168, 300);
    static readonly Color StripFill = Theme.Ink.WithAlpha(0.35f);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicScoreList>();
        menu.menuLifeType = MenuLifeType.Stay;
        var strip = Image.Create(root, "Strip", StripFill);
        strip.CornerRadius = Theme.PanelRadius;
        strip.RaycastTarget = false;
        Theme.Place(strip.RectTransform, new Vector2(Theme.SafeMargin + Size.X / 2, Top + Size.Y / 2), Size);
        var text = Theme.NumberLabel(strip.Node, "Scores", "", TextStyle.ButtonPrimary, TextAlign.TopLeft);
        text.RichText = true;
        // These insets equal the ones ScoreStripFit.Attach stores. The fit stretches the text
        // again with its own values once there are lines, so a change made only here would not
        // last.
        text.RectTransform.Stretch(Theme.Gap, Theme.Gap / 2, Theme.Gap / 2, Theme.Gap / 2);
        menu.scoreTexts = text;
        ScoreStripFit.Attach(root, strip, text, Top, Theme.SafeMargin + Size.X / 2, Size.X);
        menu.menuTarget = [Theme.Fade(strip.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            ClassicSample.MidStageRun();
            menu.UpdateScoreList();
        };
    }
}
