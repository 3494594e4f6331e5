namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Base of the customers who never litter and may leave a gift once served.</summary>
public abstract class HelpingCustomer : GameCustomer
{
    protected HelpingCustomer()
    {
        mNeverLeaveGarbage = true;
    }

    public override void OnLeaving()
    {
        if (IsServed && mSeat != null && MakeGift(mSeat.SeatId) is { } gift)
        {
            mSeat.SetTableItem(gift);
        }

        base.OnLeaving();
    }

    protected abstract TableItem? MakeGift(int seatId);

    /// <summary>A draw that the customer's patience is the chance of.</summary>
    protected bool IsPleased() => Rng.Value <= mPatienceVal;
}

/// <summary>Leaves a heart.</summary>
public sealed class Customer_friend : HelpingCustomer
{
    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret) =>
        base.Init(gamePlay, order, true, isSecret);

    protected override TableItem? MakeGift(int seatId) => mIsIdentityOK ? new TableItem_LikeHeart(seatId) : null;
}

/// <summary>Leaves a heart on the first visit.</summary>
public sealed class Customer_guildfriend : HelpingCustomer
{
    protected override TableItem? MakeGift(int seatId) =>
        mIsIdentityOK && mGamePlay.CustomerComeCount(Key) <= 1 ? new TableItem_LikeHeart(seatId) : null;
}

/// <summary>Leaves money, the more the sooner it was served.</summary>
public sealed class Customer_generous : HelpingCustomer
{
    private const int PaymentFactor = 4;
    private const float MinTipShare = 0.1f;

    protected override TableItem? MakeGift(int seatId)
    {
        var share = mMaxTips > 0 ? mTips / mMaxTips : 0;
        var coins = share < MinTipShare ? 0 : (int)(share * mPayment * PaymentFactor);
        return mIsIdentityOK ? new TableItem_RichMoney(seatId, TableItem.TYPE_TABLE_REACHMONEY, coins) : null;
    }
}

/// <summary>May leave a gift that prolongs the level.</summary>
public sealed class Customer_extendlev : HelpingCustomer
{
    protected override TableItem? MakeGift(int seatId) => mIsIdentityOK && IsPleased() ? new TableItem_Externlev(seatId) : null;
}

/// <summary>May leave a toolbox.</summary>
public sealed class Customer_repair : HelpingCustomer
{
    protected override TableItem? MakeGift(int seatId) => mIsIdentityOK && IsPleased() ? new TableItem_Repair(seatId) : null;
}

/// <summary>May leave the answer to a secret order.</summary>
public sealed class Customer_riddle : HelpingCustomer
{
    protected override TableItem? MakeGift(int seatId) =>
        mIsIdentityOK && mGamePlay.LevData.secret_customers.Count > 0 && IsPleased() ? new TableItem_RiddleAnswer(seatId) : null;
}

/// <summary>May leave a food that another customer is waiting for.</summary>
public sealed class Customer_teacher : HelpingCustomer
{
    protected override TableItem? MakeGift(int seatId)
    {
        if (IsGuideLevel || !IsPleased() || mGamePlay.GetCustomerWillLeaveFood(false) is not { Length: > 0 } key)
        {
            return null;
        }

        var id = FoodDataManager.Inst.GetFood(key)?.Id ?? IngredientDataManager.GetInstance().GetIngredient(key)?.Id;
        return id == null ? null : new TableItem_Food(seatId, TableItem.TYPE_TABLE_FOOD, id.Value);
    }
}
