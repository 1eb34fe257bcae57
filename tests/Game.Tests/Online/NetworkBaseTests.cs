/*
 * Checks that a join through NetworkBase is answered once when its time runs out, and at once when
 * the services are offline.
 */
using ZelPackage;

namespace Game.Tests.Online;

/// <summary>
/// The tests change static settings, and xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class NetworkBaseTests
{
    [Fact]
    public void A_join_through_the_facade_fails_after_3_s_of_game_time_and_answers_once()
    {
        using var game = new TestGame();
        NetworkBase.SettingNetwork();
        Assert.True(NetworkBase.isNetworkInit);
        var answers = new List<(bool, int, int)>();
        NetworkBase.JoinRoom((ok, room, character) => answers.Add((ok, room, character)));
        // 2.9 s and then 3.1 s bracket the limit of 3 s.
        game.Host.Seconds(2.9f);
        Assert.Empty(answers);
        game.Host.Seconds(0.2f);
        Assert.Equal([(false, 0, 0)], answers);
        // A success that arrives after the failure must be dropped.
        NetworkBase.OnJoinRoom(true, 1, 1);
        Assert.Single(answers);
    }

    [Fact]
    public void Offline_a_join_fails_at_once_unless_the_facade_is_in_offline_mode()
    {
        using var game = new TestGame();
        global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Offline, "1");
        try
        {
            // Nullable, so a join that gives no answer also fails the assertion.
            bool? answer = null;
            NetworkBase.JoinRoom((ok, _, _) => answer = ok);
            Assert.False(answer);
            NetworkBase.OfflineMode = true;
            Assert.True(NetworkBase.IsConnected);
        }
        finally
        {
            // The setting is static and outlives the game, so it is cleared even when an assertion
            // fails.
            global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Offline, null);
        }
    }
}
