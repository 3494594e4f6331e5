/*
 * Builds one item per reward in OnEnable and pays them out on the first tap or back key. Claim
 * hands each reward to a payout together with its icon, waits until the payout has landed, then
 * closes the screen. Textures that come with a reward in place of an address are tracked in
 * _customLoader, and OnHide detaches and unloads them. _isClaimed lets only one claim start per
 * showing.
 */
namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>Lists any number of rewards and grants them on a tap anywhere.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true)]
public sealed class UI_NormalRewards : UIBase<View_NormalReward>
{
    private readonly List<(UiLoader Loader, UiTexture Texture)> _customLoader = [];
    private Params _params;
    private bool _isClaimed;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    public override void KeyBack() => OnTap();

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _customLoader.Clear();
        _isClaimed = false;
        // Missing or foreign parameters become an empty list, so a tap still runs through Claim
        // and closes the screen.
        _params = p is Params given ? given : new Params([], default, needSave: false, showTitle: false);
        View.List.RemoveChildrenToPool();
        foreach (RewardInfo reward in _params.RewardList)
        {
            ShowReward((View_NormalItemIcon)View.List.AddItemFromPool(), reward);
        }

        View.Clicked.Set(OnTap);
        View.TapAny.Text = Localization_UIProperty.Text(_params.SrcType == SourceType.IAP ? "Receive" : "ClickToClaim");
        View.Title.Visible = _params.ShowTitle;
    }

    protected override void OnHide()
    {
        foreach ((UiLoader loader, UiTexture texture) in _customLoader)
        {
            // The loader lets go of the texture before the unload, so the pooled item does not
            // keep pointing at it.
            loader.Sprite = null;
            texture.Unload();
        }

        _customLoader.Clear();
        base.OnHide();
    }

    private void ShowReward(View_NormalItemIcon item, RewardInfo reward)
    {
        bool hasUrl = !string.IsNullOrEmpty(reward.IconURL);
        item.c1.SelectedPage = hasUrl || reward.Texture is not null ? "normal" : "loading";
        item.icon.Url = reward.IconURL;
        if (!hasUrl && reward.Texture is { } texture)
        {
            item.icon.Sprite = texture;
            _customLoader.Add((item.icon, texture));
        }

        item.name1.Text = reward.IconName;
        // A count of 0 leaves the label blank and 3 gives x3; infinite energy gets a time whatever
        // its count.
        item.name2.Text = reward.Count >= 1 || reward.IsInfiniteEnergy ? RewardText.Amount(reward) : "";
    }

    private void OnTap()
    {
        // The back key calls this method directly, so clearing the click handler alone would not
        // stop a second claim.
        if (!_isClaimed)
        {
            _isClaimed = true;
            View.Clicked.Clear();
            Claim().Forget();
        }
    }

    private async Task Claim()
    {
        // Held locally because OnEnable may replace _params during the flights. A new showing
        // resets _isClaimed, and the reference comparison below also catches a different list that
        // has itself been claimed.
        List<RewardInfo> rewards = _params.RewardList;
        var payout = new RewardPayout(_params.SrcType, _params.NeedSave)
        {
            FliesMoney = true,
            FliesEnergy = RewardPayout.IsCommonEnergyShown,
            Announcer = mEvtHelper,
        };
        for (int i = 0; i < rewards.Count; i++)
        {
            // Child i shows reward i because OnEnable added the items in list order; the list must
            // not change in between.
            payout.Pay(rewards[i], ((View_NormalItemIcon)View.List.GetChildAt(i)).icon);
        }

        await payout.Landed();

        // Other rewards may have been put on show during the flights; closing now would lose them.
        if (_isClaimed && _params.RewardList == rewards)
        {
            CloseMySelf();
        }
    }

    /// <summary>The rewards, and whether the screen grants them or only shows them.</summary>
    public struct Params(List<RewardInfo> list, SourceType type, bool needSave = true, bool showTitle = true) : IUIParams
    {
        public List<RewardInfo> RewardList = list;
        public bool NeedSave = needSave;
        public SourceType SrcType = type;
        public bool ShowTitle = showTitle;
    }
}
