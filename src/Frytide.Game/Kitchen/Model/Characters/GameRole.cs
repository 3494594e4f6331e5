namespace Frytide.Game.Kitchen.Model.Characters;

/// <summary>The two jobs of the chef-and-waiter mode.</summary>
public enum GameRole
{
    GameRoleNone = 0,
    GameRoleChef = 1,
    GameRoleWaitress = 2,
}
