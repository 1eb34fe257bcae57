using Engine.Core;

using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The "+n" beside the arrow count after a shot that earns arrows; it closes itself after a second.</summary>
public sealed class MenuArrowBonus : MenuWithAnimator<MenuArrowBonus>
{
    public const float ShowSeconds = 1f;

    public Text? arrowText;

    public void Init(int num)
    {
        if (arrowText != null) arrowText.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", num);
    }

    public override void Opening()
    {
        base.Opening();
        CancelInvoke(nameof(CloseSelf));
        Invoke(nameof(CloseSelf), ShowSeconds);
    }

    /// <summary>Closes through the manager when it holds this menu, so the active list forgets it.</summary>
    public void CloseSelf()
    {
        if (MenuManager.Instance.Live() is { } manager && manager.FindMenuFromActived<MenuArrowBonus>() == this) manager.CloseMenu(this);
        else Close();
    }

    /// <summary>Run by the animation when the "+n" reaches the count.</summary>
    public void OnArrowNumChange() => GameState.Instance?.OnArrowNumChange.Raise();

    public void OpenTip()
    {
        var tip = GameState.Instance?.gameType switch
        {
            GameType.BreakSingle => ShotTips.BreakArrow,
            GameType.Classic => ShotTips.ClassicArrow,
            _ => null,
        };
        if (tip != null) ShotTips.Open(tip);
    }
}
