/*
 * Drives the detail panel of one machine: its level, the change the next level brings, buying that
 * level and following its delivery. SetView must come first, since it stores the config, key and
 * top level that the other methods work from. A click on the upgrade button hands ConfirmBuy to
 * Buy, and ConfirmBuy spends the price, writes the arrival time and level to the record and
 * redraws. Buying changes DeliveryLev and leaves CurrentLev alone; RaiseLevel later lifts
 * CurrentLev from the level saved in the record.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The detail of a machine: what its next level changes, its price and its delivery.</summary>
public sealed class UI_CookwareUpgradeDetail : UpgradeDetail
{
    private const string WorkTimeIcon = "ui://Shop/icon_cw_work_time";
    private const string BurnTimeIcon = "ui://Shop/icon_cw_burn_speed";
    private const string MakeCountIcon = "ui://Shop/icon_cw_add_count";
    private const string OneTapHalf = "NoIngMakeDiff";
    private const int GuideFrames = 2;

    private int _maxLev;
    private string _cwTypeKey = "";

    public UI_CookwareUpgradeDetail(View_Shop shop, UI_ShopForBase owner)
        : base(shop.CWDetail, owner)
    {
        View = shop.CWDetail;
        View.DeliveryPanel.UpgradeButton.Clicked.Set(OnUpgradeClick);
    }

    public View_KitchenPop View { get; }

    protected override string Key => _cwTypeKey;

    /// <summary>
    /// Level 0 has its details read from the level 1 row, so a machine not yet owned still gives an
    /// id. The result is 0 when no row is found.
    /// </summary>
    protected override int RowId => Machines.GetCookware(_cwTypeKey, Math.Max(1, _config?.CurrentLev ?? 1))?.Id ?? 0;

    /// <summary>
    /// Takes the level 1 row whatever the current level is, unlike RowId.
    /// </summary>
    protected override int ArrivalRowId => Machines.GetCookware(_cwTypeKey, 1)?.Id ?? 0;

    protected override ItemType SpendType => ItemType.Cookware;

    private static CookwareDataManager Machines => CookwareDataManager.GetInstance();

    public void SetView(DishConfig config, RestaurantProperty? restaurant)
    {
        (_config, _restData, _cwTypeKey) = (config, restaurant, config.Keys[0]);
        _detailItem.Apply(config);
        // Refresh, ConfirmBuy and RaiseLevel all reuse this cap, so it has to be set for each
        // machine shown.
        _maxLev = Machines.GetCookwareNormalCount(_cwTypeKey);
        int nextLevel;
        if (config.CurrentLev < _maxLev)
        {
            View.IsMax.SelectedPage = "FALSE";
            _deliveryItem.Apply(config, RestId);
            nextLevel = config.CurrentLev + 1;
        }
        else
        {
            ShowMaxState();
            // At the top both rows given to RefreshProgress are the same, so AddRow shows single
            // values instead of a step from one to the other.
            nextLevel = config.CurrentLev;
        }

        // At level 0 this reads row 1, and nextLevel is 1 as well, so both sides of the comparison
        // come from row 1.
        var current = Machines.GetCookware(_cwTypeKey, Math.Max(1, config.CurrentLev));
        View.Name.Text = ShopItems.Name(current?.dis_name_key);
        RefreshProgress(current, Machines.GetCookware(_cwTypeKey, nextLevel));
        PanelVisible = true;
    }

    /// <summary>
    /// Redraws the item and the delivery part; the name and the attribute rows stay as SetView left
    /// them.
    /// </summary>
    public override void Refresh(RestaurantProperty? restaurant)
    {
        if (_config is null)
        {
            return;
        }

        _restData = restaurant;
        _detailItem.Apply(_config);
        if (_config.CurrentLev < _maxLev)
        {
            View.IsMax.SelectedPage = "FALSE";
            _deliveryItem.Apply(_config, RestId);
        }
        else
        {
            ShowMaxState();
        }
    }

    /// <summary>Leads a player whose machine is still at its first level through buying and hurrying its second.</summary>
    public bool SetGuideMode()
    {
        // A missing record gives null, which also differs from 1, so no guide starts without saved
        // data.
        if (Record?.GetLevel(_cwTypeKey) != 1)
        {
            return false;
        }

        return StartFirstUpgradeGuide(_cwTypeKey, ShopItems.Name(Machines.GetCookware(_cwTypeKey, 1)?.dis_name_key));
    }

    public void OnUpgradeClick() => Buy(ConfirmBuy);

    public void ConfirmBuy(int coin, int gem)
    {
        // Checked before anything is spent: with no config or no row the purchase ends here at no
        // cost.
        if (_config is null || Machines.GetCookware(_cwTypeKey, Math.Max(1, _config.CurrentLev)) is not { } row)
        {
            return;
        }

        // CurrentLev does not change in this method; the level being left goes to the cell refresh
        // and the event.
        var before = _config.CurrentLev;
        Spend(coin, gem, ItemType.Cookware, row.Id);
        MediaManager.Inst.PlayVoice(GameDef.SOUND_ITEM_UPGRADED).Forget();

        // Counts the points of the level being left, as the saved values were built with.
        CountUpgrade(PlayerManager.Inst.CurRestId, row.point);
        // With a top level of 3, buying at level 2 gives min(3, 3) = 3, and buying at level 0
        // gives 1.
        var arrival = Math.Min(before + 1, _maxLev);
        Record?.SetArrivalState(_cwTypeKey, UTCTimeStamp.Now + _deliveryItem.ArrivedTotalTime, arrival);
        ShopItems.FlushRecord();
        // Set before the redraws below, because a DeliveryLev above 0 is what tells a cell that
        // its level is on its way and asks for no payment.
        _config.DeliveryLev = arrival;
        _detailItem.RefreshIconEffect();
        _deliveryItem.PlayIndeliveryMode(RestId);
        _shopForBase.RefreshSelectdView(before, false);
        QFEventManager.GetInstance().DispatchEvent(ShopUIEventCWUpgrade.Create(_cwTypeKey, before, new Price(gem, coin, 0)));
        ReleaseWaitingGuide().Forget();
    }

    protected override void RaiseLevel(DBUpgradeMapBase record)
    {
        // The cap keeps a saved level within the machine's rows, and the maximum below keeps the
        // level from falling. At level 2 an arrival level of 3 gives 3, while a cleared one of 0
        // leaves 2. SetView must have run, as _config is not checked.
        var arrived = Math.Min(record.GetArrivalLev(_cwTypeKey), _maxLev);
        _config!.CurrentLev = Math.Max(_config.CurrentLev, arrived);
    }

    protected override void ShowAgain() => SetView(_config!, _restData);

    protected override void OnResetLevel()
    {
        if (_config is null || Record is not { } record)
        {
            return;
        }

        // A machine whose first level has no price goes back to level 1, as it needs no purchase;
        // one with a price goes back to 0.
        _config.CurrentLev = Machines.GetCookware(_cwTypeKey, 1)?.price is null ? 1 : 0;
        _config.DeliveryLev = 0;
        record.SetLevel(_cwTypeKey, _config.CurrentLev);
        // Zero time and zero level clear the delivery in the record, matching the DeliveryLev set
        // above.
        record.SetArrivalState(_cwTypeKey, 0, 0);
        ShopItems.FlushRecord();
        SetView(_config, _restData);
        _shopForBase.RefreshSelectdView(_config.CurrentLev, false);
        QFEventManager.GetInstance().DispatchEvent(ShopUIEventCWUpgrade.Create(_cwTypeKey, 0, null));
    }

    /// <summary>
    /// Started without being awaited, so the purchase finishes first; the guide is told to go on
    /// two frames later, if one is still running then.
    /// </summary>
    private async Task ReleaseWaitingGuide()
    {
        await Wait.Frames(GuideFrames);
        if (_guideMgr.GuideState)
        {
            _guideMgr.JumpWait();
        }
    }

    private void RefreshProgress(CookwareProperty? current, CookwareProperty? next)
    {
        var list = View.AttributeList;
        list.Visible = true;
        // Cleared before the checks below, so a missing row leaves an empty list and not the rows
        // of the machine shown before.
        list.RemoveChildrenToPool();
        if (current is null || next is null)
        {
            return;
        }

        // A plate holder not yet owned has no values to compare, so a sentence with its name
        // replaces the rows.
        if (current.IsHoldingPlate() && _config?.CurrentLev == 0)
        {
            View.intr.Text = string.Format(CultureInfo.InvariantCulture, ShopItems.KitchenText("cookmore"), ShopItems.Name(current.dis_name_key));
            return;
        }

        View.intr.Text = "";
        // The next level's row decides which attributes appear; the current row only supplies the
        // starting values.
        if (next.IsMakeFood())
        {
            AddRow(WorkTimeIcon, current.work_time, next.work_time);
        }

        if (next.IsFire())
        {
            AddRow(BurnTimeIcon, current.burn_time, next.burn_time);
        }

        // A linked row's count is added to the machine's own. A count of 1 with a linked 1 gives 2
        // and gets a row; 1 alone gets none.
        var nextCount = next.make_count + (next.anotherId > 0 ? CompanionCount(next) : 0);
        if (nextCount > 1)
        {
            var currentCount = current.make_count;
            // The linked row counts for the current level too, except when it has the OneTapHalf
            // work type and is still at level 1 or below. With 1 of its own and a linked 1, the
            // start value is 1 in that case and 2 otherwise.
            if (current.anotherId != 0 && CookwareProperty.Read(current.anotherId) is { } companion
                && (companion.work_type != OneTapHalf || companion.level > 1))
            {
                currentCount += companion.make_count;
            }

            AddRow(MakeCountIcon, currentCount, nextCount);
        }
    }

    private static int CompanionCount(CookwareProperty row) => CookwareProperty.Read(row.anotherId)?.make_count ?? 0;

    private void AddRow(string icon, int from, int to)
    {
        var row = (View_AttributeItem)View.AttributeList.AddItemFromPool();
        row.Title.Text = "";
        row.Icon.Url = icon;
        // Equal values would make a step from a number to itself, so the row shows the number
        // once.
        if (from == to)
        {
            row.IsMax.SelectedPage = "TRUE";
            row.finishprice.Text = from.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            row.IsMax.SelectedPage = "FALSE";
            row.From.Text = from.ToString(CultureInfo.InvariantCulture);
            row.To.Text = to.ToString(CultureInfo.InvariantCulture);
        }
    }
}
