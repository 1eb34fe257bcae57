using Services.Realtime;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>A booted test game whose handler talks to the world's embedded store, with helpers for a second device on it.</summary>
public sealed class OnlineKit : IDisposable
{
    public TestGame Game { get; } = new();
    public List<float> Replays { get; } = [];

    public OnlineKit()
    {
        NetworkControl.Instance = new NetworkControl();
        NetworkControl.OnShootArrowRmtPlayer.Listener += Replays.Add;
    }

    public FirebaseDBHandler Handler => FirebaseDBHandler.Instance!;

    public static IRealtimeDatabase Other() => EmbeddedDatabaseServer.Shared.Connect();

    /// <summary>Runs frames, letting the store's threads answer, until the condition holds; fails after 10 s.</summary>
    public void Pump(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Game.Host.Frame();
            Thread.Sleep(2);
        }
    }

    /// <summary>Frames for a while, so anything posted has run.</summary>
    public void Settle(int frames = 20)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Host.Frame();
            Thread.Sleep(5);
        }
    }

    public string Enter(string user, int body = 1, int bow = 2)
    {
        string? team = null;
        Handler.EnterRoom(user, body, bow, t => team = t);
        Pump(() => team != null, "the matchmaking answer");
        return team!;
    }

    public static DbUpdate Room(string id, string a, string b = "") => new DbUpdate()
        .Set($"r/{id}/A", a).Set($"r/{id}/B", b)
        .Set($"b/{id}/A", "").Set($"b/{id}/B", "").Set($"b/{id}/AP", 0).Set($"b/{id}/BP", 0)
        .LeaveClaimable($"r/{id}/B").LeaveClaimable($"b/{id}/B").LeaveClaimable($"b/{id}/BP").ShareRecord($"b/{id}");

    public void Dispose()
    {
        NetworkControl.OnShootArrowRmtPlayer.Listener -= Replays.Add;
        Game.Dispose();
    }
}
