namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>Why a level failed, and at which item.</summary>
public sealed class FailedReason
{
    public enum TYPE
    {
        UNKNOWED = 0,
        CW_BURN = 1,
        LOST_CUSTOMER = 2,
        TRASH_FOOD = 3,
        DISH_LESS = 4,
        LIKE_LESS = 5,
        COIN_LESS = 6,
        HEART_LESS = 7,
        ANY_CUSTOMER_LESS = 8,
        REPLAY_IN_GAME = 9,
        UI_QUIT = 10,
        COMBO_COIN_LESS = 11,
        COMBO_DISH_LESS = 12,
        CUSTOMER_UNHAPPY = 13,
        CUSTOMER_ANGRY = 14,
    }

    public TYPE FailedType { get; private set; }

    public ReachableItem? ReachItem { get; private set; }

    public void Init() => SetReason(TYPE.UNKNOWED);

    public void SetReason(TYPE type, ReachableItem? item = null)
    {
        FailedType = type;
        ReachItem = item;
    }

    /// <summary>A broken rule is shown at its item before the continue offer.</summary>
    public bool IsShowReason() =>
        FailedType is TYPE.CW_BURN or TYPE.LOST_CUSTOMER or TYPE.TRASH_FOOD or TYPE.CUSTOMER_UNHAPPY or TYPE.CUSTOMER_ANGRY;
}
