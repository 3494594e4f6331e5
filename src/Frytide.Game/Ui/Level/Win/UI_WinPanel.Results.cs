namespace Frytide.Game.Ui.Level.Win;

public partial class UI_WinPanel
{
    protected virtual void SetDebugInformation() => TesterLines.Show(mGameResult, mTotalRevenue,
        [View.total_customer, View.totaltips, View.totalfresh, View.total_coin, View.combodish_count, View.get_coin, View.dish_count,
         View.like_count]);

    private void ShowResultItems()
    {
        var result = mGameResult;
        (bool IsShown, ResType? Resource, string Icon, int Count)[] candidates =
        [
            (result.score > 0, ResType.coin, _playerMgr.RestCoinUrl(result.resturantId), mCurShowCoins),
            (result.autoRewardGems > 0, ResType.gem, GameDef.URL_ICON_GEM, result.autoRewardGems),
            (result.autoRewardVoucher > 0, ResType.voucher, GameDef.URL_ICON_VOUCHER, result.autoRewardVoucher),
            (result.targetHeart > 0, null, GameDef.URL_COIN_HEART, result.heartCount),
            (result.targetLikeCount > 0, null, GameDef.URL_ICON_GREAT, result.likeCount),
            (result.targetComboDish > 0, null, PanelPictures.ComboDish, result.comboDishes),
            (result.targetAnyCount > 0, null, GameDef.URL_ICON_ANY_DISH, result.collectedAnyCount),
            (result.targetAnyCustomerCount > 0, null, GameDef.URL_ICON_ANY_CUSTOMER, result.totalServedCustomers),
        ];
        View_NormalItemIconSmall[] slots = [View.item0, View.item1, View.item2, View.item3];
        var shown = slots.Zip(candidates.Where(entry => entry.IsShown)).ToList();
        mViewItems.Clear();
        Array.ForEach(slots, slot => slot.Visible = false);
        foreach (var (slot, (_, resource, icon, count)) in shown)
        {
            slot.Visible = true;
            slot.c1.SelectedIndex = 0;
            slot.addflytxt.Visible = slot.lockIcon.Visible = false;
            slot.icon.Url = icon;
            slot.num.Text = $"X{count}";
            if (resource is { } type)
            {
                mViewItems[type] = slot;
            }
        }

        View.list.Width = View.item0.Width * shown.Count;
    }
}
