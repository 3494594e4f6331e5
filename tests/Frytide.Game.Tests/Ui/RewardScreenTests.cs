/*
 * Checks the screens that hand out rewards: the pop-up with its doubling video, the list, the
 * chest, the new suit and the flight to the title bar. A test takes a snapshot of Wealth, opens a
 * screen with Rewards, claims in one or more ways and expects the snapshot raised by Plus, once or
 * twice. Start prepares the host for these tests and for the other UI tests that call it. The
 * title bar is optional there because closing and counting differ without it.
 */
using Frytide.Game.Views.Common;

namespace Frytide.Game.Tests.Ui;

public sealed class RewardScreenTests
{
    private const string Booster = "item_neverBurn";

    private static PlayerManager Player => PlayerManager.Inst;

    /// <summary>
    /// A tuple of plain numbers, so a snapshot taken before a claim stays as it was when the
    /// balances change.
    /// </summary>
    private static (int Coins, int Gems, int Boosters) Wealth => (Player.GetCoin(), Player.Gem, Player.GetBoosterCount(Booster));

    /// <summary>
    /// Builds a new list at each read, so two screens in one test do not share one. Its amounts of
    /// 500, 5 and 2 must agree with Plus.
    /// </summary>
    private static List<RewardInfo> Rewards =>
    [
        new(Player.RestCoinUrl(), (int)ResType.coin, 500, "Coins"),
        new(GameDef.URL_ICON_GEM, (int)ResType.gem, 5, "Gems"),
        new($"ui://Common/{Booster}", 50001, 2, "Never burn", "For a job well done."),
    ];

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePopUpGrantsOnceDespiteADoubleClick(bool withTitleBar, bool needSave) => Isolated.Run(() =>
    {
        HeadlessHost host = Start(withTitleBar);
        var before = Wealth;
        var popUp = host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args(Rewards, SourceType.Reward, needSave));
        host.Screenshot("reward_pop_up");
        Assert.Equal(["X 500", "X 5", "X 2"], popUp.View.list.Children.Select(item => ((View_p_reward_item)item).counttxt.Text));

        host.Tap(popUp.View.ok_btn);
        host.Click(popUp.View.ok_btn.ClickPoint);
        popUp.CloseMySelf();
        // Asking the pop-up to close in the middle of a claim leaves it active when there is a
        // title bar; without one it is gone at once.
        Assert.Equal(withTitleBar, popUp.Active);
        host.WaitUntilClosed<UI_PopRewardMult>();

        // With needSave false the rewards are shown but not granted, so the balances stay as they
        // were.
        Assert.Equal(needSave ? Plus(before) : before, Wealth);
    });

    [Fact]
    public void OnlyAVideoWatchedToItsEndDoublesTheRewards() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        var before = Wealth;
        var popUp = host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args(Rewards, SourceType.Reward, adsMode: true));
        host.StepUntil(AdsManager.Inst.IsVideoLoaded, what: "a video");
        host.Tap(popUp.View.adsButton);
        host.StepSeconds(1.5);
        // Skipping after 1.5 seconds breaks the video off before its end, so nothing may be
        // granted, and the pop-up must still offer another.
        host.Tap("HouseAd/Skip");
        host.StepSeconds(2);
        Assert.Equal(before, Wealth);

        host.StepUntil(AdsManager.Inst.IsVideoLoaded, what: "another video");
        host.Tap(popUp.View.adsButton);
        host.WaitUntilClosed<UI_PopRewardMult>();
        // The doubled claim is the plain reward twice: 1000 coins, 10 gems and 4 boosters.
        Assert.Equal(Plus(Plus(before)), Wealth);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADoubledGiftCountsTowardsTheVideoLimitsOnlyUnderTheTitleBar(bool withTitleBar) => Isolated.Run(() =>
    {
        HeadlessHost host = Start(withTitleBar);
        int gems = Player.Gem;
        List<RewardInfo> gift = [new(GameDef.URL_ICON_GEM, (int)ResType.gem, 5), new(GameDef.URL_ICON_VOUCHER, (int)ResType.voucher, 2)];
        var popUp = host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args(gift, SourceType.Reward, adsMode: true));
        host.StepUntil(AdsManager.Inst.IsVideoLoaded, what: "a video");
        host.Tap(popUp.View.adsButton);
        host.WaitUntilClosed<UI_PopRewardMult>();

        // The 5 gems double to 10 either way; what the title bar decides is whether the video adds
        // one to both the gem and the voucher counts.
        int counted = withTitleBar ? 1 : 0;
        Assert.Equal(gems + 10, Player.Gem);
        Assert.Equal((counted, counted), (DBGameRecord.Model.GemAdsRewardTimes, DBGameRecord.Model.VoucherAdsRewardTimes));
    });

    [Fact]
    public void RewardsThatArriveDuringAClaimStayOnShow() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        var before = Wealth;
        var popUp = host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args(Rewards, SourceType.Reward));
        host.Tap(popUp.View.ok_btn);
        // Opened again while the first claim is running. Both sets must be paid, and the button
        // must still answer two seconds later.
        host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args(Rewards, SourceType.Reward));
        host.StepSeconds(2);

        host.Tap(popUp.View.ok_btn);
        Assert.Equal(Plus(Plus(before)), Wealth);
    });

    [Fact]
    public void GainsFlyToTheirIconInTheBarEvenInAPause() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        UiLoader icon = UIKit.Inst.Find<UI_GameTitle>()!.View.GemBar.icon;
        int children = UiStage.Root.ChildCount;
        // With game time stopped, the flight can finish only if it does not depend on scaled time.
        Time.Scale = 0;

        Task flight = FlyResChangedEffect.PlayReverse(ResType.gem, Vector2.One, new Vector2(900, 600));
        host.StepSeconds(0.7);
        // The flying icon is the child added last to the stage. At 0.7 seconds it has reached the
        // bar's icon, but the task ends, and the child is removed, only after that.
        UiObject head = UiStage.Root.Children[^1];
        Assert.InRange(Vector2.Distance(head.ClickPoint, icon.ClickPoint), 0, 1);
        Assert.False(flight.IsCompleted);

        host.StepSeconds(0.3);
        Assert.True(flight.IsCompletedSuccessfully);
        Assert.Equal(children, UiStage.Root.ChildCount);
    });

    [Fact]
    public void EscapeClaimsAListOnceAndAReusedItemForgetsItsAmount() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        var before = Wealth;
        // The 1800 seconds of endless energy read as 30:00. Plus leaves them out, so they are
        // checked through EnergyManager.
        List<RewardInfo> rewards = [.. Rewards, new(GameDef.URL_ICON_INFINITY_ENERGY, (int)ResType.infinite_energry, 1800)];
        var screen = host.Open<UI_NormalRewards>(new UI_NormalRewards.Params(rewards, SourceType.Reward));
        string[] Amounts() => [.. screen.View.List.Children.Select(item => ((UiComponent)item).GetChild("name2")!.Text!)];
        Assert.Equal(["x500", "x5", "x2", "30:00"], Amounts());
        host.Screenshot("reward_list");

        // Two presses of Escape and a tap ask for the same claim three times.
        host.Press(Key.Escape);
        host.Press(Key.Escape);
        host.Tap(screen.View.TapAny);
        host.StepSeconds(0.3);
        host.Screenshot("reward_flight");
        host.WaitUntilClosed<UI_NormalRewards>();
        Assert.Equal(Plus(before), Wealth);
        Assert.True(EnergyManager.Inst.IsInfinite(EnergyTypes.CommonEnergy));

        // A reward of amount 0 shows no number, so text left in a reused item from the first list
        // would be seen here.
        host.Open<UI_NormalRewards>(new UI_NormalRewards.Params([new(GameDef.URL_ICON_GEM, 0, 0)], SourceType.Reward));
        Assert.Equal([""], Amounts());
        host.Click(new Vector2(20, 20));
        host.WaitUntilClosed<UI_NormalRewards>();
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheChestOpensOnceAndOnlyAfterItHasLanded(bool withTitleBar) => Isolated.Run(() =>
    {
        HeadlessHost host = Start(withTitleBar);
        var before = Wealth;
        var chest = host.Open<UI_BoxRewards>(new UI_BoxRewards.Params(Rewards, SourceType.Reward, true, new(100), new(300, 300)));
        // Escape while the chest is still falling must be ignored, not remembered: two seconds
        // later it is still shut and nothing is granted.
        host.Press(Key.Escape);
        host.StepSeconds(2);
        Assert.True(chest.Active);
        Assert.Equal(before, Wealth);
        host.Screenshot("chest_shut");

        host.Press(Key.Escape);
        host.Tap(chest.View.Button);
        host.StepSeconds(0.65);
        host.Screenshot("chest_open");
        host.WaitUntilClosed<UI_BoxRewards>();
        Assert.Equal(Plus(before), Wealth);
    });

    [Fact]
    public void EscapeConfirmsANewSuitOnce() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        int confirmed = 0;
        string suit = FashionSuitProperty.ReadList()[^1].Key;
        var screen = host.Open<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(suit, () => confirmed++));
        // The suit has to be loaded and visible before Escape is tried, so the confirmation is
        // tested on a finished screen.
        host.StepUntil(() => screen.View.role is { Visible: true, Sprite: not null });
        host.Screenshot("reward_suit");

        host.Press(Key.Escape);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_PopRewardFashion>();
        Assert.Equal(1, confirmed);
    });

    /// <summary>
    /// Clears away the windows left by the boot before opening the title bar; in the other order
    /// the bar would be unloaded too. The last second lets what was opened settle before a test
    /// taps it.
    /// </summary>
    internal static HeadlessHost Start(bool withTitleBar = true)
    {
        HeadlessHost host = BootedGame.Start();
        UIKit.Inst.UnLoadAllUI(false);
        EnergyManager.Inst.Init();
        if (withTitleBar)
        {
            host.Open<UI_GameTitle>();
        }

        host.StepSeconds(1);
        return host;
    }

    /// <summary>
    /// Must follow the amounts in Rewards; change both together.
    /// </summary>
    private static (int, int, int) Plus((int Coins, int Gems, int Boosters) wealth) => (wealth.Coins + 500, wealth.Gems + 5, wealth.Boosters + 2);
}
