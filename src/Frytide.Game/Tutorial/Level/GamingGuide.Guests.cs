/*
 * Starts lessons when something happens to a guest: likes or patience run low, or an order is
 * forgotten or changed. The patience handlers weigh up the whole queue and point at a booster,
 * while the others point at the guest's seat through TeachCustomer and StartCustomerGuide. The
 * handlers stay silent while guides are disabled or another guide is running, and a lesson already
 * in the game record is not given again.
 */
namespace Frytide.Game.Tutorial.Level;

// The lessons about guests: losing a like, running out of patience, forgetting or changing an order.
public partial class GamingGuide
{
    public virtual void Guide_CustomerLostLike(GameCustomer customer)
    {
        if (IsGuideDisable || _guideMgr.GuideState || !_playLevelMgr.IsLevelColloctLike())
        {
            return;
        }

        // More than GuestsForPatience, which is 1, means that at least two guests must be at or
        // below the limit.
        if (IsBoosterReady(BoostsName.PROP_KEY_FULL_ALL_PATIENT) && !Record.GetGuide(GuideDataType.GUIDE_USE_FULL_PATIENT)
            && CountWithPatientVal(GameCustomer.LikeMinValue) > GuestsForPatience)
        {
            StartCreatTargetInfoGuide(GuideDataType.GUIDE_USE_FULL_PATIENT, BoostView(BoostsName.PROP_KEY_FULL_ALL_PATIENT), false);
        }
    }

    public virtual void Guide_CustomerImpatinence(GameCustomer customer)
    {
        if (IsGuideDisable || _guideMgr.GuideState)
        {
            return;
        }

        // The booster that helps the whole queue goes first. If its lesson starts, the return
        // keeps the instant dish lesson from starting on top of it.
        if (IsBoosterReady(BoostsName.PROP_KEY_FULL_ALL_PATIENT) && !Record.GetGuide(GuideDataType.GUIDE_USE_FULL_PATIENT)
            && CountWithPatientVal(GameCustomer.HappyMinVal) > GuestsForPatience
            && StartCreatTargetInfoGuide(GuideDataType.GUIDE_USE_FULL_PATIENT, BoostView(BoostsName.PROP_KEY_FULL_ALL_PATIENT), false))
        {
            SaveBoosGuide(BoostsName.PROP_KEY_FULL_ALL_PATIENT);
            return;
        }

        if (IsBoosterReady(BoostsName.PROP_KEY_INSTADISH) && !Record.GetGuide(GuideDataType.GUIDE_USE_INSTANT_DISH)
            && StartInstantDishGuide(GuideDataType.GUIDE_USE_INSTANT_DISH, customer))
        {
            SaveBoosGuide(BoostsName.PROP_KEY_INSTADISH);
        }
    }

    public virtual void Guide_CustomerChangeInitPatience(GameCustomer customer) => TeachCustomer("Customer_Lostinitpatience", customer);

    public virtual void Guide_CustomerForgetOrder(GameCustomer customer) => TeachCustomer("Customer_forgot", customer);

    public virtual void Guide_CustomerStartAlterOrder(GameCustomer customer) => TeachCustomer("Customer_startAlter", customer);

    public virtual void Guide_CustomerEndAlterOrder(GameCustomer customer) => TeachCustomer("Customer_endAlter", customer);

    public int GetOrderCustomers() => CountQueue(customer => customer.mHasOrdered);

    /// <summary>
    /// The limit itself counts: with patience values of 0.2, 0.5 and 0.9 and a limit of 0.5, the
    /// result is 2.
    /// </summary>
    public int CountWithPatientVal(float value) => CountQueue(customer => customer.PatienceValue <= value);

    protected bool StartCustomerGuide(string name, GameCustomer customer)
    {
        if (Record.GetGuide(name))
        {
            return false;
        }

        // The target is written into the manager's current step, so the guide must begin before it
        // and be shown after it.
        BeginStrongGuide(name);
        _guideMgr.setCurrentTargetInfo(SeatTargetInfo(customer));
        ShowStrongGuide();
        return true;
    }

    private int CountQueue(Func<GameCustomer, bool> test)
    {
        var count = 0;
        foreach (var customer in _gamePlay.CustomerSeatsInter?.CustomerQueue ?? [])
        {
            // Guests who have left can still be in the queue, so they are passed over along with
            // the charmed ones. Without seats the count is 0.
            if (!customer.mHasLeft && !customer.IsCharmedByMegic && test(customer))
            {
                count++;
            }
        }

        return count;
    }

    private void TeachCustomer(string name, GameCustomer customer)
    {
        // The check sits here because StartCustomerGuide looks at the record alone and would start
        // over a running guide.
        if (!IsGuideDisable && !_guideMgr.GuideState)
        {
            StartCustomerGuide(name, customer);
        }
    }
}
