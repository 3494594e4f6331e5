/*
 * Sells products through a confirmation sheet and keeps the receipts of lasting ones in files.
 * Initialize must come first, as it stores the listener and the products that a purchase needs.
 * Sell then reports a cancel or hands the product to the listener with a fresh receipt, and
 * ConfirmPendingPurchase settles that receipt.
 */
namespace Frytide.Local.StandIns;

/// <summary>A store that sells the products of the game's own table and charges nothing.</summary>
public sealed class LocalStore(string folder) : IPurchasingService, IStoreController
{
    private IStoreListener? _listener;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public Task StartServices() => Task.CompletedTask;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        // Filled before the listener is told, since it may read the products at once.
        Products = [.. products.Select(Describe)];
        listener.OnInitialized(this);
    }

    /// <summary>
    /// An unknown id throws here, in the caller, and not in the forgotten task.
    /// </summary>
    public void InitiatePurchase(string productId) => Sell(Products.First(product => product.Id == productId)).Forget();

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product.Definition.IsConsumable)
        {
            // A consumable can be bought again, so no receipt stays behind to mark it as owned.
            product.Receipt = null;
        }
        else
        {
            // Kept on disk so that Describe can find a receipt in a later run; the product must
            // still hold the one from Sell.
            AtomicFile.WriteAllText(ReceiptPath(product.Id), product.Receipt!);
        }
    }

    /// <summary>
    /// Escaping keeps the id within a single file name: "pack/1" becomes "receipt-pack%2F1".
    /// </summary>
    private string ReceiptPath(string productId) => Path.Combine(folder, $"receipt-{Uri.EscapeDataString(productId)}");

    private StoreProduct Describe(ProductDefinition definition)
    {
        // Each product needs a row in the table; price, title and availability come from there.
        var row = StoreProperty.Read(definition.Id)!;
        return new StoreProduct(definition, row.CurrentProductID)
        {
            AvailableToPurchase = row.isActive,
            LocalizedPrice = QFUtils.ParsePrice(row.price),
            LocalizedPriceText = row.price,
            IsoCurrencyCode = "USD",
            Title = KitchenLocalizationProperty.Text(row.dis_name_key),
            Receipt = File.Exists(ReceiptPath(row.Key)) ? File.ReadAllText(ReceiptPath(row.Key)) : null,
        };
    }

    private async Task Sell(StoreProduct product)
    {
        // Leaves the game's own "please wait" in view for a moment.
        await Wait.RealSeconds(0.6);
        var row = StoreProperty.Read(product.Id)!;
        var isConfirmed = await PlatformSheet.Ask(
            PlatformSheet.Text("platform_store"),
            $"{KitchenLocalizationProperty.Text(row.dis_name_key)}\n{product.LocalizedPriceText}",
            row.icon,
            PlatformSheet.Text("platform_take"),
            PlatformSheet.Text("UI_Cancel"),
            PlatformSheet.Text("platform_no_charge"));
        // Escape counts as a cancel too, since Ask then returns false.
        if (!isConfirmed)
        {
            _listener!.OnPurchaseFailed(product, "UserCancelled");
            return;
        }

        product.TransactionId = $"local-{WallClock.UtcNow.Ticks}";
        // Built from the transaction id, which must therefore be set first.
        product.Receipt = $"{product.StoreSpecificId}:{product.TransactionId}";
        _listener!.ProcessPurchase(product);
    }
}
