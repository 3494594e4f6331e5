/*
 * Turns what customers do into effects over the kitchen. A game event carries a seat number, which
 * is looked up in SeatViews and turned into stage positions; the effects made there go onto View
 * through AddEffect. Flights to a goal take their end point and their landing callback from that
 * goal's counter on the collect bar. SeatViews is filled when ShowNormalModeUI slides the bars in,
 * and until then seat lookups fall back to zero positions. The looping patience effects are also
 * kept by slot, so that one can be ended when its guest goes.
 */
namespace Frytide.Game.Ui.Hud;

// What flies from a customer to the goals, and what pops up over her.
public partial class UI_GamingUI
{
    /// <summary>
    /// Rewards for combos 1 and 2 still reach the service bar but show no badge.
    /// </summary>
    protected const int FirstShownCombo = 3;

    /// <summary>Flights from neighbouring seats take a little longer each, so that they land one after another.</summary>
    private const float StaggerSeconds = 0.075f;
    /// <summary>
    /// A guest who gives no like gets the OK effect only above this value; at exactly 0.2 she gets
    /// none.
    /// </summary>
    private const float ContentPatience = 0.2f;
    private const float DishIconScale = 1.3f;
    private const float CustomerIconScale = 1.5f;
    /// <summary>
    /// Stage y grows downward, so both drops move the burst below the seat's item.
    /// </summary>
    private const float HorizontalSeatDrop = 70;
    private const float VerticalSeatDrop = 160;

    /// <summary>
    /// Added to the patience bar's place, as are the like, great, OK and double coin offsets: a bar
    /// at (300, 400) puts the customer at (380, 300).
    /// </summary>
    private static readonly Vector2 CustomerOffset = new(80, -100);
    private static readonly Vector2 LikeOffset = new(0, -40);
    private static readonly Vector2 GreatOffset = new(-30, -10);
    private static readonly Vector2 OkOffset = new(-30, -5);
    private static readonly Vector2 DoubleCoinOffset = new(100, 0);

    /// <summary>The combo badge comes with a payment, and would be lost behind its coins.</summary>
    private static readonly Vector2 ComboOffset = new(20, 150);

    /// <summary>
    /// Seat n stands at index n - 1, and null means that no view was found for it. CollectViews
    /// clears and refills the array each time the bars slide in.
    /// </summary>
    private readonly CustomerSeatController?[] SeatViews = new CustomerSeatController?[6];
    /// <summary>
    /// An occupied slot keeps a second loop from starting, so a slot must be emptied when its
    /// effect ends.
    /// </summary>
    private readonly EffectBase?[] mCusPatienceFullEft = new EffectBase?[10];

    /// <summary>
    /// WorldToScreen counts y upward and the stage downward, hence the flip before ScreenToLocal.
    /// Without a camera the result is zero, which a caller cannot tell from the stage's corner.
    /// </summary>
    public static Vector2 WorldPosToUGloblePos(Vector3 pos, Camera? camera) =>
        camera is null ? Vector2.Zero : UiStage.Root.ScreenToLocal(UiStage.FlipY(camera.WorldToScreen(pos)));

    /// <summary>
    /// Zero when the number is outside 1 to 6, the seat has no view, or the view has no order.
    /// </summary>
    public Vector2 GetOrderPosition(int seat) =>
        Slot(SeatViews, seat) is { Order: { } order } view ? WorldPosToUGloblePos(order.Position, view.mCamera) : Vector2.Zero;

    public Vector2 GetCustomerPatinencePos(int seat) => Slot(SeatViews, seat)?.PatienceBarPos() ?? Vector2.Zero;

    /// <summary>
    /// For a seat without a view this is the bare offset (80, -100), not zero.
    /// </summary>
    public Vector2 GetCustomerPos(int seat) => GetCustomerPatinencePos(seat) + CustomerOffset;

    /// <summary>
    /// ItemPosition goes to ScreenToLocal with neither camera nor flip, so it has to be a screen
    /// point with y down already.
    /// </summary>
    public Vector2 GetSeatUGloblePos(int seat) => Slot(SeatViews, seat) is { } view
        ? UiStage.Root.ScreenToLocal(view.ItemPosition.XY())
            + new Vector2(0, view.IsOrderHorizontalLayout ? HorizontalSeatDrop : VerticalSeatDrop)
        : Vector2.Zero;

    /// <summary>
    /// Does nothing for an empty slot or a number out of range, so it can be called for any leaving
    /// guest without a check.
    /// </summary>
    public void RemoveSeatEffect(int seatId) => TakePatienceLoop(seatId - 1)?.Dispose();

    /// <param name="pointer">A point of the screen, y up.</param>
    public void OnTouchItem(Vector3 pointer) => AddEffect(ClickOnItemEffect.Create(this, pointer.XY()));

    /// <param name="screenPos">A point of the screen, y down.</param>
    public void RoleTrashed(int price, Vector3 screenPos)
    {
        // The level takes the price from all that was earned, coins in flight included, and never more than that.
        if (GamePlay.CurrentGamePlay is { } play)
        {
            // With a price of 50 and 30 earned, 30 is taken; with nothing earned the price becomes
            // 0 and nothing is shown.
            price = Math.Min(price, play.PlayData.earnedTotalCoins);
        }

        if (price >= 1)
        {
            // The counter goes down through the same Land that arriving flights call, only with a
            // negative amount.
            UIGamingColloctBar.GetColloctCom(CollectType.COIN)?.Land(-price);
            AddEffect(DeductionMoneyEffect.Create(new DeductionMoneyEffect.Arg(this, screenPos.XY(), price)));
        }
    }

    /// <summary>The view of a seat, table or dish, which are numbered from 1.</summary>
    protected static T? Slot<T>(T?[] views, int number)
        where T : class => number >= 1 && number <= views.Length ? views[number - 1] : null;

    /// <summary>
    /// Any type other than GENERIC flies to the ANY_DISH goal.
    /// </summary>
    protected virtual void OnCustomerCustomerReceivedEffect(GameEventCustomerReceivedEffect evt) =>
        FlyDishes(evt.collectType == CollectType.GENERIC, evt.count, evt.mSeatId, GetOrderPosition(evt.mSeatId));

    protected virtual void OnCustomerShowPatienceAddEft(GameEventPatienceAddEftShow evt)
    {
        // A customer without a seat has no bar over which to show the change.
        if (evt.mCustomer.mSeat is { } seat)
        {
            ShowPatienceChange(GetCustomerPatinencePos(seat.SeatId), evt.mChangeVal);
        }
    }

    protected virtual void OnCustomerAlwaysFullPatienceEft(GameEventPatienceAlwaysFullShow evt)
    {
        if (evt.mCustomer.mSeat?.SeatId is { } seat)
        {
            StartPatienceLoop(evt, seat - 1, seat, GetCustomerPatinencePos(seat), GetSeatUGloblePos(seat));
        }
    }

    protected virtual void OnCustomerAlwaysFullPatienceHideEft(GameEventPatienceAlwaysFullHide evt)
    {
        if (evt.mCustomer.mSeat is { } seat)
        {
            // The slot is emptied before the effect is ended, so a later show event can start a
            // new loop at this seat.
            TakePatienceLoop(seat.SeatId - 1)?.OnDestory();
        }
    }

    /// <summary>
    /// Being a child of View is what lets ForEachEffect find an effect later to pause, resume or
    /// end it.
    /// </summary>
    protected void AddEffect(EffectBase? effect)
    {
        if (effect is not null)
        {
            View.AddChild(effect);
        }
    }

    protected void FlyDishes(bool isGeneric, int count, int place, Vector2 start)
    {
        string icon = isGeneric ? _playerLevMgr.DishGenericIcon() : HudArt.DishIcon;
        FlyToGoal(isGeneric ? CollectType.GENERIC : CollectType.ANY_DISH, icon, count, place, start, DishIconScale);
    }

    /// <summary>Shows all that a leaving guest or party has earned. A goal without a counter is passed over.</summary>
    protected void ShowEarnings(CustomerLeftInfo info, int place, int servedCustomers, Vector2 order, Vector2 patience, Vector2 customer)
    {
        // The like decides first and patience is looked at only without one, so a guest gets one
        // of the two cheers or neither.
        if (info.mIsHaveLike)
        {
            FlyToGoal(CollectType.LIKE, HudArt.LikeIcon, 1, place, patience + LikeOffset);
            AddEffect(GoodComboEffect.Create(patience + GreatOffset, this));
        }
        else if (info.mCustomerPatienceValue > ContentPatience)
        {
            AddEffect(GiveOkoEffect.Create(patience + OkOffset, this));
        }

        // FlyToGoal drops a count of 0, so a lost customer or a guest without hearts starts no
        // flight here.
        FlyToGoal(CollectType.ANY_CUSTOMER, HudArt.CustomerIcon, servedCustomers, place, customer, CustomerIconScale);
        FlyToGoal(CollectType.HEART, HudArt.HeartIcon, info.mHeartCount, place, patience);
        // The coin counter is not changed here: its Land goes along as the callback, and adding
        // the sum here too would count it twice.
        if (UIGamingColloctBar.GetColloctCom(CollectType.COIN) is { } coins)
        {
            AddEffect(CustomerLeftEffect.Create(new CustomerLeftEffect.FlyLeftArgs
            {
                _ui = this,
                leftInfo = info,
                disPosition = order,
                targetPosition = coins.IconView.LocalToRoot(),
                callback = coins.Land,
                _exTime = Stagger(place),
            }));
        }
    }

    protected void ShowPaymentInPlace(CustomerLeftInfo info, Vector2 position)
    {
        if (info.mTotalEarn != 0)
        {
            // The counter is raised directly, and the effect below gets no callback, so the
            // payment is counted once.
            UIGamingColloctBar.GetColloctCom(CollectType.COIN)?.Land(info.mTotalEarn, ignoreEngineTimeScale: true);
            AddEffect(CustomerFlyCoinWithoutLeftEffect.Create(new() { _ui = this, leftInfo = info, disPosition = position }));
        }
    }

    protected void ShowPatienceChange(Vector2 position, float change) =>
        AddEffect(CustomerPatienceAddEffect.Create(this, position.X, position.Y, change));

    /// <summary>
    /// The slot is an index from 0, while the place counts from 1 and serves the effect's name and
    /// the boost.
    /// </summary>
    protected void StartPatienceLoop(GameEventPatienceAlwaysFullShow evt, int slot, int place, Vector2 position, Vector2 burstPosition)
    {
        // A repeated event for an occupied slot is ignored, or loops would pile up and only the
        // last could be found again.
        if (slot < 0 || slot >= mCusPatienceFullEft.Length || mCusPatienceFullEft[slot] is not null)
        {
            return;
        }

        // This flag governs the voice and the effect's last argument; the loop starts either way.
        if (evt.needadd_patience)
        {
            MediaManager.Inst.PlayVoice(GameDef.SOUND_CUSTOMER_ADD_PATIENCE).Forget();
        }

        var effect = CustomerPatienceAddEffect.Create(this, position.X, position.Y, evt.mChangeVal, loop: true, evt.needadd_patience);
        effect.Name = HudArt.Number(place) + "_fullPatienceeft";
        // The slot lets the loop be ended by seat, and View lets it be paused and ended with the
        // other effects.
        AddEffect(mCusPatienceFullEft[slot] = effect);
        if (BoostBar.IsUsing(BoostsName.PROP_KEY_FULL_ALL_PATIENT))
        {
            BoostBar.PlayEffect(BoostsName.PROP_KEY_FULL_ALL_PATIENT, place, burstPosition.X, burstPosition.Y);
        }
    }

    /// <summary>Empties a slot and hands over the effect that looped in it.</summary>
    protected EffectBase? TakePatienceLoop(int slot)
    {
        // Slot counts from 1, so the index goes in raised by one. Index -1 becomes 0 and index 10
        // becomes 11, both out of range, and null comes back.
        EffectBase? effect = Slot(mCusPatienceFullEft, slot + 1);
        if (effect is not null)
        {
            mCusPatienceFullEft[slot] = null;
        }

        return effect;
    }

    /// <summary>
    /// Place 1 waits 0 seconds, place 4 waits 0.225.
    /// </summary>
    private static float Stagger(int place) => (place - 1) * StaggerSeconds;

    private void OnCustomerLeftEffect(GameEventCustomerLeftEffect evt)
    {
        int seat = evt.mSeatId;
        // Comes before the check of the earnings, so that a guest who leaves without paying loses
        // her patience loop too.
        RemoveSeatEffect(seat);
        if (evt.mLeftInfo.mTotalEarn == 0)
        {
            return;
        }

        Vector2 patience = GetCustomerPatinencePos(seat);
        ShowEarnings(evt.mLeftInfo, seat, evt.mIsLosted ? 0 : 1, GetOrderPosition(seat), patience, GetCustomerPos(seat));
        if (evt.mLeftInfo.mIsDoubleCoin)
        {
            AddEffect(FlyDoubleCoinEffect.Create(patience + DoubleCoinOffset, this));
        }
    }

    /// <summary>
    /// The patience loop is left alone here, unlike when the guest leaves.
    /// </summary>
    private void OnCustomerPayingWithoutLeftEffect(GameEventCustomerPayingWithoutLeftEffect evt) =>
        ShowPaymentInPlace(evt.mLeftInfo, GetOrderPosition(evt.mSeatId));

    private void OnRemoveSeatEffect(GameEventRemoveSeatEffect evt) => RemoveSeatEffect(evt.mSeatId);

    private void OnServerRewardUpdata(GameEventServerReward evt)
    {
        if (evt.mComboId >= FirstShownCombo && evt.mSeatId >= 0)
        {
            AddEffect(ServerComboEffect.Create(GetOrderPosition(evt.mSeatId) + ComboOffset, evt.mComboId, this));
            ServiceComboBar.ShowComboIcon(evt.mComboId, evt.mComboScore, evt.mIsGuideMode);
        }

        // Runs for every reward, also for those whose combo or seat number showed no badge above.
        ServiceComboBar.AddComboScores(evt.mComboId, evt.mRewardCoin, evt.TimeStamp, evt.mIsGuideMode);
    }

    private void FlyToGoal(CollectType goal, string icon, int count, int place, Vector2 start, float scale = 1)
    {
        // The counter is looked up last and must exist, as it gives both the end point and the
        // callback.
        if (count > 0 && UIGamingColloctBar.GetColloctCom(goal) is { } counter)
        {
            AddEffect(FlyGameTargetEffect.Create(new FlyGameTargetEffect.FlytargetArgs
            {
                _ui = this,
                _start = start,
                _end = counter.IconView.LocalToRoot(),
                _iconScale = new Vector2(scale),
                _count = count,
                _resUrl = icon,
                _exTime = Stagger(place),
                callback = counter.Land,
            }));
        }
    }
}
