/*
 * Builds car models ahead of use, in one pool per car id, so that a passing car borrows a finished
 * model. Create returns nothing until InitPool has run; it hands out an item with its model
 * switched on, and the item's Release detaches the model and switches it off again.
 * DestroyCustomerPool destroys the models and drops the map, after which Create returns null until
 * the next InitPool.
 */
namespace Frytide.Game.Lobby.Cars;

/// <summary>Keeps ready-made car models, for each kind of car that passes the current restaurant.</summary>
public static class CarModelPool
{
    private static Dictionary<string, QFObjectPool>? mCustomerPoolMap;

    /// <summary>Replaces the models of the last restaurant, whose skeletons went with its loader.</summary>
    public static void InitPool(List<LobbyCarProperty> carList, int maxSeats)
    {
        DestroyCustomerPool();
        // Two cars with the same id would make ToDictionary throw.
        mCustomerPoolMap = carList.ToDictionary(car => car.Id, car => new QFObjectPool(maxSeats, () => Build(car)));
    }

    public static CarModelPoolItem? Create(string name)
    {
        // An id without a pool, or a missing map, gives null, which the caller must handle by
        // sending no car.
        var item = mCustomerPoolMap?.GetValueOrDefault(name)?.GetAvailableObject() as CarModelPoolItem;
        item?.ModelObj?.Active = true;
        return item;
    }

    public static void DestroyCustomerPool()
    {
        foreach (var (_, pool) in mCustomerPoolMap ?? [])
        {
            pool.ForEach(item => (item as CarModelPoolItem)?.DestroyCar());
        }

        mCustomerPoolMap = null;
    }

    private static CarModelPoolItem Build(LobbyCarProperty car)
    {
        var skeleton = QFResManager.Inst.RestSkeletonDataAsset(car.AnimationPath)
            ?? throw new InvalidOperationException($"The car {car.Id} has no skeleton {car.AnimationPath}.");
        var model = new SceneObject($"Car_{car.Id}") { LocalScale = GameDef.CarInitScale, Active = false };
        SkeletonView.AddTo(model, skeleton);
        return new CarModelPoolItem(model);
    }
}

/// <summary>One pooled car model.</summary>
public sealed class CarModelPoolItem(SceneObject model) : QFObjectPoolItem
{
    public SceneObject? ModelObj { get; private set; } = model;

    public override void Release()
    {
        base.Release();
        if (ModelObj is { IsDestroyed: false })
        {
            // Unparented, the model no longer hangs on the car that used it, and the scale is
            // reset because StartBehaviour may have mirrored X.
            ModelObj.SetParent(null, keepWorld: false);
            ModelObj.LocalPosition = Vector3.Zero;
            ModelObj.LocalScale = GameDef.CarInitScale;
            ModelObj.Active = false;
        }
    }

    public void DestroyCar()
    {
        ModelObj?.Destroy();
        ModelObj = null;
    }
}
