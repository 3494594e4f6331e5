namespace Frytide.Game.Tutorial.Level;

/// <summary>Soft hints during play that never pause it: an arrow on the next useful tap once the chef has stood idle for 2 s, and
/// a finger on a booster that would help, 3 s out of every 10 while guests wait.</summary>
public sealed class GamingWeakGuide
{
    private const float ArrowIdleDelay = 2;
    private const float FingerInterval = 7;
    private const float FingerDisplay = 3;
    private const float FingerKick = 100;
    private const float ArrowLift = 60;
    private const float LowPatience = 0.4f;
    private const int CrowdForTimeFreeze = 3;
    private const int RawRank = 3;

    private readonly GamePlay _gamePlay;
    private readonly WeakGuideFinger _weakGuideFinger = new();
    private readonly WeakGuideArrow _weakGuideArrow = new();
    private static readonly List<GameCustomer> NoQueue = [];

    private readonly List<CookingStep> _cookingSteps = [];

    // Reused every frame that the arrow looks for a target, so that looking allocates nothing.
    private readonly List<ReachableItem> _held = [];
    private readonly List<string> _needed = [];
    private readonly List<string> _accepted = [];
    private readonly List<string> _sorted = [];
    private UI_GamingUI? _gamingUI;
    private GamingScene? _scene;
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

    public void InitWeakGuide(UI_GamingUI screen)
    {
        _gamingUI = screen;
        _scene = World.FindComponent<GamingScene>();
        _weakGuideFinger.SetParentCom(screen.View);
        _weakGuideArrow.SetParentCom(screen.View);
    }

    public void OnUpdate(float dt)
    {
        if (_gamePlay.CustomerSeatsInter is null || GuideManager.Inst.GuideState || _gamePlay.IsGameOver)
        {
            return;
        }

        CheckFinger(dt);
        CheckArrow(dt);
    }

    public void HideGuide()
    {
        _weakGuideFinger.Reset();
        _weakGuideArrow.Reset();
    }

    public void ResetGamingWeakGuide() => _weakGuideArrow.Reset();

    public void CheckReceivedFood(GameCustomer customer)
    {
        _weakGuideFinger.Time = FingerKick;
        if (SeatIdOf(customer) == _weakSeatID)
        {
            _weakGuideArrow.Reset();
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

    private void CheckFinger(float dt)
    {
        if (!HasOrderedGuest())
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

        _weakGuideFinger.Time = 0;
    }

    private UiComponent? ChooseBooster()
    {
        var views = _gamingUI?.BoostBar.AllBoostViews();
        if (views is null)
        {
            return null;
        }

        int low = 0;
        var hasLongOrder = false;
        foreach (var customer in Queue)
        {
            if (!customer.IsWaiting || customer.mSeat is null)
            {
                continue;
            }

            low += customer.PatienceValue < LowPatience ? 1 : 0;
            hasLongOrder |= customer.WaitingFoodList.Count > 1 && customer.IsContain2StepFood();
        }

        if (low >= CrowdForTimeFreeze && views.GetValueOrDefault(BoostsName.PROP_KEY_TIME_FROZENED) is { } freeze)
        {
            return freeze.View;
        }

        if (low >= 1 && views.GetValueOrDefault(BoostsName.PROP_KEY_FULL_ALL_PATIENT) is { } patience)
        {
            return patience.View;
        }

        return hasLongOrder && views.GetValueOrDefault(BoostsName.PROP_KEY_INSTADISH) is { } instant ? instant.View : null;
    }

    private void CheckArrow(float dt)
    {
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

        if (FindHinted() is not { } hinted)
        {
            _cookingSteps.Clear();
            return;
        }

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

        if (Holds(FoodDataManager.AnyFoodKey) && _gamePlay.IsLevelallow())
        {
            WeakCookingWare(_gamePlay.TrashItem);
            return;
        }

        WalkRecipe();
    }

    private bool SetCookStep()
    {
        foreach (var customer in Queue)
        {
            if (customer.WaitingFoodList.Count == 0 || customer.IsForgetOrder
                || customer.WaitingFoodList.TrueForAll(food => food.Key == FoodDataManager.AnyFoodKey)
                || Foods.GetFood(customer.WaitingFoodList[0].Key) is not { } food)
            {
                continue;
            }

            _weakSeatID = SeatIdOf(customer);
            _cookingSteps.AddRange(food.cooking_step_list);
            return true;
        }

        return false;
    }

    private bool CheckCharHoldingOrder(GameCustomer customer)
    {
        foreach (var food in customer.WaitingFoodList)
        {
            if (Holds(food.Key))
            {
                return true;
            }
        }

        return false;
    }

    private bool HasOrderedGuest()
    {
        foreach (var customer in Queue)
        {
            if (customer.IsWaiting && customer.mSeat is not null)
            {
                return true;
            }
        }

        return false;
    }

    private GameCustomer? FindHinted()
    {
        foreach (var customer in Queue)
        {
            if (SeatIdOf(customer) == _weakSeatID)
            {
                return customer;
            }
        }

        return null;
    }

    private List<ReachableItem> Held()
    {
        _held.Clear();
        _held.AddRange(Chef.RightHoldingItems);
        _held.AddRange(Chef.LeftHoldingItems);
        return _held;
    }

    private bool HoldsRaw()
    {
        foreach (var item in Held())
        {
            if (IsRaw(item.Key))
            {
                return true;
            }
        }

        return false;
    }

    private bool Holds(string key)
    {
        foreach (var item in Held())
        {
            if (item.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    private void WalkRecipe()
    {
        var needed = _needed;
        var accepted = _accepted;
        needed.Clear();
        accepted.Clear();
        CookwareItem? later = null;
        for (var i = _cookingSteps.Count - 1; i >= 0; i--)
        {
            var step = _cookingSteps[i];
            var product = step.food;
            if (string.IsNullOrEmpty(step.cookwareType) || step.canIgnore)
            {
                if (step.ingredients.Count > 0)
                {
                    WeakIngredient(step.ingredients[0]);
                    return;
                }

                continue;
            }

            if (accepted.Contains(product) || Holds(product))
            {
                continue;
            }

            if (GetCwItemByType(step.cookwareType, product) is not { } machine)
            {
                return;
            }

            switch (machine.mCookingWareState)
            {
                case CW_STATE.GETFOOD when machine.CookFoodKey == product:
                    if (Chef.HoldingCount() < Chef.MaxHoldingCount() || CheckCanAcceptHolding(machine))
                    {
                        WeakCookingWare(machine);
                    }
                    else
                    {
                        CharHoldingMaxPro();
                    }

                    return;
                case CW_STATE.WORKING when machine.CookFoodKey == product:
                    needed.Remove(product);
                    if (needed.Count == 0)
                    {
                        _weakGuideArrow.Reset();
                        return;
                    }

                    if (later is null)
                    {
                        if (i == 0)
                        {
                            _weakGuideArrow.Reset();
                            return;
                        }

                        continue;
                    }

                    if (CheckCanAcceptHolding(later))
                    {
                        WeakCookingWare(later);
                        return;
                    }

                    if (FirstMissingRaw(needed, later) is { } missing)
                    {
                        WeakIngredient(missing);
                        return;
                    }

                    break;
                case CW_STATE.IDLE or CW_STATE.ACCEPT or CW_STATE.BURN:
                    if (step.ingredients.Count == 0)
                    {
                        WeakCookingWare(machine);
                        return;
                    }

                    accepted.AddRange(machine.mAcceptMap.Keys);
                    if (machine.mAcceptMap.Count < step.ingredients.Count)
                    {
                        var sorted = SortIngs(step.ingredients);
                        if (CheckCookwareIngs(machine, sorted))
                        {
                            WeakCookingWare(machine);
                            return;
                        }

                        var next = FirstNotAt(sorted, machine);
                        if (next is not null && IsRaw(next))
                        {
                            WeakIngredient(next);
                            return;
                        }

                        if (next is not null)
                        {
                            break;
                        }
                    }

                    later = machine;
                    break;
            }

            if (needed.Count == 0)
            {
                needed.AddRange(step.ingredients);
            }
        }

        _weakGuideArrow.Reset();
    }

    private static int Rank(string key) => IsRaw(key) ? RawRank : RawRank - (Foods.GetFood(key)?.cooking_step_list.Count ?? 0);

    /// <summary>Intermediate foods with the longest recipes first, raw ingredients last; ties keep their order.</summary>
    private List<string> SortIngs(List<string> ingredients)
    {
        _sorted.Clear();
        foreach (var key in ingredients)
        {
            var index = _sorted.Count;
            while (index > 0 && Rank(_sorted[index - 1]) > Rank(key))
            {
                index--;
            }

            _sorted.Insert(index, key);
        }

        return _sorted;
    }

    private bool CheckCookwareIngs(CookwareItem machine, List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!Holds(key) && !machine.mAcceptMap.ContainsKey(key))
            {
                return false;
            }
        }

        return true;
    }

    private string? FirstMissingRaw(List<string> keys, CookwareItem machine)
    {
        foreach (var key in keys)
        {
            if (IsRaw(key) && !machine.mAcceptMap.ContainsKey(key))
            {
                return key;
            }
        }

        return null;
    }

    private string? FirstNotAt(List<string> keys, CookwareItem machine)
    {
        foreach (var key in keys)
        {
            if (!machine.mAcceptMap.ContainsKey(key) && !Holds(key))
            {
                return key;
            }
        }

        return null;
    }

    private bool CheckCanAcceptHolding(CookwareItem machine)
    {
        foreach (var step in machine.AllFoodMap.Values)
        {
            foreach (var item in Held())
            {
                if (step.ingredients.Contains(item.Key) && !machine.mAcceptMap.ContainsKey(item.Key))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private CookwareItem? GetCwItemByType(string type, string food)
    {
        foreach (var machine in _gamePlay.CookwareItems.Values)
        {
            if (machine.CWData.typeName != type)
            {
                continue;
            }

            var main = machine.AllFoodMap.ContainsKey(food) ? machine : null;
            var second = machine.Partner is { } partner && partner.AllFoodMap.ContainsKey(food) ? partner : null;
            return main is { mCookingWareState: CW_STATE.GETFOOD } ? main
                : second is { mCookingWareState: CW_STATE.GETFOOD } ? second
                : main ?? second;
        }

        return null;
    }

    private void CharHoldingMaxPro()
    {
        _held.Clear();
        _held.AddRange(Chef.LeftHoldingItems);
        _held.AddRange(Chef.RightHoldingItems);
        var held = _held;
        foreach (var item in held)
        {
            if (FindSeatIDByFood(item.Key) is > 0 and var seat)
            {
                WeakCustomer(seat);
                return;
            }
        }

        foreach (var step in _cookingSteps)
        {
            foreach (var item in held)
            {
                if (step.ingredients.Contains(item.Key) && GetCwItemByType(step.cookwareType, step.food) is
                    { mCookingWareState: CW_STATE.IDLE or CW_STATE.GETFOOD or CW_STATE.BURN } machine)
                {
                    WeakCookingWare(machine);
                    return;
                }
            }
        }

        foreach (var machine in _gamePlay.CookwareItems.Values)
        {
            if (machine.CWData.IsHoldingPlate() && machine.mAcceptMap.Count < machine.CWData.make_count)
            {
                WeakCookingWare(machine);
                return;
            }
        }

        if (_gamePlay.IsLevelallow())
        {
            WeakCookingWare(_gamePlay.TrashItem);
        }
    }

    /// <summary>A dish of the hinted order that waits, ready, on the way to the guest.</summary>
    private CookwareItem? TakeOtherOrderFood(GameCustomer customer)
    {
        if (customer.WaitingFoodList.Count <= 1 || Chef.HoldingCount() >= Chef.MaxHoldingCount())
        {
            return null;
        }

        var missing = _sorted;
        missing.Clear();
        foreach (var food in customer.WaitingFoodList)
        {
            missing.Add(food.Key);
        }

        foreach (var item in Held())
        {
            missing.Remove(item.Key);
        }

        if (missing is not [var dishKey, ..] || Foods.GetFood(dishKey) is not { } dish
            || GetCwItemByType(dish.cookware_type, dishKey) is not { } machine)
        {
            return null;
        }

        if (machine.mCookingWareState == CW_STATE.GETFOOD && machine.CookFoodKey == dishKey)
        {
            return machine;
        }

        foreach (var plate in _gamePlay.CookwareItems.Values)
        {
            if (plate.CWData.IsHoldingPlate() && plate.mAcceptMap.ContainsKey(dishKey))
            {
                return machine;
            }
        }

        return null;
    }

    private int FindSeatIDByFood(string key)
    {
        foreach (var customer in Queue)
        {
            foreach (var food in customer.WaitingFoodList)
            {
                if (food.Key == key)
                {
                    return SeatIdOf(customer);
                }
            }
        }

        return 0;
    }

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
        if (Chef.HoldingCount() >= Chef.MaxHoldingCount() && !HoldsRaw())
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
