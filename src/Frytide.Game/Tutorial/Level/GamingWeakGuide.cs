/*
 * Drives both hints from OnUpdate, each on its own clock: CheckFinger looks for a booster and
 * CheckArrow for the next tap. The arrow's search keeps to one guest through _weakSeatID and
 * _cookingSteps until that guest is served, leaves or can't be found. It tries serving first, then
 * the trash, then the recipe, and its targets end in WeakReachItem. InitWeakGuide has to run
 * before either hint can be placed.
 */
namespace Frytide.Game.Tutorial.Level;

/// <summary>Soft hints during play that never pause it: an arrow on the next useful tap once the chef has stood idle for 2 s, and
/// a finger on a booster that would help, 3 s out of every 10 while guests wait.</summary>
public sealed partial class GamingWeakGuide
{
    private const float ArrowIdleDelay = 2;
    private const float FingerInterval = 7;
    private const float FingerDisplay = 3;
    /// <summary>
    /// Larger than both finger times, so the next check with guests waiting either hides a shown
    /// finger or looks for a booster at once.
    /// </summary>
    private const float FingerKick = 100;
    /// <summary>
    /// Subtracted from Y in the screen's own coordinates, so the arrow sits above its target: 400
    /// becomes 340.
    /// </summary>
    private const float ArrowLift = 60;
    private const float LowPatience = 0.4f;
    private const int CrowdForTimeFreeze = 3;
    private const int RawRank = 3;

    private readonly GamePlay _gamePlay;
    private readonly WeakGuideFinger _weakGuideFinger = new();
    private readonly WeakGuideArrow _weakGuideArrow = new();
    /// <summary>
    /// Lets loops over the queue run zero times when there are no seats; it is shared by all
    /// instances and must stay empty.
    /// </summary>
    private static readonly List<GameCustomer> NoQueue = [];

    /// <summary>
    /// The hinted dish's recipe, first step to last; empty means that the next search has to choose
    /// a guest.
    /// </summary>
    private readonly List<CookingStep> _cookingSteps = [];

    // Reused every frame that the arrow looks for a target, so that looking allocates nothing.
    private readonly List<ReachableItem> _held = [];
    private readonly List<string> _needed = [];
    private readonly List<string> _accepted = [];
    private readonly List<string> _sorted = [];
    private UI_GamingUI? _gamingUI;
    private GamingScene? _scene;
    /// <summary>
    /// 0 stands for no guest, which is also what SeatIdOf gives for a guest without a seat.
    /// </summary>
    private int _weakSeatID;

    public GamingWeakGuide(GamePlay gamePlay) => _gamePlay = gamePlay;

    private static IngredientDataManager Ingredients => IngredientDataManager.GetInstance();

    private static FoodDataManager Foods => FoodDataManager.Inst;

    private KitchenLayout? Layout => _scene?.KitchenLayout;

    private GameCharacter Chef => _gamePlay.MCharacter;

    private List<GameCustomer> Queue => _gamePlay.CustomerSeatsInter?.CustomerQueue ?? NoQueue;

    /// <summary>Where the arrow is, for whoever wants to follow it.</summary>
    public Vector2 ArrowPosition { get; private set; }

    public bool IsArrowShown => _weakGuideArrow.State;

    public bool IsFingerShown => _weakGuideFinger.State;

    /// <summary>
    /// The scene is looked up here once and kept, so the kitchen must exist by now; until then
    /// Layout is null and targets can't be found.
    /// </summary>
    public void InitWeakGuide(UI_GamingUI screen)
    {
        _gamingUI = screen;
        _scene = World.FindComponent<GamingScene>();
        _weakGuideFinger.SetParentCom(screen.View);
        _weakGuideArrow.SetParentCom(screen.View);
    }

    /// <summary>
    /// A running guide or a finished level stops both clocks, so that time does not count towards a
    /// hint.
    /// </summary>
    public void OnUpdate(float dt)
    {
        if (_gamePlay.CustomerSeatsInter is null || GuideManager.Inst.GuideState || _gamePlay.IsGameOver)
        {
            return;
        }

        CheckFinger(dt);
        CheckArrow(dt);
    }

    /// <summary>
    /// Keeps the chosen guest and recipe, so a later search goes on with the same order.
    /// </summary>
    public void HideGuide()
    {
        _weakGuideFinger.Reset();
        _weakGuideArrow.Reset();
    }

    /// <summary>
    /// Called when a machine finishes: the arrow's target may be outdated, while the finger does
    /// not depend on machines.
    /// </summary>
    public void ResetGamingWeakGuide() => _weakGuideArrow.Reset();

    public void CheckReceivedFood(GameCustomer customer)
    {
        _weakGuideFinger.Time = FingerKick;
        if (SeatIdOf(customer) == _weakSeatID)
        {
            _weakGuideArrow.Reset();
            // Clearing the steps makes the next search choose again, which may be this guest's
            // next dish.
            _cookingSteps.Clear();
        }
    }

    public void CheckCustomerLeft(GameCustomer customer)
    {
        if (SeatIdOf(customer) == _weakSeatID)
        {
            _weakGuideArrow.Reset();
            _cookingSteps.Clear();
        }
    }

    /// <summary>
    /// Unlike HideGuide, this forgets the chosen guest as well.
    /// </summary>
    public void FinishGuide()
    {
        HideGuide();
        _cookingSteps.Clear();
        _weakSeatID = 0;
    }

    public void Dispose()
    {
        FinishGuide();
        _weakGuideFinger.Dispose();
        _weakGuideArrow.Dispose();
    }

    private static int SeatIdOf(GameCustomer customer) => customer.mSeat?.SeatId ?? 0;

    private static bool IsRaw(string key) => Ingredients.IsIngredientKey(key);

    /// <summary>
    /// One clock serves both phases: it counts 7 s hidden, restarts at 0 as the finger appears,
    /// then counts 3 s shown.
    /// </summary>
    private void CheckFinger(float dt)
    {
        if (_gamePlay.CustomerSeatsInter?.HasOrderCustomer() != true)
        {
            _weakGuideFinger.Reset();
            return;
        }

        _weakGuideFinger.Time += dt;
        if (_weakGuideFinger.State)
        {
            if (_weakGuideFinger.Time >= FingerDisplay)
            {
                _weakGuideFinger.Reset();
            }

            return;
        }

        if (_weakGuideFinger.Time < FingerInterval)
        {
            return;
        }

        if (ChooseBooster() is { } view && _gamingUI is { } screen)
        {
            var place = screen.View.RootToLocal(view.LocalToRoot());
            _weakGuideFinger.SetArrowPos(place.X, place.Y);
            _weakGuideFinger.SetArrowVisible(true);
        }

        // Restarts even when no booster was found, so the next look comes a full 7 s later rather
        // than on the next frame.
        _weakGuideFinger.Time = 0;
    }

    /// <summary>
    /// The first need that holds and has its booster in the bar wins; a need whose booster is
    /// missing falls through to the next.
    /// </summary>
    private UiComponent? ChooseBooster()
    {
        var views = _gamingUI?.BoostBar.AllBoostViews();
        if (views is null || _gamePlay.CustomerSeatsInter is not { } seats)
        {
            return null;
        }

        if (seats.IsNeedUsePatientBoost(CrowdForTimeFreeze, LowPatience)
            && views.GetValueOrDefault(BoostsName.PROP_KEY_TIME_FROZENED) is { } freeze)
        {
            return freeze.View;
        }

        if (seats.IsNeedUsePatientBoost(1, LowPatience) && views.GetValueOrDefault(BoostsName.PROP_KEY_FULL_ALL_PATIENT) is { } patience)
        {
            return patience.View;
        }

        return seats.IsNeedUseInstantDish() && views.GetValueOrDefault(BoostsName.PROP_KEY_INSTADISH) is { } instant ? instant.View : null;
    }

    private void CheckArrow(float dt)
    {
        // A shown arrow keeps its target: nothing is searched again until a reset hides it.
        if (_weakGuideArrow.State)
        {
            return;
        }

        if (_scene?.CharController.IsWalking() == true)
        {
            _weakGuideArrow.Reset();
            return;
        }

        _weakGuideArrow.Time += dt;
        // A search that leaves the arrow untouched also leaves the clock past 2 s, so it is
        // repeated on the next frame.
        if (_weakGuideArrow.Time >= ArrowIdleDelay)
        {
            ShowWeakGuide();
        }
    }

    private void ShowWeakGuide()
    {
        if (_cookingSteps.Count == 0 && !SetCookStep())
        {
            return;
        }

        // The guest is gone from the queue; dropping the recipe lets the next search pick another.
        if (FindHinted() is not { } hinted)
        {
            _cookingSteps.Clear();
            return;
        }

        // Has to come before the recipe, which would otherwise send the chef to cook while a dish
        // for this guest is in hand.
        if (CheckCharHoldingOrder(hinted))
        {
            if (TakeOtherOrderFood(hinted) is { } machine)
            {
                WeakCookingWare(machine);
            }
            else
            {
                WeakCustomer(_weakSeatID);
            }

            return;
        }

        // An item with this key matches no recipe step to walk back from, so it goes to the trash
        // before cooking is hinted, if the level allows.
        if (Holds(FoodDataManager.AnyFoodKey) && _gamePlay.IsLevelallow())
        {
            WeakCookingWare(_gamePlay.TrashItem);
            return;
        }

        WalkRecipe();
    }

    /// <summary>
    /// The common end of the arrow's targets. With no view or no screen it does nothing, so callers
    /// can pass a failed lookup straight on.
    /// </summary>
    private void WeakReachItem(ReachableItemController? view)
    {
        if (view is null || _gamingUI is not { } screen)
        {
            return;
        }

        var place = screen.View.ScreenToLocal(view.ItemPosition.XY());
        ArrowPosition = new Vector2(place.X, place.Y - ArrowLift);
        _weakGuideArrow.SetArrowPos(ArrowPosition.X, ArrowPosition.Y);
        _weakGuideArrow.SetArrowVisible(true);
    }

    private void WeakCookingWare(ReachableItem? item)
    {
        if (item is TrashItem)
        {
            WeakReachItem(Layout?.TrashItemController);
        }
        else if (item is CookwareItem machine)
        {
            WeakReachItem(Layout?.GetItemController(machine));
        }
    }

    /// <summary>
    /// Seats are searched by their guest's seat id; with no match the arrow stays hidden.
    /// </summary>
    private void WeakCustomer(int seatId)
    {
        if (Layout is null)
        {
            return;
        }

        foreach (var seat in Layout.mSeatControllerList)
        {
            if (seat.CustomeItem is { } customer && SeatIdOf(customer) == seatId)
            {
                WeakReachItem(seat);
                return;
            }
        }
    }

    private void WeakIngredient(string key)
    {
        // Full hands can't pick anything up unless IsHoldingContainIng() says otherwise, so the
        // hint becomes how to empty them. CharHoldingMaxPro does not call back here, so the two
        // can't loop.
        if (Chef.HoldingCount() >= Chef.MaxHoldingCount() && !Chef.IsHoldingContainIng())
        {
            CharHoldingMaxPro();
            return;
        }

        if (Layout is null)
        {
            return;
        }

        foreach (var view in Layout.IngControllerSet)
        {
            if (view.Key == key)
            {
                WeakReachItem(view);
                return;
            }
        }
    }
}
