/*
 * Connects the boosters to the parts of the level they act on. Choosing and counting them is left
 * to BoostsInter, while their effects go to the chef, the customer seats or the service combo.
 * Serving everyone at once takes two UI events: the first pauses the level, and the second resumes
 * it and serves. The seat effects do nothing while CustomerSeatsInter is still null.
 */
namespace Frytide.Game.Kitchen.Play;

// What the boosters do to the level.
public abstract partial class GamePlay
{
    /// <summary>The time-freeze booster holds the level's clock and the customers' patience; the play time runs on.</summary>
    public bool mIsTimeFrozened { get; private set; }

    public void SetUseEquipments(List<string>? keys) => BoostsInter.SetUseEquipments(keys);

    public bool AddPropCount(string key, int count) => BoostsInter.AddPropCount(key, count);

    public bool UseInstantDish()
    {
        // The animator event goes out only when the chef accepted the dish, so a refused use
        // changes nothing on screen.
        if (!MCharacter.UseInstantDish())
        {
            return false;
        }

        mEvtHelper.DispatchEvent(CharEventUpdateAnimator.Create(MCharacter));
        return true;
    }

    public bool CanUseInstantAllDish() => CustomerSeatsInter?.HasOrderCustomer() == true;

    /// <summary>Serves every waiting customer; true when any took something.</summary>
    public bool UseInstantAllDish()
    {
        var hasServed = false;
        foreach (var seat in CustomerSeatList)
        {
            if (seat.Customer is { IsWaiting: true } customer)
            {
                // The compound assignment evaluates its right side even once hasServed is true, so
                // later customers are still served; a short-circuiting "or" would stop at the
                // first success.
                hasServed |= customer.ReceiveFood(null, true, false) == (int)GameCustomer.EnumReceiveResult.GetFood;
            }
        }

        return hasServed;
    }

    /// <summary>
    /// A level that is not running refuses the freeze, except during the guide that teaches it; a
    /// finished level refuses it in either case.
    /// </summary>
    public bool CanUseTimeFrozened() => !IsGameOver && (IsRunning || MGamingGuide.IsTimeForzenGuide());

    public void SetTimeFrozened(bool isFrozen)
    {
        mIsTimeFrozened = isFrozen;
        CustomerSeatsInter?.TimeFrozened(isFrozen);
    }

    public virtual void BoostUpFoodPrice() => CustomerSeatsInter?.UpFoodPrice();

    public virtual void AllCustomerPatienceFull(bool isFull) => CustomerSeatsInter?.AllCustomerPatienceFull(isFull);

    public virtual void SetServiceComboTimer(float factor)
    {
        if (mServiceCombo.IsComboChecking)
        {
            mServiceCombo.SetComboValGlobalCombo(factor);
        }
    }

    protected virtual void InitEquipments(List<string>? chosen)
    {
        // Practice resets the item properties too, and only goes without the boosters.
        _itemPropertiesMgr.Reset();
        if (GetLevelType() != LevelType.PRACTICE)
        {
            BoostsInter.Init(chosen);
        }
    }

    private void OnEventUISelectProp(GamingUIEventSelectProp evt)
    {
        // The guide hears of the tap even when no item came with it.
        MGamingGuide.OnSelectBoost();
        if (evt.mItem != null)
        {
            BoostsInter.SelectBoost(evt.mSelect, evt.mItem);
        }
    }

    private void OnUsingInstantAll(GamingUIEventUsingInstantAll evt) => Pause(false, true);

    private void OnUsedInstantAllFinish(GamingUIEventUseInstantAllFinish evt)
    {
        // Ends the pause begun by OnUsingInstantAll before the customers are served.
        Resume();
        UseInstantAllDish();
    }
}
