using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Where the friend's third-person model is built; the anchor created last is the one in use.</summary>
public sealed class MarkerFriend3rd : Component
{
    public static Node? anchor;

    protected override void Awake() => anchor = Node;
}
