namespace ZelPackage.Archery.Yol;

/// <summary>The tips the shot displays ask for; the tip screens listen here, so a display needs no tip screen to work.</summary>
public static class ShotTips
{
    public const string Wind = "tip-wind";
    public const string BreakArrow = "tip-bArrow";
    public const string ClassicArrow = "tip-cArrow";

    public static ZelAction<string> OnOpenTip;

    public static void Open(string name) => OnOpenTip.Raise(name);

    public static void ResetForNewWorld() => OnOpenTip = default;
}
