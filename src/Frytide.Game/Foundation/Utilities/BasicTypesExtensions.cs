/*
 * Adds small operations to lists, maps, nullable sequences and string builders. Shift and Pop both
 * remove through TakeAt and ToLower rewrites its builder, so these change the object they are
 * called on, while Front, Back and the comparisons only read.
 */
using System.Text;

namespace Frytide.Game.Foundation.Utilities;

/// <summary>Small operations on lists, maps, sequences and text builders.</summary>
public static class BasicTypesExtensions
{
    public static T? Front<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[0] : default;

    public static T? Back<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[^1] : default;

    public static T Shift<T>(this IList<T> list) => TakeAt(list, 0);

    public static T Pop<T>(this IList<T> list) => TakeAt(list, list.Count - 1);

    /// <summary>A reordered copy. The first element always ends up last, so this is no fair shuffle.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        // An empty list comes back as the same instance, not as a copy.
        if (list.Count == 0)
        {
            return list;
        }

        var random = Rng.NewSource();
        var result = new List<T>(list.Count);
        foreach (var element in list)
        {
            // With [a, b, c], a starts alone, b can only go in front of it, and c lands at 0 or 1:
            // [c, b, a] or [b, c, a].
            result.Insert(random.Next(result.Count), element);
        }

        return result;
    }

    public static bool Compare<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> first, IReadOnlyDictionary<TKey, TValue> second) =>
        first.Count == second.Count
        && first.All(entry => second.TryGetValue(entry.Key, out var value) && EqualityComparer<TValue>.Default.Equals(entry.Value, value));

    /// <summary>
    /// Two nulls count as equal, but null and an empty sequence do not.
    /// </summary>
    public static bool SequenceEqualNullable<T>(this IEnumerable<T>? first, IEnumerable<T>? second) =>
        first is null || second is null ? first is null && second is null : first.SequenceEqual(second);

    public static StringBuilder ToLower(this StringBuilder builder)
    {
        for (var i = 0; i < builder.Length; i++)
        {
            builder[i] = char.ToLowerInvariant(builder[i]);
        }

        return builder;
    }

    private static T TakeAt<T>(IList<T> list, int index)
    {
        // Pop passes index -1 for an empty list, so this check has to come before the index is
        // used.
        if (list.Count == 0)
        {
            throw new IndexOutOfRangeException("list cannot be empty");
        }

        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
