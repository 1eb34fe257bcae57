/*
 * Maps the name of each Break screen to the method that builds it. The table holds only delegates,
 * so no nodes exist until a caller invokes one with a root node to fill.
 */
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Every Break screen's layout, registered with the other screens as "Menu/&lt;Name&gt;".</summary>
public static class BreakLayouts
{
    /// <summary>
    /// Most names come from nameof and follow a renamed menu class. The reward dialog takes its
    /// name from MenuBreakResult.DialogName, so whoever opens it must use that constant and not its
    /// class name.
    /// </summary>
    public static readonly (string name, Action<Node> build)[] Layouts =
    [
        (nameof(MenuBreakSelect), MenuBreakSelectLayout.Build),
        (nameof(MenuBreakTop), MenuBreakTopLayout.Build),
        (nameof(MenuBreakScore), MenuBreakScoreLayout.Build),
        (nameof(MenuBreakInfo), MenuBreakInfoLayouts.BuildInfo),
        (nameof(MenuBreakBonusInfo), MenuBreakInfoLayouts.BuildBonusInfo),
        (nameof(MenuBreakResultMessage), BreakResultLayouts.BuildResultMessage),
        (nameof(MenuBreakInterResult), BreakResultLayouts.BuildInterResult),
        (nameof(MenuBreakResultBonusMessage), BreakResultLayouts.BuildResultBonusMessage),
        (nameof(MenuBreakResult), BreakResultLayouts.BuildResult),
        (MenuBreakResult.DialogName, BreakResultLayouts.BuildRewardDialog),
        (nameof(MenuBreakScoreOld), BreakOldLayouts.BuildScoreOld),
        (nameof(MenuBreakInterResultOld), BreakOldLayouts.BuildInterResultOld),
    ];
}
