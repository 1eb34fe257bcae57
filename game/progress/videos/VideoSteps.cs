namespace ZelPackage.Archery.Yol;

/// <summary>The steps of the video chain as the list reads them (flag 0 idle, 1 waiting, 2 ready, 3 claimed).</summary>
internal static class VideoSteps
{
    public const int Waiting = 1;
    public const int Ready = 2;

    public static RewardParamPack[] All => PrefGame.Instance?.videoAdReward ?? [];

    public static RewardParamPack? At(int index)
    {
        var steps = All;
        return index >= 0 && index < steps.Length ? steps[index] : null;
    }

    public static int Flag(int index) => At(index) is { } step ? UserData.Instance?.flag?.GetFlag(step.id) ?? 0 : 0;

    public static int TimerId(RewardParamPack step) => step.param is { Length: > 1 } p ? p[1] : 0;

    public static float Wait(RewardParamPack step) => step.param is { Length: > 0 } p ? p[0] : 0;
}
