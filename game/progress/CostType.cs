namespace ZelPackage;

/// <summary>What a price is paid in, or that it is not paid.</summary>
public enum CostType
{
    Free = 0,
    NotAvailable = 1,
    Point = 10,
    CashPoint = 20,
    Package = 50,
    RealCash = 100,
    RewardAd = 200,
    None = 1000,
}
