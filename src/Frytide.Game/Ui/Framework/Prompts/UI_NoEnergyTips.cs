/*
 * Offers a refill for the energy that the current mode uses: common energy in a restaurant, food
 * truck energy elsewhere. OnEnable picks that energy, subscribes and draws; energy events then
 * redraw the panel, and Update refreshes the page and countdown about once a second. Gems go
 * through OnBuy and BuyRefill, while a video starts in OnWatchVideo and pays in OnVideoRewarded.
 * During a gem purchase _isBuying holds the page and countdown still.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Shows when the next energy comes and offers a refill for gems or for a video.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_NoEnergyTips : UIBase<View_NoEnergyTips>
{
    private const int RefillGems = 20;
    private const int VideoEnergy = 20;
    private const int GiftSeconds = 1200;
    private const int TesterSeconds = 21600;
    private const string BuyPage = "TRUE";
    private const string VideoPage = "AD";
    private const string FullPage = "Full";

    private readonly QFEventListenerHelper _listeners = new();
    private UI_NoEnergyParams? _params;
    /// <summary>
    /// Fixed for the whole opening: without a video at the start, the prompt neither follows the ad
    /// states nor plays a video that loads later.
    /// </summary>
    private bool _hadVideoAtOpening;
    private bool _isBuying;
    private EnergyTypes _type;
    private GameEnergy _energy = null!;
    /// <summary>
    /// NaN is unequal to everything, so the first RefreshTime writes the text; later ones write
    /// only when the remaining time has changed.
    /// </summary>
    private float _shownTime = float.NaN;
    private float _sinceTick;

    /// <summary>
    /// A loaded video counts only while energy_ad_count is above zero; OnVideoRewarded takes one
    /// off for each ordinary reward.
    /// </summary>
    private static bool HasVideo => AdsManager.Inst.IsVideoLoaded() && DBGameRecord.Model.energy_ad_count > 0;

    /// <summary>
    /// Decides what a video pays: endless energy when true, otherwise a fixed 20 energy. Food truck
    /// energy does not get the gift.
    /// </summary>
    private bool IsGiftDue => _type == EnergyTypes.CommonEnergy && EnergyManager.HasInfiniteEnergyChance();

    private string IconUrl => _type == EnergyTypes.FoodTruckEnergy ? GameDef.URL_ICON_TRUCK_ENERGY : GameDef.URL_ICON_ENERGY;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.Buy.Clicked.Add(OnBuy);
        View.SpGet.Clicked.Add(OnWatchVideo);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _params = p as UI_NoEnergyParams;
        _hadVideoAtOpening = HasVideo;
        Listen();

        _type = PlayerManager.Inst.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;
        _energy = EnergyManager.Inst.GetGameEnergy(_type)!;
        _isBuying = false;
        View.State.SelectedPage = BuyPage;
        View.SpGet.Enabled = _hadVideoAtOpening;
        View.Icon1.Url = View.Icon2.Url = View.Icon3.Url = View.Icon4.Url = IconUrl;
        RefreshPanel();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _listeners.Clear();
        if (refresh)
        {
            // Runs after the listeners are cleared, so energy changed by the callback does not
            // redraw this prompt.
            _params?.CloseCallback?.Invoke();
        }
    }

    protected override void Update()
    {
        // Unscaled time keeps the countdown moving while the game's time is slowed or stopped.
        _sinceTick += Time.UnscaledDelta;
        if (_sinceTick >= 1 && !_isBuying)
        {
            _sinceTick = 0;
            RefreshTime();
        }
    }

    private static void RefreshTitleBar() => UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.energy);

    private void Listen()
    {
        // Enabling again without a disable in between would otherwise register the handlers twice,
        // and one video would pay twice.
        _listeners.Clear();
        _listeners.AddEventListener(EnergyEventChange.EVENT_ID, _ => RefreshPanel());
        _listeners.AddEventListener(AdsEvents.RewardedAdRewarded, _ => OnVideoRewarded());
        if (_hadVideoAtOpening)
        {
            _listeners.AddEventListener(AdsEvents.RewardedAdLoaded, OnVideoStateChanged);
            _listeners.AddEventListener(AdsEvents.RewardedAdOpening, OnVideoStateChanged);
            _listeners.AddEventListener(AdsEvents.RewardedAdClosed, OnVideoStateChanged);
        }
    }

    private void OnVideoStateChanged(object? evt) => View.SpGet.Enabled = HasVideo;

    private void RefreshPanel()
    {
        RefreshAmount();
        if (!_isBuying)
        {
            RefreshTime();
        }

        View.title.Text = Localization_UIProperty.Text("UI_Moreenergy");
        View.Buy.Text = string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text("UI_FillUp"), RefillGems);
        View.addTips.c1.SelectedIndex = IsGiftDue ? 0 : 1;
        View.addTips.Icon.Url = IconUrl;
    }

    private void RefreshAmount()
    {
        View.Source.SetVariable("cur", $"{_energy.Energy}");
        View.Source.SetVariable("max", $"{_energy.EnergyMax}");
    }

    private void RefreshTime()
    {
        // Full or endless energy takes precedence over a ready video.
        if (_energy.IsInfinite || _energy.IsFull)
        {
            if (View.State.SelectedPage != FullPage)
            {
                View.State.SelectedPage = FullPage;
                View.title.Text = Localization_UIProperty.Text("UI_FullEnergy");
            }
        }
        else if (HasVideo)
        {
            View.State.SelectedPage = VideoPage;
        }
        else if (View.State.SelectedPage == FullPage)
        {
            View.State.SelectedPage = BuyPage;
        }

        if (_shownTime != _energy.RemainTimeStamp)
        {
            _shownTime = _energy.RemainTimeStamp;
            // Rounding up turns 59.2 into 60, so zero appears only when no time is left.
            View.time.Text = TimeUtils.ConvertNumberToTimeString(Math.Ceiling(_shownTime), @"mm\:ss");
        }
    }

    private void OnBuy()
    {
        // With the tester switch on, common energy costs no gems: the button gives 21600 seconds,
        // six hours, of endless energy.
        if (QuillfenCommands.TESTER_FOR_GAME && _type == EnergyTypes.CommonEnergy)
        {
            EnergyManager.Inst.AddInfiniteTime(_type, TesterSeconds, "体验赠送");
            RefreshTitleBar();
            CloseMySelf();
        }
        else if (!_isBuying && PlayerManager.Inst.HasEnoughGem(RefillGems, isShowBank: true))
        {
            // The _isBuying test above keeps a second tap during the flight from spending another
            // 20 gems.
            BuyRefill().Forget();
        }
    }

    private async Task BuyRefill()
    {
        _isBuying = true;
        UI_Block? block = Manager.Create<UI_Block>();
        // Gems and energy are both settled before the wait, so the flight is only for show and the
        // purchase does not depend on its end.
        PlayerManager.Inst.SpendGameGem(RefillGems, ItemType.Energy, (int)ResType.energy);
        EnergyManager.Inst.AddEnergyToMax(_type, "Buy");
        await GemPayment.FlyTo(View.Buy);

        _isBuying = false;
        RefreshAmount();
        RefreshTitleBar();
        block?.CloseMySelf();
        CloseMySelf();
    }

    private void OnWatchVideo()
    {
        // Stays off after the tap until an ad event sets it again from HasVideo.
        View.SpGet.Enabled = false;
        if (_hadVideoAtOpening && HasVideo)
        {
            AdsManager.Inst.PlayVideo(SourceType.FreeEnergy);
        }
    }

    private void OnVideoRewarded()
    {
        // The gift replaces the ordinary reward and leaves energy_ad_count as it is.
        if (IsGiftDue)
        {
            GiveEndlessEnergy().Forget();
            return;
        }

        EnergyManager.Inst.AddEnergy(_type, VideoEnergy, "");
        RefreshTitleBar();
        DBGameRecord.Model.energy_ad_count--;
        DBGameRecord.Flush();
        // Below the maximum the prompt stays open, so the player can go on to another video or a
        // gem refill.
        if (_energy.IsFull)
        {
            CloseMySelf();
        }
    }

    private async Task GiveEndlessEnergy()
    {
        EnergyManager.Inst.AddInfiniteTime(_type, GiftSeconds, "免费能量");
        // The time of the gift is stored and flushed before the flight, so leaving during the
        // animation does not lose the record.
        DBGameRecord.Model.SetGiftInfiniteEnergyTime(UTCTimeStamp.Now);
        DBGameRecord.Flush();
        await FlyResChangedEffect.PlayReverse(ResType.infinite_energry, View.SpGet);
        CloseMySelf();
    }

    /// <summary>For a caller that wants to know when the prompt closes.</summary>
    public sealed class UI_NoEnergyParams : IUIParams
    {
        public Action? CloseCallback;
    }
}
