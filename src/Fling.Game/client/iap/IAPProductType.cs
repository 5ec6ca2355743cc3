namespace Fling.Client.IAP;

/// <summary>How a product is bought: used up, owned for good, or renewed.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
