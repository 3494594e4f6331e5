namespace Frytide.Game.Modes.FoodTruck;

/// <summary>One visible picture of an endless strip.</summary>
/// <param name="AbsIndex">The cell's place along the strip, from 0.</param>
/// <param name="CycleIndex">Its slot in the pattern: the start queue's slots first, then the cycle's.</param>
/// <param name="Flip">Draw the item mirrored.</param>
/// <param name="Position">The cell's left edge.</param>
public readonly record struct CyclicLayoutCell<T>(int AbsIndex, int CycleIndex, T Item, bool Flip, float Position);
