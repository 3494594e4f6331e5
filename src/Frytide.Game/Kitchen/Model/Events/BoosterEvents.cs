namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A booster has been spent; the total is its duration or amount.</summary>
public sealed partial class GameItemEventUsed : QFPooledGameEvent<GameItemEventUsed>
{
    public string mKey = null!;
    public int mTotal;
}

/// <summary>A booster's effect has ended.</summary>
public sealed partial class GameItemEventFinishUse : QFPooledGameEvent<GameItemEventFinishUse>
{
    public string mKey = null!;
}

/// <summary>A booster's count or selection has changed.</summary>
public sealed partial class GameItemEventRefreshCount : QFPooledGameEvent<GameItemEventRefreshCount>
{
    public PropItem mGameItem = null!;
    public bool isStop;
}

/// <summary>One tick of a timed booster.</summary>
public sealed partial class GameItemEventUpdate : QFPooledGameEvent<GameItemEventUpdate>
{
    public string mKey = null!;
    public float leftTime;
}

/// <summary>Boosters have been bought or won.</summary>
public sealed partial class GameItemEventPurchased : QFPooledGameEvent<GameItemEventPurchased>
{
    public string key = null!;
    public int count;
    public bool isGamingBuy;
}

/// <summary>The use of a booster has been called off.</summary>
public sealed partial class GameItemEventCancel : QFPooledGameEvent<GameItemEventCancel>
{
    public string mKey = null!;
}

/// <summary>A booster's effect is to be taken off the screen.</summary>
public sealed partial class GameItemEventRemoveEffect : QFPooledGameEvent<GameItemEventRemoveEffect>
{
    public PropItem mGameItem = null!;
}
