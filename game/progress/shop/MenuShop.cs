using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The shop screen: the items, packages and credits tabs, each a page; the page shown is class-wide, so other screens choose it before they ask for the shop.</summary>
public sealed class MenuShop : MenuWithTween<MenuShop>
{
    public const string TemplateName = nameof(MenuShop);
    public const int ItemsState = 0;
    public const int PackagesState = 1;
    public const int CreditsState = 2;

    public static int currentState;

    public TabSelectValue pageTab = new();
    public TabGroupValue stateTab = new();
    public UIItemShop? itemShop;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        pageTab.Select(currentState);
        stateTab.Select(currentState);
    }

    public void OnButtonTabItem() => ShowState(ItemsState);

    public void OnButtonTabPackage() => ShowState(PackagesState);

    public void OnButtonTabCredit() => ShowState(CreditsState);

    void ShowState(int state)
    {
        currentState = state;
        UpdateUI();
    }

    public override void Closing()
    {
        itemShop.Live()?.RemoveNewMark();
        base.Closing();
    }
}
