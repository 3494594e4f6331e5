/*
 * Joins two product lists into one virtual list, the bundles from index 0 and the sale packs after
 * them. OnItemRender picks the source by index and ties the card's button to Purchase for that
 * pack. The lists and the flag for sale packs are taken at construction; Enable and the
 * ProductsReady event only set the item count again.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>The bank's tab of bundles, followed by the sale packs if the remote configuration allows them.</summary>
public sealed class List_GiftPack : BankList
{
    private const int OpenEndedSaleId = 14;

    private readonly List<StoreProperty> _packDataList = BillingManager.Inst.PropPackList;
    private readonly List<StoreProperty> _saleDataList = BillingManager.Inst.SalePackList;
    private readonly bool _showSalePack = QFRemoteConfigFirebase.Inst.GetConfig<bool>("review_store");

    public List_GiftPack(IResLoader resLoader, UiList list)
        : base(resLoader, list)
    {
        list.SetVirtual();
    }

    public override void Enable()
    {
        base.Enable();
        Refresh();
        _evtHelper.AddEventListener(BillingEvent.ProductsReady, _ => Refresh());
    }

    protected override void OnClickItem(UiEventArgs context)
    {
        // Only a bundle's own button buys it.
    }

    protected override void OnItemRender(int index, UiObject item)
    {
        // With 4 bundles, index 5 is the sale pack at position 1.
        var isSale = index >= _packDataList.Count;
        var pack = isSale ? _saleDataList[index - _packDataList.Count] : _packDataList[index];
        var card = (View_GiftItem)item;
        card.kind.SelectedPage = isSale ? "sale" : "pack";
        card.icon.Url = pack.icon;
        card.txtName.Text = KitchenLocalizationProperty.Text(pack.dis_name_key);
        card.txtGemCount.Text = isSale && pack.Id == OpenEndedSaleId ? "180+" : $"{pack.Gem}";
        card.btn.Text = pack.price;
        // The virtual list reuses cards, so the handler is set and not added; otherwise one press
        // could also buy the pack that the card showed before.
        card.btn.Clicked.Set(() => Purchase(pack));
        // A reused card still holds the wells of its earlier pack.
        card.propList.RemoveChildrenToPool();
        foreach (var (key, count) in pack.PropList)
        {
            var well = (View_PropComp)card.propList.AddItemFromPool();
            well.icon.Url = PropDataManager.GetInstance().GetProp(key)!.Texture;
            well.txt.Text = $"x {count}";
        }
    }

    private void Refresh() => _list.ItemCount = _packDataList.Count + (_showSalePack ? _saleDataList.Count : 0);
}
