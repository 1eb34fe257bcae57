namespace ZelPackage.Archery.Yol;

/// <summary>
/// The one road of the bonus stage's sound plays. The audio service is not in this build yet:
/// until it is, a play is only logged and told to <see cref="Played"/>; wiring the service in
/// is this one method.
/// </summary>
internal static class BonusSound
{
    public const string BirdHit = "birdHit";
    public const string SmallPop = "smallPop";

    /// <summary>Every play by name, for checks.</summary>
    internal static event Action<string>? Played;

    public static void PlaySound(string name)
    {
        Debug.Log("sound " + name);
        Played?.Invoke(name);
    }

    internal static void ResetForNewWorld() => Played = null;
}
