namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A fixed-time level in a friend's restaurant, with the friend's cookware.</summary>
public class GamePlayHelpFriendFixedTime : GamePlayFixedTime
{
    private readonly Dictionary<string, int> mFriendEquips = PlayerLevelManager.Inst.FriendEquipment;

    public GamePlayHelpFriendFixedTime()
    {
        mExLevelMode = ExLevelMode.EX_HELP_FRIEND;
    }

    public override bool InitHelpCookWare() => InitFriendHelpCookWare(mFriendEquips);

    public override void AddFood(string food, float weight) => AddFriendFood(food, mFriendEquips);
}

/// <summary>
/// A fixed-customer level in a friend's restaurant, with the friend's cookware; it has no ready panel and is started directly.
/// </summary>
public class GamePlayHelpFriendFixedCustomer : GamePlayFixedCustomer
{
    private readonly Dictionary<string, int> mFriendEquips = PlayerLevelManager.Inst.FriendEquipment;

    public GamePlayHelpFriendFixedCustomer()
    {
        mExLevelMode = ExLevelMode.EX_HELP_FRIEND;
    }

    public override void PrepareStart()
    {
    }

    public override bool InitHelpCookWare() => InitFriendHelpCookWare(mFriendEquips);

    public override void AddFood(string food, float weight) => AddFriendFood(food, mFriendEquips);
}
