/*
 * Checks the cameras that take over the view outside aiming: the order in which forced moves are
 * gathered, the intro and outro moves, and the item showcase picture. The camera tests load a
 * field additively beside the range, then drive static marker methods and compare the main
 * camera's anchor or the showcase camera with what was asked for.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class EventCamTests
{
    [Fact]
    public void Forced_moves_are_collected_a_node_before_its_children_children_in_order()
    {
        using var game = new TestGame();
        var root = new Node("Rig");
        var a = new Node("A", root);
        var a1 = new Node("A1", a);
        var b = new Node("B", root);
        var expected = new[] { root, a, a1, b }.Select(n => n.AddComponent<MainCamForcedMove>()).ToList();
        // Added out of tree order, so the collection order is the tree's, not the adding order.
        var late = new Node("A0", a) { SiblingIndex = 0 }.AddComponent<MainCamForcedMove>();
        // A0 was put at sibling index 0 under A, so it belongs after A and before A1: Rig, A, A0,
        // A1, B.
        expected.Insert(2, late);
        var cam = root.AddComponent<EventCam>();
        cam.GrabCamMove();
        Assert.Equal(expected, cam.camMove);
    }

    /// <summary>A field loaded beside the range, with its event and showcase cameras.</summary>
    static Node LoadField(TestGame game)
    {
        // The range runs a frame before the field is added, and the field gets one of its own
        // before its marker instance is read.
        game.Host.Frame();
        SceneManager.Load(FieldScenes.SceneName(FieldScenes.Meadow), LoadMode.Additive);
        game.Host.Frame();
        return MarkerEventCam.Instance!.Node.Parent!;
    }

    [Fact]
    public void The_outro_plays_the_winners_move_from_its_start_and_hiding_gives_the_view_back()
    {
        using var game = new TestGame();
        var cameras = LoadField(game);
        var marker = MarkerEventCam.Instance!;
        Assert.False(marker.introObj!.ActiveSelf);
        Assert.False(marker.outroObj!.ActiveSelf);
        var anchor = MarkerMainCamera.anchor!;
        // The local pose is recorded before any event camera runs, because hiding must give back
        // exactly this pose.
        var rest = (anchor.LocalPosition, anchor.LocalRotation);

        MarkerEventCam.EnableIntroCam();
        game.Host.Seconds(1);
        Assert.True(marker.introObj.ActiveSelf);
        // Switches while the intro is still active, so the outro also has to turn the intro object
        // off.
        MarkerEventCam.EnableOutroCam(CameraRigs.OutroSecond);
        Assert.False(marker.introObj.ActiveSelf);
        var anim = marker.outroObj.GetComponent<Animator>()!;
        Assert.Equal(CameraRigs.OutroSecond, anim.CurrentStateName());
        // No frame has passed since the switch, so the chosen move must stand at its very start
        // rather than carry over earlier playing time.
        Assert.Equal(0f, anim.NormalizedTime(), 3);
        game.Host.Seconds(3);
        var end = cameras.Find("EventCamOutro2")!.Position;
        // The anchor must have travelled with the event camera and ended within 0.05 units of
        // where that camera's node stands.
        Assert.True(Vector3.Distance(end, anchor.Position) < 0.05f);

        MarkerEventCam.DisableEventCam();
        Assert.Equal(rest, (anchor.LocalPosition, anchor.LocalRotation));
    }

    [Fact]
    public void The_showcase_camera_draws_only_the_item_it_was_given_into_its_picture()
    {
        using var game = new TestGame();
        LoadField(game);
        var marker = MarkerItemRenderCam.Instance!;
        Assert.False(marker.Node.ActiveSelf);
        var bow = Item.GetItemList(["bow_01"])[0];
        var picture = MarkerItemRenderCam.ShowItem(bow)!;
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        var model = Assert.Single(marker.itemShowcaseAnchor!.Children);
        // The layer has to reach the whole model, since the camera's mask holds that single layer
        // bit: a child left on another layer would be missing from the picture, and anything else
        // in the scene stays out of it.
        Assert.All(model.SelfAndDescendants(), n => Assert.Equal(MarkerItemRenderCam.ShowcaseLayer, n.Layer));
        Assert.Equal(1u << MarkerItemRenderCam.ShowcaseLayer, MarkerItemRenderCam.cam!.CullingMask);
        Assert.True(MarkerItemRenderCam.cam.Enabled);
        SharedControl.ItemRenderCamActive(false);
        // The camera and the emptied anchor are checked a frame after switching off.
        game.Host.Frame();
        Assert.False(MarkerItemRenderCam.cam.Enabled);
        Assert.Empty(marker.itemShowcaseAnchor.Children);
    }
}
