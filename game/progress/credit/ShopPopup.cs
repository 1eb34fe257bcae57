using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The shops' one-button result dialog and the texts they put in it.</summary>
public static class ShopPopup
{
    public const string DialogName = "modal1";
    public const string TitleKey = "notice";
    public const string ConfirmKey = "confirm";
    public const string PurchasedKey = "inappOK";
    public const string NamedFormat = "[{0}] {1}";

    /// <summary>Opens the result dialog with a message already in the player's language.</summary>
    public static void Open(string message)
    {
        var template = ObjectDictionary.GetObject<Template>(DialogName);
        var manager = MenuManager.Instance.Live();
        if (template == null || manager == null) return;
        manager.OpenMenu<ModalMenu>(template)?.Init(new ModalContents
        {
            title = TitleKey,
            message = message,
            yesCaption = ConfirmKey,
            noCaption = "",
            subCaption = "",
        });
    }

    /// <summary>"[product] text": a result named by the store product's name.</summary>
    public static string Named(string productName, string text) =>
        string.Format(CultureInfo.InvariantCulture, NamedFormat, productName, text);

    public static string ProductName(int index) => Localization.Get(InAppState.Instance?.GetInAppPack(index).itemName ?? "");

    public static string ProductName(string productId) => Localization.Get(InAppState.Instance?.GetInAppPack(productId).itemName ?? "");
}
