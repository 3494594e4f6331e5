/*
 * Draws the win panel from the state that the other half of the class works out. SetViewContent
 * and the two lists follow _isHaveGoldTicket, and SetViewContent runs again when the ticket is
 * bought while the panel is open. FillList records each list item under its reward id;
 * RefreshExRewardItems uses those maps to take off the locks, and FlyAllReward to find where a
 * flight starts. The loader that holds a suit picture is kept in _ntGloader so that its texture
 * can be released when the panel leaves the stage.
 */
namespace Frytide.Game.Modes.FoodTruck;

// What the panel shows: the title, the two reward rows, the buttons and the developers' figures, and the flight home.
public sealed partial class UI_WinTruckPanel
{
    private const float TitleDip = 5;
    private const float BuyGoldGap = 440;
    private const int GlowRepeats = 99999;
    private const float IconScale = 2;
    private const float SuitScale = 3;

    private void InitViewButtons()
    {
        View.nextLevel.Visible = View.BuyGold.Visible = false;
        View.nextLevel.Touchable = View.BuyGold.Touchable = true;
    }

    private void SetViewContent()
    {
        View.c1.SelectedIndex = _isHaveGoldTicket ? HaveTicketPage : NoTicketPage;
        View.nextLevel.Title = Localization_UIProperty.Text("UI_Confirm");
        View.BuyGold.Title = Localization_UIProperty.Text("UI_GoldTicket");
        View.goldTitle.Text = Localization_UIProperty.Text(_isHaveGoldTicket ? "HaveGoldTitle" : "NoGoldTitle");
        // Turns the offset measured in OnInit back into a position for the view's present size.
        // With an offset of 200 and a view 1920 wide, home.X is 960 + 200 = 1160.
        var home = (View.Size / 2) + _nextButtonPos;
        // With the ticket the confirm button returns to its own place; without it, it stands 440
        // to the right of BuyGold. Setting it both ways matters because a purchase moves the
        // button while the panel is open.
        View.nextLevel.Position = new Vector2(_isHaveGoldTicket ? home.X : View.BuyGold.X + BuyGoldGap, home.Y);
        mEndFlyCoinEffect.Reset();
    }

    private void PlayTitleEffect()
    {
        View.title.Url = "ui://KitchenUI/title_win";
        // Only the horizontal scale starts at zero, so the title unfolds sideways.
        View.title.ScaleX = 0;
        View.title.TweenScale(Vector2.One, 0.75f).Ease(Ease.OutBack);
        if (View.faguang is View_glow glow)
        {
            glow.title_bg_light.t1.Play(GlowRepeats);
        }

        // ShowButton leaves the title slightly displaced, so each new showing starts again from
        // the measured place.
        View.top_title.Position = (View.Size / 2) + mTopTitlePos;
        _fireworks.Start(View, ViewResLoader);
    }

    private void SetNormalList(List<RewardInfo> infoList) => FillList(View.defRewardList, _viewItems, infoList, locked: false);

    private void SetGoldRewardList(List<RewardInfo> infoList, bool isunlock) =>
        FillList(View.goldRewardList, _viewExItems, infoList, locked: !isunlock);

    private void FillList(UiList list, OrderedDictionary<int, View_NormalItemIconSmall> items, List<RewardInfo> infoList, bool locked)
    {
        items.Clear();
        list.RemoveChildrenToPool();
        foreach (var content in infoList)
        {
            if (list.AddItemFromPool() is not View_NormalItemIconSmall item)
            {
                continue;
            }

            // If two rewards share an id, both are listed but the map keeps the later item, and
            // flights start from that one.
            items[content.Id] = item;
            InitItem(item, content);
            item.lockIcon.Visible = locked;
        }
    }

    private void InitItem(View_NormalItemIconSmall item, RewardInfo content)
    {
        item.Visible = true;
        item.addflytxt.Visible = false;
        // A pooled item may still hold a sprite from its last use.
        item.icon.Sprite = null;
        if (!string.IsNullOrEmpty(content.IconURL))
        {
            item.c1.SelectedPage = "normal";
            item.icon.SetScale(IconScale, IconScale);
            item.icon.Url = content.IconURL;
            item.num.Text = $"x{content.Count}";
        }
        else if (content.Texture is { } picture)
        {
            item.c1.SelectedPage = "normal";
            item.icon.Url = null;
            item.icon.Sprite = picture;
            item.icon.SetScale(SuitScale, SuitScale);
            item.num.Text = "";
            _ntGloader = item.icon;
        }
        else
        {
            item.c1.SelectedPage = "loading";
        }
    }

    private void RefreshExRewardItems()
    {
        foreach (var item in _viewExItems.Values)
        {
            item.lockIcon.Visible = false;
        }
    }

    /// <summary>
    /// Relies on _isHaveGoldTicket, which InitPanel sets before its first await.
    /// </summary>
    private void ShowButton()
    {
        PopIn(View.nextLevel);
        if (!_isHaveGoldTicket)
        {
            PopIn(View.BuyGold);
        }

        // The target is computed from the measured position, not the current one, so repeated
        // showings do not push the title further each time.
        View.top_title.TweenMove((View.Size / 2) + mTopTitlePos + new Vector2(0, TitleDip), 0.55f).Ease(Ease.OutBack);
    }

    private static void PopIn(UiButton button)
    {
        button.Visible = true;
        button.Scale = Vector2.Zero;
        button.Touchable = false;
        // Stops an earlier tween first, because its completion would make the button touchable
        // before the new one has finished.
        button.KillTweens();
        button.TweenScale(Vector2.One, 1).Ease(Ease.OutElastic).OnComplete(() => button.Touchable = true);
    }

    private static void SetAutoWatchADS()
    {
        if (QuillfenCommands.AUTO_WATCH_ADS)
        {
            AdsManager.Inst.PlayVideo(SourceType.DoubleCoin);
        }
    }

    // The score line reads a revenue that a truck level never works out, so it shows 0.
    private void SetDebugInformation() => TesterLines.Show(mGameResult, 0,
        [View.total_customer, View.totaltips, View.totalfresh, View.total_coin, View.combodish_count, View.get_coin, View.dish_count,
         View.like_count]);

    // Coins, vouchers and gems fly from their items to the title bar; the panel closes once all have landed.
    private async Task FlyAllReward()
    {
        var flights = new List<Task>();
        foreach (var (id, _) in _allRewardDatas)
        {
            // Maps a reward id to its flight and sound. Other ids, such as booster debris, give
            // null and are skipped; vouchers fly without a sound.
            var (type, sound) = (ResType)id switch
            {
                ResType.coin => (ResType.coin, GameDef.SOUND_FLY_COIN),
                ResType.voucher => (ResType.voucher, ""),
                ResType.gem => (ResType.gem, GameDef.SOUND_FLY_DIAMOND),
                _ => ((ResType?)null, ""),
            };
            if (type is not { } flown)
            {
                continue;
            }

            if (_viewItems.TryGetValue(id, out var item))
            {
                flights.Add(FlyResChangedEffect.PlayReverse(flown, item));
            }

            // The same resource can be in both rows, so coins with a ticket may start two flights
            // but play one sound.
            if (_isHaveGoldTicket && _viewExItems.TryGetValue(id, out var extra))
            {
                flights.Add(FlyResChangedEffect.PlayReverse(flown, extra));
            }

            if (sound.Length > 0)
            {
                MediaManager.Inst.PlayVoice(sound).Forget();
            }
        }

        // With nothing to fly the list is empty, WhenAll completes at once and the panel closes
        // straight away.
        await Task.WhenAll(flights);
        CloseMySelf();
    }
}
