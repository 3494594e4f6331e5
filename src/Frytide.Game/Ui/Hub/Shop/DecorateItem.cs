/*
 * Draws a decoration's shop cell from its entry in the upgrade record. Apply chooses between the
 * owned look and a price, and a pending arrival then replaces that price with a countdown. Update
 * keeps the countdown moving through the arrival stamp that Apply stored. A wallet change runs
 * Apply again, since the vouchers in hand decide which currency is shown.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>A cell of a decoration: for sale, on its way with the time left, or owned.</summary>
public sealed class DecorateItem(DishConfig config, DecorateProperty decoration, View_DishesItem view, int restId)
    : ShopItemBase(config, view, restId)
{
    private const int VoucherPriceSize = 50;
    private const string CarImage = "<img src='ui://Shop/littleCar' width='62' height='45'/>{0}";

    private long _arrivedStamp;

    public DecorateProperty m_DecorateProperty { get; } = decoration;

    /// <summary>The language's "new" badge.</summary>
    public static string GetNewIconUrl() => "ui://Common/new_" + (Language.IsChinese() || Language.IsChineseTW() ? "cn"
        : Language.CurrentLanguage.Value is "fr" or "id" or "it" or "pt" or "es" or "de" or "jp" or "th" or "ar" or "hi" ? Language.CurrentLanguage.Value
        : "en");

    public override void Apply()
    {
        // Without a record or an entry the cell keeps what it showed before.
        if (ShopItems.Record?.GetOrCreateMapData(m_DecorateProperty.Key) is not { } entry)
        {
            return;
        }

        _arrivedStamp = entry.arrivalStamp;
        Display.icon.ShowPicture(QFResManager.Inst.GetDecorateTexture(m_DecorateProperty));
        Display.newicon.Url = GetNewIconUrl();
        Display.newicon.Visible = entry.isNew;
        Display.Star.Visible = false;
        Display.c1.SelectedIndex = 0;
        Display.foodlock.Visible = Display.cwlock.Visible = false;
        // Any level above 0 means owned, so the price, the affordability mark and the countdown
        // below are all skipped.
        if (entry.level > 0)
        {
            Display.Lock.SelectedIndex = 0;
            Display.name.Text = ShopItems.UiText("owned");
            SetGreenTip(false);
            Display.recommend.Visible = false;
            return;
        }

        Display.Lock.SelectedIndex = 2;
        Display.recommend.Visible = false;
        var cost = m_DecorateProperty.UpgradeCost;
        bool affordable;
        if (m_DecorateProperty.UpgradeCostVoucher > 0 || cost.Gem > 0)
        {
            // Vouchers are shown only when they are a real price and the player holds enough of
            // them. With a price of 20 vouchers and 15 in hand, the cell falls back to the
            // ordinary price and judges affordability by gems.
            if (PlayerManager.Inst.HasEnoughVoucher(m_DecorateProperty.UpgradeCostVoucher) && m_DecorateProperty.UpgradeCostVoucher > 0)
            {
                Display.price.Text = PriceVoucherContent(m_DecorateProperty.UpgradeCostVoucher, VoucherPriceSize);
                affordable = true;
            }
            else
            {
                Display.price.Text = PriceContent(cost, _restId, CellPriceSize);
                affordable = PlayerManager.Inst.HasEnoughGem(cost.Gem);
            }
        }
        else
        {
            // An item that costs neither vouchers, gems nor coins still shows a price, as zero
            // gems.
            Display.price.Text = cost.Coin > 0 ? PriceContent(cost, _restId, CellPriceSize) : Price0GemContent(CellPriceSize);
            affordable = PlayerManager.Inst.HasEnoughCoin(cost.Coin);
        }

        // Once paid for, it is on its way and asks for nothing more.
        SetGreenTip(affordable && _arrivedStamp <= 0);
        // This must come after the price is written, because the countdown uses the same text
        // field.
        if (_arrivedStamp > 0)
        {
            RefreshArrivalTime();
        }
    }

    /// <summary>Vouchers in hand change the price shown as well as the mark, so the whole cell is drawn again.</summary>
    public override void OnWalletChanged() => Apply();

    public override void Update()
    {
        base.Update();
        if (_arrivedStamp > 0)
        {
            RefreshArrivalTime();
        }
    }

    private void RefreshArrivalTime()
    {
        // Once no time is left the stamp is cleared, which stops Update from counting. This cell
        // doesn't grant the item, and the last text stays until Apply draws the cell again.
        var remaining = _arrivedStamp - UTCTimeStamp.Now;
        if (remaining > 0)
        {
            Display.price.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, CarImage,
                TimeUtils.ConvertNumberToTimeString(remaining));
        }
        else
        {
            _arrivedStamp = 0;
        }
    }
}
