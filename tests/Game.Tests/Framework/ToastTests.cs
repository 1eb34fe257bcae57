/*
 * Checks the toaster's timing and queue by popping messages and moving the world's clock by set
 * amounts. Ready builds a world and runs past the start-up delay, Pop sends a plain text toast,
 * and Shown reads back what is on display. A toast counts as popped for two seconds, then lingers
 * for half a second, and requests made meanwhile are parked. The start-up delay runs on game time
 * while the display runs on real time, so tests set the time scale or pause to tell them apart.
 */
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Framework;

public class ToastTests
{
    /// <summary>The text of the toast on display, "-" when none.</summary>
    static string Shown() => ToasterMessage.Instance!.Shown?.GetComponent<ToasterMessageWithImageText>()!.msgTextMesh!.Content ?? "-";

    static void Pop(string text) => ToasterMessage.Instance!.PopMessage(text, null, "");

    /// <summary>A world with the rig's toaster past its start-up delay.</summary>
    static MenuWorld Ready()
    {
        var w = new MenuWorld();
        // The extra 0.1 s steps clear of the boundary, and the assert below stops a test from
        // starting while requests would still wait.
        w.Seconds(ToasterMessage.StartUpDelay + 0.1f);
        Assert.False(ToasterMessage.Instance!.IsWaiting);
        return w;
    }

    [Fact]
    public void Six_requests_at_once_show_the_first_now_and_drop_the_oldest_waiting_one()
    {
        using var w = Ready();
        foreach (var n in new[] { "1", "2", "3", "4", "5", "6" }) Pop(n);
        // "1" shows at once and five remain for four places, so "2", the oldest waiting, is
        // dropped.
        Assert.Equal(4, ToasterMessage.Instance!.ParkedCount);
        var shown = new List<string> { Shown() };
        // Halfway through each toast's two seconds.
        w.Seconds(1);
        // Samples fall at 3, 5, 7 and 9 seconds, inside toasts that change at 2, 4, 6 and 8.
        for (int i = 0; i < 4; i++)
        {
            w.Seconds(2);
            shown.Add(Shown());
        }
        Assert.Equal(["1", "3", "4", "5", "6"], shown);
        // The last one lingers half a second past its two.
        w.Seconds(1.2f);
        // The clock is at 10.2 s: the last toast's two seconds ended at 10, and its linger lasts
        // until 10.5.
        Assert.False(ToasterMessage.Instance.IsPoped);
        Assert.Equal("6", Shown());
        w.Seconds(0.5f);
        Assert.Equal("-", Shown());
    }

    [Fact]
    public void A_request_in_the_start_up_delay_shows_when_the_delay_ends_and_the_delay_counts_game_time()
    {
        using var w = new MenuWorld();
        // With the scale at 0 a real second passes without using up any of the delay.
        Time.TimeScale = 0;
        Pop("early");
        w.Seconds(1);
        Assert.Equal("-", Shown());
        Time.TimeScale = 1;
        // Stops 0.1 s short of the delay; the next 0.2 s crosses it.
        w.Seconds(ToasterMessage.StartUpDelay - 0.1f);
        Assert.Equal("-", Shown());
        w.Seconds(0.2f);
        Assert.Equal("early", Shown());
    }

    [Fact]
    public void A_toast_shows_for_two_seconds_of_real_time_while_the_game_is_paused()
    {
        using var w = Ready();
        PauseGame.Pause();
        Pop("paused");
        // 1.95 s is just short of two seconds and the next step reaches 2.05, where the toast is
        // no longer popped but still lingers.
        w.Seconds(1.95f);
        Assert.True(ToasterMessage.Instance!.IsPoped);
        w.Seconds(0.1f);
        Assert.False(ToasterMessage.Instance.IsPoped);
        Assert.Equal("paused", Shown());
    }

    [Fact]
    public void A_request_while_the_last_toast_lingers_replaces_it_at_once()
    {
        using var w = Ready();
        Pop("first");
        // 2.2 s lies between the end of the two seconds and the end of the linger at 2.5.
        w.Seconds(2.2f);
        Assert.False(ToasterMessage.Instance!.IsPoped);
        Assert.Equal("first", Shown());
        Pop("second");
        Assert.Equal("second", Shown());
        // No frame has run since the pop, so the old toast must leave the anchor within the call
        // itself.
        Assert.Equal(1, ToasterMessage.Instance.displayAnchor!.ChildCount);
        Assert.True(ToasterMessage.Instance.IsPoped);
    }

    [Fact]
    public void A_toaster_enabled_again_with_parked_toasts_shows_them()
    {
        using var w = Ready();
        Pop("a");
        Pop("b");
        var toaster = ToasterMessage.Instance!;
        // "a" is on display and "b" parked at this point; switching off ends "a", which does not
        // come back.
        toaster.Node.SetActive(false);
        w.Seconds(3);
        toaster.Node.SetActive(true);
        // "b" shows within SetActive, before any frame, and 2.6 s then covers its two seconds and
        // its linger.
        Assert.Equal("b", Shown());
        w.Seconds(2.6f);
        Assert.Equal("-", Shown());
        Assert.Equal(0, toaster.ParkedCount);
    }

    [Fact]
    public void The_toast_pops_from_small_to_full_size_in_a_quarter_second()
    {
        using var w = Ready();
        // Paused, so the growth is shown to run on real time.
        PauseGame.Pause();
        Pop("pop");
        var display = ToasterMessage.Instance!.displayAnchor!;
        w.Frames(1);
        Assert.True(display.LocalScale.X < 1f, $"{display.LocalScale}");
        // 0.3 s passes the quarter second, after which the scale must be 1 to three decimals.
        w.Seconds(0.3f);
        Assert.Equal(1f, display.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("pop2", true, 1)]
    [InlineData("", false, 0)]
    public void A_toast_shows_its_picture_and_plays_its_sound_only_when_given(string sound, bool picture, int sounds)
    {
        using var w = Ready();
        var traced = new List<string>();
        var trace = Audio.Trace;
        // Hooked after Ready so that sounds from building the world are not counted; the hook is
        // static, so the finally block puts the former one back.
        Audio.Trace = traced.Add;
        try
        {
            var sprite = picture ? Engine.Ui.SpriteAtlas.FindSprite(Content.IconAtlas.Name, "coin") : null;
            ToasterMessage.Instance!.PopMessage("hello", sprite, sound);
            var toast = ToasterMessage.Instance.Shown!.GetComponent<ToasterMessageWithImageText>()!;
            Assert.Equal(picture, toast.img!.Node.ActiveSelf);
            Assert.Equal(sounds, traced.Count(t => t.EndsWith("pop2", StringComparison.Ordinal)));
            // Together with the line above, this shows that no other sound was traced.
            Assert.Equal(sounds, traced.Count);
        }
        finally
        {
            Audio.Trace = trace;
        }
    }

    [Fact]
    public void An_anchor_keeps_its_rectangle_on_its_target()
    {
        using var w = Ready();
        var canvas = Engine.Ui.Canvas.Create("AnchorCanvas");
        var target = Engine.Ui.RectTransform.Of(new Node("Target", canvas.Node));
        target.AnchoredPosition = new System.Numerics.Vector2(120, 300);
        var follower = new Node("Follower", canvas.Node);
        Engine.Ui.RectTransform.Of(follower);
        follower.AddComponent<ToasterAnchor>().target = target;
        // The follower copies the target's place during a frame, so positions are compared after
        // frames have run.
        w.Frames(2);
        Assert.Equal(target.WorldPosition, follower.GetComponent<Engine.Ui.RectTransform>()!.WorldPosition);
        target.AnchoredPosition = new System.Numerics.Vector2(400, 90);
        w.Frames(1);
        Assert.Equal(target.WorldPosition, follower.GetComponent<Engine.Ui.RectTransform>()!.WorldPosition);
    }
}
