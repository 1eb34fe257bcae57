using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The pieces the Friend match's screens share: a player's picture in a ring of the player's colour.</summary>
public static class FriendLook
{
    public static readonly Color[] Colours = [Theme.PlayerA, Theme.PlayerB];
    public const float Ring = 8f;

    /// <summary>A round picture of player <paramref name="player"/> (the default profile until the screen shows the character) in the player's colour.</summary>
    public static Image Picture(Node parent, string name, int player, Vector2 centre, float side)
    {
        var ring = Theme.Dot(parent, name, centre, side, Colours[player]);
        var face = Theme.Dot(ring.Node, "Face", new Vector2(side / 2), side - 2 * Ring, Theme.PanelFill);
        return AimSprites.Image(face.Node, "Picture", AimSprites.Profile, new Vector2((side - 2 * Ring) / 2), side - 2 * Ring - Theme.Gap / 2);
    }

    /// <summary>A player's letter on a badge of the player's colour.</summary>
    public static Image Letter(Node parent, int player, Vector2 centre, float side)
    {
        var badge = Theme.Dot(parent, "Letter" + ZelPackage.Archery.Yol.MenuAimFriendMatch.PlayerLetters[player], centre, side, Colours[player]);
        Theme.NumberLabel(badge.Node, "Text", ZelPackage.Archery.Yol.MenuAimFriendMatch.PlayerLetters[player], TextStyle.ButtonPrimary).RectTransform.Stretch();
        return badge;
    }
}
