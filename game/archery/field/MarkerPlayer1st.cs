using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Where the player's first-person model is built; the anchor created last is the one in use.</summary>
public sealed class MarkerPlayer1st : Component
{
    public static Node? anchor;

    protected override void Awake() => anchor = Node;
}
