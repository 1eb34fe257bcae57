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
            // A package or a real-money price has no label form of its own: the label stays as it is.
            if (value._type is CostType.Package or CostType.RealCash) return;
            costText.Content = value._type is CostType.Point or CostType.CashPoint
                ? CostAmount.Format(value._cost, formatted)
                : Cost.Word(value._type);
        }
    }
}
