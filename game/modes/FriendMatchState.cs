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

    /// <summary>A new match on the season row <paramref name="gameNum"/>: its venue drawn, player A to shoot, published to the play state.</summary>
    public void InitInfo(int gameNum)
    {
        this.gameNum = gameNum;
        currentSeason = GetSeason(gameNum);
        currentField = GetField(gameNum);
        currentPlayer = 0;
        if (GameState.Instance is { } game)
        {
            game.currentField = currentField;
            game.targetDistance = currentSeason?.targetDistance ?? 0;
        }
    }

    /// <summary>
    /// The match from scratch: no shoot-off, two empty score lists, and each player's character
    /// drawn from the characters the owner bought (the friend's first, then the owner's, never the
    /// same). The owner's is written straight into the record; the game's end gives the owner's own back.
    /// </summary>
    public void InitState()
    {
        var game = GameState.Instance;
        if (game != null) game.isShootOff.Value = false;
        scoreboard ??= new List<List<ArcheryScore>>();
        scoreboard.Clear();
        scoreboard.Add(new List<ArcheryScore>());
        scoreboard.Add(new List<ArcheryScore>());
        if (game != null && UserData.Instance is { } user)
        {
            var (owner, friend) = DrawCharacters(user.equippedItem.character, user.purchasedItem, SharedControl.random, Item.listCharacter.Select(c => c.id).ToList());
            game.friendEquippedItem.character = friend;
            user.equippedItem.character = owner;
            game.friendEquippedItem.bow = user.equippedItem.bow;
            game.friendEquippedItem.bowString = user.equippedItem.bowString;
            game.friendEquippedItem.quiver = user.equippedItem.quiver;
            game.friendEquippedItem.arrow = 0;
            game.friendEquippedItem.scope = 0;
        }
        wonPlayer = -1;
        if (game != null)
        {
            game.lastCompleteMission ??= new List<string>();
            game.lastCompleteMission.Clear();
        }
    }

    /// <summary>Characters bought beyond this one are the friend's to draw from; without any the friend takes this index.</summary>
    public const byte FriendFallback = 1;
    /// <summary>The owner's character when nothing else is bought.</summary>
    public const byte OwnerFallback = 0;

    /// <summary>
    /// The friend's character: a bought one other than the owner's current one, else index 1; then
    /// the owner's: a bought one other than the friend's, else index 0 (<paramref name="characterIds"/>
    /// are the character catalogue's ids in order).
    /// </summary>
    public static (byte owner, byte friend) DrawCharacters(byte ownerNow, IReadOnlyCollection<string>? purchased, Random random, IReadOnlyList<string> characterIds)
    {
        List<byte> Bought(int except)
        {
            var found = new List<byte>();
            for (int i = 0; i < characterIds.Count && i <= byte.MaxValue; i++)
                if (i != except && purchased != null && purchased.Contains(characterIds[i])) found.Add((byte)i);
            return found;
        }
        var forFriend = Bought(ownerNow);
        byte friend = forFriend.Count > 0 ? forFriend[random.Next(forFriend.Count)] : FriendFallback;
        var forOwner = Bought(friend);
        byte owner = forOwner.Count > 0 ? forOwner[random.Next(forOwner.Count)] : OwnerFallback;
        return (owner, friend);
    }

    /// <summary>The season row at that place of the table; none past the table or without one.</summary>
    public static FriendMatchSeason? GetSeason(int gameNum)
    {
        var list = FriendMatchSeason.list;
        return list != null && gameNum >= 0 && gameNum < list.Count ? list[gameNum] : null;
    }

    /// <summary>A venue drawn (with the play's draws) from the row's candidates; none when the row has none the field table holds.</summary>
    public static Field? GetField(int gameNum)
    {
        var ids = GetSeason(gameNum)?.fieldID;
        if (ids == null || ids.Length == 0 || Field.dict == null) return null;
        return Field.dict.GetValueOrDefault(ids[SharedControl.random.Next(ids.Length)]);
    }

    /// <summary>A player's list; empty for a player the scoreboard does not hold.</summary>
    public List<ArcheryScore> ScoresOf(int playerNum) =>
        playerNum >= 0 && playerNum < scoreboard.Count ? scoreboard[playerNum] : [];

    /// <summary>A player's total: each shot's whole score with the perfect bonus.</summary>
    public int GetTotalScore(int playerNum)
    {
        int total = 0;
        foreach (var s in ScoresOf(playerNum)) total += (int)s.GetScore(ScoreMode.IntegerWithPerfect);
        return total;
    }

    /// <summary>A player's bull's-eyes.</summary>
    public int GetPerpectCount(int playerNum) => ScoresOf(playerNum).Count(s => s.shotGrade == ArcheryGrade.perfect);
}
