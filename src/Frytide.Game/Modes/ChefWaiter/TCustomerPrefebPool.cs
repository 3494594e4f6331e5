/*
 * Keeps one static pool of group objects for the dining room. InitPool builds the address from the
 * current restaurant key and fills the pool through the scene's loader; while a pool exists,
 * calling it again does nothing. Create needs InitPool first and returns null without a pool or an
 * available object. DestroyPool clears the field, so the next InitPool builds afresh.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The pool of the dining room's group objects, made once for a chef-and-waiter level.</summary>
public static class TCustomerPrefebPool
{
    private static QFObjectPool? mTCustomerPrefebPool;

    public static string GroupAddress(string restKey) => $"{QFResManager.DIR_REST}{restKey}{QFResManager.PATH_MID_RK}/table_customer_group";

    public static void InitPool(GamingScene scene, int maxSeats)
    {
        if (mTCustomerPrefebPool != null)
        {
            return;
        }

        string address = GroupAddress(PlayerLevelManager.Inst.mRestKey);
        var loader = scene.SceneObject.GetResLoader();
        // Twice the seat count: 6 seats ask for 12 objects.
        mTCustomerPrefebPool = new QFObjectPool(2 * maxSeats, () =>
        {
            var group = loader.Instantiate(address) ?? throw new InvalidOperationException($"The group object {address} is missing.");
            group.LocalPosition = Vector3.Zero;
            group.Active = false;
            return new TCustomersTemplate(group);
        });
        mTCustomerPrefebPool.CreatePool();
    }

    public static TCustomersTemplate? Create()
    {
        if (mTCustomerPrefebPool?.GetAvailableObject() is not TCustomersTemplate group)
        {
            return null;
        }

        group.mPrefebInst?.Active = true;
        return group;
    }

    public static void DestroyPool()
    {
        mTCustomerPrefebPool?.ForEach(item => (item as TCustomersTemplate)?.DestroyPrefeb());
        mTCustomerPrefebPool = null;
    }
}
