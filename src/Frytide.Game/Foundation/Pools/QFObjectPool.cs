/*
 * Hands out items from one list that holds free and used ones alike, told apart by their own flag.
 * There is no return method: the holder calls Release on the item, and the next scan finds it
 * free. An override of Release must therefore clear the flag too.
 */
namespace Frytide.Game.Foundation.Pools;

/// <summary>Owns every item it ever made and hands out the oldest free one; it grows but never shrinks.</summary>
public sealed class QFObjectPool
{
    private readonly int mInitSize;
    private readonly List<IQFObjectPoolItem> mObjectList;
    private readonly InstantiateObject mCreator;

    public QFObjectPool(int initSize, InstantiateObject creator)
    {
        mInitSize = initSize;
        mObjectList = new List<IQFObjectPoolItem>(initSize);
        // Must be set before CreatePool, which calls it initSize times.
        mCreator = creator;
        CreatePool();
    }

    public delegate QFObjectPoolItem InstantiateObject();

    public delegate void ForeachCallback(IQFObjectPoolItem item);

    public void CreatePool()
    {
        ClearPool();
        AddFreeItems(mInitSize);
    }

    public IQFObjectPoolItem GetAvailableObject()
    {
        foreach (var item in mObjectList)
        {
            if (!item.GetIsUsing())
            {
                item.SetIsUsing(true);
                return item;
            }
        }

        var added = mCreator();
        added.SetIsUsing(true);
        mObjectList.Add(added);
        // With the item above, the list grows by half the initial size: for 10, 1 + 4 = 5. Below 4
        // the count is zero or negative and only the requested item is added.
        AddFreeItems(mInitSize / 2 - 1);
        return added;
    }

    public void ClearPool()
    {
        ForEach(item => item.Release());
        mObjectList.Clear();
    }

    public void ForEach(ForeachCallback callback)
    {
        // The callback must not make the list grow, for instance through GetAvailableObject, or
        // the enumeration throws.
        foreach (var item in mObjectList)
        {
            callback(item);
        }
    }

    private void AddFreeItems(int count)
    {
        for (var i = 0; i < count; i++)
        {
            mObjectList.Add(mCreator());
        }
    }
}
