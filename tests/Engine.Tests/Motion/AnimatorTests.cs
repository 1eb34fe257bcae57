/*
 * Checks the animator by running whole frames on a headless host and reading the node, the state
 * name and the events heard. The expected numbers follow from 60 frames a second: 30 frames move a
 * clip on by half a second. Most tests share the two-state setup from Make, while the looping and
 * layer tests build their own. The host has to exist before the nodes, since it drives the world
 * they live in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class AnimatorTests
{
    /// <summary>
    /// Clip events find these methods by name on the animator's node: "Hit" takes no argument, and
    /// "Say" receives the one given to AddEvent.
    /// </summary>
    sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        public void Hit() => Heard.Add("hit");
        public void Say(string word) => Heard.Add(word);
    }

    /// <summary>
    /// Idle holds X at 0 and jump holds it at 10, so X shows directly how far a blend has come.
    /// Jump returns to idle by itself after one full pass, with no blend, and the trigger "go"
    /// leads to jump from any state over half a second.
    /// </summary>
    static (Animator animator, Listener listener, Node node) Make()
    {
        var node = new Node("anim");
        // The jump clip addresses this node by its name, "child".
        new Node("child", node);
        var listener = node.AddComponent<Listener>();
        var animator = node.AddComponent<Animator>();
        var idle = new AnimationClip("idle", 1f, loop: true)
            .Animate("", ClipChannel.PositionX, Curve.Constant(0, 1, 0f));
        var jump = new AnimationClip("jump", 1f)
            .Animate("", ClipChannel.PositionX, Curve.Constant(0, 1, 10f))
            .Animate("child", ClipChannel.ScaleY, Curve.Linear(0, 1, 1, 3))
            .AddEvent(0.5f, "Hit");
        animator.AddState("idle", idle);
        animator.AddState("jump", jump).AddTransition("idle", exitTime: 1f, duration: 0f);
        animator.AddAnyStateTransition("jump", trigger: "go", duration: 0.5f);
        return (animator, listener, node);
    }

    [Fact]
    public void Cross_fade_blends_then_reaches_the_new_state()
    {
        var host = new HeadlessHost();
        var (animator, _, node) = Make();
        host.Frames(2);
        Assert.Equal("idle", animator.CurrentStateName());
        animator.CrossFade("jump", 0.5f);
        // 15 frames are 0.25 s, half of the fade, so X is 0.5 * 0 + 0.5 * 10 = 5.
        host.Frames(15);
        Assert.True(animator.IsInTransition());
        Assert.Equal(5f, node.LocalPosition.X, 1);
        // 31 frames in all, just past the 0.5 s of the fade.
        host.Frames(16);
        Assert.False(animator.IsInTransition());
        Assert.Equal("jump", animator.CurrentStateName());
        Assert.Equal(10f, node.LocalPosition.X, 3);
        // The new clip also runs during the fade: 31 / 60 is about 0.52 of its one second, not 0.
        Assert.Equal(0.5f, animator.NormalizedTime(), 1);
    }

    [Fact]
    public void An_event_at_half_a_second_fires_once_per_play()
    {
        var host = new HeadlessHost();
        var (animator, listener, _) = Make();
        host.Frame();
        animator.Play("jump");
        // 29 frames are 0.483 s, just short of the event at 0.5 s; two more reach 0.517 s and pass
        // it.
        host.Frames(29);
        Assert.Empty(listener.Heard);
        host.Frames(2);
        Assert.Equal(["hit"], listener.Heard);
        // Frame 51 is still within the same pass, so the event may not come a second time.
        host.Frames(20);
        Assert.Single(listener.Heard);
        // Playing the state again starts it from time 0, which arms the event once more.
        animator.Play("jump");
        host.Frames(60);
        Assert.Equal(["hit", "hit"], listener.Heard);
    }

    [Fact]
    public void A_trigger_leads_to_its_state_and_an_exit_time_leads_back()
    {
        var host = new HeadlessHost();
        var (animator, _, node) = Make();
        host.Frame();
        animator.SetTrigger("go");
        host.Frame();
        // The target counts as the current state as soon as the blend begins, and taking the
        // transition uses up the trigger. If it stayed set, it would lead to jump again later.
        Assert.Equal("jump", animator.CurrentStateName());
        Assert.False(animator.IsTriggerSet("go"));
        host.Seconds(1.2f);
        Assert.Equal("idle", animator.CurrentStateName());
        // Idle has no curve for the child's scale, so the last value written by jump, the end of
        // its 1 to 3 line, stays.
        Assert.Equal(3f, node.Find("child")!.LocalScale.Y, 3);
    }

    [Fact]
    public void Events_of_looping_clips_fire_every_pass_with_their_argument()
    {
        var host = new HeadlessHost();
        var node = new Node("loop");
        var listener = node.AddComponent<Listener>();
        var animator = node.AddComponent<Animator>();
        animator.AddState("spin", new AnimationClip("spin", 0.5f, loop: true)
            .Animate("", ClipChannel.EulerY, Curve.Linear(0, 0, 0.5f, 180))
            .AddEvent(0.25f, "Say", "tick"));
        // The clip lasts 0.5 s with its event at 0.25 s, so the event falls at 0.25, 0.75 and 1.25
        // s: three times within 1.3 s.
        host.Seconds(1.3f);
        Assert.Equal(["tick", "tick", "tick"], listener.Heard);
        // Normalized time counts whole passes and does not wrap at 1: 1.3 / 0.5 is 2.6.
        Assert.True(animator.NormalizedTime() > 2.5f);
    }

    [Fact]
    public void A_higher_layer_overrides_by_its_weight_and_colour_follows_a_gradient()
    {
        var host = new HeadlessHost();
        var node = new Node("layered");
        var tint = node.AddComponent<Tint>();
        var animator = node.AddComponent<Animator>();
        animator.AddState("base", new AnimationClip("base", 1f, loop: true)
            .Animate("", ClipChannel.PositionY, Curve.Constant(0, 1, 2f))
            .AnimateColor("", Gradient.FromColors(Color.Black, Color.White)));
        // The layer's weight of 0.25 mixes its 6 with the 2 below it: 0.75 * 2 + 0.25 * 6 = 3.
        animator.AddLayer("top", 0.25f).AddState("up", new AnimationClip("up", 1f, loop: true)
            .Animate("", ClipChannel.PositionY, Curve.Constant(0, 1, 6f)));
        host.Frames(30);
        Assert.Equal(3f, node.LocalPosition.Y, 3);
        // Half a second into a one-second gradient from black to white gives mid grey.
        Assert.Equal(0.5f, tint.Color.R, 1);
        // X and Z have no curve in either layer and must keep their 0.
        Assert.Equal(new Vector3(0, 3, 0), node.LocalPosition);
    }

    /// <summary>
    /// Receives the animated colour through IColorTarget. It starts white, so a value near 0.5 can
    /// only come from the clip.
    /// </summary>
    sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Enabling_again_starts_from_the_default_state()
    {
        var host = new HeadlessHost();
        var (animator, _, node) = Make();
        host.Frame();
        animator.Play("jump");
        host.Frame();
        // Switching the node off and on has to forget the running jump, which after one frame is
        // far from its own exit to idle.
        node.SetActive(false);
        node.SetActive(true);
        host.Frame();
        Assert.Equal("idle", animator.CurrentStateName());
    }
}
