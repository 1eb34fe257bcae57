using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The dialog that asks to take a Break run's coins with a video before leaving the game-over screen; it shows the coins at stake.</summary>
public sealed class ModalMenuBreakReward : ModalMenu
{
    public Text? rewardText;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (rewardText != null)
            rewardText.Content = "<size=150%>" + BreakTexts.CoinPicture + "</size>" + (GameState.Instance?.breakState.totalReward ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
