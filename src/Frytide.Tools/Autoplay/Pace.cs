namespace Frytide.Tools.Autoplay;

/// <summary>How the bot plays: how long it looks before each tap, and whether it hurries for food that is about to burn.</summary>
public enum Pace
{
    /// <summary>A quick player, who does not tap ahead.</summary>
    Quick,

    /// <summary>A first-time player, who looks before each tap.</summary>
    Newcomer,

    /// <summary>A first-time player who has yet to learn to hurry for food that is about to burn, and takes it out only when the
    /// orders come to it, unless the level forbids burning. Even then, what a machine made more of than the guests want stays on it
    /// until a guest asks for it.</summary>
    UnhurriedNewcomer,

    /// <summary>An unhurried first-time player at their slowest, who looks longer before each tap.</summary>
    SlowNewcomer,
}
