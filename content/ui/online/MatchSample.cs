using System.Collections;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// A believable match for the gallery: the first row against "G_k3v9x2m7qa" (the fifth
/// character), three turns played (27 to 24), a record of 8 wins and 5 losses, and its won end.
/// </summary>
public static class MatchSample
{
    public const int Row = 0;
    public const string Opponent = "G_k3v9x2m7qa";
    public const int OpponentCharacter = 4;
    public const long EarnedCoins = 12_400;
    public const int Wins = 8, Losses = 5;

    static readonly ArcheryScore[] Local = [new(9, 1.2f, ArcheryGrade.good), new(8, 2.1f, ArcheryGrade.normal), new(9.7f, 1.4f, ArcheryGrade.perfect)];
    static readonly ArcheryScore[] Remote = [new(7, 0, ArcheryGrade.normal), new(10, 0, ArcheryGrade.good), new(7, 0, ArcheryGrade.normal)];

    /// <summary>The player's match record.</summary>
    public static void Record()
    {
        if (UserData.Instance is not { } user) return;
        user.matchRecord = user.matchRecord with { earnedCoin = EarnedCoins, winCount = Wins, loseCount = Losses };
    }

    /// <summary>A match of the sample row in its fourth turn: the room, the opponent and the shots so far.</summary>
    public static MatchState? Match()
    {
        Record();
        var state = GameState.Instance?.matchState;
        if (state == null || MatchSeason.list is not { Count: > Row }) return null;
        MenuMatchSelect.selectedSeasonNum = Row;
        state.InitInfo(Row);
        state.localScoreboard.Clear();
        state.localScoreboard.AddRange(Local);
        state.remoteScoreboard.Clear();
        state.remoteScoreboard.AddRange(Remote);
        string me = UserData.Instance?.GetUserName() ?? "";
        var room = new Room(NetworkControl.RoomName, null);
        room.AddPlayer(new Character(me, NetworkControl.LocalActor, true, new Hashtable { [NetworkControl.charecter] = 0 }));
        room.AddPlayer(new Character(Opponent, NetworkControl.RemoteActor, false, new Hashtable { [NetworkControl.playerName] = Opponent, [NetworkControl.charecter] = OpponentCharacter }));
        NetworkControl.currentRoom = room;
        if (FirebaseDBHandler.Instance is { } handler) handler.vsPlayer = [Opponent, OpponentCharacter.ToString(System.Globalization.CultureInfo.InvariantCulture), "0"];
        return state;
    }

    /// <summary>The match won: the prize of twice the fee booked.</summary>
    public static MatchState? Won()
    {
        var state = Match();
        if (state == null) return null;
        state.localScoreboard.Add(new ArcheryScore(10, 1, ArcheryGrade.good));
        state.remoteScoreboard.Add(new ArcheryScore(6, 0, ArcheryGrade.normal));
        state.recentGameWin = true;
        if (GameState.Instance is { } game) game.lastRewardCoin = state.gameReward._cost;
        return state;
    }
}
