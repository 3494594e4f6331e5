namespace Frytide.Game.Foundation.Utilities;

/// <summary>A random pick that favours heavier elements.</summary>
public static class MathUtils
{
    /// <summary>The elements with the highest scores, a score being the weight plus a draw below the total weight.</summary>
    public static List<T> WeightMath<T>(IReadOnlyList<T>? list, Func<T, int> weight, int count, int? seed = null)
    {
        if (list is null)
        {
            return [];
        }

        var total = list.Sum(weight);
        return [.. list.OrderByDescending(element => Draw(total, seed) + weight(element)).Take(count)];
    }

    public static T? WeightMath<T>(IReadOnlyList<T>? list, Func<T, int> weight, int? seed = null) =>
        WeightMath(list, weight, 1, seed).FirstOrDefault();

    private static int Draw(int total, int? seed) =>
        total <= 1 ? 1 : seed is { } value ? new Random(value).Next(1, total) : Rng.Range(1, total);
}
