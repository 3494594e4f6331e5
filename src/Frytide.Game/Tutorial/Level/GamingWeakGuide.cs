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
    private readonly List<CookingStep> _cookingSteps = [];
    private UI_GamingUI? _gamingUI;
    private int _weakSeatID;

    public GamingWeakGuide(GamePlay gamePlay) => _gamePlay = gamePlay;

    private static IngredientDataManager Ingredients => IngredientDataManager.GetInstance();

    private static FoodDataManager Foods => FoodDataManager.Inst;

    private static KitchenLayout? Layout => World.FindComponent<GamingScene>()?.KitchenLayout;

    private GameCharacter Chef => _gamePlay.MCharacter;

    private List<GameCustomer> Queue => _gamePlay.CustomerSeatsInter?.CustomerQueue ?? [];

    /// <summary>Where the arrow is, for whoever wants to follow it.</summary>
    public Vector2 ArrowPosition { get; private set; }

    public bool IsArrowShown => _weakGuideArrow.State;

    public bool IsFingerShown => _weakGuideFinger.State;

    public void InitWeakGuide(UI_GamingUI screen)
    {
        _gamingUI = screen;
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
        if (!Queue.Exists(customer => customer.IsWaiting && customer.mSeat is not null))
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

        var waiting = Queue.FindAll(customer => customer.IsWaiting && customer.mSeat is not null);
        var low = waiting.Count(customer => customer.PatienceValue < LowPatience);
        if (low >= CrowdForTimeFreeze && views.GetValueOrDefault(BoostsName.PROP_KEY_TIME_FROZENED) is { } freeze)
        {
            return freeze.View;
        }

        if (low >= 1 && views.GetValueOrDefault(BoostsName.PROP_KEY_FULL_ALL_PATIENT) is { } patience)
        {
            return patience.View;
        }

        return waiting.Exists(customer => customer.WaitingFoodList.Count > 1 && customer.IsContain2StepFood())
               && views.GetValueOrDefault(BoostsName.PROP_KEY_INSTADISH) is { } instant
            ? instant.View
            : null;
    }

    private void CheckArrow(float dt)
    {
        if (_weakGuideArrow.State)
        {
            return;
        }

        if (World.FindComponent<GamingScene>()?.CharController.IsWalking() == true)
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

        if (Queue.Find(customer => SeatIdOf(customer) == _weakSeatID) is not { } hinted)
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

        if (Chef.HeldItems().Exists(item => item.Key == FoodDataManager.AnyFoodKey) && _gamePlay.IsLevelallow())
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
        var held = Chef.HeldItems();
        return customer.WaitingFoodList.Exists(food => held.Exists(item => item.Key == food.Key));
    }

    private void WalkRecipe()
    {
        List<string> needed = [];
        List<string> accepted = [];
        CookwareItem? later = null;
        var held = Chef.HeldItems();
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

            if (accepted.Contains(product) || held.Exists(item => item.Key == product))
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

                    var missing = needed.Find(key => IsRaw(key) && !later.mAcceptMap.ContainsKey(key));
                    if (missing is not null)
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

                        var next = sorted.Find(key => !machine.mAcceptMap.ContainsKey(key) && !held.Exists(item => item.Key == key));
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

    /// <summary>Intermediate foods with the longest recipes first, raw ingredients last; ties keep their order.</summary>
    private static List<string> SortIngs(List<string> ingredients) =>
        [.. ingredients.OrderBy(key => IsRaw(key) ? RawRank : RawRank - (Foods.GetFood(key)?.cooking_step_list.Count ?? 0))];

    private bool CheckCookwareIngs(CookwareItem machine, List<string> keys)
    {
        var held = Chef.HeldItems();
        return keys.TrueForAll(key => held.Exists(item => item.Key == key) || machine.mAcceptMap.ContainsKey(key));
    }

    private bool CheckCanAcceptHolding(CookwareItem machine)
    {
        var held = Chef.HeldItems();
        foreach (var step in machine.AllFoodMap.Values)
        {
            if (held.Exists(item => step.ingredients.Contains(item.Key) && !machine.mAcceptMap.ContainsKey(item.Key)))
            {
                return true;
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

            CookwareItem?[] candidates = [machine, machine.Partner];
            CookwareItem? first = null;
            foreach (var candidate in candidates)
            {
                if (candidate is null || !candidate.AllFoodMap.ContainsKey(food))
                {
                    continue;
                }

                if (candidate.mCookingWareState == CW_STATE.GETFOOD)
                {
                    return candidate;
                }

                first ??= candidate;
            }

            return first;
        }

        return null;
    }

    private void CharHoldingMaxPro()
    {
        List<ReachableItem> held = [.. Chef.LeftHoldingItems, .. Chef.RightHoldingItems];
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

        var missing = customer.WaitingFoodKeys();
        foreach (var item in Chef.HeldItems())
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

    private int FindSeatIDByFood(string key) =>
        Queue.Find(customer => customer.WaitingFoodList.Exists(food => food.Key == key)) is { } customer ? SeatIdOf(customer) : 0;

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

    private void WeakCustomer(int seatId) =>
        WeakReachItem(Layout?.mSeatControllerList.Find(seat => seat.CustomeItem is { } customer && SeatIdOf(customer) == seatId));

    private void WeakIngredient(string key)
    {
        if (Chef.HoldingCount() >= Chef.MaxHoldingCount() && !Chef.IsHoldingContainIng())
        {
            CharHoldingMaxPro();
            return;
        }

        WeakReachItem(Layout?.IngControllerSet.Find(view => view.Key == key));
    }
}
