using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The dialog of a result screen's reward boost: what it does, its games, and the price, free
/// until the flag "boost-free-reward" is set and afterwards a video.
/// </summary>
public static class RewardBoostOffer
{
    public const string FreeBoostFlag = "boost-free-reward";
    public const string BoostId = "reward";
    public const string DialogName = "modal";
    public const string BoostTitleKey = "boostCoin", BoostDescKey = "boostCoinDesc", UseCountKey = "useCount", FreeKey = "free", CancelKey = "cancel";

    /// <summary>The free boost was taken once, so later ones cost a video.</summary>
    public static bool FreeBoostTaken => (UserData.Instance?.flag?.GetFlag(FreeBoostFlag) ?? 0) != 0;

    /// <summary>Opens the offer; its confirmation calls <paramref name="confirm"/>. Null when no dialog opened.</summary>
    public static ModalMenu? Open(Action confirm)
    {
        var manager = MenuManager.Instance.Live();
        if (manager == null || ObjectDictionary.GetObject<Template>(DialogName) is not { } template) return null;
        var dialog = manager.OpenMenu<ModalMenu>(template);
        if (dialog == null) return null;
        bool video = FreeBoostTaken;
        int uses = BoostItem.dict != null && BoostItem.dict.TryGetValue(BoostId, out var row) ? row.useCount : 0;
        dialog.Init(new ModalContents
        {
            title = BoostTitleKey,
            message = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}:{2}", Localization.Get(BoostDescKey), Localization.Get(UseCountKey), uses),
            yesCaption = video ? Cost.Sprite(PrefZelPackage.Instance?.rewardAdTextMeshName, "") : FreeKey,
            noCaption = CancelKey,
            yesCallback = confirm,
        });
        // The video's price is its picture.
        if (video && dialog.yesText != null) dialog.yesText.RichText = true;
        return dialog;
    }
}
