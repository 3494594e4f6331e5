namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A booster has been spent; the total is its duration or amount.</summary>
public sealed class GameItemEventUsed : QFPooledGameEvent<GameItemEventUsed>
{
    public string mKey = null!;
    public int mTotal;

    public static GameItemEventUsed Create(string key, int total)
    {
        var evt = GetEvent();
        evt.mKey = key;
        evt.mTotal = total;
        return evt;
    }

    public override void Release()
    {
        mKey = null!;
        base.Release();
    }
}

/// <summary>A booster's effect has ended.</summary>
public sealed class GameItemEventFinishUse : QFPooledGameEvent<GameItemEventFinishUse>
{
    public string mKey = null!;

    public static GameItemEventFinishUse Create(string key)
    {
        var evt = GetEvent();
        evt.mKey = key;
        return evt;
    }

    public override void Release()
    {
        mKey = null!;
        base.Release();
    }
}

/// <summary>A booster's count or selection has changed.</summary>
public sealed class GameItemEventRefreshCount : QFPooledGameEvent<GameItemEventRefreshCount>
{
    public PropItem mGameItem = null!;
    public bool isStop;

    public static GameItemEventRefreshCount Create(PropItem gameItem, bool isStop)
    {
        var evt = GetEvent();
        evt.mGameItem = gameItem;
        evt.isStop = isStop;
        return evt;
    }

    public override void Release()
    {
        mGameItem = null!;
        base.Release();
    }
}

/// <summary>One tick of a timed booster.</summary>
public sealed class GameItemEventUpdate : QFPooledGameEvent<GameItemEventUpdate>
{
    public string mKey = null!;
    public float leftTime;

    public static GameItemEventUpdate Create(string key, float leftTime)
    {
        var evt = GetEvent();
        evt.mKey = key;
        evt.leftTime = leftTime;
        return evt;
    }

    public override void Release()
    {
        mKey = null!;
        base.Release();
    }
}

/// <summary>Boosters have been bought or won.</summary>
public sealed class GameItemEventPurchased : QFPooledGameEvent<GameItemEventPurchased>
{
    public string key = null!;
    public int count;
    public bool isGamingBuy;

    public static GameItemEventPurchased Create(string key, int count, bool isGamingBuy = false)
    {
        var evt = GetEvent();
        evt.key = key;
        evt.count = count;
        evt.isGamingBuy = isGamingBuy;
        return evt;
    }

    public override void Release()
    {
        key = null!;
        base.Release();
    }
}

/// <summary>The use of a booster has been called off.</summary>
public sealed class GameItemEventCancel : QFPooledGameEvent<GameItemEventCancel>
{
    public string mKey = null!;

    public static GameItemEventCancel Create(string key)
    {
        var evt = GetEvent();
        evt.mKey = key;
        return evt;
    }

    public override void Release()
    {
        mKey = null!;
        base.Release();
    }
}

/// <summary>A booster's effect is to be taken off the screen.</summary>
public sealed class GameItemEventRemoveEffect : QFPooledGameEvent<GameItemEventRemoveEffect>
{
    public PropItem mGameItem = null!;

    public static GameItemEventRemoveEffect Create(PropItem gameItem)
    {
        var evt = GetEvent();
        evt.mGameItem = gameItem;
        return evt;
    }

    public override void Release()
    {
        mGameItem = null!;
        base.Release();
    }
}
