namespace ZelPackage.Archery.Yol;

/// <summary>The one road of the bonus stage's sound plays: the audio service, told to <see cref="Played"/> for checks.</summary>
internal static class BonusSound
{
    public const string BirdHit = "birdHit";
    public const string SmallPop = "smallPop";

    /// <summary>Every play by name, for checks.</summary>
    internal static event Action<string>? Played;

    public static void PlaySound(string name)
    {
        Audio.PlayOneShot(name, 0f, null);
        Played?.Invoke(name);
    }

    internal static void ResetForNewWorld() => Played = null;
}
