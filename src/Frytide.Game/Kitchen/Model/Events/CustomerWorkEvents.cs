namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A magician or punkinhead winds up.</summary>
public sealed class CustomerEventPreparingWork : QFPooledGameEvent<CustomerEventPreparingWork>
{
    public Type customer_type = null!;
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;

    public static CustomerEventPreparingWork Create(Type customerType, string specialEffect, GameCustomer.WorkAnimationMode animationMode)
    {
        var evt = GetEvent();
        evt.customer_type = customerType;
        evt.special_effect = specialEffect;
        evt.animationMode = animationMode;
        return evt;
    }

    public override void Release()
    {
        customer_type = null!;
        special_effect = null!;
        base.Release();
    }
}

/// <summary>A magician or punkinhead strikes.</summary>
public sealed class CustomerEventStartWork : QFPooledGameEvent<CustomerEventStartWork>
{
    public Type customer_type = null!;
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;

    public static CustomerEventStartWork Create(Type customerType, string specialEffect, GameCustomer.WorkAnimationMode animationMode)
    {
        var evt = GetEvent();
        evt.customer_type = customerType;
        evt.special_effect = specialEffect;
        evt.animationMode = animationMode;
        return evt;
    }

    public override void Release()
    {
        customer_type = null!;
        special_effect = null!;
        base.Release();
    }
}

/// <summary>A magician or punkinhead at work has been served in full.</summary>
public sealed class CustomerEventStopWork : QFPooledGameEvent<CustomerEventStopWork>
{
    public Type customer_type = null!;
    public GameCustomer.WorkAnimationMode animationMode;

    public static CustomerEventStopWork Create(Type customerType, GameCustomer.WorkAnimationMode animationMode)
    {
        var evt = GetEvent();
        evt.customer_type = customerType;
        evt.animationMode = animationMode;
        return evt;
    }

    public override void Release()
    {
        customer_type = null!;
        base.Release();
    }
}

/// <summary>A spell has hit; the effect plays on this customer.</summary>
public sealed class CustomerEventSpecialEffect : CustomerEvent<CustomerEventSpecialEffect>
{
    public string special_effect = null!;
    public GameCustomer.WorkAnimationMode animationMode;

    public static CustomerEventSpecialEffect Create(
        GameCustomer customer, string specialEffect, GameCustomer.WorkAnimationMode animationMode)
    {
        var evt = For(customer);
        evt.special_effect = specialEffect;
        evt.animationMode = animationMode;
        return evt;
    }

    public override void Release()
    {
        special_effect = null!;
        base.Release();
    }
}

/// <summary>A spell's effect on a customer has been lifted.</summary>
public sealed class CustomerEventCanceledSpecialEffect : CustomerEvent<CustomerEventCanceledSpecialEffect>
{
    public string special_effect = null!;

    public static CustomerEventCanceledSpecialEffect Create(GameCustomer customer, string specialEffect)
    {
        var evt = For(customer);
        evt.special_effect = specialEffect;
        return evt;
    }

    public override void Release()
    {
        special_effect = null!;
        base.Release();
    }
}

/// <summary>A thief eyes the kitchen.</summary>
public sealed class CustomerEventPrepareSteal : ThiefEvent<CustomerEventPrepareSteal>;

/// <summary>A thief strikes.</summary>
public sealed class CustomerEventSteal : ThiefEvent<CustomerEventSteal>;

/// <summary>A thief has left before finishing a theft.</summary>
public sealed class CustomerEventStealCancled : ThiefEvent<CustomerEventStealCancled>;

/// <summary>A thief has pocketed the loot.</summary>
public sealed class CustomerEventStealAnimationEnd : ThiefEvent<CustomerEventStealAnimationEnd>;
