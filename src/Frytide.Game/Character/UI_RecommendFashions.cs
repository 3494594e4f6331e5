/*
 * Shows a copy of the on-sale list, with RenderItem filling each cell asynchronously: first the
 * price, then a heroine dressed in the suit. A click on a price opens the confirm window, which
 * calls BuySuit back; after a purchase the reward pop-up's callback draws the list again. The shop
 * button closes this window and opens the dress-up screen instead.
 */
namespace Frytide.Game.Character;

/// <summary>A pop-up with today's suits, each on a small live heroine, to buy at once or to try on in the shop.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut)]
public sealed class UI_RecommendFashions : UIBase<View_Recommend>
{
    private const float RoleScale = 50;
    private const float PriceIconSize = 50;

    private IResLoader _resLoader = QFResManager.Inst.GlobalResLoader;
    private List<string> _suitList = [];

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.VoucherAndMoney;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.btnShop.Text = Localization_UIProperty.Text("TryIt");
        View.btnShop.Clicked.Set(() =>
        {
            CloseMySelf();
            // The 2 matches SuitPage in UI_Fashion, so that screen opens on the suits and not on
            // the face.
            UIKit.Inst.Create<UI_Fashion>(new IntParams(2));
        });
        View.list.ItemRenderer = (index, item) => RenderItem(index, item).Forget();
        View.list.ItemClicked.Set(args => Log.Info($"Recommended suit {View.list.ChildIndexToItemIndex(View.list.GetChildIndex((UiObject)args.Data!))} chosen"));
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Chosen anew on each visit, because the restaurant's loader can be null; the global one
        // then takes its place.
        _resLoader = (IResLoader?)QFResManager.Inst.RestaurantResLoader ?? QFResManager.Inst.GlobalResLoader;
        ShowList();
    }

    private void ShowList()
    {
        // Cells look up their suit by index, so they work on a copy that stays put when the
        // manager's list changes.
        _suitList = [.. FashionManager.Inst.OnSaleList];
        View.list.ItemCount = _suitList.Count;
    }

    private async Task RenderItem(int index, UiObject item)
    {
        if (item is not View_rcmItem view || index >= _suitList.Count || FashionSuitProperty.Read(_suitList[index]) is not { } suit)
        {
            return;
        }

        var price = view.price;
        // Cells are reused, so both branches set the touch state, the controller page and the
        // click handler. Without the Clear, an owned suit's cell could keep the buy handler of the
        // suit it showed before.
        if (DBCharFormData.Model.OwnSuits.Contains(suit.Key))
        {
            price.soldout.Text = Localization_UIProperty.Text("Soldout");
            price.Touchable = false;
            price.c1.SelectedIndex = 1;
            price.Clicked.Clear();
        }
        else
        {
            price.Text = suit.Price.IsFree() ? Localization_UIProperty.Text("Free") : suit.Price.ConvertToString(PriceIconSize, PriceIconSize);
            price.Touchable = true;
            price.c1.SelectedIndex = 0;
            price.Clicked.Set(() => Buy(suit));
        }

        view.loading.Visible = true;
        view.role.Visible = false;
        // A reused cell still holds its figure, which only needs a new suit; a skeleton is loaded
        // just for a cell without one.
        if (view.role.Held?.GetComponent<DiyCharacter>() is { } existing)
        {
            existing.ResLoader = _resLoader;
            await existing.ReplaceSuit(suit.Key, false, true, true, true);
        }
        else if (await _resLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is { } asset && !view.IsDisposed)
        {
            var figure = SkeletonView.Create(asset).SceneObject;
            var character = figure.AddComponent<DiyCharacter>();
            character.ResLoader = _resLoader;
            await character.ReplaceSuit(suit.Key, false, true, true, true);
            figure.LocalScale = new Vector3(-RoleScale, RoleScale, 1);
            // The cell may be gone after the await. No holder owns the figure yet, so it has to be
            // destroyed here.
            if (view.IsDisposed)
            {
                figure.Destroy();
                return;
            }

            view.role.Hold(figure);
            character.PlayAction("idle");
        }

        view.loading.Visible = false;
        view.role.Visible = true;
    }

    private void Buy(FashionSuitProperty suit) =>
        UIKit.Inst.Create<UI_ConfirmBuy>(new UI_ConfirmBuy.ConfirmParam(suit.Price, (confirm, icon) => BuySuit(confirm, icon, suit).Forget()));

    private async Task BuySuit(UI_ConfirmBuy confirm, Vector2 icon, FashionSuitProperty suit)
    {
        if (!await SuitPurchase.Buy(confirm, icon, suit))
        {
            return;
        }

        QFEventManager.GetInstance().DispatchEvent(CharConfig.EVENT_REFRESH);
        UIKit.Inst.Create<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(suit.Key, () =>
        {
            // The reward pop-up can outlast this window, in which case nothing is redrawn or
            // renewed from here.
            if (!Active)
            {
                return;
            }

            ShowList();
            if (SuitPurchase.AllOnSaleOwned())
            {
                FashionManager.Inst.RefreshOnSaleSuits();
            }
        }))?.SetTitle(Localization_UIProperty.Text("BankBuySuccess"));
    }
}
