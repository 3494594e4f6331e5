/*
 * Repeats a level's set of customers without ending it by itself. When the set has come and the
 * room is empty, Update calls PrepareQuit, which here pauses and asks whether to go on. A yes
 * arrives as GamingUIEventContinueStudy, whose handler resumes, restarts the order generator and
 * sets the level up again.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>
/// A kitchen to practise in: no boosters and no score, one set of customers after another for as long as the player likes.
/// </summary>
public class GamePlayPractice : GamePlay
{
    private int mTotalCustomer;

    public override void Update()
    {
        if (IsRunning && !IsGameOver && mCustomerCount >= mTotalCustomer)
        {
            mGenOrderTimeList.Clear();
            if (!HasCustomer())
            {
                PrepareQuit();
            }
        }

        base.Update();
    }

    /// <summary>
    /// Replaces the usual quitting with a question; during a restart nothing is asked.
    /// </summary>
    public override void PrepareQuit()
    {
        if (!mIsRestarting)
        {
            Pause(false, false);
            mEvtHelper.DispatchEvent(GameEventAskContinueStudy.Create());
        }
    }

    public override bool AlwaysShowFinishPanel() => false;

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        mEvtHelper.Listen<GamingUIEventContinueStudy>(OnEventAddCustomer);
    }

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder)
    {
        mOrderGenerator = new OrderGeneratorFixedTime(this, level.max_order, maxSameOrder);
        // The size of a set is the level's order count, not its customer limit.
        mTotalCustomer = level.max_order;
    }

    protected override void InitEquipments(List<string>? chosen)
    {
        // Item properties are reset and the chosen boosters ignored, so only the basic kit
        // applies.
        _itemPropertiesMgr.Reset();
        InitBasicKit();
    }

    protected override GameOrder? GenNewOrder() => MGamingGuide.CanGenNewOrder(mLeftCount) ? DrawOrder() : null;

    protected override void CheckAndAdjuGenOrderTime() => AdjustmentGenOrderTime();

    /// <summary>
    /// The base handler is not called; the customer is only taken out of the queue.
    /// </summary>
    protected override void OnCustomerLeft(CustomerEventLeft evt) => CustomerSeatsInter?.RemoveQueueWithServed(evt.customer);

    protected override void OnEvenShowUIFinish(GamingUIEventShowFinish evt) => CheckGuideFood();

    private void OnEventAddCustomer(GamingUIEventContinueStudy evt)
    {
        Resume();
        ShowFoodMakingSteps("", false);
        mOrderGenerator.Restart();
        InitWithLevelData(LevData);
    }
}
