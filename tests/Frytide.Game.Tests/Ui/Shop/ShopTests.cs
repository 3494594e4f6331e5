/*
 * Plays the shop on a headless host: buying machines, dishes and decorations, hurrying deliveries
 * with gems or videos, and following the lessons. Tests set up the save in the callback given to
 * HubPlayer.Start, open the shop from the hub or the level panel, tap its views and then read
 * PlayerManager and Upgrades. KeepsInSight measures what the guide covers during the lessons,
 * while Asks reads prices from the cells for AssertMarksFollowTheWallet. Steps between taps give
 * panels time to settle, and bodies that boot a game run in Isolated.Run because its managers are
 * static.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Shop;
using Frytide.Game.Views.StoryProcess;
using Frytide.Tools.Journeys;

namespace Frytide.Game.Tests.Ui.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// Looked up at each use, so it follows the player record in force at that moment. It needs
    /// that record to exist, which holds inside the callback of HubPlayer.Start and after it.
    /// </summary>
    private static DBUpgradeMapBase Upgrades => PlayerManager.Inst.DBUpgradeMapObj!.Model;

    private static UI_Shop OpenFromHub(HeadlessHost host)
    {
        // The shop's button belongs to the hub, so the hub must be up before the tap; the shop is
        // then awaited, as it need not open within the same frame.
        host.WaitForHub();
        host.Tap(HubPlayer.Hub.View.Shop);
        return host.WaitFor<UI_Shop>();
    }

    [Fact]
    public void LockedCellsShowTheirKindsPadlockAndOpenOnesTheirNextPrice() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(9);
        var shop = OpenFromHub(host);
        host.StepSeconds(1);
        // Dishes are taken from their tab first and machines after theirs has been tapped, so the
        // loop below covers both kinds.
        var dishes = shop.FoodTab!.AllItems;
        host.Tap(shop.View.cookware);
        host.StepSeconds(0.5);
        var cells = dishes.Concat(shop.KitchenwareTab!.AllItems).ToList();

        // Remembers which pairs of kind and page came up. Without it, the checks in the loop would
        // pass just as well if no cell were locked or priced.
        var seen = new HashSet<(bool Machine, string Page)>();
        foreach (var cell in cells)
        {
            var view = cell.Display;
            var machine = cell is ShopCookwareItem;
            var page = view.Lock.SelectedPage;
            seen.Add((machine, page));
            if (cell.Config.IsLock)
            {
                // A machine's stored unlock point counts from 0; a dish's is shown as it stands.
                var shown = cell.Config.UnlockLev + (machine ? 1 : 0);
                Assert.Equal("unlock", page);
                // A machine shows cwlock and a dish foodlock; having both or neither visible
                // fails.
                Assert.Equal((machine, !machine), (view.cwlock.Visible, view.foodlock.Visible));
                Assert.False(view.greentip.Visible || view.recommend.Visible || view.newicon.Visible);
                Assert.Contains(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), view.title.Text);
            }
            else if (page == "price")
            {
                Assert.False(view.cwlock.Visible || view.foodlock.Visible);
                Assert.Contains("<img", view.price.Text);
            }
        }

        // Level 9 has to offer a locked and a priced cell of both kinds, or the loop has proved
        // too little.
        Assert.Contains((true, "unlock"), seen);
        Assert.Contains((false, "unlock"), seen);
        Assert.Contains((true, "price"), seen);
        Assert.Contains((false, "price"), seen);
    });

    [Fact]
    public void BuyingAMachineTakesTheCoinsAndTheLevelRisesOnlyOnArrival() => Isolated.Run(() =>
    {
        // Past the levels whose start panel leads the player to the grill.
        var host = HubPlayer.Start(9, () => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo));
        var shop = OpenFromHub(host);
        host.StepSeconds(1);
        host.Screenshot("shop_dishes");
        host.Tap(shop.View.cookware);
        host.StepSeconds(0.5);
        var tab = shop.KitchenwareTab!;
        // A cell can stand for several items; its first key is the one used to find it.
        var fryer = tab.AllItems.Find(item => item.Config.Keys[0] == "K1Fryer")!;
        host.Tap(fryer.Display);
        host.StepSeconds(0.5);
        // Coins, price and achievement are read before the purchase, as all three may change with
        // it.
        var coins = PlayerManager.Inst.GetCoin();
        var price = tab.Detail.Delivery.CostPrice.Coin;
        var achievement = UpgradeAchievement();
        Assert.True(price > 0);
        host.Tap(shop.View.CWDetail.DeliveryPanel.UpgradeButton);
        host.StepSeconds(0.5);
        host.Screenshot("shop_delivering");
        Assert.Equal(coins - price, PlayerManager.Inst.GetCoin());
        Assert.Equal(achievement + 1, UpgradeAchievement());
        // The purchase leaves two levels on record: the one in use stays at 1, and the one on its
        // way is 2.
        Assert.Equal(1, Upgrades.GetLevel("K1Fryer"));
        Assert.Equal(2, Upgrades.GetArrivalLev("K1Fryer"));
        Assert.Equal(1, shop.View.CWDetail.DeliveryPanel.c1.SelectedIndex);

        // On its way, the level is paid for: its cell asks for nothing, and says nothing of what the coins left could pay.
        Assert.True(PlayerManager.Inst.GetCoin() >= price);
        Assert.False(fryer.Display.greentip.Visible);
        AssertMarksFollowTheWallet(tab.AllItems, "delivering");

        // The first restaurant's first deliveries arrive now for nothing.
        Assert.Equal(0, tab.Detail.Delivery.ArrivedCost);
        Assert.Single(LocalSettings.Model.FreeDeliverys);

        // The game is put away for the seconds left plus one: with 600 to go, for 601. The
        // delivery thus falls due while the player is absent.
        host.Minimise(Upgrades.GetArrivalStamp("K1Fryer") - UTCTimeStamp.Now + 1);
        host.StepSeconds(2);
        Assert.Equal(2, Upgrades.GetLevel("K1Fryer"));

        // The next level cooks on the new fryer.
        host.Tap(host.WaitFor<UI_ExpressPackage>().View.CheckButton);
        host.WaitUntilClosed<UI_ExpressPackage>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Shop>();
        host.TapWhenReady("Main/Play");
        host.WaitFor<UI_GameBegins>();
        host.TapWhenReady("GameBegins/Play");
        host.StepUntil(() => GamePlay.CurrentGamePlay is { IsRunning: true }, what: "the level to run");
        var fryers = GamePlay.CurrentGamePlay!.CookwareItems.Values.Where(item => item.CWData.typeName == "K1Fryer").ToList();
        // Assert.All passes on an empty list, so the kitchen must first be shown to hold a fryer.
        Assert.NotEmpty(fryers);
        Assert.All(fryers, fryer => Assert.Equal(2, fryer.CWData.level));
        host.Screenshot("kitchen_new_fryer");
    });

    [Fact]
    public void TheLevelPanelsColaGuideUpgradesTheWholeDrinksPairThoughTheLevelServesOnlyOneOfIt() => Isolated.Run(() =>
    {
        // The level serves the orange soda but not the cola, which shares its machine and its upgrades.
        var host = HubPlayer.Start(19, () =>
        {
            PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo);
            // Both drinks start from the same level, so the final (2, 2) can come about only if
            // the upgrade raises the pair.
            Upgrades.SetLevel("Cola", 1);
            Upgrades.SetLevel("Sprite", 1);
        });
        host.WaitForHub();
        host.TapWhenReady("Main/Play");
        host.WaitFor<UI_GameBegins>();
        var guides = GuideManager.Inst;
        var lit = new List<string>();
        // Follows the guide wherever it points, for at most 12 tries of 1.5 seconds, and stops
        // once the orange soda has risen. A guide that gets stuck ends the loop and fails the
        // checks after it.
        for (int tries = 0; tries < 12 && Upgrades.GetLevel("Sprite") < 2; tries++)
        {
            host.StepSeconds(1.5);
            // The pattern also fails when there is no step, target or object; the loop then just
            // waits for the next try.
            if (guides.GuideState && guides.CurrentStep is { targetInfo.targetObj: { IsClickable: true } target })
            {
                lit.Add(target.Name);
                host.Tap(target);
            }
        }

        var shop = host.WaitFor<UI_Shop>();
        Assert.Contains("ArrivedNow", lit);
        Assert.Equal((2, 2), (Upgrades.GetLevel("Cola"), Upgrades.GetLevel("Sprite")));
        Assert.Equal(["Cola", "Sprite"], shop.MixedTab!.CurSelectItem!.Config.Keys);
        host.StepSeconds(1);
        var stars = shop.View.FoodDetail.DetailIcon.Star.Children;
        // The detail must show the new level as well: two lit stars for level 2.
        Assert.Equal(2, stars.Count(star => ((Frytide.Game.Views.Common.View_Star)star).Active.SelectedPage == "TRUE"));
    });

    /// <summary>
    /// The first upgrade's lesson, from the level panel's hint on: at each of its steps the guide and his bubble leave the cells
    /// of the list and the detail in sight, and the arrow what the upgrade changes and how long its delivery takes.
    /// </summary>
    [Fact]
    public void TheFirstUpgradesLessonLeavesTheCellsTheChangesAndTheDeliveryInSight() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(8, () => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo));
        host.WaitForHub();
        host.TapWhenReady("Main/Play");
        host.WaitFor<UI_GameBegins>();
        var guides = GuideManager.Inst;
        List<string> lit = [], withGuide = [];
        Dictionary<string, List<(float, bool)>> looks = [];
        // Taps what the guide lights until the upgrade has arrived, with at most 12 tries so that
        // a stuck lesson fails instead of running on.
        for (int tries = 0; tries < 12 && Upgrades.GetLevel(GuideDataType.TYPE_NAME_MEATLOA) < 2; tries++)
        {
            host.StepSeconds(1.5);
            if (!guides.GuideState || guides.CurrentStep is not { targetInfo.targetObj: { IsClickable: true } target })
            {
                continue;
            }

            lit.Add(target.Name);
            // The lesson's first step is on the level panel, before the shop is open, so there is
            // nothing to measure yet.
            if (UIKit.Inst.FindShownUI<UI_Shop>() is { } shop)
            {
                // 1920x1080 comes last, so the window is back at that size when the target is
                // tapped.
                foreach (var (width, height) in new[] { (1440, 1080), (1280, 720), (1600, 900), (2520, 1080), (1920, 1080) })
                {
                    Screen.Resize(width, height);
                    host.StepSeconds(0.5);
                    host.Screenshot($"shop_lesson_{lit.Count}_{width}");
                    if (KeepsInSight(shop, guides.GuidePanel!.View, $"{width}x{height}"))
                    {
                        var guide = Frytide.Game.Tests.Tutorial.GuideLooks.AsDrawn(guides.GuidePanel.View);
                        // TryAdd makes the list at the first step seen in this size and leaves it
                        // alone later, so the looks of successive steps gather in it.
                        looks.TryAdd($"{width}x{height}", []);
                        looks[$"{width}x{height}"].Add((guide.Height, guide.Peeks));
                        // Counting one size notes a step once rather than five times.
                        if (width == 1920)
                        {
                            withGuide.Add(target.Name);
                        }
                    }
                }
            }

            host.Tap(target);
        }

        // Where the level does not advise the grill, so that its cell is not the one chosen, the lesson first lights that cell
        // in a step with no words and no guide.
        Assert.Equal(["Shop", "UpgradeButton", "ArrivedNow"], lit.Where(name => name.Length > 0));
        Assert.Equal(["UpgradeButton", "ArrivedNow"], withGuide);
        // The looks are judged size by size, since the same guide may be drawn at another height
        // in another window.
        foreach (var (size, seen) in looks)
        {
            Frytide.Game.Tests.Tutorial.GuideLooks.AssertOneGrownMan(seen, $"At {size} in the first upgrade's lesson");
        }
    });

    /// <summary>
    /// The first upgrade's lesson opens with one text for machines and dishes, which says what an upgrade brings to each; the
    /// tables must keep it true: a machine's second level cooks faster, and a dish's sells for more.
    /// </summary>
    [Theory]
    [InlineData("K1Meatloafrack", true)]
    [InlineData("K1Cokemachine", true)]
    [InlineData("K1Fryer", true)]
    [InlineData("Cola", false)]
    public void TheFirstUpgradesLessonSaysWhatTheUpgradeBrings(string key, bool isMachine) => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(8, () => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo));
        var shop = OpenFromHub(host);
        host.StepSeconds(1);
        string name;
        if (isMachine)
        {
            // Compares the table's rows for levels 1 and 2; a lower work_time means faster
            // cooking.
            var (first, second) = (CookwareDataManager.GetInstance().GetCookware(key, 1)!, CookwareDataManager.GetInstance().GetCookware(key, 2)!);
            Assert.True(second.work_time < first.work_time, $"{key}'s second level cooks no faster");
            host.Tap(shop.View.cookware);
            host.StepSeconds(0.5);
            host.Tap(shop.KitchenwareTab!.AllItems.Find(item => item.Config.Keys[0] == key)!.Display);
            host.StepSeconds(0.5);
            // The lesson is started by hand, and true shows that the detail accepted it. The item
            // must already be chosen, as its name goes into the text.
            Assert.True(shop.KitchenwareTab.Detail.SetGuideMode());
            name = ShopItems.Name(first.dis_name_key);
        }
        else
        {
            var dish = FoodDataManager.Inst.GetFood(key)!;
            // Prices are listed by level from 0, so price[0] belongs to level 1 and price[1] to
            // level 2.
            Assert.True(dish.price[1] > dish.price[0], $"{key}'s second level sells for no more");
            host.Tap(shop.FoodTab!.AllItems.Find(item => item.Config.Keys[0] == key)!.Display);
            host.StepSeconds(0.5);
            Assert.True(shop.FoodTab.Detail.SetGuideMode());
            name = ShopItems.Name(dish.dis_name_key);
        }

        host.StepSeconds(1.5);
        Assert.Equal(ShopGuides.FirstUpgrade, GuideManager.Inst.GuideName);
        // The expected words are the lesson's template with the item's displayed name put in, the
        // same for a machine as for a dish.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, ShopItems.KitchenText("guide_updataBtn"), name),
            GuideManager.Inst.CurrentStep?.contentStr);
    });

    /// <summary>Checks what the guide leaves in sight, if he is shown at this step; true if he is.</summary>
    private static bool KeepsInSight(UI_Shop shop, Frytide.Game.Views.Common.View_GuidePanel panel, string size)
    {
        static Rect OnStage(UiObject part) => Frytide.Game.Tests.Tutorial.LaterLessonTests.OnStage(part);
        // Two parts overlap when they share more than 2 units in both directions. One ending at x
        // 100 and another starting at 97 share 3, which counts if their heights do too; starting
        // at 99 they merely touch.
        static bool Overlap(Rect one, Rect other) =>
            Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) > 2 && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) > 2;
        // A part can be marked as shown while something that holds it is hidden, so the whole
        // chain of parents has to be shown.
        static bool IsShown(UiObject part)
        {
            for (UiObject? shown = part; shown is not null; shown = shown.Parent)
            {
                if (!shown.IsShown)
                {
                    return false;
                }
            }

            return true;
        }

        var board = panel.tipboard;
        // The board has a figure on either side, and its controller tells which is in use: index 0
        // is the left one.
        var guide = (Figure: OnStage(board.c1.SelectedIndex == 0 ? board.host_left : board.host_right), Bubble: OnStage(board.bubble));
        var arrow = OnStage(panel.arrow);
        var list = OnStage(shop.View.KitchenList);
        // Cells partly scrolled out at the top or bottom are left out, as the list cuts them off
        // anyway. The query runs anew at each use, so it sees the layout of that moment.
        var cells = shop.View.KitchenList.Children.OfType<View_DishesList>().SelectMany(row => row.List.Children)
            .Where(cell => IsShown(cell) && OnStage(cell) is var drawn && drawn.Y >= list.Y && drawn.YMax <= list.YMax);
        var detail = shop.View.CWDetail;
        var rows = detail.AttributeList.Children.Where(IsShown).Cast<View_AttributeItem>().ToList();
        var (delivery, progress) = (detail.DeliveryPanel, detail.DeliveryPanel.ArrivalProgress);
        // The delivery's time is written in different places before and during the trip; the
        // hidden ones are filtered out where this array is used.
        UiObject[] times = [delivery.DeliveryTime, delivery.Time, progress.DeliveryTime, progress.Time];
        // The last filter ignores the part and asks about the board: with the guide hidden the
        // loop is empty, because a hidden figure covers nothing.
        foreach (var kept in cells.Concat(rows).Concat(times.Where(IsShown)).Append(detail.DetailIcon).Where(_ => IsShown(board)))
        {
            var drawn = OnStage(kept);
            Assert.False(Overlap(guide.Figure, drawn) || Overlap(guide.Bubble, drawn), $"At {size} the guide {guide} covers {kept.Name} at {drawn}.");
        }

        // He stands on the screen's bottom edge or a panel's edge, or looks over his bubble from behind it, never in the air
        // beside the lists.
        var drawnGuide = Frytide.Game.Tests.Tutorial.GuideLooks.AsDrawn(panel);
        // Edges on which the guide may stand: the list, the detail, and the cells and rows within
        // them.
        UiObject[] panels = [shop.View.KitchenList, detail, .. cells, .. rows];
        Assert.True(!IsShown(board) || Frytide.Game.Tests.Tutorial.GuideLooks.StandsOnAnEdge(panel, panels.Select(OnStage)), $"At {size} the guide at {drawnGuide.Figure} stands on nothing.");
        Frytide.Game.Tests.Tutorial.GuideLooks.AssertOneGrownMan(IsShown(board) ? [(drawnGuide.Height, drawnGuide.Peeks)] : [], $"At {size}");
        // Unlike the guide's checks, this one also runs when he is hidden, since a step can have
        // an arrow and no guide.
        foreach (var kept in rows.SelectMany(row => (UiObject[])[row.From, row.To]).Concat(times.Where(IsShown)))
        {
            Assert.False(Overlap(arrow, OnStage(kept)), $"At {size} the arrow at {arrow} covers {kept.Name} at {OnStage(kept)}.");
        }

        return IsShown(board);
    }

    /// <summary>
    /// The video's lesson, on the first delivery that costs gems after the first upgrade's lesson: the guide and his arrow over
    /// the video button leave the cells, what the upgrade changes and the delivery's time in sight.
    /// </summary>
    [Fact]
    public void TheVideosLessonLeavesTheCellsTheChangesAndTheDeliveryInSight() => Isolated.Run(() =>
    {
        var (host, shop, _) = OpenTheFryerWithNoFreeDelivery(() => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo), videoLessonSeen: false);
        var guides = GuideManager.Inst;
        // The first upgrade's lesson is marked as seen, so nothing may be running before the
        // purchase; the guide found afterwards is then the video's.
        Assert.False(guides.GuideState);
        // The video is awaited before the purchase, so that the button which the lesson points at
        // has something to play.
        host.StepUntil(AdsManager.Inst.IsVideoLoaded, 15, "a video to load");
        host.Tap(shop.View.CWDetail.DeliveryPanel.UpgradeButton);
        host.StepSeconds(1.5);
        Assert.True(guides.GuideState);
        Assert.Same(shop.View.CWDetail.DeliveryPanel.SpeedUp, guides.CurrentStep?.targetInfo?.targetObj);
        foreach (var (width, height) in new[] { (1440, 1080), (1280, 720), (1600, 900), (2520, 1080), (1920, 1080) })
        {
            Screen.Resize(width, height);
            host.StepSeconds(0.5);
            host.Screenshot($"shop_video_lesson_{width}");
            KeepsInSight(shop, guides.GuidePanel!.View, $"{width}x{height}");
        }
    });

    /// <summary>A hub at level 8 whose restaurant has used its free deliveries and seen the first upgrade's lesson and, unless told otherwise, the video's, with the shop open on the fryer.</summary>
    private static (HeadlessHost Host, UI_Shop Shop, UI_ShopForKitchenware Tab) OpenTheFryerWithNoFreeDelivery(Action funds, bool videoLessonSeen = true)
    {
        var host = HubPlayer.Start(8, () =>
        {
            funds();
            // Three entries use up the free deliveries. Without them hurrying could cost 0, as it
            // does in the test that buys a machine, and there would be no gem price to check.
            LocalSettings.Model.FreeDeliverys.AddRange(["a", "b", "c"]);
            // Lessons marked as seen do not start, so they cannot get in the way of the taps in
            // the tests that use this.
            DBGameRecord.Model.SetGuide(ShopGuides.FirstUpgrade);
            if (videoLessonSeen)
            {
                DBGameRecord.Model.SetGuide(DeliveryItem.WatchADGuideName);
            }
        });
        var shop = OpenFromHub(host);
        host.Tap(shop.View.cookware);
        host.StepSeconds(0.5);
        var tab = shop.KitchenwareTab!;
        host.Tap(tab.AllItems.Find(item => item.Config.Keys[0] == "K1Fryer")!.Display);
        host.StepSeconds(0.5);
        return (host, shop, tab);
    }

    [Fact]
    public void ADeliveryOfMoreThanADayArrivesWhenItsGemsArePaid() => Isolated.Run(() =>
    {
        var (host, shop, tab) = OpenTheFryerWithNoFreeDelivery(() => PlayerManager.Inst.GainGameGem(20000, SourceType.WatchVideo));
        tab.Detail.ConfirmBuy(0, 0);
        // Moves the arrival two days ahead, 172800 seconds, so that the price is worked out for
        // more than a day.
        Upgrades.SetArrivalTimeStamp("K1Fryer", UTCTimeStamp.Now + (2 * 86400));
        host.StepSeconds(0.5);
        Assert.True(tab.Detail.Delivery.ArrivedCost > 0);
        var gems = PlayerManager.Inst.Gem;
        // The price falls with the time left, so it is read shortly before the tap and compared
        // with what was really taken.
        var cost = tab.Detail.Delivery.ArrivedCost;
        Assert.Equal($"X{cost} {Localization_UIProperty.Text("ArrivedNow")}", shop.View.CWDetail.DeliveryPanel.ArrivedNow.Title);

        // Both ways to hurry read "now", so each shows what it takes: the gem of the prices, or the film of a video.
        var panel = shop.View.CWDetail.DeliveryPanel;
        Assert.Equal(["ui://Common/gem", "ui://Common/icon_video"], [Icon(panel.ArrivedNow), Icon(panel.SpeedUp)]);
        Assert.True(panel.ArrivedNow.IsClickable && panel.SpeedUp.IsClickable);
        host.Tap(shop.View.CWDetail.DeliveryPanel.ArrivedNow);
        host.StepSeconds(2);
        Assert.Equal(gems - cost, PlayerManager.Inst.Gem);
        Assert.Equal(2, Upgrades.GetLevel("K1Fryer"));
    });

    /// <summary>
    /// A missing icon, or a child of another type, comes back as words, so a failed comparison says
    /// what is wrong.
    /// </summary>
    private static string Icon(UiComponent button) => (button.GetChild("icon") as UiLoader)?.Url ?? "no icon";

    [Fact]
    public void AWatchedVideoBringsADeliveryAtOnce() => Isolated.Run(() =>
    {
        var (host, shop, tab) = OpenTheFryerWithNoFreeDelivery(() => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo));
        var panel = shop.View.CWDetail.DeliveryPanel;
        host.Tap(panel.UpgradeButton);
        host.StepSeconds(0.5);
        Assert.True(tab.Detail.Delivery.ArrivedCost > 0);
        // The waits below allow 15 + 5 + 15 + 2 = 37 seconds, so with more than a minute to go the
        // delivery cannot simply have run its course.
        Assert.True(Upgrades.GetArrivalStamp("K1Fryer") > UTCTimeStamp.Now + 60);

        host.StepUntil(AdsManager.Inst.IsVideoLoaded, 15, "a video to load");
        host.Tap(panel.SpeedUp);
        // The start has to be awaited first: before the video covers the game, the wait for its
        // end would be over at once.
        host.StepUntil(() => PlatformServices.IsGameCovered, 5, "the video");
        host.StepUntil(() => !PlatformServices.IsGameCovered, 15, "the end of the video");
        host.StepSeconds(2);
        Assert.Equal(2, Upgrades.GetLevel("K1Fryer"));
    });

    [Fact]
    public void TheFirstUpgradesGuideEndsWhenThePurchaseIsRefused() => Isolated.Run(() =>
    {
        // Spends whatever the new save holds, so the purchase is refused at any price above 0.
        var host = HubPlayer.Start(8, () => PlayerManager.Inst.SpendGameCoin(PlayerManager.Inst.GetCoin(), ItemType.Booster));
        var shop = OpenFromHub(host);
        host.Tap(shop.View.cookware);
        host.StepSeconds(0.5);
        var tab = shop.KitchenwareTab!;
        host.Tap(tab.AllItems.Find(item => item.Config.Keys[0] == "K1Fryer")!.Display);
        host.StepSeconds(0.5);
        var finished = 0;
        var events = new QFEventListenerHelper();
        // Listens from before the lesson starts, so one end too many would be counted as surely as
        // a missing one.
        events.Listen<GuideEventComplete>(_ => finished++);
        Assert.True(tab.Detail.SetGuideMode());
        host.StepSeconds(1.5);

        // Too few coins: the purchase waits on the offer of gems, and the guide's next button will not show.
        var upgrade = shop.View.CWDetail.DeliveryPanel.UpgradeButton;
        host.Tap(upgrade);
        host.WaitFor<UI_NoCoinTip>();
        host.StepSeconds(0.5);
        Assert.False(GuideManager.Inst.GuideState);
        Assert.Equal(1, finished);
        // A stamp of 0 means nothing is on its way: the refused purchase has ordered nothing.
        Assert.Equal(0, Upgrades.GetArrivalStamp("K1Fryer"));
        events.Clear();
    });

    /// <summary>A delivery brought at once comes in its panel from the first frame as a parcel that glows over most of the showcase.</summary>
    [Fact]
    public void TheDeliveryPanelComesWithItsGlowingParcelFillingTheShowcase() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(9, () => PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo));
        var shop = OpenFromHub(host);
        host.StepSeconds(1);
        host.Tap(shop.View.cookware);
        host.StepSeconds(0.5);
        host.Tap(shop.KitchenwareTab!.AllItems.Find(item => item.Config.Keys[0] == "K1Fryer")!.Display);
        host.StepSeconds(0.5);
        host.Tap(shop.View.CWDetail.DeliveryPanel.UpgradeButton);
        host.StepSeconds(0.5);
        host.Tap(shop.View.CWDetail.DeliveryPanel.ArrivedNow);

        // Stops in the first frame in which the panel exists and steps no further, so a parcel
        // that fades or grows in later would fail the checks.
        host.StepUntil(() => UIKit.Inst.Find<UI_ExpressPackage>() is not null, 1, "the delivery panel");
        var panel = UIKit.Inst.Find<UI_ExpressPackage>()!.View;
        host.Screenshot("delivery_first_frame");
        var parcel = Assert.IsType<View_package>(Assert.Single(panel.PackageList.Children));
        Assert.True(parcel.box.IsShown && parcel.rays.IsShown && parcel.rays.Alpha > 0, "the parcel or its glow is not drawn");
        // The parcel must take at least six tenths of the height: 300 in a showcase 500 high.
        Assert.True(parcel.box.Height >= panel.PackageList.Height * 0.6f, $"a parcel {parcel.box.Height} high in a showcase {panel.PackageList.Height} high");
    });

    [Fact]
    public void AFreeDecorationSaysWhatItCostsAndOnceDeliveredStandsInTheLobbyAndRaisesItsPayments() => Isolated.Run(() =>
    {
        // Opens the decoration tab in the save, so the test does not have to play up to the point
        // where it unlocks.
        var host = HubPlayer.Start(12, () => DBGameRecord.Model.menuUnlock[UI_Shop.DecorateUnlock] = 1);
        var shop = OpenFromHub(host);
        host.Tap(shop.View.decorate);
        host.StepSeconds(0.5);
        var tab = shop.DecorateTab!;
        var television = tab.Decorations.First(cell => cell.m_DecorateProperty.Key == "Television");
        host.Tap(television.Display);
        host.StepSeconds(0.5);
        host.Screenshot("shop_decoration_free");

        // Nothing to pay still reads as a price on both buttons, not as a blank or a gem price on the voucher button.
        var panel = shop.View.DecorateDetail.DeliveryPanel;
        // The title is a picture tag with the amount right behind it, so a free item ends in
        // "/>0". The picture tells the currency: cash_icon for gems, icon_dresscoin for vouchers.
        Assert.Equal((true, true), (panel.GemUpgradeButton.Title.Contains("cash_icon"), panel.GemUpgradeButton.Title.EndsWith("/>0")));
        Assert.Equal((true, false), (panel.VoucherUpgradeButton.Title.Contains("icon_dresscoin"), panel.VoucherUpgradeButton.Title.Contains("cash_icon")));
        Assert.EndsWith("/>0", panel.VoucherUpgradeButton.Title);

        // What the lobby adds to payments is read before the purchase, because the last check
        // wants the difference made by the television.
        var payments = LobbyCustomersController.GetLobbyDecorationAddition();
        var achievement = UpgradeAchievement();

        // It needs no time on the road, so it is taken in at once.
        host.Tap(panel.VoucherUpgradeButton);
        // The achievement counts the purchase itself, so it has risen before the level is looked
        // at two seconds later.
        Assert.Equal(achievement + 1, UpgradeAchievement());
        host.StepSeconds(2);
        Assert.Equal(1, Upgrades.GetLevel("Television"));
        host.Tap(host.WaitFor<UI_ExpressPackage>().View.CheckButton);
        host.WaitUntilClosed<UI_ExpressPackage>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Shop>();
        host.StepSeconds(4);
        host.Screenshot("lobby_television");
        // The slot in the lobby is found by the decoration's id, as the scene does not know the
        // shop's key.
        var slot = World.FindComponent<Restaurant>()!.SceneObject.GetComponentsInChildren<LobbyDecorateController>()
            .First(each => each.decorateItemID == television.m_DecorateProperty.Id);
        Assert.True(slot.Unlocked);
        Assert.Equal(payments + (int)television.m_DecorateProperty.tips, LobbyCustomersController.GetLobbyDecorationAddition());
    });

    [Fact]
    public void ADecorationShortOfGemsOpensTheBank() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(12, () =>
        {
            DBGameRecord.Model.menuUnlock[UI_Shop.DecorateUnlock] = 1;
            // With no gems at all, whichever decoration is chosen below by a gem price above 0 is
            // out of reach.
            PlayerManager.Inst.SpendGameGem(PlayerManager.Inst.Gem, ItemType.Booster);
        });
        var shop = OpenFromHub(host);
        host.Tap(shop.View.decorate);
        host.StepSeconds(0.5);
        host.Tap(shop.DecorateTab!.Decorations.First(cell => cell.m_DecorateProperty.UpgradeCost.Gem > 0).Display);
        host.StepSeconds(0.5);
        host.Tap(shop.View.DecorateDetail.DeliveryPanel.GemUpgradeButton);
        host.WaitFor<UI_Bank>();
        // Opening the bank must not order the decoration: its arrival stamp stays 0.
        Assert.Equal(0, Upgrades.GetArrivalStamp(shop.DecorateTab.Detail.Delivery.Config!.Keys[0]));
    });

    [Fact]
    public void TheStartPanelsShopListsTheRecommendedItemFirst() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(8);
        host.WaitForHub();
        host.TapWhenReady("Main/Play");
        var start = host.WaitFor<UI_GameBegins>();
        host.StepSeconds(1);
        host.Tap(start.View.Shop);
        var shop = host.WaitFor<UI_Shop>();
        host.StepSeconds(1);
        host.Screenshot("shop_mixed");
        var recommended = LocalSettings.Model.RecommendItems;
        Assert.NotEmpty(recommended);
        Assert.False(shop.View.PanelType.Visible);
        var cells = shop.MixedTab!.AllItems;
        // A cell can cover several items, so the recommended one need only be among the first
        // cell's keys; that cell must also be the one chosen.
        Assert.Contains(recommended[0], cells[0].Config.Keys);
        Assert.Same(cells[0], shop.MixedTab.CurSelectItem);
    });

    /// <summary>
    /// The marks that say the player can pay follow the wallet while the level panel's shop is open: a purchase that leaves too
    /// few coins for another cell takes that cell's mark, a delivery hurried with gems takes the mark of a decoration that the gems
    /// left no longer pay, and a gem from the bank's video brings it back.
    /// </summary>
    [Fact]
    public void TheMarksThatThePlayerCanPayFollowEveryChangeOfTheWallet() => Isolated.Run(() =>
    {
        var player = PlayerManager.Inst;
        var host = HubPlayer.Start(6, () =>
        {
            // Empties the purse before giving 7 gems, so the sums below do not depend on what a
            // new save holds.
            player.SpendGameGem(player.Gem, ItemType.Booster);
            player.GainGameGem(7, SourceType.WatchVideo);
            LocalSettings.Model.FreeDeliverys.AddRange(["a", "b", "c"]);
            DBGameRecord.Model.SetGuide(DeliveryItem.WatchADGuideName);
        });
        host.WaitForHub();
        host.TapWhenReady("Main/Play");
        var start = host.WaitFor<UI_GameBegins>();
        // Used twice: once to read the prices, and again after the coins have been set to suit
        // them. The second before the tap gives the level panel time to settle.
        UI_Shop OpenShop()
        {
            host.StepSeconds(1);
            host.Tap(start.View.Shop);
            var opened = host.WaitFor<UI_Shop>();
            host.StepSeconds(1);
            return opened;
        }

        // Coins for either of two cells that ask only coins, and not for both. The one bought is not among the first upgrades that
        // the first restaurant brings at once for nothing, so that hurrying it costs gems.
        var shop = OpenShop();
        string[] freeToHurry = [GuideDataType.NAME_FOOD_COLA, GuideDataType.TYPE_NAME_COKEMACHINE, GuideDataType.TYPE_NAME_MEATLOA];
        // The pattern also leaves out cells for which Asks finds no price. The cheapest come
        // first.
        var byCoins = shop.MixedTab!.AllItems.Where(cell => Asks(cell) is { Coin: > 0, Gem: 0 }).OrderBy(cell => Asks(cell)!.Value.Coin).ToList();
        var first = byCoins.Find(cell => !freeToHurry.Contains(cell.Config.Keys[0]))!;
        // The second costs at least as much as the first. With prices of 300 and 400 the player
        // gets 400: enough for either, but buying the first leaves 100, too little for the second.
        var second = byCoins.Find(cell => cell != first && Asks(cell)!.Value.Coin >= Asks(first)!.Value.Coin)!;
        // Keys are kept instead of cells, because the shop is closed and opened again, and its
        // list is then read anew.
        var (bought, other) = (first.Config.Keys[0], second.Config.Keys[0]);
        var otherPrice = Asks(second)!.Value.Coin;
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Shop>();
        player.SpendGameCoin(player.GetCoin(), ItemType.Booster);
        player.GainGameCoin(otherPrice, SourceType.WatchVideo);

        shop = OpenShop();
        var cells = shop.MixedTab!.AllItems;
        ShopItemBase Cell(string key) => cells.Find(cell => cell.Config.Keys[0] == key)!;
        // Machines and dishes have separate detail boards; the cast gives both branches a common
        // type.
        var board = Cell(bought) is ShopCookwareItem ? shop.View.CWDetail : (View_DetailBoard)shop.View.FoodDetail;
        var menuBoard = Cell("MenuBoard");
        AssertMarksFollowTheWallet(cells, "opened");
        // Before the purchase both marks must be on, or their going out later would prove nothing.
        Assert.True(Cell(other).Display.greentip.Visible && menuBoard.Display.greentip.Visible);

        host.Tap(Cell(bought).Display);
        host.StepSeconds(0.5);
        host.Tap(board.DeliveryPanel.UpgradeButton);
        host.StepSeconds(0.5);
        host.Screenshot("shop_marks_bought");
        Assert.True(player.GetCoin() < otherPrice);
        AssertMarksFollowTheWallet(cells, "bought");
        Assert.False(Cell(other).Display.greentip.Visible || Cell(bought).Display.greentip.Visible);

        // Hurrying costs two of the seven gems, which leaves too few for the menu board's six.
        host.Tap(board.DeliveryPanel.ArrivedNow);
        host.StepSeconds(0.5);
        Assert.Equal(5, player.Gem);
        AssertMarksFollowTheWallet(cells, "hurried");
        Assert.False(menuBoard.Display.greentip.Visible);
        host.Tap(host.WaitFor<UI_ExpressPackage>().View.CheckButton);
        host.WaitUntilClosed<UI_ExpressPackage>();
        host.StepSeconds(0.5);
        AssertMarksFollowTheWallet(cells, "signed for");

        host.Tap(HubPlayer.Title.View.GemBar.btnAdd);
        var bank = host.WaitFor<UI_Bank>();
        host.StepUntil(AdsManager.Inst.IsVideoLoaded, 15, "the next video to load");
        // The first entry of the bank's gem list is the one that plays a video. It brings one gem,
        // and 5 + 1 = 6 is just what the menu board asks.
        host.Tap(bank.View.gemList.GetChildAt(0));
        host.StepUntil(() => PlatformServices.IsGameCovered, 5, "the video");
        var reward = host.WaitFor<UI_PopRewardMult>();
        host.StepSeconds(1);
        host.Tap(reward.View.ok_btn);
        host.WaitUntilClosed<UI_PopRewardMult>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Bank>();
        host.StepSeconds(0.5);
        host.Screenshot("shop_marks_gem_watched");
        Assert.Equal(6, player.Gem);
        AssertMarksFollowTheWallet(cells, "watched");
        Assert.True(menuBoard.Display.greentip.Visible);
    });

    /// <summary>Every cell carries the mark exactly when it asks a price, as its text reads, that the player has.</summary>
    private static void AssertMarksFollowTheWallet(List<ShopItemBase> cells, string when)
    {
        var player = PlayerManager.Inst;
        foreach (var cell in cells)
        {
            var asks = Asks(cell);
            // The pattern fails when there is no price, so a cell that asks for nothing must not
            // carry the mark. A price equal to the balance counts as payable.
            var payable = asks is var (coin, gem, voucher) && player.GetCoin() >= coin && player.Gem >= gem && player.Voucher >= voucher;
            Assert.True(cell.Display.greentip.Visible == payable,
                $"{when}: {cell.Config.Keys[0]} asking {asks} of {player.GetCoin()} coins and {player.Gem} gems shows the mark {cell.Display.greentip.Visible}");
        }
    }

    /// <summary>The price that a cell reads; none when it asks for nothing, being locked, at its top or on its way.</summary>
    private static (int Coin, int Gem, int Voucher)? Asks(ShopItemBase cell)
    {
        var text = cell.Display.price.Text;
        // The little car in the text stands for a delivery under way; such a cell is on the price
        // page but asks for nothing.
        if (cell.Display.Lock.SelectedPage != "price" || text.Contains("littleCar", StringComparison.Ordinal))
        {
            return null;
        }

        var (coin, gem, voucher) = (0, 0, 0);
        // Finds a picture tag followed directly by digits. From a text with a cash_icon picture
        // and then 6, the first group holds the picture's address and the second the 6. Currencies
        // not named stay 0.
        foreach (Match part in Regex.Matches(text, @"<img src='([^']*)'[^>]*/>(\d+)"))
        {
            var amount = int.Parse(part.Groups[2].Value, CultureInfo.InvariantCulture);
            var icon = part.Groups[1].Value;
            // Despite its name, cash_icon marks gems. Pictures other than the two named here are
            // read as coins, so a new currency would need a branch of its own.
            if (icon.Contains("cash_icon", StringComparison.Ordinal))
            {
                gem = amount;
            }
            else if (icon.Contains("icon_dresscoin", StringComparison.Ordinal))
            {
                voucher = amount;
            }
            else
            {
                coin = amount;
            }
        }

        return (coin, gem, voucher);
    }

    /// <summary>
    /// Adds up the progress of the upgrade tasks of restaurant 1. Tests compare it before and after
    /// a purchase, so the starting value does not matter.
    /// </summary>
    private static int UpgradeAchievement() =>
        DBTaskBase.GetDB(1, isRestaurantId: true)!.Model.GetTasksForTaskType(TaskTypes.Upgrades).Sum(task => task.CurrentProgressValue);

    [Fact]
    public void TheDecorationGuideEndsWhenItsDecorationIsAlreadyOnItsWay() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(12, () =>
        {
            DBGameRecord.Model.menuUnlock[UI_Shop.DecorateUnlock] = 1;
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_SHOP_DECORATE, complete: false);
            var first = DecorateProperty.ReadList().First(row => row.restaurantId == 1).Key;
            // Puts the first restaurant's first decoration on its way, an hour from arrival,
            // before the shop is opened; the guide then meets a purchase already made.
            PlayerManager.Inst.DBUpgradeMapObj!.Model.SetArrivalState(first, UTCTimeStamp.Now + 3600, 1);
        });
        var shop = OpenFromHub(host);
        var completed = 0;
        shop.StartGuide(GuideDataType.GUIDE_SHOP_DECORATE, _ => completed++);
        host.StepUntil(() => GuideManager.Inst.IsRunning(GuideDataType.GUIDE_SHOP_DECORATE), 5, "the guide");
        host.StepSeconds(1.5);

        // The guide's next button, the one that buys, is hidden while the delivery runs.
        host.Tap(shop.View.decorate);
        host.StepSeconds(1);
        Assert.False(shop.View.DecorateDetail.DeliveryPanel.GemUpgradeButton.IsShown);
        Assert.False(GuideManager.Inst.GuideState);
        // With its next button hidden the guide has to end by itself, report that once and be
        // saved as done, or it would come back.
        Assert.Equal(1, completed);
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_SHOP_DECORATE));

        // Later guides, wherever they run, are no longer the shop's to report.
        QFEventManager.GetInstance().DispatchEvent(GuideEventComplete.Create("guide_elsewhere"));
        QFEventManager.GetInstance().DispatchEvent(GuideEventComplete.Create(GuideDataType.GUIDE_SHOP_DECORATE));
        Assert.Equal(1, completed);
    });

    /// <summary>
    /// The price is the share of the time left: 20 × 1800 / 3600 = 10, and all 20 at the full time.
    /// One second would come to about 0.006 gems, yet 1 is expected, so a delivery still on its way
    /// does not become free.
    /// </summary>
    [Theory]
    [InlineData(3600, 20, 1800, 10)]
    [InlineData(3600, 20, 1, 1)]
    [InlineData(3600, 20, 3600, 20)]
    public void TheGemsToArriveNowShrinkWithTheTimeLeft(long total, int cost, long remaining, int expected) =>
        Assert.Equal(expected, DeliveryItem.CostLeft(remaining, total, cost));
}
