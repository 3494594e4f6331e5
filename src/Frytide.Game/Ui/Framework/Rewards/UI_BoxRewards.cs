/*
 * Fills the chest's list while the chest flies to the middle of the stage, then waits for a tap or
 * the back key. OnTap ignores input during the flight and after the first accepted tap, which
 * starts OpenBox. That method plays the opening, pays each reward from its own icon, reports the
 * grant and closes the screen once the payout has landed. The window is pooled, so OnEnable must
 * reset the flags and refill the list for each showing.
 */
namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>A chest that flies in from where the player tapped it, opens on a tap and grants what it holds.</summary>
[UIWindow(Enter = WindowAnimType.FadeIn, Exit = WindowAnimType.FadeOut, Pool = true)]
public sealed class UI_BoxRewards : UIBase<View_StoryReward>
{
    private const float FlyInSeconds = 1;
    private const float OpeningSeconds = 0.8f;

    private Params? _params;
    private bool _isAcquire;
    private bool _isFlyingIn;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    private View_StoryRewardPackage Box => View.Package;

    public override void KeyBack() => OnTap();

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        Box.fade.Play();
        Box.KillTweens();
        View.Button.Clicked.Set(OnTap);
        _params = p as Params;
        _isAcquire = false;
        _isFlyingIn = _params is not null;
        if (_params is null)
        {
            return;
        }

        Box.Reward.RemoveChildrenToPool();
        foreach (RewardInfo reward in _params.RewardList)
        {
            var item = (View_HamburgRewardItem)Box.Reward.AddItemFromPool();
            item.ItemIcon.Url = reward.IconURL;
            item.quantity.Text = RewardText.Amount(reward);
        }

        // The chest starts at the tapped one's size: an origin 60 wide against a box 300 wide
        // gives a scale of 0.2, which then grows to 1.
        Box.Scale = _params.BoxOriginSize / Box.Size;
        Box.Position = _params.BoxOriginPos;
        Box.TweenScale(Vector2.One, FlyInSeconds);
        Box.TweenMove(UiStage.Size / 2, FlyInSeconds).OnComplete(OnBoxArrived);
    }

    private void OnBoxArrived()
    {
        _isFlyingIn = false;
        Box.loop.Play(UiTransition.Endless);
    }

    private void OnTap()
    {
        // Without parameters there is nothing to grant, so a tap only closes.
        if (_params is null)
        {
            CloseMySelf();
        }
        else if (!_isFlyingIn && !_isAcquire)
        {
            _isAcquire = true;
            OpenBox(_params).Forget();
        }
    }

    /// <summary>
    /// Takes the parameters as an argument because OnEnable may replace _params during either wait;
    /// the reference comparison at the end detects that.
    /// </summary>
    private async Task OpenBox(Params content)
    {
        Box.loop.Stop();
        Box.click.Play(() => Box.opened.Play());
        // The icons are collected before the wait, since a new showing would send these items back
        // to the pool and refill the list.
        UiLoader[] icons = [.. Box.Reward.Children.Cast<View_HamburgRewardItem>().Select(item => item.ItemIcon)];
        await Wait.RealSeconds(OpeningSeconds);
        MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_DIAMOND).Forget();

        var payout = new RewardPayout(content.SrcType, content.NeedSave)
        {
            FliesMoney = RewardPayout.IsTitleBarOpen,
            FliesEnergy = RewardPayout.IsTitleBarOpen,
            UsesUpEnergyGift = true,
            Announcer = mEvtHelper,
        };
        // Zip pairs by position, which holds because OnEnable added one item per reward in list
        // order.
        foreach ((RewardInfo reward, UiLoader icon) in content.RewardList.Zip(icons))
        {
            payout.Pay(reward, icon);
        }

        content.Granted?.Invoke();
        await payout.Landed();

        // Another chest may have been put on show meanwhile; closing now would lose it.
        if (_isAcquire && _params == content)
        {
            CloseMySelf();
        }
    }

    /// <summary>The rewards, and the size and stage position of the chest that was tapped.</summary>
    public sealed class Params(List<RewardInfo> list, SourceType type, bool needSave, Vector2 originSize, Vector2 originPos) : IUIParams
    {
        public List<RewardInfo> RewardList = list;
        public SourceType SrcType = type;
        public bool NeedSave = needSave;
        public Vector2 BoxOriginSize = originSize;
        public Vector2 BoxOriginPos = originPos;

        /// <summary>Runs in the frame in which the rewards are paid, to note that they were.</summary>
        public Action? Granted { get; init; }
    }
}
