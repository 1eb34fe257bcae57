/*
 * Exercises sign-in, achievements, scores and cloud saves of the game service inside a running
 * TestGame. The service answers through callbacks, so a test makes its call, steps the host a few
 * frames and then asserts on what the callback left behind. Xunit builds a new instance for each
 * test case, so every case starts its own game and Dispose ends it. Settings and the singletons
 * are static, and sharing one xunit collection keeps the classes that touch them from running side
 * by side.
 */
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class GamesServiceTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose()
    {
        // Settings are static and would outlive this instance, so Offline set by one test would
        // reach the next.
        ServiceSettings.Reset();
        game.Dispose();
    }

    static GameServiceManager Games => GameServiceManager.Instance!;

    /// <summary>
    /// Null means that no answer came within two frames. Assert.True and Assert.False both fail on
    /// null, so a missing answer is never mistaken for a refusal.
    /// </summary>
    bool? SignIn()
    {
        bool? result = null;
        Games.SignIn(ok => result = ok);
        game.Host.Frames(2);
        return result;
    }

    [Fact]
    public void Signing_in_makes_a_random_profile_id_kept_across_starts_and_a_second_sign_in_answers_false()
    {
        Assert.Equal("", GameServiceManager.GetPlayerName());
        Assert.True(SignIn());
        string id = GameServiceManager.GetPlayerName();
        Assert.Matches("^p[0-9a-f]{24}$", id);
        Assert.DoesNotContain(Environment.UserName, id, StringComparison.OrdinalIgnoreCase);
        Assert.False(SignIn());
        Assert.Equal(id, GameServiceManager.GetPlayerName());

        // Signing out empties the name but does not discard the id: the next sign-in gives the
        // same one back.
        Games.SignOut();
        Assert.Equal("", GameServiceManager.GetPlayerName());
        Assert.True(SignIn());
        Assert.Equal(id, GameServiceManager.GetPlayerName());
    }

    [Fact]
    public void Offline_signing_in_fails()
    {
        ServiceSettings.Set(ServiceSettings.Offline, "1");
        Assert.False(SignIn());
        Assert.False(Games.IsAuthenticated());
    }

    [Fact]
    public void Signed_out_an_unlock_or_a_score_never_answers()
    {
        // No sign-in happens here, and zero means the callbacks are not called at all, not even
        // with false.
        int answers = 0;
        Games.UnlockAchievement(GPGSIds.achievement_first_win, _ => answers++);
        Games.ReportScore(10, GPGSIds.leaderboard_match_game_rank, _ => answers++);
        game.Host.Frames(2);
        Assert.Equal(0, answers);
    }

    /// <summary>
    /// The second id holds a quote and a statement of its own. Getting it back character for
    /// character shows that ids are handled as data and not as part of a command.
    /// </summary>
    [Theory]
    [InlineData("achievement_first_win")]
    [InlineData("x'); DROP TABLE achievement; --")]
    public void An_unlocked_achievement_is_stored_under_its_exact_id(string id)
    {
        SignIn();
        bool? ok = null;
        Games.UnlockAchievement(id, r => ok = r);
        game.Host.Frames(2);
        Assert.True(ok);
        Assert.True(Games.achievementCache[id]);
        // A filled cache does not prove storage, so the list is also asked from the service
        // itself.
        IReadOnlyList<(string Id, bool Completed)>? list = null;
        Games.Service!.LoadAchievements(l => list = l);
        game.Host.Frames(2);
        Assert.Equal([(id, true)], list);
    }

    [Fact]
    public void A_new_slot_is_named_save_and_the_local_binary_date_and_the_description_has_no_blank_before_the_coins()
    {
        var now = new DateTime(2026, 12, 29, 10, 0, 0, DateTimeKind.Local);
        string name = GameServiceManager.NewSlotName(now);
        Assert.StartsWith("save-", name);
        // The slice starts at the hyphen because that is the number's minus sign: ToBinary sets
        // the top bit for a Local time, which makes the long negative. Slicing from 5 would parse
        // a different value.
        Assert.Equal(now, DateTime.FromBinary(long.Parse(name[4..], System.Globalization.CultureInfo.InvariantCulture)));
        var record = UserData.Instance!;
        Assert.Equal($"Bucks : {record.bucks.Value}, Coins :{record.coin.Value}", GameServiceManager.Description(record));
    }

    [Fact]
    public void Saving_then_loading_at_once_brings_the_saved_record_back_keeps_one_slot_and_restarts_the_flow()
    {
        SignIn();
        var record = UserData.Instance!;
        long coins = record.coin.Value;
        var results = new List<string>();
        Games.CloudSave(ok => results.Add("save " + ok));
        Games.CloudSave(ok => results.Add("save " + ok));
        game.Host.Frames(4);
        // Changes the record after the save, so memory and slot differ before the load.
        record.wallet!.AddCredit(CostType.Point, 999);

        Games.CloudLoad(ok => results.Add("load " + ok));
        game.Host.Frames(4);

        Assert.Equal(["save True", "save True", "load True"], results);
        // A load swaps in a new record object, so references taken before it are stale, and the
        // core state must point to the new one.
        Assert.NotSame(record, UserData.Instance);
        Assert.Same(UserData.Instance, GameCoreState.Instance!.userData);
        Assert.Equal(coins, UserData.Instance!.coin.Value);
        Assert.Equal(Localization.Get("cloudLoadOK"), ServiceToast.Last);
        IReadOnlyList<SavedSlot>? slots = null;
        Games.Service!.ListSlots(s => slots = s);
        game.Host.Frames(2);
        Assert.Single(slots!);
        Assert.Contains(game.Host.FlowLog, e => e.ToString().Contains(GameServiceManager.ResetGameEvent, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    public void Bytes_that_are_not_a_player_record_load_nothing_and_save_nothing(byte[] bytes)
    {
        var record = UserData.Instance!;
        string file = Path.Combine(game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
        Assert.False(GameServiceManager.TakeOver(bytes));
        Assert.Same(record, UserData.Instance);
        Assert.Equal(Localization.Get("cloudLoadNO"), ServiceToast.Last);
        Assert.False(File.Exists(file));
    }
}
