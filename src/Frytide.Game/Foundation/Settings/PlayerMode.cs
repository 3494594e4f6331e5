namespace Frytide.Game.Foundation.Settings;

/// <summary>Who plays: the chef alone, chef and waiter on one device, or two devices.</summary>
public enum PlayerMode
{
    NONE = 0,
    CHEF_LOCAL = 1,
    CHEF_LOCAL_WITH_MENU = 2,
    MULT_LOCAL = 3,
    MULT_ONLINE = 4,
}
