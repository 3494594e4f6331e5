/*
 * Checks that the debris pop-up keeps its bar, its count and the player's stock in step, both when
 * more pieces arrive while it is up and when there are enough pieces for card draws. Each test
 * grants the pieces first and then opens the pop-up with the same number, because the grant
 * changes the stock and the parameter tells the pop-up what to show.
 */
namespace Frytide.Game.Tests.Ui;

public class DebrisTests
{
    [Fact]
    public void DebrisThatComesWhileThePopUpIsUpFillsOnAndCanBeClosed() => Isolated.Run(() =>
    {
        var host = new Services.TestPlayer().LogIn().Host;
        PlayerManager.Inst.GainBoosterDebris(3, SourceType.Command);
        var popUp = host.Open<UI_DebrisPopup>(new IntParams(3));
        host.StepUntil(() => popUp.View.btnOk.IsClickable, 10, "the first pop-up's OK");

        PlayerManager.Inst.GainBoosterDebris(2, SourceType.Command);
        // Creating the pop-up while it is up hands back the same instance and adds to it: 3 pieces
        // and then 2 make the bar stand at 5 and the text read "x 5".
        Assert.Same(popUp, UIKit.Inst.Create<UI_DebrisPopup>(new IntParams(2)));
        host.StepUntil(() => popUp.View.btnOk.IsClickable && popUp.View.progressBar.Value == 5, 10, "the bar at 5 and OK again");
        Assert.Equal("x 5", popUp.View.txtGetCount.Text);
        host.Tap(popUp.View.btnOk);
        host.WaitUntilClosed<UI_DebrisPopup>();
        Assert.Equal(5, PlayerManager.Inst.BoosterDebris);
    });

    [Fact]
    public void FortyPiecesGiveTwoCardDrawsAndLeaveTen() => Isolated.Run(() =>
    {
        var host = new Services.TestPlayer().LogIn().Host;
        // Marks the guide of the first draw as done, so that the draws below run without it.
        DBGameRecord.Model.SetGuide(UI_DrawBooster.FirstDrawGuide);
        var boosters = BoostsProperty.ReadList().Sum(booster => PlayerManager.Inst.GetBoosterCount(booster.Key));
        PlayerManager.Inst.GainBoosterDebris(40, SourceType.Command);
        var popUp = host.Open<UI_DebrisPopup>(new IntParams(40));
        // Two draws leave 10 of the 40 pieces, so a draw costs 15. The pop-up opens the draws by
        // itself, one after the other.
        for (var draw = 0; draw < 2; draw++)
        {
            var cards = host.WaitFor<UI_DrawBooster>(10);
            host.StepUntil(() => cards.View.btn.IsClickable, 10, "the shuffle button");
            host.Tap(cards.View.btn);
            host.StepUntil(() => cards.Cards[0].IsClickable, 10, "the cards to be picked");
            host.Tap(cards.Cards[0]);
            host.StepUntil(() => cards.View.btn.IsClickable, 10, "the receive button");
            // One button serves both ends of a draw: it shuffles at first, and hands over the
            // booster after a card is picked. Hence the wait for it to become clickable again.
            host.Tap(cards.View.btn);
            host.WaitUntilClosed<UI_DrawBooster>();
        }

        host.StepUntil(() => popUp.View.btnOk.IsClickable, 10, "the pop-up's OK");
        Assert.Equal(10, popUp.View.progressBar.Value);
        Assert.Equal(10, PlayerManager.Inst.BoosterDebris);
        Assert.Equal(boosters + 2, BoostsProperty.ReadList().Sum(booster => PlayerManager.Inst.GetBoosterCount(booster.Key)));
        host.Tap(popUp.View.btnOk);
        host.WaitUntilClosed<UI_DebrisPopup>();
    });
}
