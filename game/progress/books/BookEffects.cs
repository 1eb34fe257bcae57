using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The coin flight the books start when a claim paid: from a screen object, with the reward's
/// first currency, over a total time. Bound to the shops' reward flight; tests replace it.
/// </summary>
public static class BookEffects
{
    public static Action<Node, Cost, float> Fly { get; set; } = Default;

    /// <summary>How long the coins of a claim fly.</summary>
    public const float FlySeconds = 1f;

    static void Default(Node start, Cost reward, float totalTime)
    {
        // The reward flight of the shops takes over here once it is bound.
    }

    public static void ResetForNewWorld() => Fly = Default;
}
