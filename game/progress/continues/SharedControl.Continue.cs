// Placeholder: replaced by the full class.
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The continue offer: the generic dialog with a paid yes, an optional video and a no.</summary>
public static partial class SharedControl
{
    public const string ContinueDialog = "modal";
    public const string ContinueTitleKey = "continueTitle";
    public const string ContinueMessageKey = "continueMsg";
    public const string ContinueVideoKey = "watchVideo";
    public const string ContinueNoKey = "noThanks";
    public const string ContinueYesKey = "yes";

    /// <summary>
    /// Yes runs once the price is paid (short of it, the dialog opens again), sub once a video
    /// was watched to the end (a failed video opens the dialog again), no when declined.
    /// </summary>
    public static void CheckDialogeContinueGame(Action? yes, Action? sub, Action? no)
    {
        var manager = MenuManager.Instance.Live();
        if (manager == null || ObjectDictionary.GetObject<Template>(ContinueDialog) is not { } template)
        {
            no?.Invoke();
            return;
        }
        void Again() => CheckDialogeContinueGame(yes, sub, no);
        var cost = PrefGame.Instance?.continueGameCost ?? Cost.None;
        var contents = new ModalContents
        {
            title = ContinueTitleKey,
            message = ContinueMessageKey,
            yesCaption = ContinueYesKey,
            noCaption = ContinueNoKey,
            subCaption = sub != null ? ContinueVideoKey : "",
            yesCallback = () =>
            {
                if (UserData.Instance?.wallet?.ConsumeCredit([cost]) == true) yes?.Invoke();
                else Again();
            },
            noCallback = no,
            subCallback = sub == null ? null : () => RewardAds.ViewRewardAd(ok =>
            {
                if (ok) sub();
                else Again();
            }),
        };
        var menu = manager.OpenMenu<ModalMenu>(template);
        if (menu == null)
        {
            no?.Invoke();
            return;
        }
        menu.Init(contents);
        if (sub == null) menu.subButton?.Node.SetActive(false);
    }
}
