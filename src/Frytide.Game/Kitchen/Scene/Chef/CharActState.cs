namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>What a player's character is doing.</summary>
public enum CharActState
{
    Idle,
    Walk,
    Run,
    Work,
    Happy,
    Sad,
}
