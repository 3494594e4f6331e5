using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public class WeeklyPackageTests
{
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void BoughtOnTheSixTenthsCellItPaysEveryDayAlsoOnTheLastPage() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        var gift = host.Open<UI_DailyGift>();
        var box = gift.View.container;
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
            paid.Add(PlayerManager.Inst.Gem - before);
        }

        Assert.Equal([48, .. Enumerable.Repeat(16, 12), 48], paid);
        Assert.Equal(288, paid.Sum());
    });

    [Fact]
    public void APurchaseThatSucceedsWithTheScreenClosedStartsThePackageOnce() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => HubPlayer.Prepare(12)).Host;
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        BillingManager.Inst.PurchaseProduct(CheckInHelper.WeeklyPackageKey);
        host.StepSeconds(1.5);
        host.Tap("PlatformSheet/Yes");
        host.StepUntil(() => CheckInHelper.IsPurchasedWeeklyPackage, what: "the package");
        host.StepSeconds(2);
        Assert.Equal(0, CheckInHelper.CheckInTimesWeeklyPackage);
        Assert.True(CheckInHelper.CanCheckIn_WeeklyPackage());
    });
}
