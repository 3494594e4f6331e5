/*
 * Lists the decorations that belong to the shop's restaurant and shows the selected one in its
 * detail panel. Init builds the list on first opening and merely refreshes it afterwards, until
 * the base's OnDisable clears IsInit. The cells live in allDecorates and not in the base's
 * AllItems, so base methods that walk AllItems don't reach them. The opening selection and later
 * clicks both go through ChangeItem, which fills the panel before it marks the cell.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The tab of the restaurant's decorations, in the order of the table.</summary>
public sealed class UI_ShopForDecorate : UI_ShopForBase
{
    private readonly List<DecorateItem> allDecorates = [];
    private readonly UI_DecorateUpgradeDetail _decorateDetial;

    public UI_ShopForDecorate(UI_Shop uishop)
        : base(uishop) => _decorateDetial = new UI_DecorateUpgradeDetail(uishop.View, this);

    public UI_DecorateUpgradeDetail Detail => _decorateDetial;

    public IReadOnlyList<DecorateItem> Decorations => allDecorates;

    /// <summary>
    /// Hides the base method instead of overriding it, as Update and ClearSelectedItem do, so it
    /// runs only through a reference of this type.
    /// </summary>
    public new void Init(UI_Shop.Args args)
    {
        base.Init(args);
        if (IsInit)
        {
            CurSelectItem?.SetSelect(true);
            _decorateDetial.Refresh(args.RestData);
            base.OnInWindow();
            return;
        }

        CurSelectItem = null;
        IsInit = true;
        List = UIShop.View.DecorateList;
        InitViewDetail(args.DefaultId);
    }

    public new void Update()
    {
        if (!IsUpdate)
        {
            return;
        }

        _decorateDetial.Update();
        allDecorates.ForEach(cell => cell.Update());
    }

    public new void ClearSelectedItem()
    {
        CurSelectItem?.SetSelect(false);
        CurSelectItem = null;
    }

    public override void OnWalletChanged()
    {
        if (IsInit)
        {
            allDecorates.ForEach(cell => cell.OnWalletChanged());
        }
    }

    public void RefreshArrived(List<int> ids) =>
        allDecorates.FindAll(cell => ids.Contains(cell.m_DecorateProperty.Id)).ForEach(cell => cell.Apply());

    private void InitViewDetail(int defaultId)
    {
        ClearSelectedItem();
        EnsureBoundList();
        List!.RemoveChildrenToPool();
        allDecorates.ForEach(cell => cell.SetSelect(false));
        allDecorates.Clear();
        CreateItemList();
        // An id of 0 asks for no particular decoration; then, or when no cell has the id, the
        // first cell is selected.
        var chosen = defaultId != 0 ? allDecorates.Find(cell => cell.m_DecorateProperty.Id == defaultId) : null;
        if ((chosen ?? allDecorates.FirstOrDefault()) is { } first)
        {
            ChangeItem(first);
        }

        allDecorates.ForEach(cell => cell.Apply());
    }

    private void CreateItemList()
    {
        foreach (var decoration in DecorateProperty.ReadList())
        {
            if (decoration.restaurantId != RestId)
            {
                continue;
            }

            var view = (View_DishesItem)List!.AddItemFromPool();
            // DecodeConfigData reads the level as if the item were locked, so an unowned
            // decoration stays at 0 and isn't given level 1.
            var cell = new DecorateItem(DecodeConfigData([decoration.Key]), decoration, view, RestId);
            view.Clicked.Set(OnDecorateItemClick);
            allDecorates.Add(cell);
        }
    }

    private void ChangeItem(DecorateItem item)
    {
        if (CurSelectItem == item)
        {
            return;
        }

        // The old cell must lose its mark before CurSelectItem is replaced, or two cells would
        // show as selected.
        ClearSelectedItem();
        _decorateDetial.SetView(item.Config, item.m_DecorateProperty, Args.RestData);
        item.SetSelect(true);
        CurSelectItem = item;
    }

    private void OnDecorateItemClick(UiEventArgs context)
    {
        if (allDecorates.Find(cell => cell.Display == context.Sender) is { } cell)
        {
            ChangeItem(cell);
        }
    }
}
