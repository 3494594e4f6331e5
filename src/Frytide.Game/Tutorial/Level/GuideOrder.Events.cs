/*
 * Turns kitchen and guest events into progress through the lesson. A guest's order appends the
 * steps for its dish, machine and serving events mark the current step finished and ask
 * OnNextGuideStep to move on, and a leaving guest raises _curOrderId and may queue a wait for the
 * next order. Most handlers do their lesson work just while the manager's GuideState is true. The
 * exceptions are a few script-wide rules, such as guests who stay and food that doesn't burn, and
 * the timer that checks for serving several dishes.
 */
namespace Frytide.Game.Tutorial.Level;

// How the lesson follows the level: guests arriving, ordering, sitting and leaving, and the machines at work.
public partial class GuideOrder
{
    public void OnCustomerArrived(GameCustomer customer)
    {
        // Zero consider time makes the guest order at once, so the lesson isn't left waiting.
        if (_guideMgr.GuideState)
        {
            customer.TotalConsiderTime = 0;
        }

        // Applies whether or not a guide is running, since it is a rule of the level's script.
        if (IsAlwaysHere())
        {
            customer.mGuideAlwaysHere = true;
        }
    }

    public void OnCustomerOrder(GameCustomer customer)
    {
        if (!_guideMgr.GuideState)
        {
            // No lesson is running, so patience isn't held full.
            customer.SetPatienceAlwaysFull(false, false);
            return;
        }

        // Guided orders are numbered from 0: with two of them, guests order at 0 and 1, and from 2
        // on nothing is added.
        if (_curOrderId >= TotalOrders)
        {
            return;
        }

        customer.SetPatienceAlwaysFull(true, false);
        // Only the first waiting dish is taught. Other lessons stop here too, after the guest's
        // patience has been held full.
        if (!isMakeFoodGuide() || customer.WaitingFoodList is not [var first, ..] || Foods.GetFood(first.Key) is not { } food)
        {
            return;
        }

        // The steps must come in playing order: what the guest wants, how to cook it, then serving
        // it.
        AddGuide(GuideDataType.KEY_CUS_WANT, new List<object> { DisplayName(food.dis_name_key), food });
        ParseGuideFood(food, GuideTipDirect.Direct.LEFT, false);
        // The juice lesson also walks through a second dish that GetSameCwFoodKey names. A null or
        // empty key, or an unknown food, leaves just the ordered one.
        if (Name == GuideDataType.GUIDE_MAKE_JUICE && Foods.GetSameCwFoodKey(food.Key) is { Length: > 0 } siblingKey
            && Foods.GetFood(siblingKey) is { } sibling)
        {
            ParseGuideFood(sibling, GuideTipDirect.Direct.LEFT, false);
            mGuideStepList[^1].isAutoNext = true;
            ItemGuides.MarkTaught(sibling.Key);
        }

        AddGuide(GuideDataType.KEY_TAKE2_CUS, customer);
        // Comes after the steps are added, so that there is something to go to when the wait is
        // left.
        _guideMgr.JumpWait();
        // The step reached may already be done; no later event need come for it, so it is moved on
        // here.
        if (_guideMgr.CurrentStep is { isFinished: true })
        {
            OnNextGuideStep();
        }

        ItemGuides.MarkTaught(food.Key);
        // One flush after both possible marks covers the sibling and the ordered dish.
        ItemGuides.Flush();
    }

    /// <summary>
    /// Clearing _guideComplete makes IsEnable true again for a hold-plate script, so its lesson can
    /// run for this guest.
    /// </summary>
    public void OnCustomerOrderWithHolding(GameCustomer customer)
    {
        customer.SetPatienceAlwaysFull(true, false);
        _guideComplete = false;
    }

    public void OnHandlerCusSeat(GameCustomer customer)
    {
        // The first serving arms the timer and a second one before it runs out disarms it. With an
        // interval of 5, servings at 0 and 3 seconds give no warning; a lone one lets Update send
        // it. It sits above the GuideState check, so it works with no guide on screen.
        if (mIsStartCheckMult)
        {
            if (mCheckMultWorkMode)
            {
                (mIsStartCheckMult, mCheckMultWorkMode, mMultWorkInterval) = (false, false, 0);
            }
            else
            {
                (mCheckMultWorkMode, mMultWorkInterval) = (true, MConfig?.check_service_interval ?? 0);
            }
        }

        if (!_guideMgr.GuideState)
        {
            return;
        }

        // Hold-plate lessons move at once, without the isFinished check and short delay of
        // OnNextGuideStep.
        if (_guideMgr.GuideName.Contains(GuideDataType.NAME_HOLDINGPLATE, StringComparison.Ordinal))
        {
            _guideMgr.OnNextStep();
            return;
        }

        // The index can stand past the last step, so it is checked before use.
        if (_guideMgr.StepIdx < mGuideStepList.Count)
        {
            mGuideStepList[_guideMgr.StepIdx].isFinished = true;
        }

        var waiting = customer.WaitingFoodList.Count;
        // Moves on when part of the order is served: two ordered and one waiting gives 0 < 1 < 2.
        // With none waiting, OnCustomerLeft moves the lesson instead.
        if (waiting > 0 && waiting < customer.Order.FoodList.Count)
        {
            OnNextGuideStep();
        }
    }

    /// <summary>
    /// While the combo lesson waits for its reward, a leaving guest changes nothing;
    /// OnGuideComboRewardShow moves that step.
    /// </summary>
    public void OnCustomerLeft()
    {
        if (!_guideMgr.GuideState || IsWaitComboScore || MConfig is not { } config)
        {
            return;
        }

        if (Name == GuideDataType.GUIDE_MAKE_FOOD_STEP1 && _curOrderId == TotalOrders)
        {
            AddGuide(GuideDataType.KEY_COOK_MORE, null);
        }

        _curOrderId++;
        // With two guided orders, the first leave raises the count to 1 and a wait is added; the
        // second raises it to 2 and none is.
        if (_curOrderId < TotalOrders && config.pre_gen_order < TotalOrders)
        {
            if (config.waitorder_id == 1)
            {
                // Reopens IsGenNewOrder, which compares this count with waitorder_id: 0 < 1 lets
                // the next order through.
                CurWaitingCount = 0;
            }

            // Must be added before OnNextStep below, so that the lesson stops on the wait until
            // the next order instead of running out of steps.
            CreatWait(-1);
        }

        _guideMgr.OnNextStep();
    }

    /// <summary>
    /// beforeState is the machine's state before the chef acted on it, and decides whether the
    /// action completes the step or just marks it.
    /// </summary>
    public void OnHandlerCookingware(CookwareItem item, CW_STATE beforeState)
    {
        if (MConfig is not { } config || !_guideMgr.GuideState)
        {
            return;
        }

        if (!config.guidename.Contains(GuideDataType.NAME_HOLDINGPLATE, StringComparison.Ordinal))
        {
            if (_guideMgr.StepIdx < mGuideStepList.Count)
            {
                mGuideStepList[_guideMgr.StepIdx].isFinished = true;
                // Taking food or clearing a burnt machine moves on now. Other actions only mark
                // the step, and later events such as the end of cooking move it. In the pre-make
                // lesson, starting an idle machine is enough.
                if (beforeState is CW_STATE.GETFOOD or CW_STATE.BURN
                    || (beforeState == CW_STATE.IDLE && Name == GuideDataType.GUIDE_TAKE_FOOD_PRE_MAKE))
                {
                    OnNextGuideStep();
                }
            }
        }
        else if (item.CWData.IsHoldingPlate())
        {
            // Once food has been taken from the plate the serving lesson has nothing left to show,
            // so it is skipped whole.
            if (_guideMgr.GuideName == GuideDataType.GUIDE_HOLDPLATE_TOCUS && item.TakeFoodCount > 0)
            {
                _guideMgr.ForceGuideSkip();
            }
            else
            {
                _guideMgr.OnNextStep();
            }
        }
    }

    public void OnCookwareStartWorking(CookwareItem cookware)
    {
        // Zero burn time is the script's no-burn rule. It comes before the trash lesson's values,
        // which override it because that lesson needs food to burn.
        if (IsAlwaysNoBurn())
        {
            cookware.mBurnTime = 0;
        }

        if (!_guideMgr.GuideState)
        {
            return;
        }

        var isTrash = Name == GuideDataType.GUIDE_USE_TRASH;
        if (isMakeFoodGuide() || isTrash)
        {
            cookware.SetWorkTime(TutorialWorkTime);
        }

        if (isTrash)
        {
            // No fresh time and a short burn time make the food burn soon after cooking, which the
            // next step of the trash lesson relies on.
            cookware.mFreshTime = 0;
            cookware.mBurnTime = TrashBurnTime;
        }

        // With six steps this is index 4: starting the machine completes it and brings up the last
        // step.
        if (Name == GuideDataType.GUIDE_MAKE_JUICE && _guideMgr.StepIdx == _guideMgr.GuideList.Count - 2)
        {
            OnNextGuideStep();
        }
    }

    public void OnCookwareFinishWorking(CookwareItem cookware, string cookedFoodKey)
    {
        var cookedId = Foods.GetFood(cookedFoodKey)?.Id ?? 0;
        // Cooking lessons accept the food whatever its id: 12 equals 12. In other lessons the
        // expected id is 0, so a food with id 12 is turned away and no take step is added.
        var expected = isMakeFoodGuide() ? cookedId : 0;
        if ((Name == GuideDataType.GUIDE_MAKE_JUICE && _guideMgr.StepIdx == _guideMgr.GuideList.Count - 1) || cookedId != expected
            || !_guideMgr.GuideState)
        {
            return;
        }

        // Goes right after the current step; Min keeps the index valid when the lesson stands past
        // the end. At step 4 of 5 the result is 5, which appends.
        var index = Math.Min(_guideMgr.StepIdx + 1, mGuideStepList.Count);
        mGuideStepList.Insert(index, TakeFoodGuide(cookware));
        if (_guideMgr.StepIdx < mGuideStepList.Count)
        {
            // Marked after the insert: NextGuideStep won't move from the last step when it has a
            // target, and the inserted step makes sure this one isn't last.
            mGuideStepList[_guideMgr.StepIdx].isFinished = true;
        }

        OnNextGuideStep();
    }

    public void OnCookwareBurned(CookwareItem cookware) => AdvanceTrashLesson();

    public void OnCookingWareTrashThrowFinish(CookwareItem cookware) => AdvanceTrashLesson();

    /// <summary>
    /// Shared by the burn and throw events, which each complete one step of the trash lesson and
    /// mean nothing in other lessons.
    /// </summary>
    private void AdvanceTrashLesson()
    {
        if (Name == GuideDataType.GUIDE_USE_TRASH && _guideMgr.GuideState)
        {
            if (_guideMgr.StepIdx < mGuideStepList.Count)
            {
                mGuideStepList[_guideMgr.StepIdx].isFinished = true;
            }

            OnNextGuideStep();
        }
    }
}
