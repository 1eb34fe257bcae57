namespace Services;

/// <summary>Why a store request failed; the numbers are the codes the game's messages are keyed by.</summary>
public enum StoreFailure
{
    ServiceUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
