namespace Frytide.Game.Services.Platform.Billing;

/// <summary>A product as the game registers it: its key, and its id in each store by the store's name.</summary>
public sealed record ProductDefinition(string Id, bool IsConsumable, IReadOnlyDictionary<string, string> StoreIds);

/// <summary>A product as the store offers it.</summary>
public sealed record StoreProduct(ProductDefinition Definition, string StoreSpecificId)
{
    public string Id => Definition.Id;
    public bool Enabled { get; init; } = true;
    public bool AvailableToPurchase { get; init; } = true;
    public decimal LocalizedPrice { get; init; }
    public string LocalizedPriceText { get; init; } = "0";
    public string IsoCurrencyCode { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string? TransactionId { get; set; }
    public string? Receipt { get; set; }
    public string? Signature { get; set; }
    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);
}

/// <summary>The platform's store.</summary>
public interface IPurchasingService
{
    /// <summary>Starts whatever the store depends on.</summary>
    Task StartServices();

    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>A store that has been initialised.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(string productId);

    /// <summary>A purchase stays pending until the game says that it has handed out the goods.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>Hears from the store, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason, string? message = null);

    void ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct? product, string reason);

    void OnInitialized(IStoreController controller);
}
