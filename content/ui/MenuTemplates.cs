/*
 * Ties every menu layout to the path under which the engine's resources find it. One table pairs a
 * screen's name with the method that builds it under a root node; some rows are written here,
 * others are spread in from lists that layout classes keep for themselves. Register walks the
 * table once and hands each builder over under its path, then lets three further classes register
 * what they own. Names reads the same table and not the registry, so it has the same order, can be
 * read before Register has run, and leaves out whatever those three classes add. Register has to
 * run before a screen is asked for by path.
 */
using Engine.Assets;
using Engine.Core;

namespace Content;

/// <summary>Every screen layout, registered as its template "Menu/&lt;Name&gt;".</summary>
public static class MenuTemplates
{
    /// <summary>
    /// Taken from the menu manager rather than typed again, so the paths built here and that
    /// class's folder cannot drift apart. It is a compile-time constant, so reading it does not
    /// cause the table below to be built. It holds the folder without a closing slash, because
    /// Register puts the slash in.
    /// </summary>
    public const string Folder = ZelPackage.MenuManager.MenuFolder;

    /// <summary>
    /// Rows with nameof use the menu class's bare name, so
    /// nameof(ZelPackage.Archery.Yol.MenuWindGauge) gives "MenuWindGauge" and renaming the class
    /// renames its template. The other rows take a name that the menu or layout class states. The
    /// compiler does not check that a name and its builder belong together, and the two can differ
    /// on purpose: MenuRecordMessage is built by MenuResultMessageLayout. A method named directly
    /// must accept a Node and return nothing; BuildTerm goes through a lambda, which passes only
    /// the root and drops any result.
    /// </summary>
    static readonly (string name, Action<Node> build)[] Layouts =
    [
        (MenuDemoPanel.TemplateName, MenuDemoPanelLayout.Build),
        (MenuModalSample.TemplateName, MenuModalSampleLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuArrowCount), MenuArrowCountLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuArrowBonus), MenuArrowBonusLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuWindGauge), MenuWindGaugeLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuOutRange), MenuOutRangeLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuPlayerOption), MenuPlayerOptionLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuPauseBtn), MenuPauseBtnLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuInGameTop), MenuInGameTopLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuReadyShoot), MenuReadyShootLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuRecordMessage), MenuResultMessageLayout.BuildRecord),
        (nameof(ZelPackage.Archery.Yol.MenuResultMessage), MenuResultMessageLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuRemoteState), MenuRemoteStateLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuCrowdChatting), MenuCrowdChattingLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuLastArrow), MenuLastArrowLayout.Build),
        (nameof(ZelPackage.Archery.Yol.Menu10scoreTip), Menu10scoreTipLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuInGameItem), InGameButtonsLayout.BuildMenu),
        (ZelPackage.Archery.Yol.MenuAim.TemplateName, MenuAimLayout.BuildMenuAim),
        (ZelPackage.Archery.Yol.MenuAimFriendMatch.TemplateName, MenuAimLayout.BuildMenuAimFriendMatch),
        (ZelPackage.Archery.Yol.MenuAimMatch.TemplateName, MenuAimLayout.BuildMenuAimMatch),
        (ZelPackage.Archery.Yol.MenuAimTutorial.TemplateName, MenuAimLayout.BuildMenuAimTutorial),
        (ZelPackage.Archery.Yol.MenuAimTimeWarning.TemplateName, MenuAimTimeWarningLayout.BuildMenuAimTimeWarning),
        (ZelPackage.Archery.Yol.MenuAimTimeWarningFriendMatch.TemplateName, MenuAimTimeWarningLayout.BuildMenuAimTimeWarningFriendMatch),
        (ZelPackage.Archery.Yol.MenuAimTimeWarningMatch.TemplateName, MenuAimTimeWarningLayout.BuildMenuAimTimeWarningMatch),
        (ZelPackage.Archery.Yol.MenuCrosshair.TemplateName, MenuCrosshairLayout.BuildMenuCrosshair),
        (ZelPackage.Archery.Yol.MenuCrosshairFriendMatch.TemplateName, MenuCrosshairLayout.BuildMenuCrosshairFriendMatch),
        (ZelPackage.Archery.Yol.MenuCrosshairMatch.TemplateName, MenuCrosshairLayout.BuildMenuCrosshairMatch),
        (ZelPackage.Archery.Yol.MenuCrosshairTutorial.TemplateName, MenuCrosshairLayout.BuildMenuCrosshairTutorial),
        .. ModalMenuLayout.Layouts,
        (MenuTipLayout.TemplateName, MenuTipLayout.Build),
        (MenuStartPageLayout.TemplateName, MenuStartPageLayout.Build),
        (TitleLayouts.StartScreenName, TitleLayouts.BuildStartScreen),
        (TitleLayouts.TermName, root => TitleLayouts.BuildTerm(root)),
        .. TitleLayouts.Dialogs,
        (nameof(ZelPackage.Archery.Yol.MenuOption), OptionLayouts.BuildOption),
        (nameof(ZelPackage.Archery.Yol.MenuTopSubOption), OptionLayouts.BuildTopSubOption),
        .. OptionLayouts.Dialogs,
        (MenuTapToContinueLayout.TemplateName, MenuTapToContinueLayout.Build),
        (ZelPackage.MenuGpg.TemplateName, MenuGpgLayout.Build),
        (ZelPackage.Archery.Yol.MenuQuorvanMoreGames.TemplateName, MenuQuorvanMoreGamesLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuBoost), MenuBoostLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuBuyBoost), MenuBuyBoostLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuBuyArrow), MenuBuyArrowLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuInGameBuyArrow), MenuInGameBuyArrowLayout.Build),
        (ZelPackage.Archery.Yol.ModalNotEnoughCredit.TemplateName, ModalNotEnoughCreditLayout.Build),
        (ZelPackage.Archery.Yol.MenuCreditShop.TemplateName, MenuCreditShopLayout.Build),
        .. MenuShopPageSample.Layouts,
        (ZelPackage.Archery.Yol.MenuGpgAchievements.TemplateName, MenuGpgAchievementsLayout.Build),
        (ZelPackage.Archery.Yol.MenuGpgLeaderboards.TemplateName, MenuGpgLeaderboardsLayout.Build),
        (ZelPackage.Archery.Yol.MenuGpgSlots.TemplateName, MenuGpgSlotsLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicCheckSelect), MenuClassicCheckSelectLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicCheckShortcutSelect), MenuClassicCheckShortcutSelectLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicInfo), MenuClassicInfoLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuGameTypeSelect), ModeSelectLayouts.BuildGameTypeSelect),
        (nameof(ZelPackage.Archery.Yol.MenuGameModeSelect), ModeSelectLayouts.BuildGameModeSelect),
        (nameof(ZelPackage.Archery.Yol.MenuSingleTypeSelect), ModeSelectLayouts.BuildSingleTypeSelect),
        (nameof(ZelPackage.Archery.Yol.MenuPvpTypeSelect), ModeSelectLayouts.BuildPvpTypeSelect),
        (nameof(ZelPackage.Archery.Yol.MenuGameTitle), NavigationLayouts.BuildGameTitle),
        (nameof(ZelPackage.Archery.Yol.MenuHelp), NavigationLayouts.BuildHelp),
        (nameof(ZelPackage.Archery.Yol.MenuLanguageSelect), NavigationLayouts.BuildLanguageSelect),
        (nameof(ZelPackage.Archery.Yol.MenuCover), NavigationLayouts.BuildCover),
        (nameof(ZelPackage.Archery.Yol.MenuCoverShade), NavigationLayouts.BuildCoverShade),
        (nameof(ZelPackage.Archery.Yol.MenuCreditFab), NavigationLayouts.BuildCreditFab),
        (ZelPackage.Archery.Yol.MenuShop.TemplateName, MenuShopLayout.Build),
        (ZelPackage.Archery.Yol.MenuShopFab.TemplateName, MenuShopFabLayout.Build),
        (ZelPackage.Archery.Yol.MenuTopPoint.TemplateName, MenuTopPointLayout.Build),
        (ZelPackage.Archery.Yol.MenuItemShop.TemplateName, MenuItemShopLayout.Build),
        (ZelPackage.Archery.Yol.MenuInGameItemShop.TemplateName, MenuInGameItemShopLayout.Build),
        (ZelPackage.Archery.Yol.MenuNewItemUnlock.TemplateName, MenuNewItemUnlockLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMissionAndAtt), MenuMissionAndAttLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMission), MenuMissionLayout.BuildMission),
        (nameof(ZelPackage.Archery.Yol.MenuPrize), MenuMissionLayout.BuildPrize),
        (nameof(ZelPackage.Archery.Yol.MenuAttendanceReward), MenuAttendanceRewardLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuBottomSubOption), MenuBottomSubOptionLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuRewardAdList), MenuRewardAdListLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMissionInGame), MenuMissionInGameLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicScore), MenuClassicScoreLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicScoreList), MenuClassicScoreListLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicScorePop), MenuClassicScorePopLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicTop), MenuClassicTopLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicResult), MenuClassicResultLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicResultFailed), MenuClassicResultFailedLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicResultMessage), MenuClassicResultMessageLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicResultOld), MenuClassicResultOldLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuClassicBonusTop), ClassicBonusLayouts.BuildTop),
        (nameof(ZelPackage.Archery.Yol.MenuClassicBonusScore), ClassicBonusLayouts.BuildScore),
        (nameof(ZelPackage.Archery.Yol.MenuClassicBonusInfo), ClassicBonusLayouts.BuildInfo),
        (nameof(ZelPackage.Archery.Yol.MenuClassicBonusResultMessage), ClassicBonusLayouts.BuildResultMessage),
        (nameof(ZelPackage.Archery.Yol.MenuClassicBonusResult), ClassicBonusLayouts.BuildResult),
        .. BreakLayouts.Layouts,
        .. EliteContent.Templates,
        .. TutorialLayouts.Layouts,
        .. FriendLayouts.Layouts,
        // The online match.
        (nameof(ZelPackage.Archery.Yol.MenuMatchSelect), MenuMatchSelectLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMatchConnect), MenuMatchConnectLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMatchInfo), MenuMatchInfoLayout.Build),
        (nameof(ZelPackage.Archery.Yol.MenuMatchTimer), MatchPlayLayouts.BuildTimer),
        (nameof(ZelPackage.Archery.Yol.MenuMatchScore), MatchPlayLayouts.BuildScore),
        (nameof(ZelPackage.Archery.Yol.MenuMatchScoreList), MatchPlayLayouts.BuildScoreList),
        (nameof(ZelPackage.Archery.Yol.MenuMatchScorePop), MatchPlayLayouts.BuildScorePop),
        (nameof(ZelPackage.Archery.Yol.MenuMatchResult), MenuMatchResultLayout.Build),
    ];

    /// <summary>
    /// Call this at startup, before the first menu is looked up. It passes on the build methods
    /// themselves and creates no nodes of its own. The first use of the table also runs the static
    /// setup of the classes whose lists are spread into it, so those lists must not depend on Names
    /// or on this table being ready: they would find it still null. An exception in any step ends
    /// the method, leaving the later templates unregistered.
    /// </summary>
    public static void Register()
    {
        // The path is the folder, a slash and the row's name: with the folder "Menu", the row for
        // MenuWindGauge becomes "Menu/MenuWindGauge". Names must therefore be unique across the
        // whole table, spread lists included, since two equal names would claim one path. A new
        // screen needs only a row in the table, or in one of the lists spread into it, to be
        // registered here and to appear in Names.
        foreach (var (name, build) in Layouts) Resources.RegisterTemplate(Folder + "/" + name, build);
        // This call and the two after it stand outside the table because each class does its own
        // registering, with no name or builder passed from here. Code that goes through Names to
        // visit the screens will not meet what they register, so it has to cover them separately.
        ToasterLayout.Register();
        DialogObjects.Register();
        ItemSlotLayout.Register();
    }

    /// <summary>The registered screens' names, in registration order.</summary>
    public static IEnumerable<string> Names => Layouts.Select(l => l.name);
}
