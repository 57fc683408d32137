namespace Tarrow.IAP;

/// <summary>The kinds of product that a store sells.</summary>
public enum PurchaseType
{
    Consumable,
    Nonconsumable,
    Subscription,
}
