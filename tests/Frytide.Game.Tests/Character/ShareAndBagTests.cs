/*
 * Covers two ways out of the wardrobe: sharing a picture of the heroine and buying from the
 * clothing bag. The screen tests start a player in the hub, tap through the real windows and step
 * the host until each one is ready. They then check both what is shown and what is stored, since a
 * purchase touches gems, owned suits and the purchase record together. The area conversion and the
 * bag's start time are tested without any screen.
 */
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Fashion;

namespace Frytide.Game.Tests.Character;

public class ShareAndBagTests
{
    /// <summary>
    /// The UI measures y from the top, the capture from the bottom: 1080 - 200 - 400 = 480. At
    /// double size this gives 2160 - 400 - 800 = 960. In the half-size row 0.5, 1.5 and 2.5 become
    /// 0, 2 and 2, halves going to the even number, and the bottom is 540 - 0 - 2 = 538.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, 100, 200, 300, 400, 100, 480, 300, 400)]
    [InlineData(1920, 1080, 3840, 2160, 100, 200, 300, 400, 200, 960, 600, 800)]
    [InlineData(1920, 1080, 960, 540, 1, 1, 3, 5, 0, 538, 2, 2)]
    public void TheSharedAreaIsMeasuredInPixelsFromTheBottom(
        float uiW, float uiH, float screenW, float screenH, float x, float y, float w, float h, float px, float py, float pw, float ph)
    {
        var pixels = UI_PostForm.ToScreenPixels(new Rect(x, y, w, h), new Vector2(uiW, uiH), new Vector2(screenW, screenH));
        Assert.Equal(new Rect(px, py, pw, ph), pixels);
    }

    [Fact]
    public void SharingWritesThePictureOfThePoseAndSaysWhereItIs() => Isolated.Run(() =>
    {
        string folder = TempFolder.Create();
        var host = HubPlayer.Start(5, folder: folder);
        host.WaitForHub();
        host.Tap("GameTitle/PersonBar");
        var fashion = host.WaitFor<UI_Fashion>();
        host.StepUntil(() => fashion.View.role.holder.Visible, what: "the heroine");
        host.Tap(fashion.View.btnList.GetChild(UI_Fashion.BTN_SHARE)!);
        var poses = host.WaitFor<UI_PostForm>();
        host.StepUntil(() => poses.View.holder.Visible, what: "the posing heroine");
        host.Tap(poses.View.poseList.GetChildAt(2));
        host.StepSeconds(1);
        host.Screenshot("dressup-pose");
        host.Tap(poses.View.btnShare);
        string picture = Path.Combine(folder, "captureImage2.png");
        host.StepUntil(() => File.Exists(picture), what: "the shared picture");

        // Where the picture went is the share sheet's to say, once.
        host.TapWhenReady("PlatformSheet/Yes");
        Assert.Equal(picture, Path.GetFullPath(Clipboard.Text));
        // The path is on the clipboard once the sheet is confirmed, and no tip may repeat the
        // message.
        Assert.Null(UIKit.Inst.FindShownUI<UI_NewTips>());
        Assert.True(DBGameRecord.Model.GetGuide("guide_share_fashion"));
    });

    [Fact]
    public void ABagWhoseStartCannotBeReadCountsAsBought() => Isolated.Run(() =>
    {
        BootedGame.Start();
        // An unreadable start time is treated as purchased, so a broken configuration is not
        // offered for sale.
        Assert.True(ClothingBagHelper.IsClothingBagPurchased(new ClothBagConfig { StartTime = "soon" }));
        Assert.False(ClothingBagHelper.IsClothingBagPurchased(new ClothBagConfig { StartTime = "2026-12-01 00:00:00" }));
        ClothingBagHelper.RecordPurchasedClothingBag();
        Assert.True(ClothingBagHelper.IsClothingBagPurchased(new ClothBagConfig { StartTime = "2026-12-01 00:00:00" }));
    });

    [Fact]
    public void TheBagSellsOneSuitOnlyWhenTheGemsWereReallySpent() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(21);
        host.WaitForHub();
        PlayerManager.Inst.GainGameGem(100, SourceType.Reward);
        var bag = host.Open<UI_ClothingBag>();
        host.StepUntil(() => bag.Items.Count == 3, what: "the three suits");
        host.StepSeconds(1);
        // The middle of the three suits is active when the bag opens, though the test buys the
        // first.
        Assert.Equal(1, bag.ActiveItemIndex);
        // The two largest units are shown and the remaining 30 minutes dropped.
        Assert.Equal("2d 5h", UI_ClothingBag.FormatLeft(new TimeSpan(2, 5, 30, 0)));
        host.Screenshot("clothing-bag");

        // The gems go elsewhere while the confirmation is open: nothing is recorded or granted.
        var first = (View_clothingItemButton)bag.View.itemList.GetChildAt(0);
        host.Tap(first.buyButton);
        var confirm = host.WaitFor<UI_ConfirmBuy>();
        // Lowers the balance after the dialog opened, so the purchase has to check the gems at the
        // moment of the tap and not when the dialog was built.
        PlayerManager.Inst.SpendGameGem(100, ItemType.Booster);
        host.Tap(confirm.View.buy);
        host.StepSeconds(1);
        Assert.Equal(0, DBGameRecord.Model.GetActionTime(ClothingBagHelper.PurchasedKey));
        Assert.DoesNotContain("Teyla052", DBCharFormData.Model.OwnSuits);

        // A refused purchase leads to the bank. The confirmation stays open beneath it and is
        // tapped again below.
        Assert.True(UIKit.Inst.Find<UI_Bank>() is { Active: true });
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Bank>();
        PlayerManager.Inst.GainGameGem(200, SourceType.Reward);
        host.StepSeconds(2.5);
        host.Tap(confirm.View.buy);
        host.Step();
        Assert.Contains("Teyla052", DBCharFormData.Model.OwnSuits);
        // Gaining 200 and ending at 120 puts the price 80 above the balance at the refused tap, so
        // the gems were taken exactly once.
        Assert.Equal(120, PlayerManager.Inst.Gem);
        Assert.NotEqual(0, DBGameRecord.Model.GetActionTime(ClothingBagHelper.PurchasedKey));
        // Recording the purchase takes the bag off offer at once, before the reward windows have
        // been closed.
        Assert.Null(ClothingBagHelper.GetCurrentClothingBagConfig());
        host.WaitFor<UI_PopRewardFashion>();
        host.Tap("fashion_peward_mult/ok_btn");
        host.WaitFor<UI_NormalRewards>();
    });
}
