/*
 * Pairs the name of each tutorial menu type with the method that builds its screen on a given root
 * node.
 */
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Every tutorial screen's layout, registered with the other screens as "Menu/&lt;Name&gt;".</summary>
public static class TutorialLayouts
{
    /// <summary>
    /// The names come from nameof, so renaming a menu type also changes the name its screen is
    /// registered under.
    /// </summary>
    public static readonly (string name, Action<Node> build)[] Layouts =
    [
        (nameof(MenuTutorialStart), MenuTutorialStartLayout.Build),
        (nameof(MenuTutorialInfo), MenuTutorialInfoLayout.Build),
        (nameof(MenuTutorialMessage), MenuTutorialMessageLayout.Build),
        (nameof(MenuTutorialScore), MenuTutorialScoreLayout.Build),
        (nameof(MenuTutorialResult), MenuTutorialResultLayout.Build),
        (nameof(MenuTutorialTop), MenuTutorialTopLayout.Build),
    ];
}
