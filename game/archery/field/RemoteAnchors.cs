using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The growing anchor arrays of the remote seats.</summary>
internal static class RemoteAnchors
{
    /// <summary>
    /// Puts the anchor at its seat's entry, making the array long enough first: never shorter,
    /// and entries of other seats, also of an earlier scene, stay until overwritten.
    /// </summary>
    public static void Register(ref Node?[]? anchors, int index, Node anchor)
    {
        if (index < 0)
        {
            Log.Warning($"The remote anchor {anchor.Name} has seat {index}; it is not used.");
            return;
        }
        if (anchors == null || index >= anchors.Length)
        {
            var grown = new Node?[index + 1];
            anchors?.CopyTo(grown, 0);
            anchors = grown;
        }
        anchors[index] = anchor;
    }

    /// <summary>The live anchor of a seat; none when it was never placed or its scene is gone.</summary>
    public static Node? Get(Node?[]? anchors, int index) =>
        anchors != null && index >= 0 && index < anchors.Length ? anchors[index].Live() : null;
}
