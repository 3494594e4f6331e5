/*
 * Builds the steps of a scripted lesson and appends them to mGuideStepList. RegisterBuilders maps
 * each id to a builder in mGuideFuncDic, and AddGuide looks the id up and runs it. Dish lessons go
 * through ParseGuideFood, while plain text goes through AddTextStep, which can append a wait step
 * behind it. Step targets are looked up while the step is built, so mArgs and MConfig must already
 * be set by Init. Steps run in the order they are added, and CreateStudyMult works out step
 * positions from the list's length.
 */
namespace Frytide.Game.Tutorial.Level;

// The builders of a scripted guide's steps, by id; the level's script names the first, and orders add the rest.
public sealed partial class GuideOrder
{
    /// <summary>
    /// Serves as the machine type to search for, as the data key for its name, and as the displayed
    /// name when no data is found.
    /// </summary>
    private const string TrashCookware = "K1Fryer";
    /// <summary>
    /// Compared with a strict "greater than", so two dishes take at least four entries: name, food,
    /// name, food. Two entries describe one dish.
    /// </summary>
    private const int TwoDishesWanted = 3;

    /// <summary>
    /// Null until Init has supplied mArgs; builders then create their steps with null targets
    /// instead of failing.
    /// </summary>
    private GamingGuide? Guide => mArgs?.mGamingGuide;

    /// <summary>Turns a dish into steps that take each ingredient and put it into the right machine.</summary>
    /// <returns>The name of the last machine named, or "".</returns>
    public string ParseGuideFood(FoodProperty food, GuideTipDirect.Direct tipDirect, bool autoNext)
    {
        // Stays "" when the dish has no cooking steps; otherwise each cooking step overwrites it.
        var lastMachine = "";
        var ingredients = IngredientDataManager.GetInstance();
        foreach (var cooking in food.cooking_step_list)
        {
            foreach (var key in cooking.ingredients)
            {
                // A key with no ingredient data is skipped and gets no step, so a cooking step can
                // yield fewer take steps than it has ingredients.
                if (ingredients.GetIngredient(key) is { } ingredient)
                {
                    // Null when the level holds no item for this key. The take step is still
                    // added, with whatever target the guide gives for a null item.
                    var item = mArgs?.mIngredientItems.GetValueOrDefault(key);
                    mGuideStepList.Add(GamingGuide.CreateGuideStep(
                        KitchenText("md_take_sth", DisplayName(ingredient.dis_name_key)), true, true, Guide?.ItemTargetInfo(item), true));
                }
            }

            // The product is passed too, so a partner unit can be picked when the machine found
            // first doesn't make it.
            var machine = FindCookware(cooking.cookwareType, cooking.food);
            var data = CookwareDataManager.GetInstance().GetCookware(cooking.cookwareType, 1);
            lastMachine = DisplayName(data?.dis_name_key ?? cooking.cookwareType);
            var step = GamingGuide.CreateGuideStep(MachineText(cooking, lastMachine), autoNext, true, null, true);
            // The empty TargetInfo matters: NextGuideStep treats a null target as free to move on,
            // so without it this step could pass before isFinished is set.
            step.targetInfo = Guide?.ItemTargetInfo(machine) ?? new TargetInfo();
            // With no machine found there is nothing to outline, so no tap area is asked for.
            step.isNeedTapRect = machine is not null;
            step.tipDirect = tipDirect;
            mGuideStepList.Add(step);
        }

        return lastMachine;
    }

    /// <summary>
    /// Runs once from the constructor, before any AddGuide call. An id missing here is ignored by
    /// AddGuide, so a new lesson needs its entry in this list.
    /// </summary>
    private void RegisterBuilders()
    {
        mGuideFuncDic[GuideDataType.KEY_WELCOME] = _ => CreateWelcome();
        // An argument of another type becomes null through "as", and CreateCusWant then adds
        // nothing.
        mGuideFuncDic[GuideDataType.KEY_CUS_WANT] = argument => CreateCusWant(argument as List<object>);
        mGuideFuncDic[GuideDataType.KEY_TAKE2_CUS] = argument => CreateTake2Cus(argument as GameCustomer);
        mGuideFuncDic[GuideDataType.KEY_COOK_MORE] = _ => CreateCookMore();
        mGuideFuncDic[GuideDataType.KEY_USE2_HAND] = _ => CreatUse2Hand();
        mGuideFuncDic[GuideDataType.GUIDE_USE_TRASH] = _ => CreateUseTrash();
        mGuideFuncDic[GuideDataType.GUIDE_PUB_MAKE_FOOD_STEP] = _ => CreatePubMakeFood();
        mGuideFuncDic[GuideDataType.GUIDE_NO_ING_CW] = _ => CreateNoIngCookingware();
        mGuideFuncDic[GuideDataType.GUIDE_TAKE_FOOD_PRE_MAKE] = _ => CreateTakeFoodAndPreMake();
        mGuideFuncDic[GuideDataType.GUIDE_PRE_MAKE] = _ => CreatePreMake();
        mGuideFuncDic[GuideDataType.GUIDE_STUDY_MULT] = _ => CreateStudyMult();
        mGuideFuncDic[GuideDataType.GUIDE_REMIND_USE_MULT] = _ => CreateRemindUseMult();
        mGuideFuncDic[GuideDataType.GUIDE_MAKE_JUICE] = _ => CreateMakeJuice();
        mGuideFuncDic[GuideDataType.GUIDE_BREAKFAST_LV1] = argument => CreateBreakfastGuide(argument);
        mGuideFuncDic[GuideDataType.GUIDE_COLLOCE_COMBODISH] = _ => CreateColloctComboGuide();
    }

    /// <summary>
    /// The wait behind the text holds the lesson until a guest orders: OnCustomerOrder adds the
    /// cooking steps first and then calls JumpWait.
    /// </summary>
    private bool CreateWelcome() => AddTextStep("guide_welcome", skippable: true, wait: true);

    /// <summary>
    /// Expects the list as dish name, food, second dish name, second food. Null or empty adds no
    /// step.
    /// </summary>
    private bool CreateCusWant(List<object>? list)
    {
        if (list is null || list.Count == 0)
        {
            return false;
        }

        // Four or more entries name both dishes, so list[2] is in range. The two entries that
        // OnCustomerOrder sends give the one-dish text.
        var text = list.Count > TwoDishesWanted
            ? KitchenText("guide_cus_want2", list[0], list[2])
            : KitchenText("guide_cus_want", list[0]);
        var step = GamingGuide.CreateGuideStep(text, true, true, Guide?.SeatTargetInfo(0), false);
        step.isNeedTapRect = false;
        // The second food is looked at once the first is valid. ElementAtOrDefault gives null past
        // the end, so a two-entry list yields one GuideFood.
        if (list.ElementAtOrDefault(1) is FoodProperty food)
        {
            step.MGuideFood = [new GuideFood(food.Key, food.cooking_step_list)];
            if (list.ElementAtOrDefault(3) is FoodProperty second)
            {
                step.MGuideFood.Add(new GuideFood(second.Key, second.cooking_step_list));
            }
        }

        mGuideStepList.Add(step);
        return true;
    }

    /// <summary>
    /// Passes false where dish steps pass autoNext. A null customer still adds the step, with the
    /// target the guide gives for a null seat.
    /// </summary>
    private bool CreateTake2Cus(GameCustomer? customer)
    {
        mGuideStepList.Add(GamingGuide.CreateGuideStep(KitchenText("md_take_to_cus"), false, true, Guide?.SeatTargetInfo(customer), true));
        return true;
    }

    private bool CreateCookMore() => AddTextStep("md_cook_more", skippable: false, wait: false);

    private bool CreatUse2Hand() => AddTextStep("md_take2_ing", skippable: true, wait: true);

    private bool CreatePubMakeFood() => AddTextStep("g_pub_study_food", skippable: true, wait: true);

    private bool CreateRemindUseMult() => AddTextStep("md_remind_use_mult", skippable: false, wait: false);

    private bool CreateMakeJuice() => AddTextStep("guide_study_juice", skippable: true, wait: true);

    /// <summary>
    /// Needs an ingredient already in the chef's hand, which Start can place there from
    /// default_hand. With an empty hand or a held item that is no ingredient it adds nothing and
    /// returns false.
    /// </summary>
    private bool CreateUseTrash()
    {
        var chef = mArgs?.mCharacter;
        // Index 1 reads the left hand and any other value the right. Initvariable resets the index
        // to 0, so the right hand is the default, the same one that Start fills first.
        var hand = mUserRoleHandIdx == 1 ? chef?.LeftHoldingItems : chef?.RightHoldingItems;
        if (hand is not [var held, ..] || IngredientDataManager.GetInstance().GetIngredient(held.Key) is not { } ingredient)
        {
            return false;
        }

        var fryer = FindCookware(TrashCookware, null);
        var fryerName = DisplayName(CookwareDataManager.GetInstance().GetCookware(TrashCookware, 1)?.dis_name_key ?? TrashCookware);
        var fryerTarget = Guide?.ItemTargetInfo(fryer);
        // The order follows the events: burning finishes this step through OnCookwareBurned,
        // handling the burnt machine finishes the next through OnHandlerCookingware, and the throw
        // finishes the third through OnCookingWareTrashThrowFinish.
        mGuideStepList.Add(GamingGuide.CreateGuideStep(
            KitchenText("trash_put_to_cw", DisplayName(ingredient.dis_name_key), fryerName), false, true, fryerTarget, true));
        mGuideStepList.Add(GamingGuide.CreateGuideStep(KitchenText("take_burn_food"), false, true, Guide?.ItemTargetInfo(fryer), true));
        mGuideStepList.Add(GamingGuide.CreateGuideStep(
            KitchenText("trash_follow_guide"), false, true, Guide?.ItemTargetInfo(mArgs?.mTrashItem), true));
        // A null target lets NextGuideStep pass this closing text without isFinished.
        mGuideStepList.Add(GamingGuide.CreateGuideStep(KitchenText("trash_finished_trash"), true, true, null, false));
        return true;
    }

    /// <summary>
    /// Looks at the first advance_cws entry alone and returns false when there is none.
    /// </summary>
    private bool CreateNoIngCookingware()
    {
        if (MConfig is not { advance_cws: [var entry, ..] })
        {
            return false;
        }

        // A step is made just for a bare machine type. An entry such as "K1Fryer,dish,2" splits
        // into three parts, describes a prepared machine for Initvariable, and is left alone here.
        if (entry.Length == 0 || entry.Split(',').Length != 1)
        {
            return true;
        }

        var step = GamingGuide.CreateGuideStep(KitchenText("md_no_ing_cw", MachineName(entry)), true, true,
            Guide?.ItemTargetInfo(FindCookware(entry, null)), true);
        mGuideStepList.Add(step);
        return true;
    }

    /// <summary>
    /// Queues the lesson as intro text, taking the ready dish, cooking the next one, then serving
    /// the first guest. Any part whose machine or guest is missing is left out.
    /// </summary>
    private bool CreateTakeFoodAndPreMake()
    {
        if (MConfig is not { advance_cws: [var entry, ..] })
        {
            return false;
        }

        AddTextStep("md_help_service", skippable: false, wait: false);
        // Exactly three parts mean the machine starts with food in it, so there is something to
        // take. A bare type skips this step.
        if (entry.Split(',') is [var type, _, _] && FindCookware(type, null) is { } machine)
        {
            mGuideStepList.Add(TakeFoodGuide(machine));
        }

        CreatePreMake();
        // A null or empty queue has no guest to serve. Otherwise the first guest's patience is
        // kept full, so that the guest outlasts the steps before the serving one.
        if (mArgs?.mCustomerQueue is [var first, ..])
        {
            CreateTake2Cus(first);
            first.SetPatienceAlwaysFull(true, false);
        }

        return false;
    }

    private bool CreatePreMake()
    {
        if (MConfig is not { advance_cws: [{ Length: > 0 } entry, ..] })
        {
            return false;
        }

        // Takes the part before the first comma, so "K1Fryer" and "K1Fryer,dish,2" both give
        // K1Fryer, unlike in CreateNoIngCookingware.
        var type = entry.Split(',')[0];
        mGuideStepList.Add(GamingGuide.CreateGuideStep(KitchenText("md_pre_make", MachineName(type)), true, true,
            Guide?.ItemTargetInfo(FindCookware(type, null)), true));
        return true;
    }

    private bool CreateStudyMult()
    {
        // The lesson compares dishes, so at least two guided orders are required before anything
        // is added.
        if (MConfig is not { guide_first_come.Count: >= 2 } config || mArgs is null)
        {
            return false;
        }

        AddTextStep("md_study_mult_food", skippable: false, wait: false);
        var foods = PlayerLevelManager.Inst.FoodList;
        // Stops at the shorter list: four foods with two guided orders teach two dishes.
        for (var i = 0; i < foods.Count && i < config.guide_first_come.Count; i++)
        {
            if (Foods.GetFood(foods[i]) is not { } food)
            {
                continue;
            }

            ParseGuideFood(food, GuideTipDirect.Direct.TOP, false);
            if (i == 0)
            {
                // Parsed with autoNext false, so the dish's last step is switched on here. The
                // intro text was added above, so the list is never empty at this point.
                mGuideStepList[^1].isAutoNext = true;
                continue;
            }

            var first = Foods.GetFood(foods[0]);
            var size = food.cooking_step_list.Count;
            // Counts back from the end by the number of cooking steps. With the intro at 0 and two
            // dishes of one ingredient and one machine each, the list has 5 steps, and 5 - 1 - 1 =
            // 3 is the second dish's take step.
            var together = mGuideStepList.Count - 1 - size;
            // Both names go into the text, so it is left as it was when the first food is unknown.
            if (together >= 0 && first is not null)
            {
                mGuideStepList[together].contentStr =
                    KitchenText("md_make_other_together", DisplayName(first.dis_name_key), DisplayName(food.dis_name_key));
                // In the same example this is 2, the first dish's machine step. OnTextGuidePass
                // pauses the machines when a panel closes at that index; a later dish overwrites
                // the value.
                mPauseCwGuideStepId = together - 1;
            }

            mGuideStepList[^1].isAutoNext = true;
            mGuideStepList[^1].tipDirect = GuideTipDirect.Direct.LEFT;
        }

        return true;
    }

    /// <summary>
    /// Teaches the second food of the level's list and adds nothing when that is missing or
    /// unknown. A bare machine entry in the script puts its own step in front.
    /// </summary>
    private bool CreateBreakfastGuide(object? argument)
    {
        var foods = PlayerLevelManager.Inst.FoodList;
        if (foods.Count < 2 || Foods.GetFood(foods[1]) is not { } second)
        {
            return false;
        }

        CreateNoIngCookingware();
        ParseGuideFood(second, GuideTipDirect.Direct.LEFT, true);
        _ = argument;
        return true;
    }

    private bool CreateColloctComboGuide()
    {
        IsComboDishGuide = true;
        // The manager must load its steps before GuideList is read below.
        _guideMgr.SetJSONGuidData(Name);
        mGuideStepList.Clear();
        mGuideStepList.AddRange(_guideMgr.GuideList);
        // The wait at index 0 shifts the loaded steps by one, which is why OnWaitGuideStart fills
        // targets from index 1.
        CreatWait(0);
        return true;
    }

    /// <summary>
    /// Text steps have no target, so NextGuideStep can pass them without isFinished.
    /// </summary>
    private bool AddTextStep(string textKey, bool skippable, bool wait)
    {
        var step = GamingGuide.CreateGuideStep(KitchenText(textKey), true, skippable, null, false);
        step.tipDirect = GuideTipDirect.Direct.RIGHT;
        mGuideStepList.Add(step);
        if (wait)
        {
            CreatWait(-1);
        }

        return true;
    }

    private string MachineText(CookingStep cooking, string machineName)
    {
        // In the two-dish lesson a machine prepared by the script already holds food, so the
        // player is told to take that dish instead of putting ingredients in.
        if (mGuideCW is [var prepared, ..] && prepared.cwType == cooking.cookwareType && Name == GuideDataType.GUIDE_STUDY_MULT)
        {
            return KitchenText("md_take_sth", DisplayName(Foods.GetFood(prepared.foodKey)?.dis_name_key ?? prepared.foodKey));
        }

        // The last two cases cover a machine that needs no ingredients. The first cooking lesson
        // names just the machine; the others name the product as well.
        return cooking.ingredients.Count switch
        {
            1 => KitchenText("md_put_to_sth", machineName),
            > 1 => KitchenText("md_put_them_to_sth", machineName),
            _ when Name == GuideDataType.GUIDE_MAKE_FOOD_STEP1 => KitchenText("md_no_ing_cw", machineName),
            _ => KitchenText("md_no_ing_cw2", machineName, DisplayName(Foods.GetFood(cooking.food)?.dis_name_key ?? cooking.food)),
        };
    }

    private static string MachineName(string type) =>
        DisplayName(CookwareDataManager.GetInstance().GetCookware(type, 1)?.dis_name_key ?? type);

    /// <summary>The level's machine of that type, or its second unit when only that one makes the product.</summary>
    private CookwareItem? FindCookware(string type, string? product)
    {
        // Before Init the empty sequence makes the search return null.
        foreach (var machine in mArgs?.mCookwareItems.Values ?? Enumerable.Empty<CookwareItem>())
        {
            if (machine.CWData.typeName != type)
            {
                continue;
            }

            // A null product accepts the first machine of the type.
            if (product is null || machine.AllFoodMap.ContainsKey(product))
            {
                return machine;
            }

            // The first machine of the type settles the search: if neither it nor its partner
            // makes the product, the result is null, even with more machines of that type further
            // on.
            return machine.Partner is { } partner && partner.AllFoodMap.ContainsKey(product) ? partner : null;
        }

        return null;
    }
}
