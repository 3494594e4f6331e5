namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A magician or punkinhead winds up.</summary>
public sealed partial class CustomerEventPreparingWork : QFPooledGameEvent<CustomerEventPreparingWork>
{
    public Type customer_type = null!;
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;
}

/// <summary>A magician or punkinhead strikes.</summary>
public sealed partial class CustomerEventStartWork : QFPooledGameEvent<CustomerEventStartWork>
{
    public Type customer_type = null!;
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;
}

/// <summary>A magician or punkinhead at work has been served in full.</summary>
public sealed partial class CustomerEventStopWork : QFPooledGameEvent<CustomerEventStopWork>
{
    public Type customer_type = null!;
    public GameCustomer.WorkAnimationMode animationMode;
}

/// <summary>A spell has hit; the effect plays on this customer.</summary>
public sealed partial class CustomerEventSpecialEffect : CustomerEvent<CustomerEventSpecialEffect>
{
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;
}

/// <summary>A spell's effect on a customer has been lifted.</summary>
public sealed partial class CustomerEventCanceledSpecialEffect : CustomerEvent<CustomerEventCanceledSpecialEffect>
{
    public string special_effect = null!;
}

/// <summary>A thief eyes the kitchen.</summary>
public sealed class CustomerEventPrepareSteal : ThiefEvent<CustomerEventPrepareSteal>;

/// <summary>A thief strikes.</summary>
public sealed class CustomerEventSteal : ThiefEvent<CustomerEventSteal>;

/// <summary>A thief has left before finishing a theft.</summary>
public sealed class CustomerEventStealCancled : ThiefEvent<CustomerEventStealCancled>;

/// <summary>A thief has pocketed the loot.</summary>
public sealed class CustomerEventStealAnimationEnd : ThiefEvent<CustomerEventStealAnimationEnd>;
