namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>Base of the records about one machine.</summary>
public abstract class CookwareEvent<T> : QFPooledGameEvent<T>
    where T : CookwareEvent<T>
{
    public CookwareItem CwItem = null!;

    public static T Create(CookwareItem cwItem) => For(cwItem);

    public override void Release()
    {
        CwItem = null!;
        base.Release();
    }

    protected static T For(CookwareItem cwItem)
    {
        var evt = GetEvent();
        evt.CwItem = cwItem;
        return evt;
    }
}

/// <summary>Base of the records about one customer.</summary>
public abstract class CustomerEvent<T> : QFPooledGameEvent<T>
    where T : CustomerEvent<T>
{
    public GameCustomer customer = null!;

    public static T Create(GameCustomer customer) => For(customer);

    public override void Release()
    {
        customer = null!;
        base.Release();
    }

    protected static T For(GameCustomer customer)
    {
        var evt = GetEvent();
        evt.customer = customer;
        return evt;
    }
}

/// <summary>Base of the records about a thief.</summary>
public abstract class ThiefEvent<T> : QFPooledGameEvent<T>
    where T : ThiefEvent<T>
{
    public GameCustomer mCustomer = null!;

    public static T Create(GameCustomer customer) => For(customer);

    public override void Release()
    {
        mCustomer = null!;
        base.Release();
    }

    protected static T For(GameCustomer customer)
    {
        var evt = GetEvent();
        evt.mCustomer = customer;
        return evt;
    }
}
