namespace ZelPackage;

/// <summary>
/// Credits and spends coins (<see cref="CostType.Point"/>) and bucks (<see cref="CostType.CashPoint"/>)
/// against costs in the bound store. Without a store nothing changes. Balances saturate at the
/// 64-bit limits instead of wrapping, and a list that cannot be paid in full changes nothing.
/// A negative amount is never spent: spending it would credit the balance.
/// </summary>
public partial class Wallet
{
    public IWallet? _wallet;

    public Wallet() { }

    public Wallet(IWallet wallet) => _wallet = wallet;

    public void Init(IWallet wallet) => _wallet = wallet;

    public void AddCredit(CostType type, long cost)
    {
        if (_wallet == null) return;
        switch (type)
        {
            case CostType.Point: Add(ref _wallet.Point(), cost); break;
            case CostType.CashPoint: Add(ref _wallet.CashPoint(), cost); break;
        }
    }

    public void AddCredit(Cost[]? cost)
    {
        if (_wallet == null || cost == null) return;
        foreach (var c in cost) AddCredit(c._type, c._cost);
    }

    public bool ConsumeCredit(CostType type, long cost)
    {
        if (_wallet == null) return false;
        switch (type)
        {
            case CostType.Free: return true;
            case CostType.Point: return Consume(ref _wallet.Point(), cost);
            case CostType.CashPoint: return Consume(ref _wallet.CashPoint(), cost);
            default: return false;
        }
    }

    public bool ConsumeCredit(Cost[]? cost)
    {
        if (_wallet == null || !IsExistCredit(cost)) return false;
        if (cost == null) return true;
        foreach (var c in cost)
        {
            if (c._type == CostType.Point) Add(ref _wallet.Point(), Negate(c._cost));
            else if (c._type == CostType.CashPoint) Add(ref _wallet.CashPoint(), Negate(c._cost));
        }
        return true;
    }

    /// <summary>
    /// True when the wallet covers the whole list. Entries of one currency are added up, so a
    /// list that names a currency twice can never spend more than the balance; a list with a
    /// negative coin or bucks amount is never payable.
    /// </summary>
    public bool IsExistCredit(Cost[]? cost)
    {
        if (_wallet == null) return false;
        if (cost == null) return true;
        foreach (var c in cost)
        {
            if (c._type is CostType.NotAvailable or CostType.Package or CostType.RealCash or CostType.RewardAd) return false;
            if ((c._type is CostType.Point or CostType.CashPoint) && c._cost < 0) return false;
        }
        var (points, cash) = Totals(cost);
        return _wallet.Point().Value >= points && _wallet.CashPoint().Value >= cash;
    }

    /// <summary>The currency that falls short, bucks before coins; <see cref="CostType.Free"/> when neither does.</summary>
    public CostType GetLackCostType(Cost[]? cost)
    {
        if (_wallet == null || cost == null || cost.Length == 0) return CostType.Free;
        var (points, cash) = Totals(cost);
        if (cash > _wallet.CashPoint().Value) return CostType.CashPoint;
        if (points > _wallet.Point().Value) return CostType.Point;
        return CostType.Free;
    }

    /// <summary>The coins and the bucks a list asks for, each currency added up.</summary>
    static (long Points, long Cash) Totals(Cost[] cost)
    {
        long points = 0, cash = 0;
        foreach (var c in cost)
        {
            if (c._type == CostType.Point) points = SaturatingAdd(points, c._cost);
            else if (c._type == CostType.CashPoint) cash = SaturatingAdd(cash, c._cost);
        }
        return (points, cash);
    }

    static bool Consume(ref ObservableLong balance, long cost)
    {
        if (cost < 0 || balance.Value < cost) return false;
        Add(ref balance, Negate(cost));
        return true;
    }

    static void Add(ref ObservableLong balance, long amount) => balance.Value = SaturatingAdd(balance.Value, amount);

    static long Negate(long v) => v == long.MinValue ? long.MaxValue : -v;

    static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both signs agree and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
