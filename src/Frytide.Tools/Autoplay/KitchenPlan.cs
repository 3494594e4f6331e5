namespace Frytide.Tools.Autoplay;

/// <summary>
/// Shares out what is in the chef's hands and on the machines among the open orders, oldest first, and lists what each still needs.
/// Nothing is picked up before its destination can take it, which is what keeps the hands from jamming.
/// </summary>
internal sealed class KitchenPlan
{
    private readonly GamePlay _play;
    private readonly Dictionary<CookwareItem, int> _portionsPromised = [];
    private readonly HashSet<CookwareItem> _claimed = [];
    private readonly bool _cooksAheadWhatBurns;

    /// <param name="cooksAheadWhatBurns">Starts food that can burn before its order can take it, where the level lets it burn.</param>
    public KitchenPlan(GamePlay play, bool cooksAheadWhatBurns = true)
        : this(play, play.MCharacter, Pieces(play), WaitingOrders(play), cooksAheadWhatBurns)
    {
    }

    /// <param name="orders">What each destination waits for, most urgent first; a null destination only cooks ahead.</param>
    public KitchenPlan(GamePlay play, GameCharacter character, List<CookwareItem> pieces, IEnumerable<(string Food, ReachableItem? Destination)> orders,
        bool cooksAheadWhatBurns = true)
    {
        (_play, _cooksAheadWhatBurns) = (play, cooksAheadWhatBurns);
        Spare = character.HeldItems();
        HasFreeHand = Spare.Count < character.MaxHoldingCount();
        Plates = pieces.FindAll(piece => piece is HoldingPlateItem);
        Machines = pieces.FindAll(piece => piece is not HoldingPlateItem);
        foreach (var (food, destination) in orders)
        {
            Supply(food == FoodDataManager.AnyFoodKey ? HandiestDish() : food, destination);
        }

        Blocked.RemoveAll(machine => _portionsPromised.ContainsKey(machine) || _claimed.Contains(machine));
    }

    public bool HasFreeHand { get; }

    public List<CookwareItem> Machines { get; }

    public List<CookwareItem> Plates { get; }

    /// <summary>Held items that no order needs now.</summary>
    public List<ReachableItem> Spare { get; }

    /// <summary>Where the other held items go.</summary>
    public List<ReachableItem> Deliveries { get; } = [];

    /// <summary>Things to pick up or start, most urgent first.</summary>
    public List<Errand> Errands { get; } = [];

    /// <summary>Machines that an order needs but that hold something no order does.</summary>
    public List<CookwareItem> Blocked { get; } = [];

    /// <summary>Every machine of the level, with the second half of each that has one.</summary>
    public static List<CookwareItem> Pieces(GamePlay play) =>
        [.. play.CookwareItems.Values.SelectMany(main => new[] { main, main.mOtherItem }).OfType<CookwareItem>()];

    private static IEnumerable<(string, ReachableItem?)> WaitingOrders(GamePlay play) =>
        play.CustomerSeatList.Select(seat => seat.Customer).OfType<GameCustomer>()
            .Where(customer => customer is { IsWaiting: true, IsCharmedByMegic: false })
            .OrderByDescending(customer => customer.mElapsedTotalTime)
            .SelectMany(customer => customer.WaitingFoodKeys().Select(food => (food, (ReachableItem?)customer.mSeat)));

    private string HandiestDish() =>
        Spare.Select(item => item.Key).FirstOrDefault(_play.IsOrderFood)
        ?? PlayerLevelManager.Inst.FoodList.Where(food => food != FoodDataManager.AnyFoodKey)
            .MinBy(food => FoodDataManager.Inst.GetCookingSteps(food)!.Sum(step => step.ingredients.Count))!;

    /// <param name="key">A food or an ingredient.</param>
    /// <param name="destination">Null while its destination is busy: it is then only cooked ahead.</param>
    private void Supply(string key, ReachableItem? destination)
    {
        if (Spare.Find(item => item.Key == key) is { } held)
        {
            if (destination == null)
                return;
            Spare.Remove(held);
            Deliveries.Add(destination);
        }
        else if (Plates.Concat(Machines).FirstOrDefault(piece => HasPortionLeft(piece, key)) is { } source)
        {
            _portionsPromised[source] = _portionsPromised.GetValueOrDefault(source) + 1;
            if (destination != null && source.mCookingWareState == CW_STATE.GETFOOD)
                Errands.Add(new Errand(source, destination));
        }
        else if (_play.IngredientItems.TryGetValue(key, out var shelf))
        {
            if (destination != null)
                Errands.Add(new Errand(shelf, destination));
        }
        else if (Machines.Find(machine => machine.AllFoodMap.ContainsKey(key)) is { } machine)
        {
            Cook(machine, machine.AllFoodMap[key].ingredients, isWantedNow: destination != null);
        }
    }

    private void Cook(CookwareItem machine, List<string> recipe, bool isWantedNow)
    {
        bool canLoad = machine.mCookingWareState is CW_STATE.IDLE or CW_STATE.ACCEPT && machine.mAcceptMap.Keys.All(recipe.Contains);
        if (!canLoad && machine.mCookingWareState is CW_STATE.GETFOOD or CW_STATE.ACCEPT)
            Blocked.Add(machine);

        // Cooking ahead risks a burn while the hands are full.
        if (!isWantedNow && machine.GetBurnTime() > 0 && !(_cooksAheadWhatBurns && _play.IsAllowBurn() && _play.LevData.requirements.allowUseTrash))
            return;

        if (!canLoad || machine.mIsPrepareBroken || !_claimed.Add(machine))
        {
            foreach (string food in recipe.Where(FoodDataManager.Inst.IsFoodKey).Where(_ => isWantedNow))
                Supply(food, null);
        }
        else if (recipe.Count == 0)
        {
            Errands.Add(new Errand(machine, null));
        }
        else
        {
            // What has to be cooked first takes longest.
            foreach (string part in recipe.Except(machine.mAcceptMap.Keys).OrderByDescending(FoodDataManager.Inst.IsFoodKey))
                Supply(part, machine);
        }
    }

    private bool HasPortionLeft(CookwareItem machine, string key)
    {
        int portions = machine.mCookingWareState switch
        {
            CW_STATE.WORKING => machine.CWData.make_count,
            CW_STATE.GETFOOD => machine.TakeFoodCount,
            _ => 0,
        };
        return machine.CookFoodKey == key && portions > _portionsPromised.GetValueOrDefault(machine);
    }

    /// <summary>A tap on the source, whose yield then goes to the destination.</summary>
    public sealed record Errand(ReachableItem Source, ReachableItem? Destination);
}
