/*
 * Buys the weekly package through the store and checks its daily gems, the start of the package
 * and how the gift screen behaves around a purchase. Every test first waits for the store to be
 * ready, as the purchase depends on it. A purchase is then confirmed or refused on the
 * PlatformSheet, and IsPurchasedWeeklyPackage tells whether it took effect. The tip that may
 * follow is closed with Escape before the gift screen is used again.
 */
using Frytide.Game.Views.MainGift;
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public class WeeklyPackageTests
{
    /// <summary>
    /// In seconds, the unit that Minimise takes.
    /// </summary>
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void BoughtOnTheSixTenthsCellItPaysEveryDayAlsoOnTheLastPage() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        var gift = host.Open<UI_DailyGift>();
        var box = gift.View.container;
        // The pointer keeps moving over the cells, so the tap has to follow in the very moment at
        // which the bonus reads 60.
        host.StepUntil(() => box.addition.num.Text == "60", what: "the pointer on the 0.6 cell");
        host.Tap(box.purchese);
        host.StepSeconds(1.5);
        host.Tap("PlatformSheet/Yes");
        host.StepUntil(() => CheckInHelper.IsPurchasedWeeklyPackage, what: "the package");
        host.StepSeconds(2);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_TipForTransaction>();
        host.StepSeconds(1);
        var paid = new List<int>();
        for (int day = 0; day < CheckInHelper.WeeklyPackageDays; day++)
        {
            // The first day is claimed on the screen that is still open. For the later ones it is
            // closed, a day passes in the background, and it is opened afresh.
            if (day > 0)
            {
                gift.CloseMySelf();
                host.WaitUntilClosed<UI_DailyGift>();
                host.Minimise(Day);
                host.Step();
                gift = host.Open<UI_DailyGift>();
            }

            int before = PlayerManager.Inst.Gem;
            host.Tap(gift.View.container.purchese);
            host.StepSeconds(2.5);
            // The difference over a single claim is kept, so that a wrong day can be told from a
            // wrong total.
            paid.Add(PlayerManager.Inst.Gem - before);
        }

        // Fourteen claims: 48 on the first and last day and 16 on the twelve between, so 48 + 12 ×
        // 16 + 48 = 288. With the bonus of 0.6, 16 is 10 × 1.6 and 48 is 30 × 1.6.
        Assert.Equal([48, .. Enumerable.Repeat(16, 12), 48], paid);
        Assert.Equal(288, paid.Sum());
    });

    [Fact]
    public void APurchaseThatSucceedsWithTheScreenClosedStartsThePackageOnce() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        // The purchase is started without the gift screen, so nothing in its window can take part
        // in starting the package.
        BillingManager.Inst.PurchaseProduct(CheckInHelper.WeeklyPackageKey);
        host.StepSeconds(1.5);
        host.Tap("PlatformSheet/Yes");
        host.StepUntil(() => CheckInHelper.IsPurchasedWeeklyPackage, what: "the package");
        host.StepSeconds(2);
        // The package has begun but no day is used up: the first claim is still there for the
        // player.
        Assert.Equal(0, CheckInHelper.CheckInTimesWeeklyPackage);
        Assert.True(CheckInHelper.CanCheckIn_WeeklyPackage());
    });

    [Fact]
    public void TheStoreBeingBusyWithAnotherProductLetsThePointerSweepAndTheScreenCloseAgain() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        var box = host.Open<UI_DailyGift>().View.container;
        // A different product keeps the store occupied when the package's button is pressed.
        var otherProduct = BillingManager.Inst.GemPackList[0];
        BillingManager.Inst.PurchaseProduct(otherProduct.Key);
        host.StepSeconds(1.5);

        // The store's own sheet covers the game, as a purchase started elsewhere would.
        box.purchese.Clicked.Call();
        host.Step();
        host.Tap("PlatformSheet/No");
        host.StepSeconds(2);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_TipForTransaction>();
        // Two readings half a second apart show that the pointer did not stay frozen after the
        // refused purchase.
        float at = box.additionBar.point.X;
        host.StepSeconds(0.5);
        Assert.NotEqual(at, box.additionBar.point.X);
        Assert.False(CheckInHelper.IsPurchasedWeeklyPackage);
        host.Tap(box.closeButton);
        host.WaitUntilClosed<UI_DailyGift>();
    });

    [Fact]
    public void BoughtWhileTheLastPageOfFourIsShownTheScreenTurnsToThePageOfFiveWithTodaysClaim() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        var box = host.Open<UI_DailyGift>().View.container;
        // In fours, the 14 days make pages of 4, 4, 4 and 2, so three taps lead to the last one
        // with its two entries.
        for (int page = 0; page < 3; page++)
        {
            host.Tap(box.GiftList.rightButton);
        }

        Assert.Equal(2, box.GiftList.giftList.ChildCount);
        host.Tap(box.purchese);
        host.StepSeconds(1.5);
        host.Tap("PlatformSheet/Yes");
        host.StepUntil(() => CheckInHelper.IsPurchasedWeeklyPackage, what: "the package");
        host.StepSeconds(2);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_TipForTransaction>();

        var days = box.GiftList.giftList.Children.Cast<View_biaoqian>().ToList();
        // After the purchase a page holds five days, and the first entry is day 1, open for
        // today's claim, although the last page was showing before.
        Assert.Equal(5, days.Count);
        Assert.Equal(UI_CheckIn.DayName(1), days[0].title.Text);
        Assert.Equal("open", days[0].c1.SelectedPage);
    });
}
