/*
 * Shows the locks of Break and Match and passes each button press on to ModeChoice, which holds
 * the mode tables and the lock rule. The locks are drawn on opening and again on a language
 * change.
 */
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The lobby's chooser: every mode on one screen; Break and Match are locked behind a Classic stage.</summary>
public sealed class MenuGameTypeSelect : MenuWithTween<MenuGameTypeSelect>
{
    public Text? breakUnlockCondText;
    public Text? matchUnlockCondText;
    public Node? breakLockMark;
    public Node? matchLockMark;

    public override void Opening()
    {
        base.Opening();
        // Must come before ShowLocks, because IsLocked compares against the cleared stage that
        // this call stores.
        ModeChoice.RefreshClearedStage();
        ShowLocks();
    }

    void ShowLocks()
    {
        ShowLock(GameType.BreakSingle, breakUnlockCondText, breakLockMark);
        ShowLock(GameType.Match, matchUnlockCondText, matchLockMark);
    }

    static void ShowLock(GameType type, Text? text, Node? mark)
    {
        int unlock = ModeChoice.UnlockStage(type);
        if (text != null) text.Content = ModeChoice.UnlockText(unlock);
        // A cleared stage of 3 counts as 4, so an unlock stage of 5 shows the mark and one of 4
        // hides it.
        mark?.SetActive(ModeChoice.IsLocked(type));
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) ShowLocks();
    }

    public void OnButtonSingleSelect(int num)
    {
        // Written before Choose, so the mode is already in place when the event goes out; it stays
        // written even if the type proves locked.
        ModeChoice.SetMode(GameMode.Single);
        ModeChoice.Choose(ModeChoice.Single, num, applyLock: true);
    }

    public void OnButtonPvpSelect(int num)
    {
        ModeChoice.SetMode(GameMode.PvP);
        ModeChoice.Choose(ModeChoice.Pvp, num, applyLock: true);
    }
}
