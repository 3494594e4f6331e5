/*
 * Teaches the hold plate in two lessons: putting a dish on it, and taking that dish to a guest.
 * For the first, FillHoldPlateGuideOrder adds a prepared order whose guide name
 * IsStartHoldPlateGuide later recognises, and StartHoldPlateGuide lights up the plate. For the
 * second, TakeHoldDishToCustmer looks for a waiting guest who ordered the dish on the plate. The
 * first lesson is remembered in the map's upgrade record, the second in the game record.
 */
namespace Frytide.Game.Tutorial.Level;

// The hold plate's lessons: when they are due, the order that teaches them, and carrying its dish to the guest.
public partial class GamingGuide
{
    public virtual bool IsHoldPlateGuide(int restaurantId) =>
        restaurantId == RestaurantDataManager.FirstRestaurantId && !GUIDE_DISABLE && !IsUnread && Upgrades is { } upgrades
        && upgrades.GetLevel(GuideDataType.TYPE_NAME_HOLDINGPLATE) > 0 && !upgrades.GetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE);

    public virtual void FillHoldPlateGuideOrder()
    {
        // Leaves existing guide orders alone, so calling it twice adds one order.
        if (_playLevelMgr.mGuideOrders.Count > 0 || _playLevelMgr.FoodList.Count == 0)
        {
            return;
        }

        // Takes the third dish, or the last one of a shorter list: five dishes give index 2, two
        // give index 1 and one gives index 0.
        var foods = _playLevelMgr.FoodList;
        _playLevelMgr.mGuideOrders.Add(new CustomConfigOrder
        {
            guidename = GuideDataType.TYPE_NAME_HOLDINGPLATE,
            default_hand = [foods[Math.Min(2, foods.Count - 1)]],
            default_char_posidx = 1,
            is_repeat = false,
        });
    }

    /// <summary>
    /// The chef must hold something to put down and the plate must be empty, or the lesson's action
    /// could not be done.
    /// </summary>
    public bool IsStartHoldPlateGuide() =>
        Config?.guidename == GuideDataType.TYPE_NAME_HOLDINGPLATE && HoldPlate() is { } plate && !HasDish(plate)
        && _gamePlay.MCharacter.HoldingCount() > 0;

    /// <summary>
    /// A missing upgrade record counts as owning the plate here, whereas IsHoldPlateGuide answers
    /// false without one.
    /// </summary>
    public bool IsStartTakeHPDish2CusGuide() =>
        !_guideMgr.GuideState && _gamePlay.LevData.restaurant_id == RestaurantDataManager.FirstRestaurantId
        && (Upgrades is null || Upgrades.GetLevel(GuideDataType.TYPE_NAME_HOLDINGPLATE) > 0)
        && !Record.GetGuide(GuideDataType.GUIDE_HOLDPLATE_TOCUS);

    /// <summary>Starts the lesson that takes the dish on the hold plate to the guest waiting for it.</summary>
    protected bool TakeHoldDishToCustmer(out GameCustomer? customer)
    {
        customer = null;
        var chef = _gamePlay.MCharacter;
        // The chef needs a free place in hand to pick the dish up.
        if (chef.HoldingCount() >= chef.MaxHoldingCount() || HoldPlate() is not { } plate || !HasDish(plate))
        {
            return false;
        }

        foreach (var waiting in _gamePlay.CustomerSeatsInter?.CustomerQueue ?? [])
        {
            if (waiting.mHasLeft || !waiting.mHasOrdered || !waiting.Order.FoodList.Contains(plate.CookFoodKey))
            {
                continue;
            }

            BeginStrongGuide(GuideDataType.GUIDE_HOLDPLATE_TOCUS);
            var steps = _guideMgr.GuideList;
            // A guide with fewer than two steps is shown without these targets.
            if (steps.Count >= 2)
            {
                steps[0].targetInfo = ItemTargetInfo(plate);
                steps[1].targetInfo = SeatTargetInfo(waiting);
            }

            ShowStrongGuide();
            // Carrying a dish off the plate shows that the player knows how to use it, so the
            // first lesson is marked as taught and IsHoldPlateGuide no longer asks for it.
            if (Upgrades is { } upgrades && !upgrades.GetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE))
            {
                upgrades.SetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE, true);
                ItemGuides.Flush();
            }

            customer = waiting;
            return true;
        }

        return false;
    }

    private static bool HasDish(CookwareItem plate) => plate.mCookingWareState == CW_STATE.GETFOOD && plate.TakeFoodCount > 0;

    private CookwareItem? HoldPlate()
    {
        foreach (var machine in _gamePlay.CookwareItems.Values)
        {
            if (machine.CWData.typeName == GuideDataType.TYPE_NAME_HOLDINGPLATE)
            {
                return machine;
            }
        }

        return null;
    }

    private bool StartHoldPlateGuide()
    {
        BeginStrongGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE);
        var steps = _guideMgr.GuideList;
        steps[0].tipDirect = GuideTipDirect.Direct.RIGHT;
        // ChooseTeachingGuide asks IsStartHoldPlateGuide first, which already requires a plate, so
        // on that path one is found.
        if (HoldPlate() is not { } plate)
        {
            return false;
        }

        if (steps.Count >= 2)
        {
            steps[1].targetInfo = ItemTargetInfo(plate);
        }

        // GuideManager saves a guide of this type in the upgrade record, which is where
        // IsHoldPlateGuide looks it up.
        ShowStrongGuide(GUIDE_TYPE.COOKINGWARE);
        return true;
    }
}
