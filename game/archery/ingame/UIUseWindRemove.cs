using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The in-game button that spends one wind remover (flag "wr") to cancel the wind for this shot:
/// tab 0 with the owned count while usable, tab 1 once used this shot. With none owned it opens
/// the shop instead. The arrow takes its wind when it leaves, so a remover is only spent while
/// an arrow is on the bow.
/// </summary>
public sealed class UIUseWindRemove : Component
{
    public const string WindRemoverFlag = "wr";
    public const string ShopEvent = "SHOP";
    public const string DialogName = "modal";
    public const string TitleKey = "windRemove";
    public const string MessageKey = "windRemoveDesc";
    public const string UseKey = "windRemoveUse";
    public const string NoKey = "windRemoveNo";
    public const string ToastKey = "windRemove";
    const int UsableTab = 0;
    const int UsedTab = 1;

    public TabSelectValue stateTab = new();
    public Text? quantityText;
    public Button? useButton;
    (bool used, bool windy, bool nocked, int owned) shown = (false, false, false, -1);

    static int Owned => UserData.Instance?.flag?.GetFlag(WindRemoverFlag) ?? 0;

    static bool Nocked => GameState.Instance?.playerState is { } seat && SharedControl.IsArrowNocked(seat);

    static (bool used, bool windy, bool nocked, int owned) Now =>
        (GameState.Instance?.alreadyUseWindRemove ?? false, (GameState.Instance?.wind ?? 0) != 0, Nocked, Owned);

    protected override void OnEnable() => Refresh();

    // The shot's wind and the use flag change during play without telling this button: it follows them.
    protected override void Update()
    {
        if (Now != shown) Refresh();
    }

    public void Refresh()
    {
        shown = Now;
        if (shown.used)
        {
            stateTab.Select(UsedTab);
            if (useButton != null) useButton.Interactable = false;
            return;
        }
        stateTab.Select(UsableTab);
        if (quantityText != null) quantityText.Content = MissionRows.Decimal(shown.owned);
        if (useButton != null) useButton.Interactable = shown.windy && shown.nocked;
    }

    public void OnButtonUseWindRemove()
    {
        if (Owned <= 0)
        {
            GoToShop();
            return;
        }
        var dialog = MenuManager.Instance.Live()?.OpenMenu<ModalMenu>(DialogName);
        dialog?.Init(new ModalContents
        {
            title = TitleKey,
            message = MessageKey,
            yesCaption = UseKey,
            noCaption = NoKey,
            subCaption = "",
            yesCallback = ActionUseWindRemove,
        });
    }

    /// <summary>Spends one remover on this shot; a second use in the same shot spends nothing.</summary>
    public void ActionUseWindRemove()
    {
        var game = GameState.Instance;
        // Once the arrow has left, its wind is fixed: a remover would be spent for nothing.
        if (game == null || game.alreadyUseWindRemove || !Nocked) return;
        int owned = Owned;
        if (owned <= 0)
        {
            GoToShop();
            return;
        }
        UserData.Instance!.flag!.SetFlag(WindRemoverFlag, owned - 1);
        game.alreadyUseWindRemove = true;
        SharedControl.UpdateItemOption();
        UserData.OnEquipmentChange.Raise(null);
        if (ToasterMessage.Instance.Live() is { } toaster) toaster.PopMessage(Localization.Get(ToastKey), null, BookSounds.Impact);
        Refresh();
    }

    /// <summary>The shop on its consumables, where removers are sold.</summary>
    static void GoToShop() => SharedControl.MoveToConsumableShop();
}
