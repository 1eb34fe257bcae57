using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One slot of the cross-promotion screen: the game's icon, dimmed with a mark when it is installed.</summary>
public sealed class BtnQuorvanSlot : Component
{
    public static readonly Color InstalledTint = new(1, 1, 1, 0.2941f);

    public Image? backgroundImg;
    public RawImage? mainImg;
    public Node? gotitObj;
    public Button? button;
    /// <summary>The game's name, shown when the catalogue has one.</summary>
    public Text? titleText;

    public void InitButton(Texture? icon, bool gotit, string title = "")
    {
        Node.SetActive(true);
        if (titleText != null)
        {
            titleText.Content = title;
            titleText.Node.SetActive(title.Length > 0);
        }
        if (mainImg != null)
        {
            mainImg.Texture = icon;
            mainImg.Color = gotit ? InstalledTint : Color.White;
        }
        gotitObj?.SetActive(gotit);
    }

    /// <summary>A slot with no game drawn shows nothing and opens nothing.</summary>
    public void Clear() => Node.SetActive(false);
}
