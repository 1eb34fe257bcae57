using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The continue offer when a run is out of arrows: the offer itself, a confirmation of the price
/// or of a video, and the payment. Each action is <c>yes</c> (paid with the price), <c>sub</c>
/// (paid with a video) or <c>no</c> (declined); every way back reopens the offer, so the run
/// leaves the chain only through one of the three.
/// </summary>
public static partial class SharedControl
{
    public const string ContinueDialogName = "modalAddArrow";
    public const string ConfirmDialogName = "modal";
    public const string BuyArrowKey = "buyArrow";
    public const string BuyArrowDescKey = "buyArrowDesc";
    public const string GameOverDescKey = "gameOverDesc";
    public const string AdsArrowDescKey = "adsArrowDesc";
    public const string ViewAdKey = "viewAd";
    public const string YesKey = "yes";
    public const string NoKey = "no";

    /// <summary>The offer: the price (only with <paramref name="yes"/>), a video (only with <paramref name="sub"/>) or no.</summary>
    public static void CheckDialogeContinueGame(Action? yes, Action? sub, Action? no)
    {
        var cost = PrefGame.Instance?.continueGameCost ?? Cost.NotAvailable;
        var dialog = OpenDialog<ModalAddArrow>(ContinueDialogName);
        if (dialog == null)
        {
            // Without the offer the run still ends.
            no?.Invoke();
            return;
        }
        dialog.Init(new ModalContents
        {
            title = "",
            message = "",
            yesCaption = cost.ToString(false, true),
            // The template's no button has no caption of its own.
            noCaption = NoKey,
            subCaption = Cost.RewardAd.ToString(false, false),
            yesCallback = yes == null ? null : () => CheckContinueCostDlg(yes, sub, no),
            subCallback = sub == null ? null : () => CheckContinueAdsCostDlg(yes, sub, no),
            noCallback = () => no?.Invoke(),
        });
    }

    /// <summary>Confirms paying the continue price; no goes back to the offer.</summary>
    public static void CheckContinueCostDlg(Action? yes, Action? sub, Action? no)
    {
        var dialog = OpenDialog<ModalMenu>(ConfirmDialogName);
        if (dialog == null)
        {
            BuyContinueGame(PrefGame.Instance?.continueGameCost ?? Cost.NotAvailable, yes, sub, no);
            return;
        }
        dialog.Init(new ModalContents
        {
            title = Localization.Get(BuyArrowKey).ToUpperInvariant(),
            message = Localization.Get(BuyArrowDescKey) + "\n" + Localization.Get(GameOverDescKey),
            yesCaption = YesKey,
            noCaption = NoKey,
            subCaption = "",
            yesCallback = () => BuyContinueGame(PrefGame.Instance?.continueGameCost ?? Cost.NotAvailable, yes, sub, no),
            noCallback = () => CheckDialogeContinueGame(yes, sub, no),
        });
    }

    /// <summary>Confirms watching a video; a watched one runs <paramref name="sub"/>, anything else goes back to the offer.</summary>
    public static void CheckContinueAdsCostDlg(Action? yes, Action? sub, Action? no)
    {
        var dialog = OpenDialog<ModalMenu>(ConfirmDialogName);
        if (dialog == null)
        {
            CheckDialogeContinueGame(yes, null, no);
            return;
        }
        dialog.Init(new ModalContents
        {
            title = (Localization.Get(BuyArrowKey) + "-" + Localization.Get(ViewAdKey)).ToUpperInvariant(),
            message = Localization.Get(AdsArrowDescKey) + "\n" + Localization.Get(GameOverDescKey),
            yesCaption = YesKey,
            noCaption = NoKey,
            subCaption = "",
            yesCallback = () => RewardAds.ViewRewardAd(watched =>
            {
                if (watched && (sub ?? yes) is { } paid) paid();
                else CheckDialogeContinueGame(yes, sub, no);
            }),
            noCallback = () => CheckDialogeContinueGame(yes, sub, no),
        });
    }

    /// <summary>
    /// Pays the continue: the wallet runs <paramref name="yes"/>; a video price shows a video
    /// (watched: <paramref name="sub"/>, or <paramref name="yes"/> without one; else <paramref name="no"/>);
    /// short coins or bucks open the credit dialog, whose cancel reopens the offer. A price that
    /// nothing can pay reopens the offer.
    /// </summary>
    public static void BuyContinueGame(Cost cost, Action? yes, Action? sub, Action? no)
    {
        var wallet = UserData.Instance?.wallet;
        if (wallet != null && wallet.ConsumeCredit([cost]))
        {
            yes?.Invoke();
            return;
        }
        if (cost._type == CostType.RewardAd)
        {
            RewardAds.ViewRewardAd(watched =>
            {
                if (watched) (sub ?? yes)?.Invoke();
                else no?.Invoke();
            });
            return;
        }
        void Reopen() => CheckDialogeContinueGame(yes, sub, no);
        if (wallet != null && cost._type is CostType.Point or CostType.CashPoint && OpenCreditDialog(wallet, [cost], null, Reopen)) return;
        Reopen();
    }

    /// <summary>Opens the not-enough-credit dialog; false when none opened.</summary>
    static bool OpenCreditDialog(Wallet wallet, Cost[] cost, Action? yes, Action? no)
    {
        var manager = MenuManager.Instance.Live();
        int CreditDialogs() => manager?._menuActived.Count(m => m is MenuCreditBuyModal && m.IsAlive) ?? 0;
        int before = CreditDialogs();
        wallet.PopCreditShopModal(yes, no, cost);
        return CreditDialogs() > before;
    }

    static T? OpenDialog<T>(string name) where T : ModalMenu
    {
        var manager = MenuManager.Instance.Live();
        var template = ObjectDictionary.GetObject<Template>(name);
        if (manager == null || template == null)
        {
            Log.Warning($"No menu manager or no dialog '{name}'.");
            return null;
        }
        return manager.OpenMenu<T>(template);
    }
}
