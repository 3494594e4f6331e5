namespace Frytide.Game.Foundation.Utilities;

/// <summary>Merges maps.</summary>
public static class DictionaryUtils
{
    /// <summary>A new map with the keys of both, the source's first; values under a shared key are combined.</summary>
    public static OrderedDictionary<TKey, TValue> Combine<TKey, TValue>(
        IReadOnlyDictionary<TKey, TValue> source, IReadOnlyDictionary<TKey, TValue> target, Func<TValue, TValue, TValue> combine)
        where TKey : notnull
    {
        var result = new OrderedDictionary<TKey, TValue>(source);
        foreach (var (key, value) in target)
        {
            result[key] = source.TryGetValue(key, out var own) ? combine(own, value) : value;
        }

        return result;
    }
}
