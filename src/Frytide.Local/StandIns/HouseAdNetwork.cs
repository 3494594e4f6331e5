/*
 * Serves full-screen ads and banners from views made by PlatformSheet, and answers the consent
 * questions itself. Both load calls hand over a new Film a frame later; showing it runs the sheet
 * and reports through events and the reward callback. A Banner keeps its placement in fields and
 * has a view only while visible, so it can be positioned before it is shown.
 */
using System.Numerics;
using Frytide.Game.Views.Platform;

namespace Frytide.Local.StandIns;

/// <summary>An ad network whose only ad is the game's own short film. It learns nothing of the player, so it needs no consent.</summary>
public sealed class HouseAdNetwork : IAdNetwork, IAdConsent
{
    public float ScreenDpi => 96;

    public ConsentStatus Status { get; private set; }

    public bool IsFormAvailable => false;

    public void Initialize(Action onComplete) => onComplete();

    public IBannerView CreateBanner(string adUnitId, Vector2 size, BannerPosition position) => new Banner(size, position);

    public void LoadInterstitial(string adUnitId, Action<IFullScreenAd?> onLoaded) => Load(onLoaded).Forget();

    public void LoadRewarded(string adUnitId, IReadOnlyDictionary<string, string> extras, Action<IFullScreenAd?> onLoaded) =>
        Load(onLoaded).Forget();

    public void UpdateMediationConsent(bool optedIn, string messageVersion)
    {
        // There is no other network to tell.
    }

    public void Update(bool underAgeOfConsent, Action<string?> onUpdated)
    {
        // Set before the callback, which may read it; until then the status is the enum's default.
        Status = ConsentStatus.NotRequired;
        onUpdated(null);
    }

    public void LoadForm(Action<IConsentForm?, string?> onLoaded) => onLoaded(null, "There is nothing to consent to.");

    private static async Task Load(Action<IFullScreenAd?> onLoaded)
    {
        await Wait.NextFrame();
        // A film can be shown once, so each load makes a new one.
        onLoaded(new Film());
    }

    private sealed class Film : IFullScreenAd
    {
        public event Action? Opened;

        public event Action? Closed;

        public event Action? FailedToShow;

        public bool CanShow { get; private set; } = true;

        public void Show(Action? onReward) => Play(onReward).Forget();

        public void Destroy() => CanShow = false;

        private async Task Play(Action? onReward)
        {
            // False after Destroy or an earlier Show; then neither Opened nor Closed is raised.
            if (!CanShow)
            {
                FailedToShow?.Invoke();
                return;
            }

            // Cleared before the first await, so a second Show in the same frame already fails.
            CanShow = false;
            var view = PlatformSheet.Create(View_HouseAd.CreateInstance);
            bool isOver = false, isSkipped = false;
            view.Skip.Clicked.Set(() => isSkipped = true);
            view.film.Play(onComplete: () => isOver = true);
            // Started but not awaited yet, because Opened has to be raised while the film is on
            // screen.
            var showing = PlatformSheet.Run(view, () => isOver || isSkipped);

            // Callers subscribe only after they have asked for the video.
            await Wait.NextFrame();
            Opened?.Invoke();
            await showing;
            // Only a film played to its end pays. Skip and Escape close the sheet with isOver
            // still false, so just Closed follows.
            if (isOver)
            {
                onReward?.Invoke();
            }

            Closed?.Invoke();
        }
    }

    private sealed class Banner(Vector2 size, BannerPosition position) : IBannerView
    {
        private View_HouseBanner? _view;
        private BannerPosition _position = position;
        /// <summary>
        /// Overrides _position while it is set; choosing a named position clears it.
        /// </summary>
        private Vector2? _point;

        public event Action? Loaded;

        // The house banner always loads and leads nowhere.
        public event Action? LoadFailed { add { } remove { } }

        public event Action? Opened { add { } remove { } }

        public event Action? Closed { add { } remove { } }

        public Vector2 Size => size;

        public bool Visible
        {
            get => _view is not null;
            set
            {
                // The old view goes in either case, so setting true twice builds a new view
                // instead of stacking two.
                _view?.Dispose();
                _view = value ? PlatformSheet.Create(View_HouseBanner.CreateInstance) : null;
                Place();
            }
        }

        /// <summary>
        /// Raised within the call, so a listener must subscribe before loading.
        /// </summary>
        public void Load() => Loaded?.Invoke();

        public void SetPosition(int x, int y)
        {
            _point = new Vector2(x, y);
            Place();
        }

        public void SetPosition(BannerPosition position)
        {
            (_point, _position) = (null, position);
            Place();
        }

        private void Place()
        {
            var height = _position switch { BannerPosition.Top => 0, BannerPosition.Center => 0.5f, _ => 1 };
            _view?.Size = size;
            // The free space is shared out by the factors: on a 1000 by 600 stage a 320 by 50
            // banner lands at (340, 0) for Top, (340, 275) for Center and (340, 550) otherwise.
            // Without a view nothing happens here.
            _view?.Position = _point ?? (UiStage.Size - size) * new Vector2(0.5f, height);
        }
    }
}
