namespace Frytide.Game.PlayerData.Records;

/// <summary>A run of decimal digits inside a stored number that packs several values.</summary>
/// <param name="Unit">The place value of the lowest digit.</param>
/// <param name="Size">How many values the digits can hold; left out for the topmost group.</param>
internal readonly record struct DigitGroup(uint Unit, uint Size = uint.MaxValue)
{
    public int Read(uint packed) => (int)(packed / Unit % Size);

    /// <summary>Replaces these digits and keeps the others. A number that does not fit is clamped rather than spilt.</summary>
    public void Write(ref uint packed, int number)
    {
        uint others = packed - (uint)Read(packed) * Unit;
        long largest = Math.Min(Size - 1, (uint.MaxValue - others) / Unit);
        packed = others + (uint)Math.Clamp(number, 0, largest) * Unit;
    }
}
