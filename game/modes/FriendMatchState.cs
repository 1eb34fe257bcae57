using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The two-player match on one device: whose turn it is and each player's shots.</summary>
public sealed class FriendMatchState
{
    /// <summary>0 while player A (the play state's player seat) shoots, 1 while player B (the friend seat) does.</summary>
    public int currentPlayer;
    public int gameNum;
    /// <summary>One list per player after a reset: index 0 player A, index 1 player B.</summary>
    public List<List<ArcheryScore>> scoreboard = new();
    [JsonConverter(typeof(AssetPathConverter))]
    public FriendMatchSeason? currentSeason;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public byte recentCharEquippment;
    public byte recentScopeEquippment;
    public byte recentArrowEquippment;
    /// <summary>-1 before the result, then 0 or 1.</summary>
    public int wonPlayer = -1;
    /// <summary>Raised with the player index after that player's scoreboard changed.</summary>
    [JsonIgnore] public ZelAction<int> DoScoreChange;
}
