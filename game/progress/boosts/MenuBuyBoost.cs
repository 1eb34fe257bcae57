using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The pre-game boost bar: each boost's games left on its badge; a button opens the shop on that boost.</summary>
public sealed class MenuBuyBoost : MenuWithTween<MenuBuyBoost>
{
    /// <summary>One boost's place on the bar.</summary>
    [Serializable]
    public struct Badge
    {
        public string boostId;
        public Node? badgeObj;
        public Text? numText;
    }

    public Badge[] badge = [];
    public Color activeColor;
    public Color deactiveColor;

    public override void Opening()
    {
        UpdateaUI();
        base.Opening();
    }

    public void UpdateaUI()
    {
        foreach (var b in badge)
        {
            int n = SharedControl.BoostGamesLeft(b.boostId);
            b.badgeObj?.SetActive(n > 0);
            if (b.numText != null) b.numText.Content = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnButtonBuyBoost(int num)
    {
        MenuBoost.boostShopState = num + 1;
        FsmEntity.SendEventToCurrent(MenuBoost.BoostEvent);
    }
}
