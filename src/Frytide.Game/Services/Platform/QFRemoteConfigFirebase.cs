/*
 * Brings the remote configuration from the service to the game. Init keeps the defaults and starts
 * at once if Firebase is available, else when its check event arrives. The defaults are set, a
 * fetch runs, and FetchComplete either activates the result or tries again after a failure. The
 * flag mIsFetched decides where GetConfig reads: the defaults while it is false, the service once
 * OnActivated has set it.
 */
using System.Globalization;
using System.Text;

namespace Frytide.Game.Services.Platform;

/// <summary>Fetches the remote configuration, and answers reads from the defaults until the live values are active.</summary>
public sealed class QFRemoteConfigFirebase : Singleton<QFRemoteConfigFirebase>
{
    public const string EVENT_REMOTE_CONFIG_FETCHED = "evt_remote_config_fetched";

    private const double RetrySeconds = 3;

    private OrderedDictionary<string, object> mDefaults = [];
    private bool mIsFetched;

    private QFRemoteConfigFirebase()
    {
    }

    private static IRemoteConfigService Service => PlatformServices.RemoteConfig;

    public void Init(OrderedDictionary<string, object> defaults)
    {
        mDefaults = defaults;
        Log.Info($"QFRemoteConfigFirebase.Init available = {IsAvailable()}");
        if (IsAvailable())
        {
            SetDefaultsAndFetch().Forget();
        }
        else
        {
            QFEventManager.GetInstance().AddEventListener(FirebaseEventChecked.EVENT_ID, OnChecked);
        }
    }

    public bool IsAvailable() => FirebaseEventChecked.IsAvailable;

    public bool IsConfigFetched() => IsAvailable() && mIsFetched;

    public void FetchConfig()
    {
        // A refresh sends GetConfig back to the defaults until the new values are activated.
        mIsFetched = false;
        Log.Info($"QFRemoteConfigFirebase.FetchConfig available = {IsAvailable()}");
        if (IsAvailable())
        {
            // A cache expiration of zero asks for fresh values rather than ones cached earlier.
            FetchComplete(Service.Fetch(TimeSpan.Zero)).Forget();
        }
    }

    /// <summary>
    /// A key without a default gives null, which CastType turns into the default of T, such as
    /// false or 0.
    /// </summary>
    public T? GetConfig<T>(string key) => CastType<T>(mIsFetched ? GetRemoteValue(key, typeof(T)) : mDefaults.GetValueOrDefault(key));

    /// <summary>The live value as that type; null if it cannot be read as one.</summary>
    public object? GetRemoteValue(string key, Type type)
    {
        var text = Service.GetValue(key);
        // Whole numbers come back as long and doubles as double, whatever width was asked for, and
        // CastType narrows them: "42" read as int is 42L here and 42 there. Text that is no
        // boolean gives false rather than null.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => text == "1" || (bool.TryParse(text, out var flag) && flag),
            >= TypeCode.SByte and <= TypeCode.Single => long.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null,
            TypeCode.Double or TypeCode.Decimal => double.TryParse(text, CultureInfo.InvariantCulture, out var real) ? real : null,
            TypeCode.String => text,
            _ => type == typeof(byte[]) ? Encoding.UTF8.GetBytes(text) : null,
        };
    }

    private static T? CastType<T>(object? input, T? fallback = default)
    {
        if (input is null)
        {
            return fallback;
        }

        try
        {
            // An enum goes through int first, because the live value arrives as a long: "2"
            // becomes 2L, then 2, then the member with that value. A value that does not fit, such
            // as 300 for a byte, overflows and gives the fallback.
            return (T)(typeof(T).IsEnum
                ? Enum.ToObject(typeof(T), CastType<int>(input))
                : Convert.ChangeType(input, typeof(T), CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return fallback;
        }
    }

    private void OnChecked(object? evt)
    {
        if (evt is not FirebaseEventChecked)
        {
            return;
        }

        Log.Info($"QFRemoteConfigFirebase.OnChecked available = {IsAvailable()}");
        // If the check found Firebase unavailable, the defaults stay in use and the listener
        // remains for a later event.
        if (IsAvailable())
        {
            SetDefaultsAndFetch().Forget();
        }
    }

    private async Task SetDefaultsAndFetch()
    {
        // Awaited before the fetch so that the service can already answer a key that has no live
        // value.
        await Service.SetDefaults(mDefaults);
        FetchConfig();
    }

    private async Task FetchComplete(Task fetch)
    {
        // A failed or cancelled fetch must not throw here, or the retry below would never be
        // reached. The second option has to be named, since giving options without it would leave
        // the caller's context.
        await fetch.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        Log.Info($"QFRemoteConfigFirebase.FetchComplete: status = {Service.LastFetchStatus}");
        Log.Info(fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        switch (Service.LastFetchStatus)
        {
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure:
                Log.Info($"Failed reason: {Service.LastFetchFailureReason}");
                await Wait.Seconds(RetrySeconds);
                // Each retry starts a new fetch with its own FetchComplete, and there is no limit
                // on the attempts.
                FetchConfig();
                break;
            default:
                // A false result, meaning nothing new, still counts as fetched, since the service
                // then serves what was active before.
                OnActivated(await Service.Activate());
                break;
        }
    }

    private void OnActivated(bool result)
    {
        Log.Info($"Remote data loaded and ready (last fetch time {Service.FetchTime}). task.Result = {result}");
        // Set before the event goes out, so that a listener calling GetConfig already gets the
        // live values.
        mIsFetched = true;
        QFEventManager.GetInstance().DispatchEvent(RemoteConfigEventFetched.Create(true));
        AdsManager.Inst.RefreshIrRemoteConfig();
        RemoteFashionSuits.Inst.Check();
        foreach (var (key, value) in mDefaults)
        {
            Log.Info($"RemoteConfig[{key}] = {GetRemoteValue(key, value.GetType())}");
        }
    }
}
