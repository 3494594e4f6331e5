/*
 * Gives each reason its own bit, so that they combine with |: Burnt with Trash is 256 + 512 = 768.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Why a match ended; several may hold at once.</summary>
[Flags]
public enum MatchEndReason : uint
{
    None = 0,
    TargetsComplete = 1,
    NotEnoughCoins = 2,
    NotEnoughDishes = 4,
    NotEnoughCustomers = 8,
    NotEnoughLike = 16,
    NotEnoughHeart = 32,
    NotEnoughComboBonus = 64,
    NotEnoughComboDishes = 128,
    Burnt = 256,
    Trash = 512,
    LostCustomer = 1024,
    CustomerUnhappy = 2048,
    CustomerAngry = 4096,
    PlayerQuit = 1u << 30,
    /// <summary>
    /// Bit 31 is 2147483648, beyond int's range, so the enum needs uint.
    /// </summary>
    UserDisconnected = 1u << 31,
}
