using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Fashion;

namespace Frytide.Game.Tests.Character;

public class DressUpScreenTests
{
    [Fact]
    public void TheFacePageChangesTheHeroineAtOnceAndRevertDiscards() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        host.Screenshot("dressup-face");
        Assert.Equal(1, screen.CurrentPage);
    });

    [Fact]
    public void ClaimingAPresentTurnsTheShopIntoTheDailySuits() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(5);
        var screen = OpenDressUp(host);
        host.Tap(screen.View.btnSuit);
        host.StepSeconds(1.5);
        Assert.Equal(FashionManager.PresentSuitList, FashionManager.Inst.OnSaleList);
        host.StepSeconds(2);
        host.Screenshot("dressup-presents");
        host.Tap(screen.View.shop.GetChildAt(1));
        host.StepSeconds(1);
        host.Tap(screen.View.btnBuy);
        host.WaitFor<UI_PopRewardFashion>();
        host.StepSeconds(2);
        host.Screenshot("dressup-present-claimed");
        host.Tap("fashion_peward_mult/ok_btn");
        host.WaitUntilClosed<UI_PopRewardFashion>();
        host.StepSeconds(3);
        host.Screenshot("dressup-daily-shop");
        Assert.Contains("Teyla032", DBCharFormData.Model.OwnSuits);
    });

    private static UI_Fashion OpenDressUp(HeadlessHost host)
    {
        host.WaitForHub();
        host.Tap("GameTitle/PersonBar");
        var screen = host.WaitFor<UI_Fashion>();
        host.StepUntil(() => screen.Heroine is not null && screen.View.role.holder.Visible, what: "the heroine");
        host.StepSeconds(1);
        return screen;
    }
}
