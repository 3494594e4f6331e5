namespace Frytide.Game.Foundation.Utilities;

/// <summary>Merges and compares collections.</summary>
public static class ListHelper
{
    public static void AddRange<T>(this ICollection<T> collection, IEnumerable<T> sequence)
    {
        foreach (var element in sequence)
        {
            collection.Add(element);
        }
    }

    public static void AddRangeIfNotExists<T>(this IList<T> from, IEnumerable<T> to)
    {
        foreach (var element in to)
        {
            if (!from.Contains(element))
            {
                from.Add(element);
            }
        }
    }

    /// <summary>The number of equal pairs; an element that occurs twice counts twice.</summary>
    public static int Overlap<T>(this IEnumerable<T> from, IReadOnlyCollection<T> to) =>
        from.Sum(left => to.Count(right => EqualityComparer<T>.Default.Equals(left, right)));
}
