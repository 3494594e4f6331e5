namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>A tab that lists one kind of item, the dishes or the machines, beside the one detail pop-up that shows them.</summary>
public abstract class UI_ShopForOneKind<TDetail>(UI_Shop uishop) : UI_ShopForBase(uishop)
    where TDetail : IShopDetailPanel
{
    public abstract TDetail Detail { get; }

    /// <summary>The shop's list that this tab fills.</summary>
    protected abstract UiList ItemList { get; }

    public override void Init(UI_Shop.Args args)
    {
        base.Init(args);
        if (IsInit)
        {
            CurSelectItem?.SetSelect(true);
            Detail.Refresh(args.RestData);
            OnInWindow();
            return;
        }

        CurSelectItem = null;
        IsInit = true;
        List = ItemList;
        InitViewDetail(args.DefaultId);
    }

    public override void OnInWindow()
    {
        base.OnInWindow();
        Detail.OnInWindow();
    }

    public override void Update()
    {
        if (IsUpdate)
        {
            Detail.Update();
        }
    }

    /// <summary>Shows the delivered levels on their cells, and in the pop-up when it shows one of them.</summary>
    public void RefreshArrived(List<int> ids)
    {
        foreach (var id in ids)
        {
            if (ArrivedKey(id) is not { } key || DishItemForKey(key) is not { } item)
            {
                continue;
            }

            item.Config.DeliveryLev = 0;
            item.Config.CurrentLev = Math.Max(DBUpgradeMapObj?.GetLevel(key) ?? 0, DBUpgradeMapObj?.GetPaymentLevel(key) ?? 0);
            item.Apply();
            if (item == CurSelectItem && Detail.PanelVisible)
            {
                Detail.Refresh(Args.RestData);
            }
        }
    }

    /// <summary>The key of the item that a delivered row belongs to, or null when it is not of this tab's kind.</summary>
    protected abstract string? ArrivedKey(int id);

    /// <summary>Whether the cell is the one that the shop was opened for.</summary>
    protected abstract bool IsOpenedFor(ShopItemBase item, int id);

    /// <summary>Adds a cell for each item, with <see cref="OnDishItemClick"/> on its click.</summary>
    protected abstract void CreateItemList();

    protected abstract void ShowDetail(DishConfig config);

    protected void OnDishItemClick(UiEventArgs context)
    {
        if (OnItemClick(context))
        {
            ShowDetail(CurSelectItem!.Config);
        }
    }

    private void InitViewDetail(int defaultId)
    {
        if (RebuildList(CreateItemList, item => IsOpenedFor(item, defaultId)))
        {
            ShowDetail(CurSelectItem!.Config);
        }
    }
}
