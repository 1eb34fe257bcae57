namespace ZelPackage.Archery.Yol;

/// <summary>Seeding the play's random draws, so a scripted run replays.</summary>
public static partial class SharedControl
{
    /// <summary>The placement and wind draws and every new hand shake follow the seed.</summary>
    public static void SeedRandomDraws(int seed)
    {
        random = new Random(seed);
        // A source of its own, so the shake's draws do not shift the placement's.
        HandShakeCommon.DefaultRandom = new Random(unchecked(seed * 31 + 7));
        // The match's rivals draw apart too: a generated or simulated opponent does not move the targets.
        NetworkControl.random = new Random(unchecked(seed * 17 + 3));
    }
}
