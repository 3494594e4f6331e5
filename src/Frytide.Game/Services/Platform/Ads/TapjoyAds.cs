/*
 * Connects to the offer wall, keeps one placement filled with content and shows it on request. A
 * successful connection creates the placement and asks for content; a failed connection or request
 * is tried again after a delay, and a dismissed wall is refilled. The player id is handed over
 * before content is requested or shown, and after a successful login.
 */
namespace Frytide.Game.Services.Platform.Ads;

/// <summary>Keeps the offer wall connected and ready. Gems earned there arrive with a later login, in a restoration record.</summary>
public sealed class TapjoyAds : Singleton<TapjoyAds>
{
    private const double RetrySeconds = 3;
    private const double RefillSeconds = 0.5;

    private readonly QFEventListenerHelper _evtHelper = new();
    private string? _sdkKey;
    private string? _placementOfferWall;
    private IOfferPlacement? _offerWall;

    private TapjoyAds()
    {
    }

    public bool IsConnected => Service.IsConnected;

    public bool IsOfferWallReady => _offerWall is { IsContentReady: true };

    private static IOfferWallService Service => PlatformServices.OfferWall;

    public void Init(string? sdkKey, string? placementOfferWall)
    {
        if (string.IsNullOrEmpty(sdkKey))
        {
            return;
        }

        Service.DebugLogging = AppSettings.Current.DevelopmentBuild;
        // A null key marks the first Init with a usable key. Later calls skip this block, which
        // keeps the handlers from being attached twice, so the key must be stored after the test.
        if (_sdkKey is null)
        {
            _evtHelper.AddEventListener(GSEventLogin.EVENT_ID, OnLogin);
            Service.Connected += OnConnectSuccess;
            // The lambda reads the field when the delay ends, so a retry uses the key of the
            // latest Init.
            Service.ConnectFailed += () => After(RetrySeconds, () => Service.Connect(_sdkKey!)).Forget();
            Service.RequestFailed += placement => After(RetrySeconds, () => RequestContent(placement)).Forget();
            Service.ContentDismissed += placement => After(RefillSeconds, () => RequestContent(placement)).Forget();
        }

        _sdkKey = sdkKey;
        _placementOfferWall = placementOfferWall;
        if (IsConnected)
        {
            SetUserId();
        }
        else
        {
            Service.Connect(sdkKey);
        }

        // With the connection already open, Init makes no Connect call that could raise Connected,
        // so the placement is created here, under the name just stored.
        if (IsConnected)
        {
            OnConnectSuccess();
        }
    }

    public void ShowOfferWall()
    {
        if (_offerWall is { IsContentReady: true })
        {
            SetUserId();
            _offerWall.ShowContent();
        }
    }

    private static async Task After(double seconds, Action action)
    {
        await Wait.Seconds(seconds);
        action();
    }

    private static void SetUserId()
    {
        // The stored id stands in only when the processor's is null; an empty one is not replaced,
        // and then no id is set.
        if ((LoginManager.Processor.PlayerId ?? LocalSettings.Model.PlayerId) is { Length: > 0 } id)
        {
            Service.SetUserId(id);
        }
    }

    private static void RequestContent(IOfferPlacement placement)
    {
        SetUserId();
        placement.RequestContent();
    }

    private static void OnLogin(object? evt)
    {
        if (evt is GSEventLogin { isSuccess: true })
        {
            SetUserId();
        }
    }

    private void OnConnectSuccess()
    {
        if (!string.IsNullOrEmpty(_placementOfferWall))
        {
            _offerWall = Service.CreatePlacement(_placementOfferWall);
            RequestContent(_offerWall);
        }
    }
}
