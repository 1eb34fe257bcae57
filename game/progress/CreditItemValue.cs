namespace ZelPackage.Archery.Yol;

/// <summary>A currency pack on sale: what it costs and what it gives.</summary>
[Serializable]
public partial struct CreditItemValue
{
    public Cost cost;
    public Cost good;
}
