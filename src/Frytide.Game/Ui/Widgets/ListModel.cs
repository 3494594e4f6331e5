/*
 * Connects a list's render, click and item URL callbacks to methods that a subclass supplies or
 * overrides, and starts the list empty.
 */
namespace Frytide.Game.Ui.Widgets;

/// <summary>Binds a UI list to a model that chooses, fills and answers its items.</summary>
public abstract class ListModel
{
    protected readonly string? _itemURL;
    protected readonly IResLoader _resLoader;
    protected UiList _list;

    protected ListModel(IResLoader resLoader, UiList list)
    {
        _resLoader = resLoader;
        _list = list;
        _itemURL = list.DefaultItem;
        list.ItemClicked.Add(OnClickItem);
        list.ItemRenderer = OnItemRender;
        list.ItemProvider = ItemProvider;
        // A subclass's constructor body has not run yet, so there must be nothing to render at
        // this point.
        list.ItemCount = 0;
    }

    public UiList List
    {
        get => _list;
        // Only the reference changes; the callbacks stay on the list that the constructor was
        // given.
        set => _list = value;
    }

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    protected virtual string? ItemProvider(int index) => _itemURL;

    protected abstract void OnClickItem(UiEventArgs context);

    protected abstract void OnItemRender(int index, UiObject item);
}
