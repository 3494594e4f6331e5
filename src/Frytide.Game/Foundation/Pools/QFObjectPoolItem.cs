namespace Frytide.Game.Foundation.Pools;

/// <summary>An item that a <see cref="QFObjectPool"/> hands out again once it is released.</summary>
public interface IQFObjectPoolItem
{
    bool GetIsUsing();

    void SetIsUsing(bool flag);

    void Release();
}

/// <summary>Base of pooled items; subclasses drop their references in <see cref="Release"/>.</summary>
public class QFObjectPoolItem : IQFObjectPoolItem
{
    private bool mIsUsing;

    public virtual bool GetIsUsing() => mIsUsing;

    public virtual void SetIsUsing(bool flag) => mIsUsing = flag;

    public virtual void Release() => mIsUsing = false;

    public virtual void SetValues(object?[] values)
    {
    }
}
