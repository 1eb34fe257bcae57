/*
 * Fills two texts, the stage's best score and the coins each point pays, from the live bonus state
 * and the player's record. Opening fills them, and a language change fills them again through
 * UpdateUI, because the localized words are baked into the strings.
 */
using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The bonus stage's panel before the clock starts: its best score and the coins each point pays.</summary>
public sealed class MenuClassicBonusInfo : MenuWithTween<MenuClassicBonusInfo>
{
    public const string BestScoreKey = "bestScore";
    public const string PointsKey = "pts";
    public const string CoinRateFormat = "<sprite=\"point\" name=coin>{0}";

    public Text? bestScoreText;
    public Text? rewardCoinText;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var state = GameState.Instance?.classicBonusState;
        if (state == null) return;
        var c = CultureInfo.InvariantCulture;
        // Without player data the best score reads 0 instead of leaving the text unfilled.
        int best = UserData.Instance?.classicBonusRecord.GetScore(state.stageNum) ?? 0;
        if (bestScoreText != null) bestScoreText.Content = string.Format(c, "{0} : {1}{2}", Localization.Get(BestScoreKey), best, Localization.Get(PointsKey));
        if (rewardCoinText != null) rewardCoinText.Content = string.Format(c, CoinRateFormat, ClassicBonusControl.CoinRate(state.currentTryCount));
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        // A dead menu is not refilled when the language changes.
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }
}
