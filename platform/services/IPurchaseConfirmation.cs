namespace Services;

/// <summary>The store's confirmation step (a sheet with the name, the price, Cancel and Buy).</summary>
public interface IPurchaseConfirmation
{
    /// <summary>Asks the player; answer(true) buys, answer(false) cancels. Answer once.</summary>
    void Confirm(StoreProduct product, Action<bool> answer);
}
