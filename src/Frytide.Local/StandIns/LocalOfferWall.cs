/*
 * Offers a fixed number of gems once per local day and remembers the last claimed day in a file.
 * The caller connects, sets the user id, requests content and then shows it; the wall is its own
 * placement, whatever name is asked for. Show asks the player, places the gems with the game
 * service and raises ContentDismissed at the end.
 */
using System.Globalization;
using Frytide.Local.GameService;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.StandIns;

/// <summary>A wall with one offer a day, which it pays through the game service of this process; without one it never connects.</summary>
public sealed class LocalOfferWall(string folder, LocalGameService? service) : IOfferWallService, IOfferPlacement
{
    public const int DailyGems = 3;

    private const string Icon = "ui://Common/gem_pile";

    private readonly string _claimedDayPath = Path.Combine(folder, "offer-wall-day");
    /// <summary>
    /// Whom to pay; while it is null, the wall says that there are no offers.
    /// </summary>
    private string? _userId;

    public event Action? Connected;

    public event Action? ConnectFailed { add { } remove { } }

    public event Action<IOfferPlacement>? RequestFailed { add { } remove { } }

    public event Action<IOfferPlacement>? ContentDismissed;

    public bool IsConnected { get; private set; }

    public bool DebugLogging { get; set; }

    public bool IsContentReady { get; private set; }

    public void Connect(string sdkKey)
    {
        // Without a service nothing is raised at all, as ConnectFailed keeps no subscribers.
        IsConnected = service is not null;
        if (IsConnected)
        {
            Connected?.Invoke();
        }
    }

    public void SetUserId(string userId) => _userId = userId;

    public IOfferPlacement CreatePlacement(string name) => this;

    public void RequestContent() => IsContentReady = true;

    public void ShowContent() => Show().Forget();

    private async Task Show()
    {
        // Used up by showing, so content must be requested again before it counts as ready.
        IsContentReady = false;
        // Taken once, before the player is asked, so the payment and the claim carry the same day
        // even if midnight passes meanwhile. The invariant culture keeps the text equal under any
        // locale: 5 March 2031 gives "20310305".
        var today = WallClock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        var title = PlatformSheet.Text("platform_offers");
        var note = PlatformSheet.Text("platform_offers_note");
        if (_userId is null || (File.Exists(_claimedDayPath) && File.ReadAllText(_claimedDayPath) == today))
        {
            await PlatformSheet.Ask(title, PlatformSheet.Text("platform_offers_none"), Icon, PlatformSheet.Text("UI_Confirm"), note: note);
        }
        else if (await AskForOffer(title, note)
            && service!.PlaceRestoration(_userId, new JObject { [DataSyncManager.OfferWallGemHead + today] = DailyGems }))
        {
            // Written only after the service has accepted the gems; a cancel or a refusal leaves
            // the day's offer open.
            AtomicFile.WriteAllText(_claimedDayPath, today);
        }

        ContentDismissed?.Invoke(this);
    }

    private static Task<bool> AskForOffer(string title, string note) => PlatformSheet.Ask(
        title,
        PlatformSheet.Text("platform_offer", DailyGems),
        Icon,
        PlatformSheet.Text("platform_accept"),
        PlatformSheet.Text("UI_Cancel"),
        note);
}
