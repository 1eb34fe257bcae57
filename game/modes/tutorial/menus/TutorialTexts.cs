using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>The texts the tutorial's screens share.</summary>
public static class TutorialTexts
{
    public const string RewardKey = "reward";

    /// <summary>"Reward : (coins) N" while the tutorial's reward is still to be earned; empty once it was taken.</summary>
    public static string RewardText()
    {
        if ((UserData.Instance?.flag?.GetFlag(SharedControl.TutorialFlag) ?? 0) > 0 || PrefGame.Instance is not { } pref) return "";
        return string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Localization.Get(RewardKey), pref.tutorialReward.ToString(false, true));
    }
}
