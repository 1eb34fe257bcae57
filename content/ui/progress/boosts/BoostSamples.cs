using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>What the gallery shows on the boost screens, written to the widgets only (the record is left alone).</summary>
public static class BoostSamples
{
    /// <summary>Stable running with 2 of 3 games left and its free start used; reward and zoom off, zoom still free.</summary>
    public static void ShowShop(MenuBoost menu)
    {
        MenuBoost.boostShopState = 0;
        menu.UpdateUI();
        foreach (var slot in menu.Node.GetComponentsInChildren<UIBoostSlot>())
        {
            slot._currentCount = slot.boostId == "stable" ? 2 : 0;
            slot.UpdateUI();
            slot.costStateTab?.Select(slot.boostId == "zoom" ? 0 : 1);
        }
    }

    /// <summary>The bar with two games of stable left and the reward boost recommended.</summary>
    public static void ShowBar(MenuBuyBoost menu)
    {
        foreach (var b in menu.badge)
        {
            bool on = b.boostId == "stable";
            b.badgeObj?.SetActive(on);
            if (b.numText != null) b.numText.Content = on ? "2" : "0";
        }
        if (menu.Node.GetComponentInChildren<UIRecommandBoost>()?.stateTab is { } tab) tab.Select(1);
        if (menu.Node.GetComponentInChildren<UIBoostBadge>() is { } badge)
        {
            badge.mark?.SetActive(true);
            if (badge.boostCountText != null) badge.boostCountText.Content = "2";
        }
    }
}
