using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using ZelPackage.Sample;

namespace Game.Tests.Archery;

/// <summary>The play rig in the range practice: the crosshair shows where the arrow goes, the cover check matches the bow on the screen.</summary>
public class PlayRigTests
{
    [Fact]
    public void A_shot_with_the_crosshair_on_the_gold_lands_on_the_gold_a_little_lower()
    {
        using var f = new AimFixture();
        var host = f.Game.Host;
        UserData.Instance!.flag!.SetFlag(BowClassic.TipFlag, 1); // the player's own draw, no steering
        f.Seat.handShakeScale = 0;
        var bow = ArcheryControl.Instance!.bow!;
        var centre = Target.list[0].GetHightScoreCenterAnchor()!.Position;
        PlayRig.PointAt(bow, centre);
        host.Seconds(0.6f);
        // The cross on the screen stands on the gold.
        var seen = MarkerMainCamera.cam!.WorldToScreen(centre);
        var cross = RectTransform.Of(MenuCrosshair.Instance!.crosshair!).WorldPosition;
        Assert.True(Vector2.Distance(ReferenceCanvas.FromScreen(new Vector2(seen.X, seen.Y)), cross) < 2f, $"cross {cross}, gold {seen}");

        SampleControl.Aim();
        host.Seconds(1f);
        SampleControl.Shoot();
        var arrow = Arrow.lastArrow!;
        host.Seconds(2f);
        Assert.Equal(ArrowState.Hit, arrow.State);
        var tip = arrow.Node.Position + arrow.Node.Forward * arrow.arrowLength;
        Assert.InRange(MathF.Abs(tip.X - centre.X), 0f, 0.02f);
        // Only the drop: not above the centre, still inside the gold. Within the straight flight's
        // range there is no drop at all, so the tip meets the centre up to rounding.
        Assert.InRange(centre.Y - tip.Y, -Rounding, 0.06f);
        Assert.True(SampleControl.Instance!.LastScore!.Value.GetScore(ScoreMode.IntegerWithPerfect) >= 9);
    }

    /// <summary>Metres of rounding in the hit point over the range's distance.</summary>
    const float Rounding = 1e-4f;

    /// <summary>A point on the riser this far above the grip.</summary>
    const float RiserReach = 0.2f;

    [Fact]
    public void The_cover_zone_holds_the_bow_hand_and_the_riser_but_not_the_crosshair_itself()
    {
        using var f = new AimFixture();
        // The bow up at full draw: between draws the arms are lowered out of the view.
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Aim);
        f.Game.Host.Frames(2);
        var check = World.FindObjectOfType<CheckEquipmentCoverTarget>()!;
        var cam = MarkerMainCamera.cam!;
        var c = cam.WorldToViewport(MarkerCrosshair.point!.Position);
        bool Covers(Vector3 world)
        {
            var t = cam.WorldToViewport(world);
            return check.IsCovered(new Vector2(c.X - t.X, c.Y - t.Y), (float)Screen.Width / Screen.Height, MarkerMainCamera.NormalFov);
        }
        // The first-person model's bow hand holds the bow at its grip; the riser rises from there.
        var model = World.Find("MarkerPlayer1st")!;
        var hand = model.SelfAndDescendants().First(n => n.Name == CharacterTemplates.BowPoint);
        var bow = hand.GetChild(0);
        Assert.True(Covers(hand.Position));
        Assert.True(Covers(bow.Position + bow.Up * RiserReach));
        Assert.False(check.IsCovered(Vector2.Zero, 1f, MarkerMainCamera.NormalFov));
    }

    [Fact]
    public void Between_draws_the_first_person_bow_and_hand_are_out_of_the_view_and_a_draw_raises_them_into_it()
    {
        using var f = new AimFixture();
        f.Game.Host.Frames(10);
        var cam = MarkerMainCamera.cam!;
        var hand = World.Find("MarkerPlayer1st")!.SelfAndDescendants().First(n => n.Name == CharacterTemplates.BowPoint);
        var bow = hand.GetChild(0);
        bool InView(Vector3 world)
        {
            var v = cam.WorldToViewport(world);
            return v.X is > 0 and < 1 && v.Y is > 0 and < 1;
        }
        Assert.False(InView(hand.Position));
        Assert.False(InView(bow.Position + bow.Up * RiserReach));

        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Draw);
        f.Game.Host.Seconds(1);
        Assert.True(InView(hand.Position));
        Assert.True(InView(bow.Position + bow.Up * RiserReach));
    }
}
