/*
 * Drives the detail panel of one decoration, which has a single level to buy, through either of
 * two buttons. SetView stores the config and the decoration's row, and the buying methods use
 * them. The coin and gem route goes through Buy to ConfirmBuy, while the voucher route checks and
 * spends by itself; both end in Upgrade, which books the delivery. Whether the decoration is owned
 * is read from the saved record and not from the config's level.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The detail of a decoration, bought once with coins and gems or with vouchers, and delivered like any upgrade.</summary>
public sealed class UI_DecorateUpgradeDetail : UpgradeDetail
{
    private const int TwoWaysToPay = 1;

    private DecorateProperty? _currentDecorateConfig;
    private string? _decodeTypeKey;

    public UI_DecorateUpgradeDetail(View_Shop shop, UI_ShopForBase owner)
        : base(shop.DecorateDetail, owner)
    {
        View = shop.DecorateDetail;
        var panel = View.DeliveryPanel;
        panel.c2.SelectedIndex = TwoWaysToPay;
        panel.GemUpgradeButton.Clicked.Set(OnUpgradeClick);
        panel.VoucherUpgradeButton.Clicked.Set(OnVoucherUpgradeButtonClick);
    }

    public View_DecorateDetail View { get; }

    protected override string Key => _decodeTypeKey ?? "";

    protected override int RowId => _currentDecorateConfig?.Id ?? 0;

    protected override ItemType SpendType => ItemType.Decoration;

    protected override ItemType ArrivalSpendType => ItemType.Decoration;

    public void SetView(DishConfig config, DecorateProperty decoration, RestaurantProperty? restaurant)
    {
        (_config, _restData, _currentDecorateConfig, _decodeTypeKey) = (config, restaurant, decoration, config.Keys[0]);
        _detailItem.Apply(config);
        // A missing record counts as not owned. Level 1 is the only step, so anything from 1 up is
        // the finished state.
        var owned = (Record?.GetOrCreateMapData(Key)?.level ?? 0) >= 1;
        if (!owned)
        {
            View.IsMax.SelectedPage = "FALSE";
            _deliveryItem.Apply(config, RestId);
        }
        else
        {
            ShowMaxState();
        }

        View.Name.Text = ShopItems.UiText(decoration.name_key);
        var tips = decoration.tips.ToString(CultureInfo.InvariantCulture);
        var row = View.Price;
        // The row shows what the decoration adds to tips: with tips of 5 it reads 0 to 5 before
        // buying and +5 once owned.
        row.From.Text = "0";
        row.To.Text = tips;
        row.finishprice.Text = "+" + tips;
        row.IsMax.SelectedPage = owned ? "TRUE" : "FALSE";
        row.Icon.Url = PlayerManager.Inst.RestCoinUrl();
        row.Title.Text = ShopItems.UiText("RestExTip");
        PanelVisible = true;
        // Drawing this decoration may have hidden the button that a running guide step points at.
        ShopGuides.SkipStranded();
    }

    /// <summary>
    /// Redraws the item and the delivery part; the name and the tips row keep what SetView wrote.
    /// </summary>
    public override void Refresh(RestaurantProperty? restaurant)
    {
        if (_decodeTypeKey is null || _config is null)
        {
            return;
        }

        _restData = restaurant;
        _detailItem.Apply(_config);
        if ((Record?.GetOrCreateMapData(Key)?.level ?? 0) < 1)
        {
            _deliveryItem.Apply(_config, RestId);
        }
        else
        {
            ShowMaxState();
        }
    }

    public void OnUpgradeClick() => Buy(ConfirmBuy);

    public void ConfirmBuy(int coin, int gem)
    {
        if (_currentDecorateConfig is not { } decoration)
        {
            return;
        }

        // Payment comes before Upgrade, which books the delivery without looking at any price.
        Spend(coin, gem, ItemType.Decoration, decoration.Id);
        Upgrade();
        QFGameAnalytics.Inst.TrackBuyRestDecoration(Key, (int)ResType.gem);
    }

    public void OnVoucherUpgradeButtonClick()
    {
        if (_currentDecorateConfig is not { } decoration)
        {
            return;
        }

        var vouchers = decoration.UpgradeCostVoucher;
        // Too few vouchers end the purchase with nothing spent or booked. A running shop guide is
        // then ended if its target is not on screen, so the player is not held at a step.
        if (!PlayerManager.Inst.HasEnoughVoucher(vouchers, true))
        {
            ShopGuides.SkipStranded();
            return;
        }

        // A voucher price of 0 skips the spending and the popup but still books the decoration.
        if (vouchers > 0)
        {
            PlayerManager.Inst.SpendVoucher(vouchers, ItemType.Decoration, decoration.Id);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.voucher, -vouchers);
        }

        Upgrade();
        QFGameAnalytics.Inst.TrackBuyRestDecoration(Key, (int)ResType.voucher);
    }

    /// <summary>Books the decoration and starts its delivery.</summary>
    public void Upgrade()
    {
        if (_currentDecorateConfig is not { } decoration || _config is null)
        {
            return;
        }

        CountUpgrade(PlayerManager.Inst.CurRestId, _detailItem.Point);
        MediaManager.Inst.PlayVoice(GameDef.SOUND_ITEM_UPGRADED).Forget();
        // The arrival level is fixed at 1, and the time comes from the decoration's own row
        // instead of the delivery item.
        Record?.SetArrivalState(decoration.Key, UTCTimeStamp.Now + decoration.arrivedTime, 1);
        ShopItems.FlushRecord();
        _detailItem.RefreshIconEffect();
        _deliveryItem.PlayIndeliveryMode(RestId);
        _shopForBase.RefreshSelectdView(_config.CurrentLev, false);
    }

    /// <summary>
    /// Relies on an earlier SetView, because neither the config nor the decoration is checked for
    /// null.
    /// </summary>
    protected override void ShowAgain() => SetView(_config!, _currentDecorateConfig!, _restData);

    protected override void OnResetLevel()
    {
        if (_config is null || Record is not { } record)
        {
            return;
        }

        (_config.CurrentLev, _config.DeliveryLev) = (0, 0);
        // Covers at most the first two keys; a config with one key resets just that one.
        foreach (var key in _config.Keys.Take(2))
        {
            record.SetArrivalState(key, 0, 0);
            record.SetLevel(key, 0);
        }

        ShopItems.FlushRecord();
        // Has to follow the record changes above, since SetView decides between the buy and the
        // finished state from the saved level.
        ShowAgain();
        _shopForBase.RefreshSelectdView(_config.CurrentLev, false);
        // Updates the restaurant in the scene when there is one, so the reset shows there as well
        // as in the shop.
        World.FindComponent<Restaurant>()?.RefreshDecorateDisplay();
        QFEventManager.GetInstance().DispatchEvent(ShopUIEventFoodUpgrade.Create(Key, 0, null));
    }
}
