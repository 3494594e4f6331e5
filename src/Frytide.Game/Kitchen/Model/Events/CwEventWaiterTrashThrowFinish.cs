/*
 * Tells listeners which cookware the finished throw concerns, using instances that Create takes
 * from a shared pool.
 */
namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The throw into the waiter's bin has finished.</summary>
public sealed class CwEventWaiterTrashThrowFinish() : QFGameEvent(EVENT_ID)
{
    public const string EVENT_ID = "evt_cw_waiter_trash_throw_finish";

    private static readonly QFObjectPool Pool = new(2, () => new CwEventWaiterTrashThrowFinish());

    public CookwareItem CwItem = null!;

    public static CwEventWaiterTrashThrowFinish Create(CookwareItem cookware)
    {
        var evt = (CwEventWaiterTrashThrowFinish)Pool.GetAvailableObject();
        evt.CwItem = cookware;
        return evt;
    }

    public override void Release()
    {
        // Cleared before the base release, so an instance waiting for reuse does not keep the
        // cookware alive.
        CwItem = null!;
        base.Release();
    }
}
