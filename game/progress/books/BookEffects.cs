using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The coin flight the books start when a claim paid: from a screen object, with the reward's
/// first currency, over a total time: the shops' reward flight; tests replace it.
/// </summary>
public static class BookEffects
{
    public static Action<Node, Cost, float> Fly { get; set; } = Default;

    /// <summary>How long the coins of a claim fly.</summary>
    public const float FlySeconds = 1f;

    static void Default(Node start, Cost reward, float totalTime) =>
        SharedControl.RewardGetEffect(start.IsAlive ? RectTransform.Of(start) : null, reward, totalTime);

    public static void ResetForNewWorld() => Fly = Default;
}
