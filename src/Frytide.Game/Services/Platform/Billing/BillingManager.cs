/*
 * Loads the shop's products, registers them with the platform's store and carries purchases
 * through to an event. The store answers through the IStoreListener methods: OnInitialized makes
 * the manager ready, and ProcessPurchase or OnPurchaseFailed ends a purchase. PurchaseProduct
 * reports nothing to its caller directly; every outcome goes out as a BillingEvent. _processingId
 * links the two sides, since it is set when a purchase starts and must be cleared on each way out,
 * or later purchases would be turned away as busy.
 */
namespace Frytide.Game.Services.Platform.Billing;

/// <summary>Runs one purchase at a time and tells the bus; <see cref="QFInterfaceDefaultListener"/> hands out the goods.</summary>
public sealed class BillingManager : Singleton<BillingManager>, IStoreListener
{
    private const double RetrySeconds = 10;

    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly List<ProductDefinition> _config = [];
    /// <summary>
    /// Holds the ids used by the store, not the product keys, which is why IsOwned compares both.
    /// </summary>
    private readonly List<string> _nonConsumableIDs = [];
    private IStoreController? _controller;
    /// <summary>
    /// Key of the purchase under way, or null when there is none.
    /// </summary>
    private string? _processingId;

    private BillingManager()
    {
    }

    /// <summary>
    /// Set only after _controller, so code that has seen true may use the controller without a null
    /// check.
    /// </summary>
    public bool IsReady { get; private set; }

    public List<StoreProperty> GemPackList { get; } = [];

    public List<StoreProperty> PropPackList { get; } = [];

    public List<StoreProperty> SalePackList { get; } = [];

    /// <summary>
    /// Call once: the rows are added to lists that are never emptied.
    /// </summary>
    public void Init()
    {
        foreach (var row in StoreProperty.ReadList())
        {
            row.ParseItems();
            // A row of any other type joins none of the three lists but is still registered with
            // the store.
            ListOfType(row.type)?.Add(row);
            if (!row.isConsumable)
            {
                _nonConsumableIDs.Add(row.CurrentProductID);
            }

            var storeIds = new Dictionary<string, string> { ["GooglePlay"] = row.id_GooglePlay, ["AppleAppStore"] = row.id_iOS };
            _config.Add(new ProductDefinition(row.Key, row.isConsumable, storeIds));
        }

        InitializeStore();
    }

    public void PurchaseProduct(string productKey)
    {
        Log.Info($"购买商品：{productKey}");
        if (_controller is null)
        {
            Log.Info("商店还没有准备好！");
            Dispatch(BillingEvent.TransactionFailed, productKey);
            return;
        }

        if (!string.IsNullOrEmpty(_processingId))
        {
            Log.Info("正在处理其他购买，请稍后再试！");
            // A separate event from failure, because the earlier purchase is still running and
            // keeps its id.
            Dispatch(BillingEvent.PurchaseBusy, productKey);
            return;
        }

        // Set before the launch event, so a listener that tries to buy in response is told that
        // the manager is busy.
        _processingId = productKey;
        Dispatch(BillingEvent.TransactionLaunch, productKey);
        // Fails alike for an unknown key and for a product that can't be bought now.
        if (GetProductInfo(productKey) is { AvailableToPurchase: true })
        {
            _controller.InitiatePurchase(productKey);
            return;
        }

        Log.Info($"没有这个商品：{productKey}");
        // Cleared before the failure event, so a listener can start another purchase.
        _processingId = null;
        Dispatch(BillingEvent.TransactionFailed, productKey);
    }

    public StoreProduct? GetProductInfo(string productKey) =>
        IsReady ? _controller!.Products.FirstOrDefault(product => product.Id == productKey) : null;

    /// <summary>Calls back with the store ids of the lasting products that the player owns.</summary>
    public void RestoreProducts(Action<List<string>> callback) =>
        callback(IsReady ? _nonConsumableIDs.FindAll(IsOwned) : []);

    public void OnInitialized(IStoreController controller)
    {
        Log.Info("Purchasing initialized successfully.");
        _controller = controller;
        foreach (var product in controller.Products)
        {
            Log.Info($"{product.Id}, {product.StoreSpecificId}, consumable {product.Definition.IsConsumable}, enabled {product.Enabled}, "
                + $"{product.LocalizedPrice}, {product.LocalizedPriceText}, {product.Title}, {product.Description}, "
                + $"{product.IsoCurrencyCode}, {product.TransactionId}");
            // "0" is the default text of StoreProduct, so it counts as no price from the store and
            // the row keeps its own.
            if (product.LocalizedPriceText != "0")
            {
                StoreProperty.Read(product.Id)?.price = product.LocalizedPriceText;
            }
        }

        // Comes after the loop, so that listeners to ProductsReady find the store's prices in
        // place.
        IsReady = true;
        Dispatch(BillingEvent.ProductsReady, null);
    }

    public void OnInitializeFailed(string reason, string? message = null)
    {
        Log.Warning("商品初始化失败！将在10秒后重试" + (message is null ? "" : $": {message}"));
        // Each failure schedules one more attempt, so this goes on every ten seconds until the
        // store answers.
        RetryInitialize().Forget();
    }

    public void ProcessPurchase(StoreProduct purchase)
    {
        _processingId = null;
        // The success event, on which the goods are handed out, must come before the confirmation.
        // If it throws, the purchase is left unconfirmed and still pending at the store.
        DispatchPurchaseResult(true, purchase, purchase.Receipt, purchase.Signature);
        _controller?.ConfirmPendingPurchase(purchase);
    }

    public void OnPurchaseFailed(StoreProduct? product, string reason)
    {
        Log.Info($"购买失败！原因：{reason}");
        // Read before the id is cleared, because the store may report a failure without a product.
        var key = product?.Id ?? _processingId;
        _processingId = null;
        Dispatch(BillingEvent.TransactionFailed, key);
    }

    public void DispatchPurchaseResult(bool success, StoreProduct purchase, string? receipt, string? signature)
    {
        if (success)
        {
            Log.Info($"购买成功！productId:{purchase.Id}");
            // Whole hundredths of the currency unit: 4.99 becomes 499.
            var cents = (int)Math.Round(purchase.LocalizedPrice * 100);
            var itemType = StoreProperty.Read(purchase.Id)?.type;

            // The player has paid, so a provider that throws must not keep the goods from them.
            ErrorSink.Guard(() => QFGameAnalytics.Inst.TrackTransaction(
                purchase.IsoCurrencyCode, cents, itemType, purchase.Id, purchase.TransactionId, receipt, signature));
        }

        Dispatch(success ? BillingEvent.TransactionSuccess : BillingEvent.TransactionFailed, purchase.Id);
    }

    private List<StoreProperty>? ListOfType(string type) => type switch
    {
        "gem" => GemPackList,
        "pack" => PropPackList,
        "sale" => SalePackList,
        _ => null,
    };

    /// <summary>
    /// Call only when IsReady. A receipt is what counts as proof of ownership.
    /// </summary>
    private bool IsOwned(string storeId) =>
        _controller!.Products.Any(product => product.HasReceipt && (product.Id == storeId || product.StoreSpecificId == storeId));

    private void InitializeStore() => ErrorSink.Guard(() => PlatformServices.Purchasing.Initialize(this, _config));

    private async Task RetryInitialize()
    {
        // The wait comes before the attempt, so a store that fails at once is not called in a
        // tight loop.
        await Wait.RealSeconds(RetrySeconds);
        InitializeStore();
    }

    private void Dispatch(string eventId, string? productKey) => _evtHelper.DispatchEvent(BillingEvent.Create(eventId, productKey));
}
