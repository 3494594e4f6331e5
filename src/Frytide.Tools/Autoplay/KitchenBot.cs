namespace Frytide.Tools.Autoplay;

/// <summary>Chooses the next tap in a level from what a player can see. Ask it whenever the chef stands still.</summary>
/// <param name="isHurried">Runs for food that is about to burn before anything else, and cooks it ahead where the level lets it burn.
/// A first-time player does neither, except that they hurry where the level forbids burning.</param>
/// <param name="savesSpares">Takes out food about to burn that no guest waits for, to hold it for a later one. A first-time player
/// does not yet think of it: what a machine made more of than the guests asked for stays there until a guest wants it.</param>
public sealed class KitchenBot(GamePlay play, bool isHurried = true, bool savesSpares = true)
{
    /// <summary>Food this close to burning is fetched before anything else.</summary>
    private const float RescueSeconds = 4.5f;

    /// <summary>What to tap now, or null to wait.</summary>
    public ReachableItem? NextTap()
    {
        var plan = new KitchenPlan(play, cooksAheadWhatBurns: isHurried);
        return (isHurried || !play.IsAllowBurn() ? Rescue(plan, savesSpares) : null)
            ?? ClearHands(plan)
            ?? SecondItem(plan)
            ?? Deliver(plan)
            ?? Mend(plan)
            ?? (plan.HasFreeHand ? plan.Errands.FirstOrDefault()?.Source : null)
            ?? ClearMachine(plan)
            ?? PourAhead(plan)
            ?? play.CustomerSeatList.Select(seat => seat.TableItem).FirstOrDefault<ReachableItem?>(item => item is TableItem_LikeHeart);
    }

    internal static bool IsAboutToBurn(CookwareItem machine) =>
        machine.mCookingWareState == CW_STATE.GETFOOD && machine.GetBurnTime() > 0 && machine.GetBurnTime() - machine.ElapsedTime < RescueSeconds;

    internal static CookwareItem? Rescue(KitchenPlan plan, bool savesSpares = true) => plan.HasFreeHand
        ? plan.Machines.Find(machine => IsAboutToBurn(machine) && (savesSpares || plan.Errands.Exists(errand => errand.Source == machine)))
        : null;

    /// <summary>Fills the other hand when both items go the same way.</summary>
    internal static ReachableItem? SecondItem(KitchenPlan plan) =>
        plan is { HasFreeHand: true, Deliveries: [var first, ..] }
            ? plan.Errands.Find(errand => errand.Destination == first || (errand.Destination is CustomerSeat && first is CustomerSeat))?.Source
            : null;

    /// <summary>A machine takes whatever it can use, so a dish that it could swallow is served first.</summary>
    private static ReachableItem? Deliver(KitchenPlan plan) =>
        plan.Deliveries.Find(target => target is CustomerSeat) ?? plan.Deliveries.FirstOrDefault();

    internal static CookwareItem? Mend(KitchenPlan plan) =>
        plan.Machines.Find(machine => machine is { mCookingWareState: CW_STATE.BROKEN, mIsRepairing: false });

    /// <summary>Takes out what is burnt, or is in the way of an order.</summary>
    internal static CookwareItem? ClearMachine(KitchenPlan plan) =>
        plan.HasFreeHand ? plan.Machines.Find(machine => machine.mCookingWareState == CW_STATE.BURN) ?? plan.Blocked.FirstOrDefault() : null;

    /// <summary>An idle moment goes to starting the machines that need nothing and cannot burn.</summary>
    internal static CookwareItem? PourAhead(KitchenPlan plan) => plan.Machines.Find(machine =>
        machine is TapToCookItem { mCookingWareState: CW_STATE.IDLE, AllFoodMap.Count: > 0, CWData.tap_count: not 1 } && machine.GetBurnTime() <= 0);

    /// <summary>One spare item may stay in hand for a later order; more, or one that a machine would take by mistake, is put away:
    /// on a free plate, else in the bin, but only where the level allows the bin, since elsewhere a binned dish loses it at once.</summary>
    private ReachableItem? ClearHands(KitchenPlan plan)
    {
        if (plan.Spare.Exists(item => item.Key == FoodDataManager.BurnFoodKey))
            return play.TrashItem;
        if (plan.Spare.Count == 0 || plan.Deliveries.Count > 0)
            return null;
        bool isInTheWay = !plan.HasFreeHand
            || plan.Errands.Exists(errand => errand.Destination is CookwareItem machine && machine.IsAcceptItem(plan.Spare[0].Key));
        if (!isInTheWay)
            return null;
        var plate = plan.Plates.Find(plate => plate.mAcceptMap.Count == 0);
        return plate ?? (play.LevData.requirements.allowUseTrash ? play.TrashItem : null);
    }
}
