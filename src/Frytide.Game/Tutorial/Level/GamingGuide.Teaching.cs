/*
 * Decides which one-shot lesson is due at the start of a level, on a guest's order or when time
 * runs short, and starts it. ChooseTeachingGuide and TeachOnOrder try the candidates in a fixed
 * order and stop at the first that starts. A starter calls BeginStrongGuide, fills targets and
 * texts into the manager's steps, and then calls ShowStrongGuide; it returns true once the lesson
 * has begun. Mode, goal, rule and booster lessons are looked up in the game record, dishes in the
 * map's upgrade record, which can be absent.
 */
using System.Globalization;

namespace Frytide.Game.Tutorial.Level;

// The one-shot lessons: the level's mode and goals, special guests, helpful boosters and new dishes.
public partial class GamingGuide
{
    private const string AnyFoodKey = FoodDataManager.AnyFoodKey;
    private const string TruckIngredientPlace = "ing5";
    /// <summary>
    /// Used in place of the view's own width when the truck's shelf is measured; the height still
    /// comes from the view.
    /// </summary>
    private const float TruckIngredientWidth = 590;
    /// <summary>
    /// Compared with "greater than", so the lesson needs at least three guests who have ordered.
    /// </summary>
    private const int AllDishesGuests = 2;
    private const int GuestsForPatience = 1;

    private static DBGameRecord Record => DBGameRecord.Model;

    /// <summary>
    /// Null when the current map has no upgrade record; the callers then skip what they would have
    /// read or marked.
    /// </summary>
    private static DBUpgradeMapBase? Upgrades => ItemGuides.Record;

    public void ClearGuideOrder()
    {
        // Touches the prepared order of the hold plate lesson alone; an order configured for
        // anything else stays.
        if (Config?.guidename == GuideDataType.TYPE_NAME_HOLDINGPLATE)
        {
            _playLevelMgr.mGuideOrders.Clear();
            _guideOrder.DropConfig();
        }
    }

    /// <summary>Asked once, when a timed level has 16 seconds left.</summary>
    public virtual void Guide_TimerWarningGuide()
    {
        // The lesson ends with using the booster, so the player must have unlocked it and own at
        // least one.
        if (IsGuideDisable || _guideMgr.GuideState || !Record.GetGameItemUnlock(BoostsName.PROP_KEY_TIME_FROZENED)
            || Record.GetGuide(GuideDataType.GUIDE_USE_TIME_STOP) || Record.GetGameItemCount(BoostsName.PROP_KEY_TIME_FROZENED) < 1)
        {
            return;
        }

        StartTimeForzenGuide(GuideDataType.GUIDE_USE_TIME_STOP);
        if (!Record.GetGameItemGuide(BoostsName.PROP_KEY_TIME_FROZENED, true))
        {
            Record.SetGameItemGuide(BoostsName.PROP_KEY_TIME_FROZENED);
        }
    }

    /// <summary>Runs with the guides off too: it keeps the soft hints and the dishes the player has served up to date.</summary>
    public void Guide_CustomerReceivedFood(GameCustomer customer, List<string> foods, bool isInstantDish)
    {
        _weakGuide?.CheckReceivedFood(customer);
        // A dish served by the instant dish booster does not count as learned, since the player
        // did not make it.
        if (isInstantDish || Upgrades is not { } upgrades)
        {
            return;
        }

        // Keeps the record from being written out on each serving: it is flushed once, and not at
        // all when the dishes were known already.
        var changed = false;
        foreach (var food in foods)
        {
            if (!upgrades.GetGuide(food))
            {
                upgrades.SetGuide(food, true);
                changed = true;
            }
        }

        if (changed)
        {
            ItemGuides.Flush();
        }
    }

    /// <summary>The first dish of the order that this level brings in as new, marking the older ones seen on the way.</summary>
    public string GetNewFood(List<string> foodKeys)
    {
        if (Upgrades is not { } upgrades)
        {
            return "";
        }

        var marked = false;
        foreach (var key in foodKeys)
        {
            // The any-dish key stands for no particular dish, so there is nothing to teach about
            // it.
            if (key == AnyFoodKey || upgrades.GetGuide(key))
            {
                continue;
            }

            // In a level with id 12, an untaught dish unlocked at 12 or later is returned as new.
            // One unlocked at 5 is marked as taught and no longer new, and the search goes on.
            if (RestaurantDataManager.GetInstance().FoodUnlockLev(key) >= _gamePlay.LevData.id)
            {
                return key;
            }

            upgrades.SetGuide(key, true);
            upgrades.SetIsNew(key, false);
            marked = true;
        }

        if (marked)
        {
            ItemGuides.Flush();
        }

        return "";
    }

    public void SaveBoosGuide(string boostKey)
    {
        // The booster's own mark is separate from the lesson's name in the record; it is written
        // and flushed when still missing.
        if (!Record.GetGameItemGuide(boostKey, true))
        {
            Record.SetGameItemGuide(boostKey);
            DBGameRecord.Flush();
        }
    }

    /// <summary>Chooses the lesson for the start of the level; the first that is due wins.</summary>
    protected void ChooseTeachingGuide()
    {
        // Comes first because it depends on the prepared order and on what the chef holds right
        // now, while the lessons below depend on the level's settings.
        if (IsStartHoldPlateGuide() && StartHoldPlateGuide())
        {
            return;
        }

        // Each starter returns false when its lesson does not apply or is already recorded, so the
        // next one gets its turn. A level with several untaught lessons gives one per start.
        if (StartModeGuide() || StartCollectGuide() || StartMultiTargetGuide() || StartRuleGuide())
        {
            return;
        }

        // A truck without the shelf of ready foods has nothing for this lesson to point at, and a lesson without its target
        // could never be passed; a crate of ingredients in the shelf's place is not ready to serve, so the lesson waits for a
        // truck whose shelf holds ready foods.
        if (!Record.GetGuide(GuideDataType.GUIDE_ING_FOOD) && _playLevelMgr.IsExModeTruck() && GuideTruckIngFoodInfo() is { } readyFoods)
        {
            BeginStrongGuide(GuideDataType.GUIDE_ING_FOOD);
            _guideMgr.setCurrentTargetInfo(readyFoods);
            ShowStrongGuide();
        }
    }

    /// <summary>The lessons that a guest's order brings: what is odd about the guest, a new dish, a booster for a crowd.</summary>
    protected void TeachOnOrder(GameCustomer customer)
    {
        if (customer.IsForgetOrder && StartCustomerGuide("Customer_forgetOrder", customer))
        {
            return;
        }

        // A guest with several oddities is treated as the first that matches: an order that is
        // both altered and any-dish tries the altered lesson alone.
        var oddity = customer.IsAlterOrder ? "Customer_alterOrder"
            : customer.IsAnyDishOrder ? "Customer_anyDish"
            : customer.IsMoreOrder ? "Customer_moreorder"
            : null;
        // If the oddity was taught before, the new dish may still be taught, but not while another
        // guide is running.
        if ((oddity is not null && StartCustomerGuide(oddity, customer)) || _guideMgr.GuideState)
        {
            return;
        }

        // An empty result means that no dish of the order is new to this level, and the booster
        // for a crowd is considered instead.
        if (GetNewFood(customer.Order.FoodList) is { Length: > 0 } food)
        {
            StartNewFoodGuide("Intro_food", food, customer);
        }
        else if (IsBoosterReady(BoostsName.PROP_KEY_INSTADISH_ALL) && !Record.GetGuide(GuideDataType.GUIDE_USE_INSTADISH_ALL)
                 && GetOrderCustomers() > AllDishesGuests
                 && StartCreatTargetInfoGuide(GuideDataType.GUIDE_USE_INSTADISH_ALL, BoostView(BoostsName.PROP_KEY_INSTADISH_ALL), false))
        {
            SaveBoosGuide(BoostsName.PROP_KEY_INSTADISH_ALL);
        }
    }

    /// <summary>
    /// Pass 0 for a text without a number. The guide's name is also the key under which the record
    /// is asked whether it was given.
    /// </summary>
    protected bool StartTargetGuide(string name, int count, UiObject? target)
    {
        if (Record.GetGuide(name))
        {
            return false;
        }

        BeginStrongGuide(name);
        if (count > 0)
        {
            // Puts the number into the step's text: "Serve {0} guests" with 20 becomes "Serve 20
            // guests". With 0 the text is left untouched, so a placeholder in it would remain
            // visible.
            _guideMgr.setCurrentContent(string.Format(CultureInfo.InvariantCulture, _guideMgr.getCurrentContent(), count));
        }

        _guideMgr.CurrentStep!.tipDirect = GuideTipDirect.Direct.RIGHT;
        if (target is not null)
        {
            _guideMgr.setCurrentTargetInfo(GetGamingConditionInfo(target));
        }

        ShowStrongGuide();
        return true;
    }

    /// <summary>
    /// Callers that have already asked the record pass false for the check; the method then starts
    /// the lesson and returns true.
    /// </summary>
    protected bool StartCreatTargetInfoGuide(string name, UiComponent? target, bool checkGuideSate)
    {
        if (checkGuideSate && Record.GetGuide(name))
        {
            return false;
        }

        BeginStrongGuide(name);
        _guideMgr.setCurrentTargetInfo(UiInfo(target));
        ShowStrongGuide();
        return true;
    }

    protected bool StartInstantDishGuide(string name, GameCustomer customer)
    {
        BeginStrongGuide(name);
        var steps = _guideMgr.GuideList;
        // The three steps are the guest, the booster and the guest again. A guide with fewer steps
        // is shown without targets.
        if (steps.Count >= 3)
        {
            steps[0].targetInfo = SeatTargetInfo(customer);
            steps[1].targetInfo = UiInfo(BoostView(BoostsName.PROP_KEY_INSTADISH));
            steps[2].targetInfo = SeatTargetInfo(customer);
        }

        ShowStrongGuide();
        return true;
    }

    protected bool StartTimeForzenGuide(string name)
    {
        BeginStrongGuide(name);
        var steps = _guideMgr.GuideList;
        // The first step shows the level's condition display, the second the booster that stops
        // the clock. The second is set if the guide has one.
        steps[0].targetInfo = GetGamingConditionInfo(_gamingUI?.UIGamingCondition.GuideTarget);
        if (steps.Count > 1)
        {
            steps[1].targetInfo = GetBoostInfo(BoostsName.PROP_KEY_TIME_FROZENED);
        }

        ShowStrongGuide();
        return true;
    }

    /// <summary>Teaches a dish with its recipe card; the lesson is saved under the dish's key.</summary>
    protected bool StartNewFoodGuide(string name, string foodKey, GameCustomer customer)
    {
        // Checked before the guide begins, so an unknown dish leaves no half-started guide behind.
        if (FoodDataManager.Inst.GetFood(foodKey) is not { } food)
        {
            return false;
        }

        BeginStrongGuide(name);
        // The steps were looked up under the lesson's name; from here on the guide carries the
        // dish's key. On completion GuideManager recognises it as a dish and marks it known in the
        // upgrade record, so GetNewFood no longer returns it.
        _guideMgr.GuideName = foodKey;
        var step = _guideMgr.CurrentStep!;
        step.MGuideFood = [new GuideFood(foodKey, food.cooking_step_list)];
        step.targetInfo = SeatTargetInfo(customer);
        step.showStudyOk = true;
        ShowStrongGuide();
        if (Upgrades is not null)
        {
            foreach (var cooking in food.cooking_step_list)
            {
                // A recipe step may use something that is a dish itself. The card has now shown
                // it, so it is marked known together with its counterpart from the same machine,
                // if there is one, and neither gets a lesson of its own later.
                if (FoodDataManager.Inst.IsFoodKey(cooking.food))
                {
                    ItemGuides.MarkKnown(cooking.food);
                    if (FoodDataManager.Inst.GetSameCwFoodKey(cooking.food) is { Length: > 0 } sibling)
                    {
                        ItemGuides.MarkKnown(sibling);
                    }
                }
            }

            ItemGuides.Flush();
        }

        return true;
    }

    protected TargetInfo? GuideTruckIngFoodInfo()
    {
        // Accepts the place when it holds an ingredient item with a positive food id; an absent
        // view, another kind of item or an id of 0 gives no target.
        if (Scene?.KitchenLayout.GetItemController(TruckIngredientPlace) is not { Item: IngredientItem { Data.food_id: > 0 } } view)
        {
            return null;
        }

        var info = new TargetInfo { offset = new Vector2(0, -10) };
        // Both functions read the view on each call, so the target keeps to the shelf when the
        // stage's scale or position changes.
        info.Locate = () => view.ItemPosition.XY();
        info.Measure = () => new Vector2(TruckIngredientWidth, view.Size.Y) * view.StageUnitsPerPixel;
        info.targetPos = info.Locate();
        info.targetArea = info.Measure();
        return info;
    }

    private static bool IsBoosterReady(string key) => Record.GetGameItemCount(key) > 0 && Record.GetGameItemUnlock(key);

    /// <summary>
    /// Builds a target from a control of the level's screen. Without the control or the root view
    /// there is none, and the step is shown without a target.
    /// </summary>
    private TargetInfo? UiInfo(UiComponent? target) => target is null || RootView is not { } root
        ? null
        : new TargetInfo { targetSpace = root, targetObj = target, targetArea = target.Size };

    private bool StartModeGuide()
    {
        var name = _gamePlay.GetLevelType() switch
        {
            LevelType.FIXED_TIME => GuideDataType.GUIDE_TIMER_MODE,
            LevelType.FIXED_CUSTOMER => GuideDataType.GUIDE_FIXED_CUSTOMER_MODE,
            LevelType.LOST_CUSTOMER => GuideDataType.GUIDE_LOST_CUSTOMER_MODE,
            LevelType.FIXED_TIME_AND_COUNT => GuideDataType.GUIDE_TIME_AND_COUNT_MODE,
            _ => null,
        };
        // The lost-customer lesson is the one mode whose text gets a number, the level's total;
        // the other modes pass 0 and keep their text as it is.
        var count = _gamePlay.GetLevelType() == LevelType.LOST_CUSTOMER ? _gamePlay.LevData.total : 0;
        // A level type outside the four has no name and starts nothing.
        return name is not null && StartTargetGuide(name, count, _gamingUI?.UIGamingCondition.GuideTarget);
    }

    private bool StartCollectGuide()
    {
        var requirements = _gamePlay.LevData.requirements;
        // The first goal that matches decides, even if its lesson was already given. A level that
        // collects likes and hearts stands for likes here; once that lesson is recorded, the
        // method returns false and hearts are not tried. Combo dishes have no lesson, and matching
        // them keeps the later goals from being looked at.
        var (name, total, type) = _playLevelMgr switch
        {
            { } levels when levels.IsLevelColloctAnyCustomer() =>
                (GuideDataType.GUIDE_REQUIRE_ANY_CUS_MODE, levels.GetTargetCustomerTotal(), CollectType.ANY_CUSTOMER),
            { } levels when levels.IsLevelColloctAnyFood() =>
                (GuideDataType.GUIDE_REQUIRE_ANY_FOOD_MODE, levels.GetTargetDishTotal(), CollectType.ANY_DISH),
            { } levels when levels.IsLevelColloctLike() => (GuideDataType.GUIDE_COLLOCE_SMILE_MODE, requirements.likeCount, CollectType.LIKE),
            { } levels when levels.IsLevelColloctComboDish() => ((string?)null, 0, CollectType.COMBO_DISH),
            { } levels when levels.IsLevelColloctHeart() => (GuideDataType.GUIDE_COLLOCE_HEART_MODE, requirements.heartCount, CollectType.HEART),
            { } levels when levels.IsLevelColloctGeneric() =>
                (GuideDataType.GUIDE_COLLOCE_GENERIC_MODE, levels.GetTargetGenericTotal(), CollectType.GENERIC),
            _ => ((string?)null, 0, CollectType.COIN),
        };
        return name is not null && StartTargetGuide(name, total, _gamingUI?.UIGamingColloctBar.GetColloctCom(type)?.View);
    }

    /// <summary>
    /// Points at the whole list of goals rather than at a single one, and passes 0 because its text
    /// takes no number.
    /// </summary>
    private bool StartMultiTargetGuide() =>
        _playLevelMgr.LevTargetCount() >= 2
            && StartTargetGuide(GuideDataType.GUIDE_COLLOCE_MULT_MODE, 0, _gamingUI?.UIGamingColloctBar.GetListView());

    /// <summary>
    /// Teaches a restriction of the level by pointing at its badge. The table's order is the
    /// priority, and the permissions are negated so that true means forbidden.
    /// </summary>
    private bool StartRuleGuide()
    {
        (bool Forbidden, string Name, string Badge)[] rules =
        [
            (!_playLevelMgr.IsLevelAllowBurn(), GuideDataType.GUIDE_REQUIREMENT_NOBURN, "burn"),
            (!_playLevelMgr.IsLevelAllowUseTrash(), GuideDataType.GUIDE_REQUIREMENT_NOTRASH, "trash"),
            (!_playLevelMgr.IsLevelAllowLostCustomer(), GuideDataType.GUIDE_REQUIREMENT_NOLOST, "lost"),
            (!_playLevelMgr.IsLevelAllowCustomerUnhappy(), GuideDataType.GUIDE_REQUIREMENT_NOUNHAPPY, "unhappy"),
            (!_playLevelMgr.IsLevelAllowCustomerAngry(), GuideDataType.GUIDE_REQUIREMENT_NOANGRY, "angry"),
        ];
        foreach (var (forbidden, name, badge) in rules)
        {
            // A rule whose lesson is already recorded returns false and the loop goes on. If a
            // level forbids burning and the trash, the first start teaches burning and a later one
            // the trash.
            if (forbidden && StartTargetGuide(name, 0, _gamingUI?.UIGamingCondition.GetNotAllowView(badge)))
            {
                return true;
            }
        }

        return false;
    }
}
