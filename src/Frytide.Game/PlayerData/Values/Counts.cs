namespace Frytide.Game.PlayerData.Values;

/// <summary>The bounds of the currencies and counters in a save, and sums that stop at them instead of wrapping round.</summary>
public static class Counts
{
    /// <summary>The most of any one currency that a save may hold.</summary>
    public const int MostCurrency = 999_999_999;

    /// <summary>The sum, held between 0 and <paramref name="most"/>.</summary>
    public static int Add(int value, int change, int most = int.MaxValue) => (int)Math.Clamp((long)value + change, 0, most);

    public static bool IsCurrency(int value) => value is >= 0 and <= MostCurrency;
}
