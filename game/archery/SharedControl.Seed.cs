namespace ZelPackage.Archery.Yol;

/// <summary>Seeding the play's random draws, so a scripted run replays.</summary>
public static partial class SharedControl
{
    /// <summary>The placement and wind draws, every new hand shake and the shared draws (a face's spin, the seat's nudge, effects) follow the seed.</summary>
    public static void SeedRandomDraws(int seed)
    {
        random = new Random(seed);
        // Sources of their own, so the shake's and the effects' draws do not shift the placement's.
        HandShakeCommon.DefaultRandom = new Random(unchecked(seed * 31 + 7));
        Engine.Core.Draws.Seed(unchecked(seed * 131 + 17));
    }
}
