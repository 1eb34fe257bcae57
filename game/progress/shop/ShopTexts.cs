using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>Texts the shop screens set at run time: a key given to a label's own localiser, so it follows language changes.</summary>
public static class ShopTexts
{
    /// <summary>Shows the text of a key; a label without a localiser gets the text as it stands now.</summary>
    public static void SetKey(Text? label, string key)
    {
        if (label == null) return;
        if (label.Node.GetComponent<Localize>() is { } localize)
        {
            localize.key = key;
            localize.OnLocalize();
        }
        else label.Content = Localization.Get(key);
    }

    public static void SetValue(Text? label, string value)
    {
        if (label != null) label.Content = value;
    }
}
