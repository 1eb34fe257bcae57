/*
 * Checks when WorldSession.Run tells the world that the application is quitting. Run takes a start
 * function and a frame function; the tests let either of them end normally or throw, and count the
 * notices that reach a component and the Application.Quitting event. The headless host comes
 * first, because the world and the event are static.
 */
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Hosts;

public class WorldSessionTests
{
    sealed class QuitCounter : Component
    {
        public int Quits { get; private set; }
        protected override void OnApplicationQuit() => Quits++;
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Exit { LoopEnds, FrameThrows, QuitRequested }

    [Theory]
    [InlineData(Exit.LoopEnds)]
    [InlineData(Exit.FrameThrows)]
    [InlineData(Exit.QuitRequested)]
    public void Every_way_out_of_a_started_world_sends_the_quit_notice_once(Exit exit)
    {
        var host = new HeadlessHost();
        QuitCounter? counter = null;
        int heard = 0;
        // Stands in for a host's frame loop. FrameThrows fails after the third frame;
        // QuitRequested asks after the second, and the check at the top of the loop then ends it
        // before a third.
        int Frames()
        {
            for (int i = 0; i < 5; i++)
            {
                if (Application.QuitRequested) break;
                host.Frame();
                if (exit == Exit.FrameThrows && i == 2) throw new InvalidOperationException("frame failed");
                if (exit == Exit.QuitRequested && i == 1) Application.Quit();
            }
            return ExitCode.Ok;
        }
        void Start()
        {
            counter = new Node("counter").AddComponent<QuitCounter>();
            Application.Quitting += () => heard++;
        }

        // The notice must not swallow the exception: Run passes it on to its caller.
        if (exit == Exit.FrameThrows) Assert.Throws<InvalidOperationException>(() => WorldSession.Run(Start, Frames));
        else Assert.Equal(ExitCode.Ok, WorldSession.Run(Start, Frames));
        Assert.Equal(1, counter!.Quits);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_world_that_failed_to_start_sends_no_quit_notice()
    {
        // Created only for what its constructor sets up; the object itself is not needed.
        new HeadlessHost();
        int heard = 0;
        // Subscribed outside the start function, which throws before it could do so itself.
        Application.Quitting += () => heard++;
        Assert.Throws<InvalidOperationException>(() => WorldSession.Run(() => throw new InvalidOperationException("bad content"), () => ExitCode.Ok));
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_failing_quit_notice_does_not_hide_the_frame_failure()
    {
        new HeadlessHost();
        // Two exceptions compete here: the notice throws while the frame failure is on its way
        // out. Assert.Throws wants the exact type, so an IOException coming through would fail the
        // test.
        var e = Assert.Throws<InvalidOperationException>(() => WorldSession.Run(
            () => Application.Quitting += () => throw new IOException("disk gone"),
            () => throw new InvalidOperationException("frame failed")));
        Assert.Equal("frame failed", e.Message);
    }
}
