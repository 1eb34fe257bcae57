using Engine.Ui;

namespace ZelPackage;

/// <summary>A cost shown in one rich-text label: the currency's inline picture and the amount.</summary>
[Serializable]
public struct CostTextMesh
{
    /// <summary>The rewarded video's form puts a blank between the picture and the word.</summary>
    const string RewardAdGap = " ";

    public Text? costText;
    public bool formatted;

    public readonly Cost Cost
    {
        set
        {
            if (costText == null) return;
            var pref = PrefZelPackage.Instance;
            switch (value._type)
            {
                case CostType.None:
                    costText.Content = "";
                    break;
                case CostType.Free:
                case CostType.NotAvailable:
                    costText.Content = Cost.Word(value._type);
                    break;
                case CostType.Point:
                    costText.Content = Cost.Sprite(pref?.pointTextMeshName, CostAmount.Format(value._cost, formatted));
                    break;
                case CostType.CashPoint:
                    costText.Content = Cost.Sprite(pref?.pointCashTextMeshName, CostAmount.Format(value._cost, formatted));
                    break;
                case CostType.RewardAd:
                    costText.Content = Cost.Sprite(pref?.rewardAdTextMeshName, RewardAdGap + Cost.Word(value._type));
                    break;
            }
        }
    }
}
