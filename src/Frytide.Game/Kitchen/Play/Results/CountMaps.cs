namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>Helpers for the maps that count things by key.</summary>
public static class CountMaps
{
    public static void AddCount(this OrderedDictionary<string, int> counts, string key, int count = 1) =>
        counts[key] = counts.GetValueOrDefault(key) + count;

    /// <summary>Replaces the contents; the entries may be a query over the map itself.</summary>
    public static void Refill<TKey, TValue>(this OrderedDictionary<TKey, TValue> map, IEnumerable<KeyValuePair<TKey, TValue>> entries)
        where TKey : notnull
    {
        var copy = entries.ToList();
        map.Clear();
        copy.ForEach(entry => map.Add(entry.Key, entry.Value));
    }
}
