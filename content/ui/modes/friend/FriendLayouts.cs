/*
 * Pairs six Friend screen type names with the static Build methods that lay those screens out; the
 * entries are delegates, so creating the table builds nothing until a caller passes one a root
 * node.
 */
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Every Friend match screen's layout, registered with the other screens as "Menu/&lt;Name&gt;".</summary>
public static class FriendLayouts
{
    public static readonly (string name, Action<Node> build)[] Layouts =
    [
        (nameof(MenuFriendMatchSelect), MenuFriendMatchSelectLayout.Build),
        (nameof(MenuFriendMatchInfo), MenuFriendMatchInfoLayout.Build),
        (nameof(MenuFriendTurn), MenuFriendTurnLayout.Build),
        (nameof(MenuFriendMatchScore), MenuFriendMatchScoreLayout.Build),
        (nameof(MenuFriendMatchScoreList), MenuFriendMatchScoreListLayout.Build),
        (nameof(MenuFriendMatchResult), MenuFriendMatchResultLayout.Build),
    ];
}
