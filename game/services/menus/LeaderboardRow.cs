using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One place on a leaderboard: the rank, who holds it and the score.</summary>
public sealed class LeaderboardRow : Component
{
    public const string YouKey = "lbYou";
    public const string PlayerKey = "lbPlayer";

    /// <summary>Filled by the layout.</summary>
    public Text? rank;
    public Localize? player;
    public Text? score;
}
