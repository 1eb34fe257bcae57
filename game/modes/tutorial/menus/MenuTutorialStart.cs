using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial's offer: what it teaches and the reward while it is still to be earned; Start or Later.</summary>
public sealed class MenuTutorialStart : MenuWithTween<MenuTutorialStart>
{
    public Text? rewardText;

    public override void Opening()
    {
        base.Opening();
        ShowReward();
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) ShowReward();
    }

    void ShowReward()
    {
        if (rewardText != null) rewardText.Content = TutorialTexts.RewardText();
    }

    /// <summary>The start button: the tutorial is prepared, then the graph goes on.</summary>
    public void OnButtonSelect()
    {
        TutorialControl.SelectTutorialStart();
        FsmEntity.SendEventToCurrent(TutorialControl.SelectEvent);
    }
}
