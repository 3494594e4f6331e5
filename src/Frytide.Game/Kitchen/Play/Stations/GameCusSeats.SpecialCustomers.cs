/*
 * Turns the events of the thief, the punkinhead and the magician into effects on the cookware and
 * on other customers, and chooses the food for the teacher. Thefts and threats go through
 * CookwaresInter, while a charm is set on the customer directly. Customers and foods are chosen by
 * a priority number, with PickAmongTop drawing among those that share the highest. OnCusStartWork
 * carries out the spell first, then announces the effect or tells the caster that it failed.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

// What the thief, the punkinhead, the magician and the teacher do to the rest of the level.
public partial class GameCusSeats
{
    private static CustomerFactory Kinds => CustomerFactory.GetInstance();

    /// <summary>
    /// Compares the exact class, so a subclass of the kind does not match. The first match in seat
    /// order wins.
    /// </summary>
    public GameCustomer? CustomerWithType(Type kind) =>
        Customers.FirstOrDefault(customer => !customer.mHasLeaving && customer.GetType() == kind);

    /// <summary>The magician's target: one of the customers whom the player would miss most.</summary>
    public virtual GameCustomer? OnCusCharmedByMagic(GameCustomer excluded) =>
        PickAmongTop([.. Customers.Where(other => other.mHasArrived && !other.mHasLeft && other != excluded)], GetPriorityForMagic);

    /// <summary>
    /// The highest number is charmed first. A required customer or food gives 4 before the kind is
    /// looked at, and Customer_extendlev is tested ahead of the type sets. A kind found in none of
    /// them gets -1, yet can still be picked when nobody ranks higher.
    /// </summary>
    public int GetPriorityForMagic(GameCustomer customer)
    {
        if (_gamePlay.IsRequiredCustomer(customer.Key) || customer.Order.FoodList.Exists(_gamePlay.IsRequiredFood))
        {
            return 4;
        }

        return customer.mCustomerData.cus_type switch
        {
            _ when customer is Customer_extendlev => 0,
            var type when type == CustomerFactory.TYPE_CUSTOMER_NORMALE || Kinds.NeutralCustomers.Contains(type) => 2,
            var type when Kinds.HelpCustomers.Contains(type) => 3,
            var type when Kinds.ObstructCustomers.Contains(type) => 1,
            _ => -1,
        };
    }

    /// <summary>
    /// The food that the teacher leaves: the first one of a customer, preferably an ordinary one; empty when nobody waits.
    /// </summary>
    public string CusWillLeaveFood(bool isGuide)
    {
        // Keyed by food, so a dish that several customers wait for has one entry and one chance in
        // the draw.
        OrderedDictionary<string, int> priorities = [];
        foreach (var customer in Customers.Where(customer => !customer.mHasLeft && !customer.mIsSecret && !customer.IsServed))
        {
            var food = customer.GetWaitFirstFoodKey();
            priorities[food] = GetCustomerpriority(customer.mCustomerData, false, food);
        }

        return PickAmongTop([.. priorities.Keys], food => priorities[food]) ?? "";
    }

    /// <summary>
    /// Required customers and foods rank lowest here, the reverse of GetPriorityForMagic, so they
    /// are chosen only when nothing else is left. Of foods ranked 5, 3 and 1, the one with 5 is
    /// taken.
    /// </summary>
    public int GetCustomerpriority(CustomerProperty customer, bool isSecret, string food)
    {
        return customer.cus_type switch
        {
            _ when _gamePlay.IsRequiredCustomer(customer.Key) || _gamePlay.IsRequiredFood(food) => 1,
            var type when isSecret || Kinds.ObstructCustomers.Contains(type) => 2,
            var type when Kinds.HelpCustomers.Contains(type) => 3,
            CustomerFactory.TYPE_CUSTOMER_NORMALE => 5,
            _ => 4,
        };
    }

    protected virtual void OnCusPrepareSteal(CustomerEventPrepareSteal evt) => _gamePlay.CookwaresInter.CanSteal();

    protected virtual void OnCusSteal(CustomerEventSteal evt)
    {
        // Only a failure is reported at once; StealSuccess waits for the event that ends the steal
        // animation.
        if (!_gamePlay.CookwaresInter.ProcessSteal(evt.mCustomer))
        {
            (evt.mCustomer as Customer_thief)?.StealFailed();
        }
    }

    protected virtual void OnCusStealCancled(CustomerEventStealCancled evt) => _gamePlay.CookwaresInter.CancelSteal();

    protected virtual void OnStealAnimationEnd(CustomerEventStealAnimationEnd evt) => (evt.mCustomer as Customer_thief)?.StealSuccess();

    protected virtual void OnCusPreparingWork(CustomerEventPreparingWork evt)
    {
        if (evt.customer_type == typeof(Customer_punkinhead))
        {
            _gamePlay.ResetCookwareCounter();
        }
    }

    protected virtual void OnCusStartWork(CustomerEventStartWork evt)
    {
        // The record names only the kind. With two of a kind at the counter, it comes from the one that is casting right now.
        var caster = Customers.OfType<SpellCaster>().FirstOrDefault(customer => customer.IsCasting) ?? CustomerWithType(evt.customer_type);
        // The spell takes effect while the target is being worked out. A punkinhead is its own
        // target for the event, since what it threatens is a machine and not a customer.
        var target = caster switch
        {
            Customer_punkinhead => ThreatenMachine() ? caster : null,
            Customer_magician => CharmCustomer(caster),
            _ => null,
        };

        if (target != null)
        {
            _evtHelper.DispatchEvent(CustomerEventSpecialEffect.Create(target, evt.special_effect, evt.animationMode));
        }
        else
        {
            (caster as SpellCaster)?.WorkFailed();
        }
    }

    private static T? PickAmongTop<T>(List<T> candidates, Func<T, int> priorityOf)
        where T : class
    {
        // Priorities 5, 5 and 3 leave the two with 5 for the draw. An empty list has no group, so
        // MaxBy gives null and so does the method.
        var top = candidates.GroupBy(priorityOf).MaxBy(group => group.Key)?.ToList();
        return top?[Rng.Range(0, top.Count)];
    }

    private bool ThreatenMachine()
    {
        if (_gamePlay.CookwaresInter.GetPrefareBrokenCookingWare() is not { } machine)
        {
            return false;
        }

        _gamePlay.ResetCookwareCounter();
        machine.PrepareBroken();
        return true;
    }

    private GameCustomer? CharmCustomer(GameCustomer magician)
    {
        var target = OnCusCharmedByMagic(magician);
        // A customer who is at work cannot be charmed. No second choice is tried, so the spell
        // then fails.
        if (target is null or Customer_WorkInterval { mIsWorking: true })
        {
            return null;
        }

        target.SetCharmedByMegic(true);
        return target;
    }
}
