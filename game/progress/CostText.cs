using Engine.Ui;

namespace ZelPackage;

/// <summary>A cost shown in a picture (the currency's) and a label (the amount or the word for it).</summary>
[Serializable]
public struct CostText
{
    public Image? typeImage;
    public Text? costText;
    public bool formatted;

    public readonly Cost Cost
    {
        set
        {
            if (typeImage != null)
            {
                var sprite = PrefZelPackage.GetSprite(value._type);
                typeImage.Sprite = sprite;
                if (sprite != null && !typeImage.PreserveAspect) typeImage.SetNativeSize();
                typeImage.Node.SetActive(sprite != null);
            }
            if (costText == null) return;
            var pref = PrefZelPackage.Instance;
            switch (value._type)
            {
                case CostType.None:
                    costText.Content = "";
                    break;
                case CostType.Free:
                    costText.Content = Localization.Get(pref?.freeName ?? "");
                    break;
                case CostType.NotAvailable:
                    costText.Content = Localization.Get(pref?.notAvailableName ?? "");
                    break;
                case CostType.RewardAd:
                    costText.Content = Localization.Get(pref?.rewardAdName ?? "");
                    break;
                case CostType.Point:
                case CostType.CashPoint:
                    costText.Content = CostAmount.Format(value._cost, formatted);
                    break;
            }
        }
    }
}
