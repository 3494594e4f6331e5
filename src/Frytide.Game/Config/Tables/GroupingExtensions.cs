namespace Frytide.Game.Config.Tables;

/// <summary>Helps the data managers file rows into groups.</summary>
internal static class GroupingExtensions
{
    /// <summary>The group under a key, which starts empty the first time the key is seen.</summary>
    public static TGroup GetOrAddNew<TKey, TGroup>(this IDictionary<TKey, TGroup> groups, TKey key)
        where TGroup : new()
    {
        if (!groups.TryGetValue(key, out var group))
        {
            groups[key] = group = new();
        }

        return group;
    }
}
