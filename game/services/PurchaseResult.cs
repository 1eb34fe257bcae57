namespace ZelPackage;

/// <summary>What a purchase request hears back: the product, success, and the store's code (0 on success).</summary>
public delegate void PurchaseResult(string productId, bool success, int code);
