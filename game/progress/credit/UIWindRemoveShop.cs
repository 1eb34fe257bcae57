using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The consumables page: the wind removers in stock, counting to each new amount.</summary>
public sealed class UIWindRemoveShop : Component
{
    public NumberAnimTMPro quantityText = new();

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI() => quantityText.Number = UserData.Instance?.flag?.GetFlag(SharedControl.WindRemoverFlag) ?? 0;
}
