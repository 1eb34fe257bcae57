namespace ZelPackage;

/// <summary>Where the two balances live (the player record); each is handed out by reference so changes notify its observers.</summary>
public interface IWallet
{
    ref ObservableLong Point();
    ref ObservableLong CashPoint();
}
