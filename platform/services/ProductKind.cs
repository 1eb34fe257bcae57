namespace Services;

/// <summary>What a store product is: used up once bought, owned for good, or renewed.</summary>
public enum ProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
