/*
 * Holds one pool of models per customer key, built from the restaurant's skeletons. AddPool has to
 * run for a key before Create can hand out a model; Release on the item detaches, resets and hides
 * it for the next user. The models survive scene loads, so DestroyCustomerPool is what ends them.
 */
namespace Frytide.Game.Kitchen.Scene.Customers;

/// <summary>Keeps ready-made customer models, which the kitchen's seats and the lobby's guests share.</summary>
public static class CustomerModelPool
{
    public const string CUSTOMER_TAG = "Customer";

    private const string NormalSkin = "normal";
    private const string NearArmSlot = "_RightArmStart";

    private static readonly Vector2 BodySize = new(4.5f, 8.5f);
    /// <summary>
    /// Null before the first AddPool and after DestroyCustomerPool.
    /// </summary>
    private static Dictionary<string, QFObjectPool>? mCustomerPoolMap;

    public static void AddPool(IEnumerable<string> customerList, int maxSeats)
    {
        foreach (string customer in customerList)
        {
            AddPool(customer, maxSeats);
        }
    }

    public static void AddPool(string cust, int maxSeats)
    {
        mCustomerPoolMap ??= [];
        // The first call for a key decides: adding one with 2 seats and later with 4 keeps the
        // pool made for 2. Unknown customers are skipped.
        if (mCustomerPoolMap.ContainsKey(cust) || CustomerDataManager.GetInstance().GetCustomer(cust) is not { } customer)
        {
            return;
        }

        // Through the restaurant's loader, which brought the people it lists and lets them go when the restaurant goes.
        var skeleton = QFResManager.Inst.RestSkeletonDataAsset(customer.model)
            ?? throw new InvalidOperationException($"The customer {cust} has no skeleton {customer.model}.");
        mCustomerPoolMap[cust] = new QFObjectPool(cust == GameDef.KEY_MIRELLE_CUSOMTER ? 1 : maxSeats, () => Build(cust, skeleton));
    }

    /// <summary>Null when that kind has no pool.</summary>
    public static CustomerModelPoolItem? Create(string name)
    {
        var item = mCustomerPoolMap?.GetValueOrDefault(name)?.GetAvailableObject() as CustomerModelPoolItem;
        // Build and Release leave models inactive, so they are switched on here.
        item?.ModelObj?.Active = true;
        return item;
    }

    public static void DestroyCustomerPool()
    {
        foreach (var (_, pool) in mCustomerPoolMap ?? [])
        {
            pool.ForEach(item => (item as CustomerModelPoolItem)?.DestroyCustomer());
        }

        mCustomerPoolMap = null;
    }

    public static void AddSeparatorPart(SkeletonView skeletonAnimation, string slotName, int? rendererOrder = null)
    {
        var part = skeletonAnimation.Split(slotName);
        // Without a given order, the part keeps its own.
        part.SortingOrder = rendererOrder ?? part.SortingOrder;
    }

    private static CustomerModelPoolItem Build(string key, SkeletonAsset skeleton)
    {
        var model = new SceneObject(key) { SurvivesSceneLoad = true, LocalScale = GameDef.CustomerInitScale, Tag = CUSTOMER_TAG };
        var view = SkeletonView.AddTo(model, skeleton);
        // With no mixing time, one animation cuts straight to the next.
        view.Animator.DefaultMix = 0;
        view.Skeleton.PutOnSkin(NormalSkin);
        AddSeparatorPart(view, NearArmSlot);
        // Raised by half its height, 8.5 / 2 = 4.25, the box has its lower edge at the model's
        // origin.
        model.AddComponent(new BoxCollider { Size = BodySize, Offset = new Vector2(0, BodySize.Y / 2) });
        model.Active = false;
        return new CustomerModelPoolItem(model);
    }
}

/// <summary>One pooled customer model.</summary>
public sealed class CustomerModelPoolItem(SceneObject custObj) : QFObjectPoolItem
{
    public SceneObject? ModelObj { get; private set; } = custObj;

    public override void Release()
    {
        base.Release();
        // The model may have been destroyed in the meantime, and then there is nothing to reset.
        if (ModelObj is { IsDestroyed: false })
        {
            // Detached first, so that the values below no longer depend on a seat, and the model
            // does not go down with one.
            ModelObj.SetParent(null, keepWorld: false);
            ModelObj.LocalPosition = Vector3.Zero;
            ModelObj.LocalScale = GameDef.CustomerInitScale;
            ModelObj.Active = false;
        }
    }

    public void DestroyCustomer()
    {
        ModelObj?.Destroy();
        // Dropped so that a later Release or a second call finds nothing to touch.
        ModelObj = null;
    }
}
