using Engine.Core;

namespace ZelPackage.Sample;

/// <summary>Four costs, each shown as a picture and a label and as one rich-text label.</summary>
public sealed class SampleMenuCostUI : Component
{
    public Cost cost, cost2, cost3, cost4;
    public CostText costText, costText2, costText3, costText4;
    public CostTextMesh costTextMesh, costTextMesh2, costTextMesh3, costTextMesh4;

    protected override void Start()
    {
        costText.Cost = cost;
        costTextMesh.Cost = cost;
        costText2.Cost = cost2;
        costTextMesh2.Cost = cost2;
        costText3.Cost = cost3;
        costTextMesh3.Cost = cost3;
        costText4.Cost = cost4;
        costTextMesh4.Cost = cost4;
    }
}
