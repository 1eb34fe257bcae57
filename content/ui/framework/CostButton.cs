using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>The shared cost button: a button showing a price with its currency's picture.</summary>
public sealed class CostButton : Component
{
    public Button? button;
    public CostText cost;

    public Cost Cost
    {
        set => cost.Cost = value;
    }
}
