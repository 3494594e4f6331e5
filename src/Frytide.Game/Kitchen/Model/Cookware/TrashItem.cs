namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>The kitchen's bin; it has no cookware row.</summary>
public class TrashItem : CookwareItem
{
    public TrashItem()
    {
    }

    public TrashItem(int cookwareId)
        : base(cookwareId)
    {
    }

    public override bool Init(GamePlay gamePlay, CookwareProperty? data = null)
    {
        mkey = "trash";
        mID = 400000001;
        return true;
    }

    public override void OnStop()
    {
    }

    /// <summary>Called by the bin's view when its lid has closed.</summary>
    public virtual void ThrowFinish() => mEvtHelper.DispatchEvent(CookingwareEventTrashThrowFinish.Create(this));
}
