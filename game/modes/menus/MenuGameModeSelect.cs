/*
 * Keeps the two type screens in step with the chosen game mode. A tab press writes the mode into
 * GameState, then UpdateUI reads it back, selects the tab, opens the matching type screen and
 * closes the other. Since the mode lives in GameState and not here, Opening only has to redraw to
 * bring back the last choice.
 */
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The mode screen: a single or two-player tab, each showing its own type screen; the last family chosen comes back.</summary>
public sealed class MenuGameModeSelect : MenuWithTween<MenuGameModeSelect>
{
    public const int SingleTab = 0, PvpTab = 1;

    public TabGroupValue modeTab = new();

    public override void Opening()
    {
        UpdateUI();
        base.Opening();
    }

    /// <summary>The type screen leaves with the mode screen.</summary>
    public override void Closing()
    {
        base.Closing();
        var manager = MenuManager.Instance.Live();
        manager?.CloseMenu<MenuSingleTypeSelect>();
        manager?.CloseMenu<MenuPvpTypeSelect>();
    }

    public override void Disable()
    {
        var manager = MenuManager.Instance.Live();
        manager?.DisableMenu<MenuSingleTypeSelect>();
        manager?.DisableMenu<MenuPvpTypeSelect>();
        base.Disable();
    }

    public void OnButtonSelect(int num)
    {
        // A number that is neither tab leaves the mode as it was, so the redraw below shows the
        // same screen again.
        if (num == SingleTab) ModeChoice.SetMode(GameMode.Single);
        else if (num == PvpTab) ModeChoice.SetMode(GameMode.PvP);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var manager = MenuManager.Instance.Live();
        // Without a GameState, or with a mode not listed here, no case matches and the tab and
        // both type screens stay as they are.
        switch (GameState.Instance?.gameMode)
        {
            case GameMode.Single:
                modeTab.Select(SingleTab);
                manager?.OpenMenu<MenuSingleTypeSelect>();
                manager?.CloseMenu<MenuPvpTypeSelect>();
                break;
            case GameMode.PvP:
                modeTab.Select(PvpTab);
                manager?.CloseMenu<MenuSingleTypeSelect>();
                manager?.OpenMenu<MenuPvpTypeSelect>();
                break;
        }
    }
}
