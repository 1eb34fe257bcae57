using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The shop's package page: the seven offers, each written from what its package grants.</summary>
public sealed class UIPackage : Component, ILocalize
{
    public Text? package01;
    public Text? package02;
    public Text? package03;
    public Text? package04;
    public Text? package05;
    public Text? package06;
    public Text? package07;
    public Node? pack1Anchor;
    public Text? windRemoveNumText;
    public Text? arrow3NumText;
    public Node? descInfo;

    protected override void OnEnable() => Fill();

    /// <summary>The offers name items in the player's language, so they are written again on a change.</summary>
    public void OnLocalize() => Fill();

    void Fill()
    {
        pack1Anchor?.SetActive(false);
        var rows = PrefGame.Instance?.packageItem ?? [];
        Text?[] labels = [package01, package02, package03, package04, package05, package06, package07];
        for (int i = 0; i < labels.Length; i++)
            // The stock package adds to what the player has, so its lines after the first read "+".
            if (labels[i].Exists()) labels[i]!.Content = i < rows.Length ? PackageOffer.Text(rows[i], plusAfterFirst: i == 0) : "";
        descInfo?.SetActive(UICreditShop.IsKorean);
    }
}
