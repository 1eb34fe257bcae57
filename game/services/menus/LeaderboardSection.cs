using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>One leaderboard on the leaderboards screen: its best places, or a note while it has none.</summary>
public sealed class LeaderboardSection : Component
{
    /// <summary>Filled by the layout.</summary>
    public string boardId = "";
    public LeaderboardRow[] rows = [];
    public Node? emptyNote;
}
