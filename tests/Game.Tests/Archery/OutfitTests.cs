/*
 * Checks that character models are built from equipment indexes and stay in step with the right
 * owner. Practice boots the game, then a test takes a model from GOPool and compares its
 * CharOutfit's node names and material instances. The player's gear comes from UserData, while a
 * friend's or remote player's comes from GameState and is built by the matching Assign call.
 * Replaced parts leave at the end of a frame, so a frame has to run between a change of equipment
 * and a look at the result.
 */
using Content;
using Engine.Core;
using Engine.Rendering;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The seats' models on the practice field: whose gear they wear, what they rebuild, the views and the see-through mode.</summary>
public class OutfitTests
{
    /// <summary>The booted practice: the meadow added, the player's models built, first person.</summary>
    static TestGame Practice()
    {
        // The caller owns the returned game and must dispose it. The three frames let the practice
        // build its models before a test reaches into the pool.
        var game = new TestGame();
        game.Host.Frames(3);
        return game;
    }

    static CharOutfit Outfit(Node? model) => model!.GetComponent<CharOutfit>()!;

    /// <summary>
    /// Reads the first child, which is the current scope only once a replaced one has gone. Run a
    /// frame after a change before calling this.
    /// </summary>
    static string ScopeName(CharOutfit outfit) => outfit.bowOutfit!.scopePoint!.GetChild(0).Name;

    /// <summary>
    /// The index is the zero-based place in the string list. The result is the item's own material
    /// instance, so tests compare it by identity.
    /// </summary>
    static Material StringMaterial(int index) => ((ItemString)Item.listString[index]).stringMat!.As<Material>()!;

    [Fact]
    public void The_practice_builds_the_players_equipped_archer_and_nocks_in_its_first_person_hand()
    {
        using var game = Practice();
        var pool = GOPool.Instance!;
        var first = Outfit(pool.player1stInstance);
        Assert.Equal("bow_01", first.bowObj!.Name);
        Assert.True(first.bowObj!.IsChildOf(MarkerPlayer1st.anchor!), "the first-person bow hangs under the play rig's anchor");
        // The bow control must hang its arrows on this model's own hand point, or the nocked arrow
        // would appear elsewhere.
        Assert.Same(first.arrowPoint, ArcheryControl.Instance!.bow!.arrowHanger);
        Assert.False(pool.playerInstance!.ActiveSelf);
        Assert.True(pool.player1stInstance!.ActiveSelf);
        // The nocked arrow sits in the drawing hand.
        Assert.Equal(1, first.arrowPoint!.ChildCount);
    }

    [Fact]
    public void A_bow_is_built_once_and_a_scope_is_rebuilt_only_for_a_new_index()
    {
        using var game = Practice();
        var outfit = Outfit(GOPool.Instance!.playerInstance);
        var bow = outfit.bowObj!;
        // The bow and quiver already exist, so the new indexes 4 and 3 are ignored and the first
        // items stay.
        outfit.UpdateOutfit(new EquippedItem { bow = 4, quiver = 3, scope = 0 });
        Assert.Same(bow, outfit.bowObj);
        Assert.Equal("bow_01", outfit.bowObj!.Name);
        Assert.Equal("quiver_01", outfit.quiverObj!.Name);

        var bowOutfit = outfit.bowOutfit!;
        var scope = bowOutfit.scopePoint!.GetChild(0);
        // The same index must keep the same node. Comparing instances catches a rebuild that a
        // comparison of names would miss.
        bowOutfit.UpdateOutfit(new EquippedItem { scope = 0 });
        Assert.Same(scope, bowOutfit.scopePoint!.GetChild(0));
        bowOutfit.UpdateOutfit(new EquippedItem { scope = 2 });
        game.Host.Frame(); // the old scope goes at the end of the frame
        Assert.Equal("scope_03", Assert.Single(bowOutfit.scopePoint!.Children).Name);
        // The renderer reference has to move to the new scope, because the see-through mode swaps
        // materials through it.
        Assert.Same(bowOutfit.scopeRenderer, bowOutfit.scopePoint!.GetChild(0).GetChild(0).GetComponent<MeshRenderer>());
    }

    [Fact]
    public void A_friend_wears_its_own_gear_and_keeps_its_scope_and_string_when_the_player_changes_equipment()
    {
        using var game = Practice();
        // Indexes count from zero and item names from one, so bow 2 is bow_03 and scope 3 is
        // scope_04. The gear is set before the assignment, which builds the model from it.
        GameState.Instance!.friendEquippedItem = new EquippedItem { character = 1, bow = 2, quiver = 1, scope = 3, bowString = 2 };
        SharedControl.AssignFriendPlayer();
        var friend = Outfit(GOPool.Instance!.friendInstance);
        Assert.Equal("character_02", GOPool.Instance.friendInstance!.Name);
        Assert.Equal("bow_03", friend.bowObj!.Name);
        Assert.Equal("quiver_02", friend.quiverObj!.Name);
        Assert.Equal("scope_04", ScopeName(friend));
        Assert.Same(StringMaterial(2), friend.bowOutfit!.bowstringRenderer!.Material);

        // The player's new indexes differ from the friend's, so a friend's model that followed the
        // player's record would show scope_02 and string 3.
        UserData.Instance!.SetEquipIndex(typeof(ItemScope), 1);
        UserData.Instance.SetEquipIndex(typeof(ItemString), 3);
        game.Host.Frame();
        Assert.Equal("scope_04", ScopeName(friend));
        Assert.Same(StringMaterial(2), friend.bowOutfit!.bowstringRenderer!.Material);
        // The player's own bow follows.
        var player = Outfit(GOPool.Instance.player1stInstance);
        Assert.Equal("scope_02", ScopeName(player));
        Assert.Same(StringMaterial(3), player.bowOutfit!.bowstringRenderer!.Material);
        // The third-person model, hidden in first person, catches up when it shows again.
        SharedControl.SwitchToPlayer();
        game.Host.Frame();
        var third = Outfit(GOPool.Instance.playerInstance);
        // Single also proves that the old scope was removed and not merely joined by the new one.
        Assert.Equal("scope_02", Assert.Single(third.bowOutfit!.scopePoint!.Children).Name);
        Assert.Same(StringMaterial(3), third.bowOutfit.bowstringRenderer!.Material);
    }

    [Fact]
    public void A_peers_index_outside_a_list_builds_that_kinds_first_item_with_a_warning()
    {
        using var game = Practice();
        var warnings = new List<string>();
        // The sink is static, so it is put back in the finally block even if the assignment
        // throws. Otherwise later tests would log into this list.
        var sink = Log.Sink;
        Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        try
        {
            var game0 = GameState.Instance!;
            // Each of the five indexes lies outside its list, so each kind has to fall back
            // separately.
            game0.rmtPlayerEquippedItem = [new EquippedItem { character = 99, bow = 200, quiver = 77, scope = 250, bowString = 99 }];
            SharedControl.AssignRemotePlayer(0);
        }
        finally { Log.Sink = sink; }
        var model = GOPool.Instance!.rmtPlayerInstance[0];
        Assert.Equal("character_01", model!.Name);
        var outfit = Outfit(model);
        Assert.Equal("bow_01", outfit.bowObj!.Name);
        Assert.Equal("quiver_01", outfit.quiverObj!.Name);
        Assert.Equal("scope_01", ScopeName(outfit));
        Assert.Same(StringMaterial(0), outfit.bowOutfit!.bowstringRenderer!.Material);
        // One warning is expected for each of the five bad indexes. The bound is a minimum, so
        // unrelated warnings do no harm.
        Assert.True(warnings.Count >= 5, string.Join("\n", warnings));
    }

    [Fact]
    public void SwitchToPlayer1st_nudges_the_aim_only_when_the_first_person_model_comes_back()
    {
        using var game = Practice();
        var bowBody = ArcheryControl.Instance!.bow!.bowBody!;
        // Leaves first person first, since the practice starts there and the nudge happens only on
        // a return to it.
        SharedControl.SwitchToPlayer();
        Assert.True(GOPool.Instance!.playerInstance!.ActiveSelf);
        Assert.False(GOPool.Instance.player1stInstance!.ActiveSelf);
        var before = bowBody.LocalRotation;
        SharedControl.SwitchToPlayer1st();
        var nudged = bowBody.LocalRotation;
        Assert.NotEqual(before, nudged);
        // The first-person model is already showing, so a second call must leave the rotation
        // exactly as it was.
        SharedControl.SwitchToPlayer1st();
        Assert.Equal(nudged, bowBody.LocalRotation);
        Assert.False(GOPool.Instance.playerInstance!.ActiveSelf);
    }

    [Fact]
    public void See_through_mode_swaps_the_bow_and_scope_materials_and_gives_them_back()
    {
        using var game = Practice();
        var outfit = Outfit(GOPool.Instance!.playerInstance);
        SharedControl.SwitchToPlayer();
        // Both own materials are remembered before the mode goes on, as the only reference for
        // checking what is given back.
        var bowOwn = outfit.bowRenderer!.Material;
        var scopeOwn = outfit.bowOutfit!.scopeRenderer!.Material;
        var trans = ObjectDictionary.GetObject<Material>(CharOutfit.TransMatName)!;
        // No frame runs before the assertions, so the swap has to happen while the value is being
        // assigned.
        GameState.Instance!.isEquipmentCoverTarget.Value = true;
        Assert.Same(trans, outfit.bowRenderer.Material);
        Assert.Same(trans, outfit.bowOutfit.scopeRenderer!.Material);
        GameState.Instance.isEquipmentCoverTarget.Value = false;
        Assert.Same(bowOwn, outfit.bowRenderer.Material);
        Assert.Same(scopeOwn, outfit.bowOutfit.scopeRenderer!.Material);
    }

    [Fact]
    public void The_draw_binds_the_string_to_the_hand_and_the_shot_lets_it_go_back()
    {
        using var game = Practice();
        var outfit = Outfit(GOPool.Instance!.player1stInstance);
        var hand = outfit.bowOutfit!.stringHandPoint!;
        // Measured in local space, so movement of the rig itself does not count as a pull on the
        // string.
        var rest = hand.LocalPosition;
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Draw);
        game.Host.Seconds(1);
        // World positions are compared here because the two points hang under different parents.
        // The tolerance is one millimetre.
        Assert.True((hand.Position - outfit.arrowPoint!.Position).Length() < 1e-3f, "the string is not in the hand");
        Assert.True(System.Numerics.Vector3.Distance(rest, hand.LocalPosition) > 0.1f, "the string is not pulled back");
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Shoot);
        game.Host.Frames(2);
        Assert.Equal(rest, hand.LocalPosition);
        // The shot must also take the nocked arrow out of the hand, which held one child after
        // start-up.
        Assert.Equal(0, outfit.arrowPoint.ChildCount);
    }
}
