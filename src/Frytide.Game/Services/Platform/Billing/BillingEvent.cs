namespace Frytide.Game.Services.Platform.Billing;

/// <summary>A step of a purchase; the record is dispatched under its kind, not its class name.</summary>
[QFPoolSize(4)]
public sealed partial class BillingEvent : QFPooledGameEvent<BillingEvent>
{
    public const string ProductsReady = "Event_Products_ready";
    public const string TransactionLaunch = "Event_TransactionLaunch";
    public const string PurchaseBusy = "Event_PurchaseBusy";
    public const string TransactionFailed = "Event_TransactionFailed";
    public const string TransactionSuccess = "Event_TransactionSuccess";

    public string ProductKey { get; private set; } = "";

    public static BillingEvent Create(string id, string? productKey = null)
    {
        var evt = GetEvent();
        evt.id = id;
        evt.ProductKey = productKey ?? "";
        return evt;
    }
}
