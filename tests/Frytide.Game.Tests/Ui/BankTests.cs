/*
 * Drives the bank, the limited-time offers and the store's sheet in a headless game, from the tap
 * to the balance it leaves. StartWithStore logs a player in and waits for billing; OpenBank adds
 * the unlocks that the tests rely on and opens the bank. AnswerStore plays the buyer at the
 * store's sheet, while StartVideo and ClaimVideoReward are the two halves of a rewarded video. The
 * order of these calls matters: an offer has to be tapped before the sheet can be answered, and a
 * video has to run before its reward can be claimed.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Ui;

public class BankTests
{
    [Fact]
    public void APackIsGrantedOnceShownAndStillThereAfterARestart()
    {
        var folder = TempFolder.Create();
        // Both runs boot from the same folder, so what the second one finds there must have been
        // saved by the first.
        Isolated.Run(() =>
        {
            var (host, bank) = OpenBank(folder);
            host.Screenshot("bank_gems");
            host.Tap(bank.View.pack);
            host.Screenshot("bank_bundles");
            // Emptying the balance makes the later amounts exact: 0 after the refused purchase,
            // and 80 after the restart, which the pack alone accounts for.
            PlayerManager.Inst.SpendGameGem(PlayerManager.Inst.Gem, ItemType.Booster);

            host.Tap(((Views.Bank.View_GiftItem)bank.View.GiftList.GetChildAt(0)).btn);
            var dialog = host.WaitFor<UI_TipForTransaction>();
            Assert.Equal(UI_TipForTransaction.EnumState.Waiting, dialog.State);
            host.Screenshot("purchase_waiting");
            AnswerStore(host, "No");
            Assert.Equal(UI_TipForTransaction.EnumState.TransactionFailed, dialog.State);
            Assert.Equal(0, PlayerManager.Inst.Gem);

            // After a refusal the dialog's button asks the store again, so the same dialog goes
            // from failed to success. Once it shows success, the same button leads on to the
            // rewards.
            host.Tap(dialog.View.btn);
            AnswerStore(host, "Yes");
            Assert.Equal(UI_TipForTransaction.EnumState.TransactionSuccess, dialog.State);
            host.Screenshot("purchase_success");
            host.Tap(dialog.View.btn);
            Assert.Equal(3, host.WaitFor<UI_NormalRewards>().View.List.ChildCount);
            host.Press(Key.Escape);
            host.WaitUntilClosed<UI_NormalRewards>();

            // No orderly quit: the purchase itself must have saved.
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder, secondsLater: 60);
            Assert.Equal(80, PlayerManager.Inst.Gem);
            Assert.True(PlayerManager.Inst.GetBoosterCount("item_neverBurn") >= 3);
        });
    }

    [Fact]
    public void AWatchedVideoPaysOneGemAndALeftOnePaysNothing() => Isolated.Run(() =>
    {
        var (host, bank) = OpenBank();
        // The balance is compared with this starting value: two abandoned videos must leave it as
        // it was, and the third, watched to its end, must add one.
        var gems = PlayerManager.Inst.Gem;
        var freeGem = bank.View.gemList.GetChildAt(0);
        StartVideo(host, freeGem);
        host.StepSeconds(1);
        host.Screenshot("house_ad");
        host.Tap("HouseAd/Skip");
        host.StepUntil(() => !PlatformServices.IsGameCovered, 5, "the skipped video to close");

        StartVideo(host, freeGem);
        host.Press(Key.Escape);
        host.StepUntil(() => !PlatformServices.IsGameCovered, 5, "the video left by Escape to close");

        // Longer than the film: a reward for either would have come by now.
        host.StepSeconds(6);
        Assert.True(bank.Active);
        Assert.Equal(gems, PlayerManager.Inst.Gem);

        StartVideo(host, freeGem);
        ClaimVideoReward(host);
        Assert.Equal(gems + 1, PlayerManager.Inst.Gem);
    });

    [Fact]
    public void TheBoosterTabGivesDebrisForAVideoAndSellsUnlockedBoosters() => Isolated.Run(() =>
    {
        var (host, bank) = OpenBank();
        host.Tap(bank.View.prop);
        host.Screenshot("bank_boosters");
        var extinguisher = PropDataManager.GetInstance().AllSortProps.FindIndex(booster => booster.Key == "item_neverBurn");
        // The first child of the list is the debris video that is tapped further down, so a
        // booster sits one place after its index: index 2 is child 3.
        host.Tap(bank.View.propList.GetChildAt(extinguisher + 1));
        host.WaitFor<UI_PopBuyBoost>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_PopBuyBoost>();

        StartVideo(host, bank.View.propList.GetChildAt(0));
        ClaimVideoReward(host);
        Assert.InRange(PlayerManager.Inst.BoosterDebris, 2, 4);
    });

    [Fact]
    public void AnOfferClosesWhenItIsBoughtOrItsTimeIsUp() => Isolated.Run(() =>
    {
        var host = StartWithStore();
        var newcomer = host.Open<UI_NoobPackage>();
        host.Screenshot("offer_newcomer");
        host.Tap(newcomer.View.buy);
        AnswerStore(host, "Yes");
        Assert.False(newcomer.Active);
        Assert.True(DBGameRecord.Model.IsDoneBehavior("buy_noobpack"));
        UIKit.Inst.RemoveAll();
        UIKit.Inst.RemoveAll();

        // Gives the offer five seconds to live. Its countdown therefore opens at 00:00:0x, and the
        // six seconds stepped below carry it past its end.
        DBGameRecord.Model.SetActionTime($"{CheckInHelper.FailurePackageEndTimeKey}1", TimeUtils.GetUtcTimeStamp() + 5);
        var comeback = host.Open<UI_FailurePackage>();
        host.Screenshot("offer_comeback");
        Assert.StartsWith("00:00:0", comeback.View.countdown.Text);
        host.StepSeconds(6);
        Assert.False(comeback.Active);
    });

    [Fact]
    public void TheHubOffersTheNewcomersPackAndOnceItIsBoughtTheComebackPackWhileItsOfferLasts() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(2);
        host.WaitForHub();
        var hub = HubPlayer.Hub.View;
        Assert.Equal((true, false), (hub.NoobPackage.IsClickable, hub.FailurePackage.Visible));

        // Recording the purchase by hand stands in for a trip to the store. The event then makes
        // the hub look at its offers again without being reopened.
        DBGameRecord.Model.RecordBehavior("buy_noobpack");
        Assert.True(CheckInHelper.OpenFailurePackage(-1));
        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        host.StepSeconds(1.5);
        host.Screenshot("hub_comeback_offer");
        Assert.Equal((false, true), (hub.NoobPackage.Visible, hub.FailurePackage.IsClickable));
        // A second call is refused while the first offer still runs, so its time cannot be started
        // afresh.
        Assert.False(CheckInHelper.OpenFailurePackage(-1));

        host.Tap(hub.FailurePackage);
        host.WaitFor<UI_FailurePackage>();
    });

    [Fact]
    public void AGemShortageInTheLobbyOpensABankThatIsReadyToSell() => Isolated.Run(() =>
    {
        var host = new Lobby.TestLobby().Host;
        var gems = PlayerManager.Inst.Gem;
        // Asking for one gem more than the player holds is the shortage that brings up the bank.
        PlayerManager.Inst.HasEnoughGem(gems + 1, isShowBank: true);
        var bank = host.WaitFor<UI_Bank>();
        host.Screenshot("bank_lobby");
        host.Tap(bank.View.gemList.GetChildAt(3));
        AnswerStore(host, "Yes");
        Assert.Equal(gems + 30, PlayerManager.Inst.Gem);
    });

    private static HeadlessHost StartWithStore(string? folder = null)
    {
        var host = new Services.TestPlayer(folder).LogIn().Host;
        QFEventManager.GetInstance().DispatchEvent(ResEvents.EnterMainScene);
        // Billing becomes ready some frames after the main scene is entered. A purchase tapped
        // earlier would meet a store that is not ready.
        host.StepUntil(() => BillingManager.Inst.IsReady);
        return host;
    }

    private static (HeadlessHost, UI_Bank) OpenBank(string? folder = null)
    {
        var host = StartWithStore(folder);
        // The unlocks are written before the bank opens, so that it is built with the tabs and the
        // booster that the tests tap.
        DBGameRecord.Model.menuUnlock["bank_function_dial"] = 1;
        DBGameRecord.Model.menuUnlock["bank_function_BoosterDebris"] = 1;
        DBGameRecord.Model.SetGameItemUnlock("item_neverBurn");
        return (host, host.Open<UI_Bank>());
    }

    private static void AnswerStore(HeadlessHost host, string button)
    {
        // The sheet is tapped by its path, without a wait for a screen, so it gets time to appear
        // first; the second after the tap lets the answer reach the game.
        host.StepSeconds(1.5);
        host.Screenshot("store_sheet");
        host.Tap($"PlatformSheet/{button}");
        host.StepSeconds(1);
    }

    /// <summary>Taps an offer once the next video has loaded, and waits for the video to cover the game.</summary>
    private static void StartVideo(HeadlessHost host, UiObject offer)
    {
        // The tests play several videos in a row, and a tap made before the next one has loaded
        // would start nothing to wait for.
        host.StepUntil(AdsManager.Inst.IsVideoLoaded, 15, "the next video to load");
        host.Tap(offer);
        host.StepUntil(() => PlatformServices.IsGameCovered, 5, "the video");
    }

    private static void ClaimVideoReward(HeadlessHost host)
    {
        var popUp = host.WaitFor<UI_PopRewardMult>();
        host.StepSeconds(1);
        host.Tap(popUp.View.ok_btn);
        host.WaitUntilClosed<UI_PopRewardMult>();
    }
}
