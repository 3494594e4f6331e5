/*
 * Decides what the hub shows and what its buttons open. OnInit stores the layout, sets the clicks,
 * fills the view and then listens for events, which mostly lead back to RefreshUI or
 * RefreshButtonDisplay. RefreshButtonDisplay derives the visibility of the feature buttons from
 * the player's record and the helpers, and some of its lines read visibility set by earlier ones,
 * so their order matters. OnEnable starts the countdown timer and OnDisable stops it, while Update
 * drives the guide arrow, the slides and delayed display requests.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub;

/// <summary>The hub that lies over the lobby: Play, the shop, the settings and a button for each feature that is open.</summary>
[UIWidget(IgnoreBack = true, GetControl = true)]
public partial class UI_Main : UIBase<View_Main>, IGuideExecution
{
    public const string MENU_UNLOCK_DAILY_TASK = "menu_button_unlock_dailytask";
    public const string MENU_UNLOCK_ACHIEVEMENT = "menu_button_unlock_achievement";
    public const string MENU_UNLOCK_MAP = "menu_button_unlock_map";
    public const string MENU_UNLOCK_WATCH_AD_ACQUIRE_GEM = "menu_button_watchad_acquireGem";
    public const string MENU_UNLOCK_FASHION_PAGE = "menu_unlock_fashionpage";
    public const string BANK_UNLOCK_FUNCTION_DIAL = "bank_function_dial";
    public const string BANK_UNLOCK_FUNCTION_BOOSTER_DEBRIS = "bank_function_BoosterDebris";
    public const string SHOP_UNLOCK_DECORATE = "shop_button_unlock_decorate";
    public const string MENU_UNLOCK_FOODTRUCK = "menu_button_unlock_foodtruck";

    private const int SecondsPerHour = 3600;
    private const int ClothingBagLevel = 20;
    private const int CurrentRestaurant = -1;

    /// <summary>
    /// Shared by the refresh events, the guides, the videos and the offer wall claim, so Clear
    /// drops the listeners of them all, and removing by event takes every listener this helper
    /// holds for that event.
    /// </summary>
    private readonly QFEventListenerHelper _evtHelp = new();
    /// <summary>
    /// Grows to the largest number of bubbles shown at once; hidden ones are handed out again.
    /// </summary>
    private readonly List<View_LobbyBubble> _speechBubblesCache = [];

    private static DBGameRecord Record => DBGameRecord.Model;

    private static PlayerManager Player => PlayerManager.Inst;

    private static bool IsOnTruck => Player.CurRestMode == RestMode.FoodTruck;

    private View_LeftBottom Corner => View.LeftBttom;

    public static void ChangeMap(int mapId)
    {
        UIKit.Inst.Find<UI_Map>()?.CloseMySelf();
        MapLoader.Start(mapId);
    }

    public void RefreshUI()
    {
        // Never shows less than level 1, even if the open level is given as 0.
        View.Play.level.Text = Math.Max(1, Player.OpenLevel(Player.CurRestId)).ToString(CultureInfo.InvariantCulture);
        View.MultPlayer.Visible = Player.mPlayerMode == PlayerMode.MULT_ONLINE;
        // Must come before RefreshButtonDisplay, which reads this button's visibility to place the
        // clothing bag.
        RefreshOfferwallRewards();
        RefreshFreeAdsButtonDisplay();
        RefreshButtonPosition();
        RefreshButtonDisplay();
        RefreshTaskRedDot();
        // Brings the total play time up to date first, as the hours task on the next line is
        // computed from it: 7200 seconds count as 2 hours.
        RestaurantController.UpdateGameTotalTime(force: true);
        TaskHelper.UpdateTaskData(TaskTypes.HoursPlayed, Record.TotalGameTime / SecondsPerHour);
        TaskHelper.UpdateTaskData(TaskTypes.HighestRestaurant, Player.MaxRestId);
    }

    public void RefreshButtonDisplay()
    {
        var maps = MapDataManager.GetInstance();
        bool hasGifts = Precheck.HasMainGiftResources();
        Corner.DailyTask.Visible = TaskHelper.IsDailyTaskUnlocked();
        Corner.Achievement.Visible = Record.GetMenuUnlock(MENU_UNLOCK_ACHIEVEMENT);
        Corner.Map.Visible = Record.GetMenuUnlock(MENU_UNLOCK_MAP);
        // The wheel shows only while the current restaurant lies on the same map as the highest
        // one reached; on an earlier map it is hidden.
        Corner.PrizeWheel.Visible =
            Record.GetMenuUnlock(BANK_UNLOCK_FUNCTION_DIAL) && maps.MapId(Record.cur_rest_id) == maps.MapId(Record.max_rest_id);
        View.HamburgChallenge.Visible = TaskHelper.IsOpeningHamburgChallenge();
        View.NoobPackage.Visible = hasGifts && !Record.IsDoneBehavior("buy_noobpack");
        View.DailyGift.Visible = hasGifts;
        // The bag gives way only when the offer wall and starter pack buttons both show; with just
        // one of them it stays. Both must therefore be set before this line.
        View.ClothingBag.Visible = hasGifts
            && PlayerManager.CheckUnlockByLevel(ClothingBagLevel, 1)
            && ClothingBagHelper.GetCurrentClothingBagConfig() is not null
            && !(View.OfferwallRewards.Visible && View.NoobPackage.Visible);
        View.FailurePackage.Visible = CheckInHelper.NeedShowFailurePackageButton(CurrentRestaurant) && RemoteDbBundle.Inst.IsNewFeature;
        RefreshPassLevelButtonDisplay();
        RefreshTruckMode();
        // Each refresh of the buttons also turns the bag to its next suit. The rest does not wait
        // for the picture.
        RefreshClothingBagButton().Forget();
        // Needs the failure package's visibility from above, since it returns at once when the
        // button is hidden. Forced, it reads the end time anew and does not call back into this
        // method.
        UpdateFailPackageCountdown(forceUpdate: true);
    }

    /// <summary>
    /// The marks are set whether or not their buttons show, so a button that appears later already
    /// carries the right one.
    /// </summary>
    public void RefreshTaskRedDot()
    {
        Corner.DailyTask.tips.Visible = TaskHelper.HasDoneDailyTask();
        Corner.Achievement.tips.Visible = TaskHelper.HasDoneAchievementTask();
        Corner.PrizeWheel.tips.Visible = Record.HasFreeSpinChance();
        View.HamburgChallenge.tips.Visible = TaskHelper.HasCanAcquirePackage();
        View.DailyGift.tips.Visible = CheckInHelper.CanCheckIn_WeeklyPackage();
        View.StoryReward.tips.Visible = CheckInHelper.HasPassLevelReward();
    }

    /// <summary>A bubble that is not in use; the caller fills, places, shows and hides it.</summary>
    public View_LobbyBubble GetSpeechBubbleItem()
    {
        // Being hidden is the only sign that a bubble is free. A caller that leaves its bubble
        // hidden may see it handed out again to the next one.
        if (_speechBubblesCache.Find(bubble => !bubble.Visible) is { } free)
        {
            return free;
        }

        var added = View_LobbyBubble.CreateInstance();
        View.BubbleRoot.AddChild(added);
        _speechBubblesCache.Add(added);
        return added;
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        // Must precede InitView, whose refresh moves blocks to fit the safe area; the offsets have
        // to come from the layout before that.
        RememberLayout();
        RegisterClickEvent();
        InitView();
        _evtHelp.AddEventListener(RefreshMainPanelEvent.EVENT_ID, _ => RefreshUI());
        _evtHelp.AddEventListener(TaskStateChangeEvent.EVENT_ID, _ => RefreshUI());
        _evtHelp.AddEventListener(AllDataLoadedEvent.EVENT_ID, _ => RefreshUI());
        _evtHelp.AddEventListener(SysEventDeviceOrientationChange.EVENT_ID, OnDeviceOrientationChange);
        View.SizeChanged.Add(AimSlideAtNewEdges);
        _evtHelp.AddEventListener(FreeGemManager.Event_RefreshState, RefreshFreeAdsButtonDisplay);
        _evtHelp.AddEventListener(FreeBDManager.Event_Available, RefreshFreeAdsButtonDisplay);
        _evtHelp.AddEventListener(BillingEvent.TransactionSuccess, _ => RefreshButtonDisplay());
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        RefreshTaskRedDot();
        RefreshButtonDisplay();
        ChangeState(UIStates.Showing);
        // Fills the labels at once, as the timer's first tick comes only after its interval.
        UpdateTimerCountdown();
        // An existing timer is kept, so enabling twice does not leave two running. It is unscaled,
        // so the countdowns do not depend on the game's time scale.
        _countdownAgent ??= Every.Interval(CountdownSeconds, UpdateTimerCountdown, unscaled: true);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _evtHelp.Clear();
        _countdownAgent?.Dispose();
        _countdownAgent = null;
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        _weakGuide.Dispose();
        // The tweens are dropped without completing, since the blocks of a released view need not
        // reach their targets.
        ClearAnimationCache(complete: false);
    }

    protected override void Update()
    {
        base.Update();
        CheckWakeGuide();
        // A finished slide is settled before CheckDisplay may start the next. The other way round,
        // a new slide starting in that frame would swallow the Showing or Hidden state of the old
        // one.
        CheckAnimationComplete();
        CheckDisplay();
    }

    protected virtual void RegisterClickEvent()
    {
        View.Play.Clicked.Set(OnPlayGame);
        View.Shop.Clicked.Set(() => Manager.Create<UI_Shop>()?.SetFoodMode(this, Player.CurRestData, 0, null));
        View.OfferwallRewards.Clicked.Set(OnOpenOfferwallRewards);
        View.FreeAds.Clicked.Set(OnFreeAdsButtonClick);
        Corner.Map.Clicked.Set(() => ChangeMap(MapDataManager.GetInstance().MapId(Player.CurRestId)));
        Corner.Back.Clicked.Set(() => SwitchRestaurantUtility.ChangeRestaurant(Player.RestIdWithMode(RestMode.Restaurant)));
        Opens<UI_Settings>(View.Settings);
        Opens<UI_DailyTask>(Corner.DailyTask);
        Opens<UI_Achievement>(Corner.Achievement);
        Opens<UI_Bank>(Corner.PrizeWheel);
        Opens<UI_MultPlayerMenu>(View.MultPlayer);
        Opens<UI_NoobPackage>(View.NoobPackage);
        Opens<UI_DailyGift>(View.DailyGift);
        Opens<UI_ClothingBag>(View.ClothingBag);
        Opens<UI_HamburgChallenge>(View.HamburgChallenge, new HamburgChallengeParams(false));
        Opens<UI_FoodTruckMenu>(View.TruckMode);
        Opens<UI_FailurePackage>(View.FailurePackage);
        Opens<UI_PassLevelRewardPanel>(View.StoryReward);

        // The screen is created on each click, but the parameters are built once, here, so
        // repeated clicks pass the same object.
        void Opens<T>(UiObject button, IUIParams? p = null)
            where T : UIBase, new() => button.Clicked.Set(() => Manager.Create<T>(p));
    }

    private void InitView()
    {
        _weakGuide.SetParentCom(View);
        View.TruckMode.Text = KitchenLocalizationProperty.Text("rest_foodtruck");
        View.NoobPackage.Text = KitchenLocalizationProperty.Text("pack_starter");
        View.DailyGift.Text = KitchenLocalizationProperty.Text("pack_dailyGift");
        RefreshUI();
    }

    private void OnPlayGame()
    {
        // Without a current restaurant, or when the check refuses its key, the click opens
        // nothing.
        if (Player.CurRestData is not { } restaurant || !UI_GameBegins.CheckCanOpen(restaurant.Key, true))
        {
            return;
        }

        switch (Player.CurRestMode)
        {
            case RestMode.Restaurant:
                Manager.Create<UI_GameBegins>();
                break;
            case RestMode.FoodTruck:
                Manager.Create<UI_GameBeginsTruck>();
                break;
        }
    }

    private void RefreshPassLevelButtonDisplay()
    {
        // Null stands for every reason to hide the button: the feature is off, the player is on
        // the truck, or no restaurant was read.
        var restaurant = RemoteDbBundle.Inst.IsNewFeature && !IsOnTruck ? RestaurantProperty.Read(Player.CurRestId) : null;
        View.StoryReward.Visible = restaurant is not null;
        if (restaurant is not null)
        {
            View.StoryReward.restIcon.Sprite = QFResManager.Inst.RestUiTexture($"Restaurant/group_{restaurant.Key}/Icon/rest_golden_icon");
        }
    }

    private void RefreshTruckMode()
    {
        FoodTruckHelper.CheckActiveTruckAchievement();
        View.Shop.Visible = !IsOnTruck;
        // On the truck, Play goes once that truck is completed; in a restaurant it always shows.
        View.Play.Visible = !IsOnTruck || !FoodTruckHelper.IsCompletedTruck(Player.CurRestId);
        if (!IsOnTruck && FoodTruckHelper.GetActiveTruckConfig() is { } round)
        {
            // Clamped to the pages the button has: with 3 pages, a style of 5 gives page 2 and -1
            // gives page 0.
            View.TruckMode.c1.SelectedIndex = Math.Clamp(round.StyleIndex, 0, View.TruckMode.c1.PageCount - 1);
        }

        // Hiding happens at once and a visible button stays as it is. Only a hidden button that is
        // due takes the slow way through its pictures, and one such run at a time is enough.
        if (!TruckModeShows || View.TruckMode.Visible)
        {
            View.TruckMode.Visible = TruckModeShows;
        }
        else if (!_truckModeComing)
        {
            ShowTruckModeWhenReady().Forget();
        }

        // Pages are chosen by the mode's name, so renaming a RestMode member means renaming its
        // page too.
        Corner.State.SelectedPage = Player.CurRestMode.ToString();
    }

    /// <summary>
    /// Worked out afresh on each read, so the answer can differ before and after an await.
    /// </summary>
    private static bool TruckModeShows => !IsOnTruck && Record.GetMenuUnlock(MENU_UNLOCK_FOODTRUCK) && FoodTruckHelper.IsReady;

    /// <summary>
    /// The truck's button comes once the truck's things have been fetched, which is often as the loading screen goes: its pictures
    /// are made on workers first, so that the frame that shows it does not wait for them.
    /// </summary>
    private async Task ShowTruckModeWhenReady()
    {
        // Set before the await, so that refreshes in the meantime start no second run and the
        // truck's guide knows to wait.
        _truckModeComing = true;
        await View.TruckMode.MakePicturesReady();
        _truckModeComing = false;
        // The hub may have been disposed while the pictures were made.
        if (!IsDisposed)
        {
            // Asked again rather than set to true, since the player may have boarded the truck or
            // the round may have ended during the wait.
            View.TruckMode.Visible = TruckModeShows;
        }
    }
}
