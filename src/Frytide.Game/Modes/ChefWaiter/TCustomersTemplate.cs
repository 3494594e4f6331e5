/*
 * Ties a pooled scene object to one group of guests and registers it by customer id in a static
 * map, so other code can find a group's object from the id alone. Init binds and registers,
 * InitOnTable and ReInitOnSeat move the object between parents, and Release undoes the binding.
 * DestroyPrefeb drops the object itself, after which Init does nothing.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>A pooled group object of the dining room, bound to one group of guests while in use.</summary>
public sealed class TCustomersTemplate : QFObjectPoolItem
{
    private static readonly Dictionary<int, TCustomersTemplate> _spawnedTemplates = [];

    public TCustomersTemplate(SceneObject prefebInst) => mPrefebInst = prefebInst;

    public SceneObject? mPrefebInst { get; private set; }

    public TableCustomerController? mTCusController { get; private set; }

    public int mTCustomerId { get; private set; }

    public static TCustomersTemplate? GetTemplate(int customerId) => _spawnedTemplates.GetValueOrDefault(customerId);

    /// <summary>The match has ended a group: its object goes back to the pool.</summary>
    public static void ReleaseTemplate(int customerId) => GetTemplate(customerId)?.Release();

    public static void ReleaseAll()
    {
        // Iterates a copy, because Release removes entries from the map.
        foreach (var template in _spawnedTemplates.Values.ToList())
        {
            template.Release();
        }
    }

    public void Init(SceneObject parent, int tableCustomerID)
    {
        if (mPrefebInst == null)
        {
            return;
        }

        mPrefebInst.SetParent(parent, keepWorld: false);
        mPrefebInst.LocalPosition = Vector3.Zero;
        mTCusController = mPrefebInst.GetComponent<TableCustomerController>();
        mTCusController?.DontDestroyOnLeaving = false;
        mTCustomerId = tableCustomerID;
        _spawnedTemplates[tableCustomerID] = this;
    }

    public void InitOnTable(SceneObject parent, Vector3 worldPosition)
    {
        mPrefebInst?.SetParent(parent, keepWorld: false);
        mPrefebInst?.LocalPosition = Vector3.Zero;
        // Set after the local position, so the world position is what holds.
        mPrefebInst?.Position = worldPosition;
    }

    /// <summary>
    /// Keeping the world position lets the group walk to its new seat from where it stands.
    /// </summary>
    public void ReInitOnSeat(SceneObject parent) => mPrefebInst?.SetParent(parent, keepWorld: true);

    public bool IsEmpty() => mTCusController?.TCustomer == null;

    public override void Release()
    {
        base.Release();
        mPrefebInst?.Active = false;
        mTCusController = null;
        // Removes the entry only if it is still this template's own; another one registered since
        // under the same id stays.
        if (_spawnedTemplates.GetValueOrDefault(mTCustomerId) == this)
        {
            _spawnedTemplates.Remove(mTCustomerId);
        }

        mTCustomerId = 0;
    }

    public void DestroyPrefeb()
    {
        mPrefebInst?.Destroy();
        mPrefebInst = null;
    }
}
