/*
 * Starts the ad network and a consent request side by side, then fills the ad formats. Init does
 * not wait for the player's answer: it yields frame by frame until the network reports completion,
 * and only then loads ads. Consent runs on its own chain of callbacks: update, load the form, show
 * it while the status is Required, and load again after a dismissal without error.
 */
namespace Frytide.Game.Services.Platform.Ads;

/// <summary>Gathers consent, starts the ad network, keeps each format loaded and turns its callbacks into bus events.</summary>
public sealed partial class AdmobAgent(bool allowPersonalizedAds) : IAdsAgent
{
    private const double ConsentRetrySeconds = 0.1;
    private const string ConsentMessageVersion = "1.0.0";

    private AdsAgentConfig _config;
    private bool _allowPersonalizedAds = allowPersonalizedAds;
    private bool _initialized;
    private IConsentForm? _consentForm;

    private static IAdNetwork Network => PlatformServices.Ads;

    private static IAdConsent Consent => PlatformServices.AdConsent;

    public async Task Init(AdsAgentConfig config)
    {
        _config = config;
        PreemptANR.Inst.Start();
        UpdateConsent();

        var isDone = false;
        Network.Initialize(() => isDone = true);
        // The callback only sets a flag, so the code after this loop resumes from a frame wait and
        // not from inside the network's callback.
        while (!isDone)
        {
            await Wait.NextFrame();
        }

        PreemptANR.Inst.Stop();
        LoadAds();
    }

    public void ReloadAds()
    {
        LoadBanner();
        LoadInterstitial(force: true);
        LoadVideo(force: true);
    }

    private static void Raise(string eventId) => QFEventManager.GetInstance().DispatchEvent(AdsEvents.Create(eventId));

    private void LoadAds()
    {
        InitBanner();
        InitInterstitial();
        LoadVideo(force: false);
    }

    private void UpdateConsent()
    {
        UpdateConsentInfo();
        _initialized = true;
    }

    private void UpdateConsentInfo() => Consent.Update(underAgeOfConsent: false, error => OnConsentInfoUpdated(error).Forget());

    private async Task OnConsentInfoUpdated(string? error)
    {
        // Each error leads to another update 0.1 seconds later, with no limit on the number of
        // tries.
        if (error is not null)
        {
            await Wait.Seconds(ConsentRetrySeconds);
            UpdateConsentInfo();
        }
        else if (Consent.IsFormAvailable)
        {
            LoadConsentForm();
        }
        else
        {
            _initialized = true;
        }
    }

    private void LoadConsentForm() => Consent.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(IConsentForm? form, string? error)
    {
        if (form is null || error is not null)
        {
            return;
        }

        _consentForm = form;
        var status = Consent.Status;
        // A dismissed form leads back here through a fresh load, so the status is read anew each
        // time and the lines below run once it is no longer Required.
        if (status == ConsentStatus.Required)
        {
            Log.Info("UMP ShowForm");
            _consentForm.Show(OnConsentFormDismissed);
            return;
        }

        _allowPersonalizedAds = QFSysUtils.GetInstance().IsAllowedATT();
        Log.Info($"UMP: Update consent status to: {status}, ATT: {_allowPersonalizedAds}");
        // Only Obtained counts as opted in; NotRequired and Unknown are passed on as false.
        Network.UpdateMediationConsent(optedIn: status == ConsentStatus.Obtained, ConsentMessageVersion);
        if (!_initialized)
        {
            Log.Info("OnUpdateConsentStatus set initialized");
            _initialized = true;
        }
    }

    private void OnConsentFormDismissed(string? error)
    {
        if (error is null)
        {
            LoadConsentForm();
        }
    }
}
