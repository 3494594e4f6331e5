/*
 * Fills a pooled pop-up from its Args and delays the real close until the rewards have been paid.
 * Both closing buttons and a rewarded video lead to CloseMySelf, which lets one close through per
 * showing and starts CloseMySelfAsync. That pays out only for PopType.Reward, waits for the
 * flights and then calls the base close; unlocks and trials close without paying. A rewarded video
 * sets _doubleReward first, and Factor carries it into the payout and the debris pop-up. OnEnable
 * resets this state, so it must run before each use.
 */
namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>Shows rewards, may offer to double them for a video, and grants them as it closes. It also announces unlocks and trials.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true, IgnoreBack = true)]
public sealed class UI_PopRewardMult : UIBase<View_props_reward>
{
    private const float ButtonScaleSeconds = 0.3f;
    private const int MostRewardsOfAnAdGift = 2;

    /// <summary>
    /// Runs parallel to RewardsList: entry i is the item that shows reward i, and PayOut relies on
    /// that to find the icon.
    /// </summary>
    private readonly List<View_p_reward_item> mItemViews = [];
    /// <summary>
    /// Kept apart from the inherited mEvtHelper so that Clear drops the video listeners and nothing
    /// else.
    /// </summary>
    private readonly QFEventListenerHelper _evtHelper = new();
    private Args? mConfig;
    private bool _doubleReward;
    private bool _closed;

    /// <summary>
    /// ShowReward casts the value to a page index of the item, so Reward, Unlock and Trial must
    /// stay 0, 1 and 2.
    /// </summary>
    public enum PopType
    {
        Reward,
        Unlock,
        Trial,
    }

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    private int Factor => _doubleReward ? 2 : 1;

    public override void CloseMySelf()
    {
        if (_closed)
        {
            return;
        }

        // Set before any work starts, so a second tap or a late video event returns above and
        // cannot pay the rewards again.
        _closed = true;
        View.ok_btn.Enabled = false;
        // Runs up to its first real wait before returning, so the payout has been started by the
        // time the debris pop-up opens below.
        CloseMySelfAsync().Forget();
        if (mConfig is { AutoShowDebrisPopupPanel: true })
        {
            OnClaimedReward(mConfig.RewardsList);
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.ok_btn.Clicked.Set(CloseMySelf);
        View.nothanks.Clicked.Set(CloseMySelf);
        View.adsButton.Clicked.Set(OnAdsButtonClick);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // The last close of this pooled window left the button disabled and shrunk to zero.
        View.ok_btn.Enabled = true;
        ScaleConfirmButton(Vector2.One);
        _closed = false;
        mConfig = p as Args;
        // With no rewards the old contents stay as they are, but _closed is already false, so the
        // pop-up can still be closed.
        if (mConfig is not { RewardsList.Count: > 0 } config)
        {
            return;
        }

        View.c1.SelectedIndex = config.AdsMode ? 1 : 0;
        _doubleReward = false;
        View.title.Text = config.Type switch
        {
            PopType.Reward => Localization_UIProperty.Text("Reward"),
            PopType.Unlock => KitchenLocalizationProperty.Text("unlock_tip"),
            PopType.Trial => Localization_UIProperty.Text("Trial"),
            _ => throw new ArgumentOutOfRangeException(nameof(p), config.Type, null),
        };

        mItemViews.Clear();
        View.list.RemoveChildrenToPool();
        foreach (RewardInfo reward in config.RewardsList)
        {
            var item = (View_p_reward_item)View.list.AddItemFromPool();
            ShowReward(item, reward, config);
            mItemViews.Add(item);
        }

        // FitRow adds up the widths of the children, so it must follow the loop: items 600 wide in
        // a list of 400 give a scale of about 0.67.
        View.list.FitRow();
        // A null Disc falls back to the last reward's text; the count check above guarantees that
        // there is a last reward.
        View.content.Text = config.Disc ?? config.RewardsList[^1].Disc;
        View.c2.SelectedIndex = string.IsNullOrEmpty(View.content.Text) ? 1 : 0;
    }

    private static void ShowReward(View_p_reward_item item, RewardInfo reward, Args config)
    {
        item.Visible = true;
        if (CookwareProperty.Read(reward.Id) is { } cookware)
        {
            item.icon.Sprite = QFResManager.Inst.GetRestUiTexture(cookware.texture_name);
        }
        else
        {
            item.icon.Url = reward.IconURL;
        }

        item.c1.SelectedIndex = (int)config.Type;
        // Items come from a pool and the unlock branch returns without setting a count, so an old
        // one has to be wiped here.
        item.counttxt.Text = "";
        item.icon_light.t1.Play(UiTransition.Endless);
        if (config.Type == PopType.Unlock)
        {
            item.unlock.Url = GameDef.URL_TXT_UNLOCK;
            item.t0.Play(UiTransition.Endless);
            item.title.Text = reward.IconName;
            return;
        }

        // Undoes what the unlock branch may have left on a pooled item.
        item.unlock.Url = null;
        item.t0.Stop();
        if (config.Type == PopType.Trial)
        {
            item.counttxt.Text = Localization_UIProperty.Text("TrialDays");
            return;
        }

        // Without a Disc the count sits half an icon down: an icon at Y 10 that is 100 high puts
        // it at 60. With one, the offset is half the text's own height.
        item.counttxt.Y = item.icon.Y + ((string.IsNullOrEmpty(config.Disc) ? item.icon.Height : item.counttxt.Height) / 2);
        item.counttxt.Text = reward.IsInfiniteEnergy ? QFSysUtils.Second2HMS(reward.Count) : reward.Count < 1 ? "" : $"X {reward.Count}";
        item.name.Text = reward.IconName;
    }

    /// <summary>
    /// Adds one per reward, whatever its amount; types other than these three are not counted.
    /// </summary>
    private static void CountAdReward(ResType type)
    {
        switch (type)
        {
            case ResType.gem:
                DBGameRecord.Model.GemAdsRewardTimes++;
                break;
            case ResType.voucher:
                DBGameRecord.Model.VoucherAdsRewardTimes++;
                break;
            case ResType.booster_debris:
                DBGameRecord.Model.DebrisAdsRewardTimes++;
                break;
        }
    }

    private void OnAdsButtonClick()
    {
        if (_closed)
        {
            return;
        }

        // Returns with the pop-up still open, so the player can collect the plain rewards.
        if (!FreeBDManager.Instance.IsValid || !AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(Localization_UIProperty.Text("NotAD"));
            return;
        }

        AdsManager.Inst.PlayVideo(SourceType.Reward);
        // Drops the listeners of an earlier press, which would otherwise handle the same event
        // twice.
        _evtHelper.Clear();
        _evtHelper.AddEventListener(AdsEvents.RewardedAdOpening, OnDBVideoHandler);
        _evtHelper.AddEventListener(AdsEvents.RewardedAdRewarded, OnDBVideoHandler);
        _evtHelper.AddEventListener(AdsEvents.RewardedAdClosed, OnDBVideoHandler);
    }

    /// <summary>
    /// Only the rewarded event doubles and closes. The closed event just removes the listeners, so
    /// a video left early keeps the pop-up open with the plain amounts.
    /// </summary>
    private void OnDBVideoHandler(object? evt)
    {
        switch ((evt as QFGameEvent)?.id)
        {
            case AdsEvents.RewardedAdClosed:
                _evtHelper.Clear();
                break;
            case AdsEvents.RewardedAdRewarded:
                // Must come before CloseMySelf, which reads Factor while it starts the payout.
                _doubleReward = true;
                CloseMySelf();
                var ledger = PlayerManager.Inst.LocalLevelRecord;
                ledger?.Model.TrackReward("CheckIn", "booster_debris", 1);
                ledger?.Flush().Forget();
                break;
        }
    }

    /// <summary>
    /// Looks at the first debris entry only; its count of 3 is passed on as 6 after a video.
    /// FindIndex gives -1 when there is none, and no pop-up opens.
    /// </summary>
    private void OnClaimedReward(List<RewardInfo> rewards)
    {
        int debris = rewards.FindIndex(reward => reward.Id == (int)ResType.booster_debris);
        if (debris >= 0)
        {
            Manager.Create<UI_DebrisPopup>(new IntParams(rewards[debris].Count * Factor));
        }
    }

    private async Task CloseMySelfAsync()
    {
        View.ok_btn.Touchable = false;
        ScaleConfirmButton(Vector2.Zero);
        Log.Info("Touch okBtn");
        // Remembered across the wait, because a new showing replaces mConfig.
        Args? config = mConfig;
        if (config is { Type: PopType.Reward })
        {
            await PayOut(config);
        }

        // Other rewards may have been put on show during the flights; closing now would lose them.
        if (_closed && mConfig == config)
        {
            base.CloseMySelf();
        }
    }

    private Task PayOut(Args config)
    {
        bool withTitleBar = RewardPayout.IsTitleBarOpen;
        var payout = new RewardPayout(config.SrcType, config.NeedSaveRes)
        {
            FliesMoney = withTitleBar,
            FliesEnergy = withTitleBar && RewardPayout.IsCommonEnergyShown,
            UsesUpEnergyGift = true,
        };
        foreach ((RewardInfo reward, View_p_reward_item item) in config.RewardsList.Zip(mItemViews))
        {
            // The daily limits of video gifts count only what the title bar saw arrive.
            if (_doubleReward && withTitleBar && config.RewardsList.Count <= MostRewardsOfAnAdGift)
            {
                CountAdReward((ResType)reward.Id);
            }

            // Pays a copy, so the caller's list keeps its count: 5 is paid as 10 but stays 5.
            // OnClaimedReward applies Factor itself and would double twice if the list were
            // changed.
            payout.Pay(reward with { Count = reward.Count * Factor }, item.icon);
        }

        return payout.Landed();
    }

    private void ScaleConfirmButton(Vector2 scale)
    {
        // A shrink still running from the last close would work against the new scale.
        View.ok_btn.KillTweens();
        View.ok_btn.TweenScale(scale, ButtonScaleSeconds).Ease(Ease.InSine);
    }

    /// <summary>What the pop-up shows and does.</summary>
    public sealed class Args(
        List<RewardInfo> rewardsList,
        SourceType resourceType,
        bool needSaveRes = true,
        PopType type = PopType.Reward,
        string? disc = null,
        bool adsMode = false,
        bool autoShowDebrisPopupPanel = false) : IUIParams
    {
        public List<RewardInfo> RewardsList = rewardsList;

        /// <summary>The pop-up grants the rewards; otherwise its caller has.</summary>
        public bool NeedSaveRes = needSaveRes;

        public PopType Type = type;
        public SourceType SrcType = resourceType;

        /// <summary>The line under the list; null shows the last reward's.</summary>
        public string? Disc = disc;

        public bool AdsMode = adsMode;
        public bool AutoShowDebrisPopupPanel = autoShowDebrisPopupPanel;
    }
}
