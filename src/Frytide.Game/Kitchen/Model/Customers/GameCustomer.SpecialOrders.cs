/*
 * Handles the orders that need more than plain serving: it picks the warning bell, draws the foods
 * a secret order is guessed from and swaps awaited foods on a timer. Init calls the first two once
 * the order's flags and the first batch are set. Update drives the timer on each tick of a waiting
 * customer.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

// Orders that are secret or that change while the customer waits.
public partial class GameCustomer
{
    private WaringBall ChooseBell()
    {
        // The first match wins: an order of four foods that also alters gets MoreOrder.
        return this switch
        {
            { IsMoreOrder: true } => WaringBall.MoreOrder,
            { IsForgetOrder: true } => WaringBall.ForgetOrder,
            { IsAlterOrder: true } => WaringBall.AlterOrder,
            { IsAnyDishOrder: true } => WaringBall.AnyFood,
            { mOrder.InitPatienceVal: < FullPatiencePercent } => WaringBall.DucePatience,
            _ => WaringBall.None,
        };
    }

    private void ChooseTipFoods()
    {
        var levelManager = PlayerLevelManager.Inst;
        if (levelManager.GetSecretTipFoods(Key) is { } known)
        {
            _tipfoods = known;
            return;
        }

        var real = GetWaitFirstFoodKey();
        // FindAll builds a new list, so removing drawn decoys leaves the level manager's list
        // whole and no decoy is drawn twice.
        var decoys = levelManager.FoodList.FindAll(food => food != real);
        _tipfoods = [];
        while (_tipfoods.Count < DecoyCount && decoys.Count > 0)
        {
            var index = Rng.Range(0, decoys.Count);
            _tipfoods.Add(decoys[index]);
            decoys.RemoveAt(index);
        }

        _tipfoods.Add(real);
        // Swaps the real food from the end to a random place: [A, B, real] with place 0 becomes
        // [real, B, A].
        var place = Rng.Range(0, _tipfoods.Count);
        (_tipfoods[place], _tipfoods[^1]) = (real, _tipfoods[place]);
        levelManager.SetSecretTipFoods(Key, _tipfoods);
    }

    private void UpdateOrderChange()
    {
        if (!IsChangerFoodOrder)
        {
            return;
        }

        mChangedOrderTime += mDlayedtime;
        mEvtHelper.DispatchEvent(CustomerEventUpdateChangeOrder.Create(this, mChangedOrderTime));
        // The cycle repeats: with an AlterTime of 10 the warning comes once at 8, the change at
        // 10, and counting restarts at 0.
        if (mChangedOrderTime >= AlterTime)
        {
            ChangeOrder();
            _isStartAlterOrder = false;
            mChangedOrderTime = 0;
        }
        else if (!_isStartAlterOrder && mChangedOrderTime >= AlterTime - AlterWarningTime)
        {
            _isStartAlterOrder = true;
            mGamePlay.MGamingGuide.Guide_CustomerStartAlterOrder(this);
        }
    }

    private void ChangeOrder()
    {
        var current = WaitingFoodKeys();
        var changed = mOrder.ChangeOrderByCategory(current, UntastedFoods());
        // Also true for an empty result, so the customer is never left with nothing to wait for.
        if (changed.TrueForAll(current.Contains))
        {
            return;
        }

        mGamePlay.CustomerChangeOrder(this, mWaitingFoodList, changed);
        // SetWaitingFood skips this many foods, so a start of 3 with two changed foods would leave
        // nothing awaited.
        if (_startDishesIdx >= changed.Count)
        {
            _startDishesIdx = 0;
        }

        SetWaitingFood(changed);
        mEvtHelper.DispatchEvent(CustomerEventChangedOrder.Create(this, mWaitingFoodList));
    }

    private List<string> UntastedFoods()
    {
        List<string> foods = [.. mOrder.FoodList];
        var replaced = 0;
        foreach (var (key, tasted) in _cachedTastedFoodMap)
        {
            for (var i = 0; i < tasted.count; i++)
            {
                // A food that is not in the order was taken after an earlier change, in place of one that is.
                replaced += foods.Remove(key) ? 0 : 1;
            }
        }

        // With order [A, B, C] and A and X taken, A is removed and X counts as one replacement, so
        // B goes too and [C] remains.
        foods.RemoveRange(0, Math.Min(replaced, foods.Count));
        return foods;
    }
}
