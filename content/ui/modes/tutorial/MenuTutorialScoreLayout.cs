/*
 * Wraps the shared score gauge for the tutorial: ScoreGaugeLook draws it, and Build passes its
 * parts to the menu, which drives them. The gallery fill loads a sample game before opening the
 * menu, then finishes the tweens.
 */
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuTutorialScore"/>: the score gauge across the top (y 190-260), as Classic's, filling toward the tutorial's target.</summary>
public static class MenuTutorialScoreLayout
{
    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuTutorialScore>();
        menu.menuLifeType = MenuLifeType.Stay;
        var look = ScoreGaugeLook.Build(root);
        menu.scoreGauge = look.Fill;
        menu.gaugePos = look.GaugePos;
        menu.targetScoreShadow = look.TargetShadow;
        menu.targetScore = look.Target;
        menu.targetScoreText = look.TargetText;
        menu.currentScoreShadow = look.CurrentShadow;
        menu.currentScore = look.Current;
        menu.currentScoreText = look.CurrentText;
        // The negative distance turns SlideUp round, so the gauge comes down from above, by as
        // much as its bottom edge's y.
        menu.menuTarget = [Theme.SlideUp(look.Gauge, realTime: false, distance: -ScoreGaugeLook.Bottom)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            TutorialSample.MidGameRun();
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
