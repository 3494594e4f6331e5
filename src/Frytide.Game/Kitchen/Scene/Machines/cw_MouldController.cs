namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The view of a machine that asks which mould to use when the chef arrives.</summary>
public class cw_MouldController : CookwareController
{
    public cw_MouldController() => typeName = "Mould";

    public override void OnRoleReached()
    {
        if (mCwItem != null && mCwItem.GetShowMouldState())
        {
            DispatchGameEvent(CookingwareEventMouldShow.Create(mCwItem, this));
        }

        base.OnRoleReached();
    }
}
