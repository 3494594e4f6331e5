/*
 * Holds the lesson's state and runs it from setup to finish. Init takes the level and the first
 * script and hooks up the panel events, Start fills the chef's hands, and Guide_Start builds the
 * opening steps and hands mGuideStepList to the guide manager. Level events then append steps to
 * that same list and call OnNextGuideStep, which checks the current step and advances after a
 * short delay. OnFinishGuide ends the lesson: it opens the order gate, returns patience to normal
 * and resumes paused machines. Init must come first, and Start before Guide_Start, because Start
 * clears the steps.
 */
using System.Globalization;

namespace Frytide.Game.Tutorial.Level;

/// <summary>Plays a level's scripted tutorial: guided orders walked through step by step, with the level bent to keep the lesson
/// safe (guests order at once and keep their patience, machines cook fast, new orders wait for the player).</summary>
public sealed partial class GuideOrder
{
    private const float TutorialWorkTime = 0.6f;
    private const float TrashBurnTime = 0.4f;
    /// <summary>
    /// NextGuideStep divides this by 1000, giving a delay of 0.05 seconds.
    /// </summary>
    private const int StepDelayMs = 50;
    /// <summary>
    /// The countdown counts as over at or below this, so a tiny float remainder doesn't cost
    /// another frame.
    /// </summary>
    private const float CheckEpsilon = 0.01f;

    private readonly GuideManager _guideMgr = GuideManager.Inst;
    /// <summary>
    /// Machines that the script wants prepared, parsed by Initvariable from advance_cws entries
    /// with three or more parts.
    /// </summary>
    private readonly List<GuideKitchenware> mGuideCW = [];
    /// <summary>
    /// The manager is given this very list, so it is cleared and refilled, never replaced; a new
    /// list would cut the running guide off from later steps.
    /// </summary>
    private readonly List<GuideStep> mGuideStepList = [];
    private readonly Dictionary<string, Func<object?, bool>> mGuideFuncDic = [];
    private Args? mArgs;
    private int mUserRoleHandIdx;
    /// <summary>
    /// Index of the step whose closing panel pauses the machines in the two-dish lesson.
    /// CreateStudyMult sets it.
    /// </summary>
    private int mPauseCwGuideStepId;
    /// <summary>
    /// Remembers that the lesson paused the machines, so that OnFinishGuide can resume them if it
    /// ends early.
    /// </summary>
    private bool mCwGuidePause;
    private float mMultWorkInterval;
    private bool mCheckMultWorkMode;
    /// <summary>
    /// True while the reminder lesson still has to see whether two servings follow closely;
    /// mCheckMultWorkMode is true while its timer runs.
    /// </summary>
    private bool mIsStartCheckMult;
    private bool _guideComplete;
    /// <summary>
    /// Number of guided guests who have left, starting at 0. Finishing the lesson sets it to
    /// TotalOrders.
    /// </summary>
    private int _curOrderId;
    private int _totalOrders;

    public GuideOrder() => RegisterBuilders();

    /// <summary>Orders drawn since the gate was last reset.</summary>
    public int CurWaitingCount { get; set; }

    /// <summary>
    /// Null means the level has no script, and the lesson checks then answer as if it were off.
    /// </summary>
    public CustomConfigOrder? MConfig { get; private set; }

    public bool IsComboDishGuide { get; private set; }

    public List<GuideKitchenware> GuideCW => mGuideCW;

    public int TotalOrders => _totalOrders;

    /// <summary>The steps that the guide manager runs: steps added later appear in the running guide.</summary>
    public List<GuideStep> StepList => mGuideStepList;

    private static FoodDataManager Foods => FoodDataManager.Inst;

    private string Name => MConfig?.guidename ?? "";

    /// <summary>
    /// The second-last step of the combo lesson, index 5 of seven. It waits for the reward display,
    /// so NextGuideStep and OnCustomerLeft both hold still here.
    /// </summary>
    private bool IsWaitComboScore => IsComboDishGuide && _guideMgr.StepIdx == _guideMgr.GuideList.Count - 2;

    /// <param name="isRead">Somebody follows the lesson. Without a reader the level still starts as the script sets it, but the
    /// chef waits for no panel and nothing listens for the lesson's steps.</param>
    public void Init(Args args, bool isRead = true)
    {
        mArgs = args;
        // Only the first script is used. With none, MConfig is cleared so that an earlier level's
        // script doesn't linger.
        if (PlayerLevelManager.Inst.mGuideOrders is not [var config, ..])
        {
            MConfig = null;
            return;
        }

        MConfig = config;
        // Must follow the assignment above, because it reads the new script.
        Initvariable();
        if (!isRead)
        {
            return;
        }

        // Holds the chef until the first panel shows, when OnGuidePanelShow sends the resume
        // event. Without a reader no panel comes, hence the return above.
        args.mEvtHelper.DispatchEvent(CharEventPause.Create(false));
        args.mEvtHelper.AddEventListener(GuideEventPanelShow.EVENT_ID, OnGuidePanelShow);
        args.mEvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, OnFinishGuide);
        args.mEvtHelper.AddEventListener(GuideEventPanelClose.EVENT_ID, OnTextGuidePass);
        args.mEvtHelper.AddEventListener(GamingUIEventComboRewardShow.EVENT_ID, OnGuideComboRewardShow);
    }

    /// <summary>Forgets the script, as when the hold-plate lesson is no longer due.</summary>
    public void DropConfig() => MConfig = null;

    /// <summary>
    /// Needs an opener or the hold-plate name. Completion switches both off, except for the
    /// reminder lesson, which stays enabled when it has an opener.
    /// </summary>
    public bool IsEnable() => MConfig is { } config
        && ((config.first_guide_ids.Count > 0 && (!_guideComplete || config.guidename == GuideDataType.GUIDE_REMIND_USE_MULT))
            || (config.guidename == GuideDataType.TYPE_NAME_HOLDINGPLATE && !_guideComplete));

    public bool IsAlwaysHere() => MConfig?.cus_always_here == true;

    public bool IsAlwaysNoBurn() => MConfig?.cw_always_noburn == true;

    /// <remarks>The two-hands lesson walks its guided order as these do: its opening ends in a wait that only that order ends.</remarks>
    public bool isMakeFoodGuide() => Name is GuideDataType.GUIDE_MAKE_FOOD_STEP1 or GuideDataType.GUIDE_MAKE_FOOD_STEP2
        or GuideDataType.GUIDE_PUB_MAKE_FOOD_STEP or GuideDataType.GUIDE_MAKE_JUICE or GuideDataType.KEY_USE2_HAND;

    /// <summary>
    /// Resets the lesson state even when no item is handed out, so calling it after Guide_Start
    /// would empty the running list.
    /// </summary>
    public void Start()
    {
        Initvariable();
        // Stops when the right hand is occupied or the first entry is missing or empty, so a
        // second entry on its own is never placed.
        if (MConfig is not { default_hand: [{ Length: > 0 } first, ..] } config || mArgs is not { } args
            || args.mCharacter.RightHoldingItems.Count > 0)
        {
            return;
        }

        Hold(args, first, args.mCharacter.RightHoldingItems, Hands.Right);
        if (args.mCharacter.LeftHoldingItems.Count == 0 && config.default_hand is [_, { Length: > 0 } second, ..])
        {
            Hold(args, second, args.mCharacter.LeftHoldingItems, Hands.Left);
        }

        // One animator update covers both hands, after all items are in place.
        args.mEvtHelper.DispatchEvent(CharEventUpdateAnimator.Create(args.mCharacter));
    }

    public void Guide_Start()
    {
        mGuideStepList.Clear();
        if (MConfig is not { first_guide_ids: [var opener, ..] } config)
        {
            return;
        }

        // Only the first id opens the lesson. The empty string isn't a list or a guest, so
        // builders that cast their argument see null.
        AddGuide(opener, "");
        // The opener has filled the list by now, and later additions reach the guide through the
        // same list.
        _guideMgr.StartGuide(config.guidename, false, mGuideStepList, true);
        if (!config.is_finish_ui_guide)
        {
            _guideMgr.ShowGuide();
        }
    }

    /// <summary>
    /// An unknown id does nothing. The builder's result is not passed on, so callers can't tell
    /// whether steps were added.
    /// </summary>
    public void AddGuide(string id, object? argument)
    {
        if (mGuideFuncDic.TryGetValue(id, out var builder))
        {
            builder(argument);
        }
    }

    /// <summary>The gate on new orders: closed while the guided orders are being played.</summary>
    public bool IsGenNewOrder(int leftCount) => MConfig is not { waitorder_id: > 0 } config
        || CurWaitingCount < config.waitorder_id || _guideComplete
        || (leftCount >= TotalOrders && !config.guidename.Contains("CollocCombo", StringComparison.Ordinal));

    /// <summary>
    /// Counts down to the warning about serving one dish at a time. From 1 with dt 0.5 it falls to
    /// 0.5, then 0, and the third call sends the event.
    /// </summary>
    public void Update(float dt)
    {
        if (!mCheckMultWorkMode)
        {
            return;
        }

        if (mMultWorkInterval > CheckEpsilon)
        {
            mMultWorkInterval -= dt;
            return;
        }

        (mCheckMultWorkMode, mIsStartCheckMult) = (false, false);
        // Both flags are cleared first, so the warning is sent once per armed timer.
        mArgs?.mEvtHelper.DispatchEvent(GameEventMultWorkWarning.Create());
    }

    /// <summary>
    /// Fills in the combo lesson's targets late, because the loaded steps can't know which guests
    /// wait for which dish until the queue exists.
    /// </summary>
    public void OnWaitGuideStart()
    {
        if (!_guideMgr.IsRunning(GuideDataType.GUIDE_COLLOCE_COMBODISH) || MConfig is not { } config)
        {
            return;
        }

        var steps = _guideMgr.GuideList;
        var guide = mArgs!.mGamingGuide;
        SetTarget(steps, 1, guide.CollectBarTargetInfo(CollectType.COMBO_DISH));
        // The two dishes put in the chef's hands lead to the guests waiting for them; a missing
        // entry searches for "".
        SetTarget(steps, 2, guide.SeatTargetInfo(FindComboCustomerWitDish(config.default_hand.ElementAtOrDefault(0) ?? "")));
        SetTarget(steps, 3, guide.SeatTargetInfo(FindComboCustomerWitDish(config.default_hand.ElementAtOrDefault(1) ?? "")));
        // Steps 4 and 5 take the prepared machine and its dish's guest; without one they keep
        // their loaded targets.
        if (mGuideCW is [var prepared, ..])
        {
            SetTarget(steps, 4, guide.ItemTargetInfo(prepared.cwItem));
            SetTarget(steps, 5, guide.SeatTargetInfo(FindComboCustomerWitDish(prepared.foodKey)));
        }

        SetTarget(steps, 6, guide.GetComboBarInfo());
        // Leaves the wait at index 0 once the targets are set, so the first shown step already has
        // its own.
        _guideMgr.OnNextStep();
    }

    /// <summary>
    /// Returns the first guest in queue order still waiting for the dish, or null when nobody is or
    /// there is no queue.
    /// </summary>
    public GameCustomer? FindComboCustomerWitDish(string dishKey)
    {
        foreach (var customer in mArgs?.mCustomerQueue ?? [])
        {
            if (customer.WaitingFoodList.Exists(food => food.Key == dishKey))
            {
                return customer;
            }
        }

        return null;
    }

    /// <summary>Moves on once the current step is done, a little later so that the kitchen has settled.</summary>
    public void OnNextGuideStep() => NextGuideStep().Forget();

    /// <summary>
    /// A negative index appends and 0 puts the wait in front. An index beyond the list's length
    /// makes Insert throw.
    /// </summary>
    public void CreatWait(int insertIdx)
    {
        var wait = GamingGuide.CreateGuideStep(GuideManager.WAIT_NEXTSTEP, true, true, null, false);
        wait.tipDirect = GuideTipDirect.Direct.RIGHT;
        if (insertIdx < 0)
        {
            mGuideStepList.Add(wait);
        }
        else
        {
            mGuideStepList.Insert(insertIdx, wait);
        }
    }

    public GuideStep TakeFoodGuide(CookwareItem cookware) => GamingGuide.CreateGuideStep(
        KitchenText("md_pick_cooked_food"), false, true, mArgs?.mGamingGuide.ItemTargetInfo(cookware), true);

    /// <summary>
    /// A key without text is shown as it is, so a missing translation gives a readable name instead
    /// of null.
    /// </summary>
    private static string DisplayName(string key) => KitchenLocalizationProperty.ReadEx(key) ?? key;

    /// <summary>
    /// Text without names skips string.Format, so braces in it do no harm. Placeholders such as {0}
    /// take the names in order.
    /// </summary>
    private static string KitchenText(string key, params object[] names) =>
        names.Length == 0 ? KitchenLocalizationProperty.Text(key)
            : string.Format(CultureInfo.InvariantCulture, KitchenLocalizationProperty.Text(key), names);

    private static void SetTarget(List<GuideStep> steps, int index, TargetInfo? info)
    {
        // A loaded guide with fewer steps than expected just leaves the extra targets out.
        if (index < steps.Count)
        {
            steps[index].targetInfo = info;
        }
    }

    private static void Hold(Args args, string key, List<ReachableItem> hand, string handName)
    {
        // Ingredients are tried first, then foods. A key that is neither gives null and the hand
        // stays as it was.
        ReachableItem? item = IngredientDataManager.GetInstance().IsIngredientKey(key) ? new IngredientItem(key)
            : Foods.GetFood(key) is not null ? new FoodItem(key)
            : null;
        // The event goes out only when the push succeeds, so the display isn't told of an item the
        // hand refused.
        if (item is not null && GameCharacter.PushHoldingItem(hand, item))
        {
            args.mEvtHelper.DispatchEvent(CharEventUpdateHoldingItems.Create(handName, hand));
        }
    }

    /// <summary>
    /// Called by both Init and Start. The clearing above the config check happens even without a
    /// script, so nothing is carried over from an earlier level.
    /// </summary>
    private void Initvariable()
    {
        (mIsStartCheckMult, mCheckMultWorkMode, mMultWorkInterval) = (false, false, 0);
        (mUserRoleHandIdx, mPauseCwGuideStepId, mCwGuidePause) = (0, 0, false);
        mGuideCW.Clear();
        mGuideStepList.Clear();
        _guideComplete = false;
        if (MConfig is not { } config)
        {
            return;
        }

        // With orders generated in advance the count is kept, as those may already have been
        // drawn.
        if (config.pre_gen_order < 1)
        {
            CurWaitingCount = 0;
        }

        IsComboDishGuide = config.guidename == GuideDataType.GUIDE_COLLOCE_COMBODISH;
        _curOrderId = 0;
        _totalOrders = config.guide_first_come.Count;
        mIsStartCheckMult = config.guidename == GuideDataType.GUIDE_REMIND_USE_MULT;
        foreach (var entry in config.advance_cws)
        {
            // "K1Fryer,dish,2" gives type, food and a count of 2. A bare type or a count that
            // isn't a number is skipped.
            if (entry.Split(',') is [var type, var food, var count, ..] && int.TryParse(count, out var dishes))
            {
                mGuideCW.Add(new GuideKitchenware { cwType = type, foodKey = food, defaultCount = dishes });
            }
        }
    }

    private async Task NextGuideStep()
    {
        if (IsWaitComboScore)
        {
            return;
        }

        var steps = _guideMgr.GuideList;
        var index = _guideMgr.StepIdx;
        if (index >= steps.Count)
        {
            return;
        }

        var step = steps[index];
        // Moves a finished step that isn't the last, or any step without a target. A last step
        // that has a target is left to the manager.
        if ((step.isFinished && index < steps.Count - 1) || step.targetInfo is null)
        {
            await Wait.Seconds(StepDelayMs / 1000f);

            // A step whose own panel has moved on meanwhile, as a tap on a machine that the chef already stands at does, is
            // past: moving on again would skip the step after it, and with the last one the lesson's end.
            if (_guideMgr.GuideState && _guideMgr.StepIdx == index && index < steps.Count && steps[index] == step)
            {
                _guideMgr.OnNextStep();
            }
        }
    }

    /// <summary>
    /// Pauses the machines when the panel at the stored step closes, so the first dish holds while
    /// the second is explained, and resumes them at the last step.
    /// </summary>
    private void OnTextGuidePass(object? param)
    {
        if (!IsEnable() || Name != GuideDataType.GUIDE_STUDY_MULT)
        {
            return;
        }

        if (_guideMgr.StepIdx == mPauseCwGuideStepId)
        {
            PauseCookingwares(true);
        }
        else if (_guideMgr.StepIdx == _guideMgr.GuideList.Count - 1)
        {
            PauseCookingwares(false);
        }
    }

    /// <summary>
    /// Every machine changes state before its event is sent, so listeners see the new state. With
    /// no level there is nothing to loop over, but the flag is still set.
    /// </summary>
    private void PauseCookingwares(bool pause)
    {
        mCwGuidePause = pause;
        foreach (var machine in mArgs?.mCookwareItems.Values ?? Enumerable.Empty<CookwareItem>())
        {
            if (pause)
            {
                machine.onPause();
                mArgs!.mEvtHelper.DispatchEvent(CookingwareEventPause.Create(machine));
            }
            else
            {
                machine.OnResume();
                mArgs!.mEvtHelper.DispatchEvent(CookingwareEventResume.Create(machine));
            }
        }
    }

    private void OnGuidePanelShow(object? param)
    {
        // A script dropped by DropConfig no longer controls the chef, so no resume is sent.
        if (MConfig is not null)
        {
            mArgs?.mEvtHelper.DispatchEvent(CharEventResume.Create());
        }
    }

    private void OnGuideComboRewardShow(object? param)
    {
        // Six steps are needed for index 5 to exist.
        if (param is GamingUIEventComboRewardShow { mRewardCom: { } reward } && _guideMgr.GuideList.Count >= 6)
        {
            _guideMgr.GuideList[5].targetInfo = new TargetInfo { targetObj = reward, targetArea = reward.Size };
            // Calls the manager directly, because NextGuideStep returns early while
            // IsWaitComboScore is true.
            _guideMgr.OnNextStep();
        }
    }

    /// <summary>
    /// The script pauses nothing, so a timed level may run out while one of its steps is up; the step goes with the level instead
    /// of staying over the results.
    /// </summary>
    public void OnGameQuit()
    {
        // The name check leaves the panel of any other running guide alone.
        if (Name.Length > 0 && _guideMgr.GuideState && _guideMgr.GuideName == Name)
        {
            _guideMgr.DestroyPanel();
        }
    }

    private void OnFinishGuide(object? param)
    {
        // A repeated finish event stops here once _guideComplete is set, except in the reminder
        // lesson, which remains enabled.
        if (!IsEnable())
        {
            return;
        }

        _guideMgr.DestroyPanel();
        // Opens IsGenNewOrder for good, so normal orders flow again; the next line keeps later
        // guests from being treated as guided.
        _guideComplete = true;
        _curOrderId = TotalOrders;
        foreach (var customer in mArgs?.mCustomerQueue ?? [])
        {
            // Guests still in the queue had their patience held full, and it would stay so without
            // this.
            customer.SetPatienceAlwaysFull(false, false);
        }

        // The lesson can end before its last panel closes, and the machines would then stay
        // paused.
        if (Name == GuideDataType.GUIDE_STUDY_MULT && mCwGuidePause)
        {
            PauseCookingwares(false);
        }
        else if (IsComboDishGuide)
        {
            // Also turns IsWaitComboScore off, so the reward wait no longer blocks other steps.
            IsComboDishGuide = false;
            mArgs?.mGamingGuide.SetServiceRewardGuideFinish();
        }
    }

    /// <summary>What the scripted guide reaches of the level.</summary>
    public sealed record Args(
        List<GameCustomer>? mCustomerQueue,
        QFEventListenerHelper mEvtHelper,
        LevelData mLevelData,
        GameCharacter mCharacter,
        GamingGuide mGamingGuide,
        OrderedDictionary<string, IngredientItem> mIngredientItems,
        OrderedDictionary<int, CookwareItem> mCookwareItems,
        TrashItem? mTrashItem);
}
