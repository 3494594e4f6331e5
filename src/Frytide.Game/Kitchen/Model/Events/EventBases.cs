namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>Base of the records about one machine.</summary>
public abstract partial class CookwareEvent<T> : QFPooledGameEvent<T>
    where T : CookwareEvent<T>
{
    public CookwareItem CwItem = null!;
}

/// <summary>Base of the records about one customer.</summary>
public abstract partial class CustomerEvent<T> : QFPooledGameEvent<T>
    where T : CustomerEvent<T>
{
    public GameCustomer customer = null!;
}

/// <summary>Base of the records about a thief.</summary>
public abstract partial class ThiefEvent<T> : QFPooledGameEvent<T>
    where T : ThiefEvent<T>
{
    public GameCustomer mCustomer = null!;
}
