/*
 * Runs the shop window and passes its events on to the tab objects that do the drawing. A mode
 * setter picks the page and builds its tab; later page changes by the player arrive through
 * RefreshPanel. The three ordinary tabs and the mixed page exclude each other: setting up one side
 * drops the other, and calls to a dropped tab are skipped by null checks. While enabled, the
 * window forwards package arrivals and wallet changes, and it can also run the guide for a first
 * decoration.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The upgrade shop: the restaurant's dishes, machines and decorations on three tabs, or, before a level, one page of
/// what that level uses.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_Shop : UIBase<View_Shop>, IGuideExecution
{
    public const string DecorateUnlock = "shop_button_unlock_decorate";

    private const string FoodPage = "Food";
    private const string CookwarePage = "Cookware";
    private const string DecoratePage = "Decorate";
    private const string MixedPage = "MixFoodCw";
    /// <summary>
    /// Position of the decoration tab among the children of PanelType, so it must follow the order
    /// of the tabs in the view.
    /// </summary>
    private const int DecorateTabIndex = 2;

    /// <summary>What the cells' marks of "you can pay" follow, whatever spent or brought it: a purchase, a delivery hurried with
    /// gems, the bank.</summary>
    private static readonly string[] WalletChanges = [PlayerManager.Event_ChangeCoin, PlayerManager.Event_ChangeGem, PlayerManager.Event_ChangeVoucher];

    private object? _mPrePanel;
    /// <summary>
    /// Decides where arrived packages go. SetMixedFoodCwMode turns it on and OnEnable turns it off.
    /// </summary>
    private bool _mIsMixedMode;
    private RestaurantProperty? _mRestData;
    private int _mDefaultId;
    /// <summary>
    /// Filled in OnEnable and handed to tabs through Args; a tab built before the first enabling
    /// gets this empty list.
    /// </summary>
    private List<string> _mLocalRecommendList = [];
    /// <summary>
    /// Kept from the mode setter until OnShown, where the mixed page checks its guide against it.
    /// </summary>
    private List<string> _guideItems = [];
    private UI_ShopForKitchenware? _mForKitchenware;
    private UI_ShopForFood? _mForFood;
    private UI_ShopForDecorate? _mForDecorate;
    private UI_ShopForMixFoodCw? _mForMixFoodCw;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.VoucherAndMoney;

    public UI_ShopForFood? FoodTab => _mForFood;

    public UI_ShopForKitchenware? KitchenwareTab => _mForKitchenware;

    public UI_ShopForDecorate? DecorateTab => _mForDecorate;

    public UI_ShopForMixFoodCw? MixedTab => _mForMixFoodCw;

    /// <summary>The screen that opened the shop; none on the page before a level.</summary>
    public object? PrePanel => _mPrePanel;

    public void SetFoodMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) =>
        SetOrdinaryMode(FoodPage, prePanel, resData, defaultId, guideItem);

    public void SetCookwareMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) =>
        SetOrdinaryMode(CookwarePage, prePanel, resData, defaultId, guideItem);

    public void SetDecorateMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) =>
        SetOrdinaryMode(DecoratePage, prePanel, resData, defaultId, guideItem);

    /// <summary>
    /// Drops the ordinary tabs, so updates and wallet changes reach the mixed page alone.
    /// </summary>
    public void SetMixedFoodCwMode(RestaurantProperty? resData, int defaultId, List<string>? guideItem)
    {
        (_mRestData, _mDefaultId, _guideItems) = (resData, defaultId, guideItem ?? []);
        _mPrePanel = null;
        // OnEnable resets this, so arrivals are routed to the mixed page only if this method runs
        // after it.
        _mIsMixedMode = true;
        (_mForFood, _mForKitchenware, _mForDecorate) = (null, null, null);
        SetPanelTypePage(MixedPage, false);
        // A second call reuses the page object, but Init still runs with the new restaurant and
        // id.
        _mForMixFoodCw ??= new UI_ShopForMixFoodCw(this);
        _mForMixFoodCw.Init(new Args(resData, _mDefaultId, _mLocalRecommendList, true));
    }

    /// <summary>
    /// Returns at once; the guide waits in the background until the window is showing.
    /// </summary>
    public void StartGuide(string guideName, Action<object?> onComplete) => RunGuide(guideName, onComplete).Forget();

    /// <summary>Shows a page without a change notification, so a mode setter builds its tab once.</summary>
    public void SetPanelTypePage(string pageName, bool state)
    {
        if (View.ShowPanelType.SelectedPage != pageName)
        {
            // A normal page change would call RefreshPanel, which builds the tab with id 0 and not
            // the one the caller asked for.
            View.ShowPanelType.SetPageSilently(pageName);
        }

        if (View.PanelType.Visible != state)
        {
            View.PanelType.Visible = state;
        }
    }

    /// <summary>
    /// Paired with RemoveListener through OnEnable and OnDisable. Both go through WalletChanges, so
    /// an event added to that array is also removed.
    /// </summary>
    public void AddListener()
    {
        mEvtHelper.AddEventListener(RestEventSignPackageArrived.EVENT_ID, OnPackageArrived);
        foreach (var change in WalletChanges)
        {
            mEvtHelper.AddEventListener(change, OnWalletChanged);
        }
    }

    public void RemoveListener()
    {
        mEvtHelper.RemoveEventListener(RestEventSignPackageArrived.EVENT_ID, OnPackageArrived);
        foreach (var change in WalletChanges)
        {
            mEvtHelper.RemoveEventListener(change, OnWalletChanged);
        }
    }

    protected override void OnInit(IUIParams? p) => InitVariable();

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        LocalSettings.Model.VerifyRecommend();
        _mLocalRecommendList = LocalSettings.Model.RecommendItems;
        _mIsMixedMode = false;
        View.ShowPanelType.Changed.Set(RefreshPanel);
        // The decoration tab stays hidden until the game record has it unlocked.
        View.decorate.Visible = DBGameRecord.Model.GetMenuUnlock(DecorateUnlock);
        AddListener();
    }

    /// <summary>
    /// Tells the page on show that the window is back, so its cells can resume their effects. The
    /// decoration page needs nothing here, and any page not named counts as the food page. The
    /// mixed page also checks its guide now, when the window can be seen.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        switch (View.ShowPanelType.SelectedPage)
        {
            case CookwarePage:
                _mForKitchenware?.OnInWindow();
                break;
            case DecoratePage:
                break;
            case MixedPage:
                _mForMixFoodCw?.OnInWindow();
                _mForMixFoodCw?.CheckGuide(_guideItems);
                break;
            default:
                _mForFood?.OnInWindow();
                break;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEvtHelper.DispatchEvent(ShopUIEventClose.Create());
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _mForKitchenware?.OnDisable();
        _mForFood?.OnDisable();
        _mForDecorate?.OnDisable();
        _mForMixFoodCw?.OnDisable();
        LocalSettings.Flush();
        RemoveListener();
    }

    /// <summary>
    /// The ordinary tabs are all updated while they exist, not just the one on show.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        _mForKitchenware?.Update();
        _mForFood?.Update();
        _mForDecorate?.Update();
        _mForMixFoodCw?.Update();
    }

    private void SetOrdinaryMode(string page, object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem)
    {
        (_mPrePanel, _mRestData, _mDefaultId, _guideItems) = (prePanel, resData, defaultId, guideItem ?? []);
        SetPanelTypePage(page, true);
        // Must come before the switch: an earlier mixed page may have set the tabs to null, and
        // the Init calls below do not check for that.
        InitVariable();
        var args = new Args(resData, defaultId, _mLocalRecommendList, false);
        switch (page)
        {
            case FoodPage:
                _mForFood!.Init(args);
                break;
            case CookwarePage:
                _mForKitchenware!.Init(args);
                break;
            default:
                _mForDecorate!.Init(args);
                break;
        }
    }

    private void InitVariable()
    {
        // Clearing the mixed page keeps it from receiving updates and events beside the ordinary
        // tabs; tabs that already exist are kept.
        _mForMixFoodCw = null;
        _mForKitchenware ??= new UI_ShopForKitchenware(this);
        _mForFood ??= new UI_ShopForFood(this);
        _mForDecorate ??= new UI_ShopForDecorate(this);
    }

    private void RefreshPanel()
    {
        // Passes 0 as the default id, so the id given by whoever opened the shop applies to the
        // first build and not to later tab changes.
        var args = new Args(_mRestData, 0, _mLocalRecommendList, false);
        switch (View.ShowPanelType.SelectedPage)
        {
            case FoodPage:
                _mForFood?.Init(args);
                break;
            case CookwarePage:
                _mForKitchenware?.Init(args);
                break;
            case DecoratePage:
                _mForDecorate?.Init(args);
                break;
            case MixedPage:
                // The shared arguments say ordinary mode, so the mixed page gets a copy with the
                // real flag.
                _mForMixFoodCw?.Init(args with { IsMixedMode = _mIsMixedMode });
                break;
        }

        // Changing the page hides the buttons of the page before, and one of them may be the
        // target of the current guide step.
        ShopGuides.SkipStranded();
    }

    /// <summary>
    /// Packages come grouped by name, each with its ids. For example, a food group with two ids and
    /// an empty cookware group lead to one refresh, of the food tab.
    /// </summary>
    private void OnPackageArrived(object? param)
    {
        if (param is not RestEventSignPackageArrived { Packages: { } packages })
        {
            return;
        }

        foreach (var (name, ids) in packages)
        {
            if (ids.Count == 0)
            {
                continue;
            }

            // The mixed page takes each group whatever its name, so the names matter for the
            // ordinary tabs alone; there, an unknown name is ignored.
            if (_mIsMixedMode)
            {
                _mForMixFoodCw?.RefreshArrived(ids);
                continue;
            }

            switch (name)
            {
                case ExpressPackageHelper.SIGN_PACKAGE_NAME_FOOD:
                    _mForFood?.RefreshArrived(ids);
                    break;
                case ExpressPackageHelper.SIGN_PACKAGE_NAME_COOKWARE:
                    _mForKitchenware?.RefreshArrived(ids);
                    break;
                case ExpressPackageHelper.SIGN_PACKAGE_NAME_DECORATE:
                    _mForDecorate?.RefreshArrived(ids);
                    break;
            }
        }
    }

    /// <summary>
    /// Hidden tabs are told as well, so their marks are not left at an older balance.
    /// </summary>
    private void OnWalletChanged(object? change)
    {
        _mForKitchenware?.OnWalletChanged();
        _mForFood?.OnWalletChanged();
        _mForDecorate?.OnWalletChanged();
        _mForMixFoodCw?.OnWalletChanged();
    }

    private async Task RunGuide(string guideName, Action<object?> onComplete)
    {
        // The guide needs its targets on screen, so nothing is registered or started until the
        // window is fully showing.
        await Wait.Until(() => UIState == UIStates.Showing);
        var ownGuide = guideName == GuideDataType.GUIDE_SHOP_DECORATE;

        // The shop is kept for later visits, so the caller hears once: of the shop's own guide, or of whichever guide runs now.
        void OnGuideComplete(object? payload)
        {
            // For any other guide name the first completion counts, whichever guide it belongs to;
            // for the decoration guide the name in the payload must match.
            if (!ownGuide || payload is GuideEventComplete { GuideName: var name } && name == guideName)
            {
                // Removed before the callback runs, so a guide completed from within the callback
                // does not call it again.
                mEvtHelper.RemoveEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
                onComplete(payload);
            }
        }

        // Registered before the guide starts, so that even an immediate completion is heard.
        mEvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
        if (ownGuide)
        {
            var guides = GuideManager.Inst;
            var panel = View.DecorateDetail.DeliveryPanel;
            // The steps follow the purchase: open the decoration tab, buy with the coin and gem
            // button, then hurry the delivery. Each needs the one before, as the buy button
            // belongs to the tab's detail and there is no delivery to hurry until something is
            // bought.
            List<GuideStep> steps =
            [
                guides.CreatGuideStep(ShopItems.UiText("guide_shopdecorate2"), View.PanelType.GetChildAt(DecorateTabIndex), true, false),
                guides.CreatGuideStep(ShopItems.UiText("guide_shopdecorate3"), panel.GemUpgradeButton, true, false),
                guides.CreatGuideStep(ShopItems.UiText("guide_shopdecorate4"), panel.ArrivedNow, true, false),
            ];
            guides.StartGuide(guideName, true, steps, true);
            guides.ShowGuide();
        }
    }

    /// <summary>What a tab is built with.</summary>
    public sealed record Args(RestaurantProperty? RestData, int DefaultId, List<string> RecommendList, bool IsMixedMode) : IUIParams;
}
