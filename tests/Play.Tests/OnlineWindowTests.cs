/*
 * Tests the online scene in real app processes, with and without a Redis server between them. A
 * test joins Press snippets and "until" waits into a script, starts the app with it, then reads
 * ids, teams and rooms from the [online] and [rooms] output lines. The two Redis tests share
 * RedisServer.Shared and watch it from outside through Rooms(), which tells them when the app's
 * room exists. Its count covers the whole server, so rooms of any other user of that server would
 * change the results.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Services.Realtime;
using Tests.Shared;

namespace Play.Tests;

/// <summary>A window test that also needs Debian's redis-server: skipped, naming what to install, without either.</summary>
public sealed class RedisWindowFactAttribute : FactAttribute, IWindowTest
{
    public RedisWindowFactAttribute()
    {
        // The display's reason wins when both are present. With neither, the pattern does not
        // match, Skip stays unset and the test runs.
        if ((DesktopApp.SkipReason ?? RedisServer.CannotStart) is { } why) Skip = why;
    }
}

[Collection("window")]
public class OnlineWindowTests
{
    // Buttons of the "online" scene, centred at (360, 200 + 90 i).
    const string Find = "360 200", Send7 = "360 380", Send10 = "360 470", JoinRoom = "360 740", RoomEvent = "360 830";

    /// <summary>
    /// The pointer stays down for two frames before release. The closing newline lets snippets be
    /// joined directly with the next command.
    /// </summary>
    static string Press(string at) => $"down {at}\nwait 2\nup\n";

    /// <summary>
    /// A new folder per call keeps the scripts of two apps in one test apart.
    /// </summary>
    static string Script(string body)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("online").FullName, "script.txt");
        File.WriteAllText(file, body);
        return file;
    }

    static DesktopApp.Running Start(string script, params string[] extra) =>
        DesktopApp.Start(["--scene", "online", "--size", "540x960", "--script", script, .. extra]);

    static string Id(string output) => Regex.Match(output, @"\[online\] me (\S+)").Groups[1].Value;

    static void Ok(DesktopApp.Result r) => Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");

    [RedisWindowFact]
    public void Two_players_on_one_redis_meet_swap_ids_replay_the_joiners_scores_and_share_a_room()
    {
        string redis = "127.0.0.1:" + RedisServer.Shared.Port;
        // The host quits only after ROOM_EVENT, which the joiner's last press raises, so it stays
        // in the room while the joiner works.
        using var host = Start(Script("until online\n" + Press(Find) + "until TEAM\n" + Press(JoinRoom) + "until JOINED\nuntil ROOM_EVENT\nquit\n"), "--redis", redis);
        // The joiner looks once the host's room is there.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (Rooms() == 0 && DateTime.UtcNow < deadline) Thread.Sleep(100);
        // Waiting for SENT between the two presses fixes their order, and the replay order
        // asserted below depends on it.
        using var joiner = Start(Script("until online\n" + Press(Find) + "until OPPONENT\n" + Press(Send7) + "until SENT\n" + Press(Send10)
            + "until SENT\n" + Press(JoinRoom) + "until JOINED\n" + Press(RoomEvent) + "until RAISED\nquit\n"), "--redis", redis);
        var a = host.Wait(TimeSpan.FromMinutes(2));
        var b = joiner.Wait(TimeSpan.FromMinutes(2));
        Ok(a);
        Ok(b);

        string idA = Id(a.Output), idB = Id(b.Output);
        Assert.Contains($"[online] team A room {idA}", a.Output);
        Assert.Contains($"[online] opponent {idB} ", a.Output);
        Assert.Contains($"[online] team B room {idA}", b.Output);
        Assert.Contains($"[online] opponent {idA} ", b.Output);
        // The middle group lets other lines stand between the two replays, but 6.5 must come
        // before 9.7.
        Assert.Matches(@"\[online\] replay 6\.5\n(.*\n)*\[online\] replay 9\.7", a.Output);
        Assert.Matches(@"\[rooms\] joined \w+ players 1 master 1", a.Output);
        Assert.Matches(@"\[rooms\] joined \w+ players 2 master 1", b.Output);
        Assert.Contains("[rooms] entered 2", a.Output);
        Assert.Contains("[rooms] event 10 from 2", a.Output);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    /// <summary>
    /// SIGKILL cannot be caught, so the app gets no chance to remove its room on the way out.
    /// </summary>
    const int SigKill = 9;

    /// <summary>The rooms the realtime database holds now, read through a session of its own.</summary>
    static int Rooms()
    {
        // An unanswered connection throws instead of returning 0, which the callers would read as
        // "no rooms".
        var session = RedisDatabase.ConnectAsync(RedisServer.Shared.Endpoint).Result ?? throw new InvalidOperationException("the test Redis server did not answer");
        try
        {
            // An absent path, or a value that is not a dictionary, counts as no rooms.
            return (session.ReadAsync("/r/").Result.Value as IReadOnlyDictionary<string, object?>)?.Count ?? 0;
        }
        finally
        {
            session.DisposeAsync().AsTask().Wait();
        }
    }

    [RedisWindowFact]
    public void A_host_killed_after_find_leaves_no_room_so_a_find_20_s_later_makes_one()
    {
        string redis = "127.0.0.1:" + RedisServer.Shared.Port;
        // The script's 60 s wait keeps the app alive, holding its room, until the kill.
        using (var killed = Start(Script("until online\n" + Press(Find) + "until TEAM\nwait 60s\nquit\n"), "--redis", redis))
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (Rooms() == 0 && DateTime.UtcNow < deadline) Thread.Sleep(200);
            // Seeing exactly one room first gives the later zero its meaning: the room existed and
            // went away.
            Assert.Equal(1, Rooms());
            Assert.Equal(0, Kill(killed.AppProcessId, SigKill));
        }
        Thread.Sleep(TimeSpan.FromSeconds(20));
        Assert.Equal(0, Rooms());
        var later = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "online", "--script", Script("until online\n" + Press(Find) + "until TEAM\nquit\n"), "--redis", redis);
        Ok(later);
        // The room carries the new player's own id, which shows that the find made a room and did
        // not join an old one.
        Assert.Contains($"[online] team A room {Id(later.Output)}", later.Output);
    }

    [WindowFact]
    public void Without_redis_find_makes_a_room_in_the_process_and_answers_team_A()
    {
        var r = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "online", "--script", Script("until online\n" + Press(Find) + "until TEAM\nquit\n"));
        Ok(r);
        Assert.Contains($"[online] team A room {Id(r.Output)}", r.Output);
    }
}
