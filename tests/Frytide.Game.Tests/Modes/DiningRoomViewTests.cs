using System.Globalization;
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;
using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Modes;

public partial class DiningRoomViewTests
{
    [Fact]
    public void ATableShowsThePartnersColourAndGoesBackToItsOwnWhenTheStateSaysSo() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        host.Screenshot("dining_room");
        var view = scene.WaiterRestLayout!.mDiningTableControllerSet[0];
        var own = view.mDiningTable!.TableColor;
        var state = view.TableState.Clone();

        state.Color = TABLE_COLOR.yellow;
        view.TableState = state;
        host.Step(3);
        Assert.EndsWith("yellow_table1", TableSprite(view));

        state.Color = own;
        view.TableState = state;
        host.Step(3);
        Assert.EndsWith($"{own}_table1", TableSprite(view));
    });

    /// <summary>
    /// The start panel promises the goals of the level as one player plays it: its coins first, even for a level whose record asks
    /// only for guests (level 5), then the record's own goals, then what the level forbids.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void TheStartPanelPromisesTheGoalsOfTheLevelThatIsPlayed(int level) => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () =>
        {
            DBGameRecord.Model.SetOpenLevelId(1, level);
            Lessons.MarkAllSeen();
            PlayerManager.Inst.mPlayerMode = PlayerMode.MULT_LOCAL;
        }).Host;
        var goals = host.Open<UI_GameBegins>().View.target.List.Children;
        var record = LevelDataManager.GetInstance().GetLevelData("hamburger", level)!;
        string[] guests = [.. record.requirements.requiredCustomers.Where(goal => goal.number >= 1).Select(goal => $"X{goal.number}")];
        Assert.Equal(level == 5, record.score == 0 && guests.Length == 1);
        Assert.Equal(
            [$"X{GamingSceneRK.LocalScore}", .. guests],
            goals.OfType<Views.GameBegins.View_target_icon_num>().Select(goal => goal.Num.Text));
        Assert.Equal(
            [GameDef.URL_ICON_NO_BURN, GameDef.URL_ICON_NO_TRASH],
            goals.OfType<Views.GameBegins.View_target_not_allow>().Select(ban => ban.Icon.Url));

        // The level itself is not changed by being shown.
        Assert.NotEqual(GamingSceneRK.LocalScore, record.score);
    });

    [Fact]
    public void TheNextLevelInTheSameKitchenLeavesThePassWithTheReachItHad() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        int[] Reach() => [.. scene.WaiterRestLayout!.mDishControllerSet.Select(dish => dish.ReachPoints.Length)];
        var first = Reach();
        Assert.Contains(first, count => count > 1);

        // The next level from the kitchen, as its start panel plays it.
        PlayerLevelManager.Inst.SetLevelId(1, 3, ExLevelMode.NORMAL);
        QFEventManager.GetInstance().DispatchEvent(GameEventReloadEquipments.Create());
        QFEventManager.GetInstance().DispatchEvent(GamingUIEventRestart.Create());
        host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true, LevData.id: 3 }, what: "the next level to run");
        Assert.Equal(first, Reach());
    });

    [Fact]
    public void AGroupThatThePartnerSeatsLeavesTheQueueOfTheDeviceThatShowsIt() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        host.StepUntil(() => play.CustomerWaitSeats[0].Customer is { mHasArrived: true }, 60, "a group in the queue");
        var group = play.CustomerWaitSeats[0].Customer!;
        var seat = scene.WaiterRestLayout!.mWaitSeatControllerSet[0];
        var table = scene.WaiterRestLayout.mDiningTableControllerSet.First(view => view.mDiningTable!.PersonCount >= group.CustomerList.Count);
        Assert.Contains(group, play.WaitQueue);

        // As the waitress's states reach the chef's device: the seat is empty and the group is at the table.
        var seated = table.TableState.Clone();
        seated.CustomerId = group.Id;
        seat.SeatState = new WaitSeatState { CustomerId = 0 };
        table.TableState = seated;
        host.Step(3);
        Assert.DoesNotContain(group, play.WaitQueue);
        Assert.Equal(group.Id, table.CustomerId);
    });

    [Fact]
    public void TheWaitressWearsHerOwnDressAndHairNotThePlayersWhichTheChefWears() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        host.Step(10);
        var (chef, waitress) = (scene.KitchenLayout.RoleModel!.Forward.Animation.Skeleton, scene.WaiterRestLayout!.RoleModel!.Forward.Animation.Skeleton);
        Assert.NotSame(chef.FindSlot("torso")!.Attachment, waitress.FindSlot("torso")!.Attachment);
        Assert.NotEqual(chef.FindSlot("hair-front")!.Color, waitress.FindSlot("hair-front")!.Color);
        Assert.NotSame(chef.FindSlot("hat")!.Attachment, waitress.FindSlot("hat")!.Attachment);
    });

    [Fact]
    public void APauseHoldsTheGroupsTheWaitressAndTheClockUntilPlayGoesOn() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        var seat = scene.WaiterRestLayout!.mWaitSeatControllerSet[0];
        host.StepUntil(() => seat.CustomersTemplate != null && play.CustomerWaitSeats[0].Customer is { mHasArrived: false }, what: "a group walking in");
        host.Step(5);
        var group = seat.CustomersTemplate!.mPrefebInst!;
        host.TapWhenReady("GamingUI/pause");
        var pause = host.WaitFor<UI_GamePause>();
        host.Step();
        var (where, time) = (group.Position, play.PlayTime);
        host.Step(120);
        Assert.Equal((where, time), (group.Position, play.PlayTime));

        host.Tap(pause.View.back);
        host.WaitUntilClosed<UI_GamePause>();
        host.Step(30);
        Assert.NotEqual(where, group.Position);
        Assert.True(play.PlayTime > time);
    });

    [Fact]
    public void TryingAgainFromThePauseEmptiesTheDiningRoomAndPlaysItAfresh() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        host.StepUntil(() => play.CustomerWaitSeats[0].Customer is { mHasArrived: true }, 30, "a group in the queue");
        host.TapWhenReady("GamingUI/switchbtn");
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the dining room");
        host.Click(new PointerChefWaiter(scene).ScreenPointOf(scene.WaiterRestLayout!.mDiningTableControllerSet[3]));
        Assert.NotNull(play.DiningTables[3].Customer);
        host.Step(30);

        host.TapWhenReady("GamingUI/pause");
        host.Tap(host.WaitFor<UI_GamePause>().View.restart);
        host.Tap(host.WaitFor<UI_GameQuit>().View.yes_again);
        host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true, PlayTime: < 1 } || UIKit.Inst.Find<UI_GameBegins>() != null,
            30, "the level to begin again");
        if (UIKit.Inst.Find<UI_GameBegins>() is { } start)
        {
            host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true } || TapWhenClickable(host, start.View.Play), 30, "the replay");
        }

        var again = (GamePlayRK)GamePlay.CurrentGamePlay!;
        host.Step(2);
        host.Screenshot("dining_room_again");
        Assert.True(again.DiningTables.TrueForAll(table => table.Customer == null && table.IsAvailable()));
        Assert.Equal(TABLE_COLOR.yellow, again.DiningTables[3].TableColor);
        Assert.All(scene.WaiterRestLayout!.mDiningTableControllerSet, view => Assert.Null(view.TableCustomersTemplate));
        Assert.DoesNotContain(again.CustomerWaitSeats, seat => seat.Customer is { mHasArrived: true });
    });

    [Fact]
    public void WhenTheHeadOfTheQueueWalksOutTheRowClosesUpAndTheQueueGoesOn() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        var (seats, views) = (play.CustomerWaitSeats, scene.WaiterRestLayout!.mWaitSeatControllerSet);
        host.StepUntil(() => seats[1].Customer is { mHasArrived: true }, 60, "two groups in the queue");
        var (first, second) = (seats[0].Customer!, seats[1].Customer!);
        host.StepUntil(() => TableCustomer.GetCustomerWithId(first.Id) != first, 200, "the head of the queue to walk out");
        host.Step(2);

        Assert.Same(second, seats[0].Customer);
        Assert.Same(second, play.WaitQueue[0]);
        Assert.Same(second, views[0].CustomersTemplate?.mTCusController?.TCustomer);
        Assert.Same(views[0].SceneObject, views[0].CustomersTemplate!.mPrefebInst!.Parent);
        Assert.False(play.GameWaitSeats.IsLocked);
        var moved = views[0].CustomersTemplate!.mPrefebInst!;
        var front = views[0].GetComponent<WayPoint>()!.Position;
        host.StepUntil(() => Vector3.Distance(moved.Position, front) < 0.05f, 10, "the second group to walk to the front seat");
    });

    [Fact]
    public void AtTheEndOfItsTimeTheLevelOffersToGoOnAndGoingOnBringsGroupsAgain() => Isolated.Run(() =>
    {
        // The diner's first levels end without the offer.
        var (host, scene) = EnterTheDiningRoom(level: 30);
        var play = (GamePlayWaiterFixedTime)scene.GamePlayRK!;
        PlayerManager.Inst.GainGameGem(50, SourceType.Reward);
        var offer = host.WaitFor<UI_ContinuePanel>(400);
        var seats = play.CustomerWaitSeats;
        var before = seats.Select(seat => seat.Customer?.Id ?? 0).ToHashSet();
        host.Tap(offer.View.btnOk);
        host.WaitUntilClosed<UI_ContinuePanel>();
        Assert.True(play.IsRunning);
        Assert.True(play.TotalTime > GamingSceneRK.LocalLength, $"a longer clock than {play.TotalTime} s");
        host.StepUntil(() => seats.Exists(seat => seat.Customer is { } group && !before.Contains(group.Id)), 30, "a new group after going on");
    });

    [Fact]
    public void ARawIngredientThatTheChefLeavesOnThePassShowsItsPicture() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        var slot = scene.WaiterRestLayout!.mDishControllerSet[0];
        var bun = IngredientDataManager.GetInstance().GetIngredient("Bun")!;
        Assert.Equal(0, bun.food_id);

        Assert.True(play.MCharacter.HandleIngredient(new IngredientItem(bun.Id)));
        Assert.True(play.CharacterReached(slot.DishItem!));
        host.Step(2);
        Assert.Equal(bun.Id, slot.CurrentFoodId);
        Assert.NotNull(slot.mUiLayout!.Display!.Icon.Sprite);
    });

    [Fact]
    public void TheRoomButtonsTipSaysWhatWaitsInTheOtherRoomUntilItIsUsedAndTheKitchenShowsOnlyTheBoard() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        var tables = scene.WaiterRestLayout!.mDiningTableControllerSet;
        string? Tip() => RoomTip(hud);
        void Switch()
        {
            host.TapWhenReady("GamingUI/switchbtn");
            host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the other room");
        }

        // The level opens in the kitchen, whose guests are all in the other room.
        host.Step(2);
        Assert.Equal(PanelTexts.Ui("RKTipToDiningRoom"), Tip());
        Assert.All(tables, table => Assert.False(table.mUICustomeTableLayout!.Display.Visible));

        Switch();
        Assert.Null(Tip());
        Assert.All(tables, table => Assert.True(table.mUICustomeTableLayout!.Display.Visible));
        Assert.False(scene.ChefOrderController!.mChefLayout!.Display.Visible);

        // Serve the dining room until the chef has something to cook.
        var pointer = new PointerChefWaiter(scene);
        host.StepUntil(() => play.ChefOrders.FoodDict.Count > 0 || (pointer.NextClick() is { } point && Click(host, point)), 90, "an order for the chef");
        host.Step(2);
        Assert.Equal(PanelTexts.Ui("RKTipToKitchen"), Tip());

        Switch();
        Assert.Null(Tip());
        Assert.True(scene.ChefOrderController.mChefLayout.Display.Visible);
        Assert.All(tables, table => Assert.False(table.mUICustomeTableLayout!.Display.Visible));

        // Each way has been taken once: neither room repeats its tip in this level.
        Switch();
        host.Step(2);
        Assert.True(play.ChefOrders.FoodDict.Count > 0);
        Assert.Null(Tip());
    });

    /// <summary>
    /// The kitchen's first tip, read and followed to the dining room, does not come back when the player tries the level again
    /// from the dining room's pause; the dining room's own tip, not yet followed, still comes.
    /// </summary>
    [Fact]
    public void ATipThatThePlayerFollowedDoesNotComeBackWhenTheLevelIsTriedAgain() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        UI_GamingUIRK Hud() => UIKit.Inst.Find<UI_GamingUIRK>()!;
        string? Tip() => RoomTip(Hud());
        host.Step(2);
        Assert.Equal(PanelTexts.Ui("RKTipToDiningRoom"), Tip());
        SwitchRoom(host);

        host.TapWhenReady("GamingUI/pause");
        host.Tap(host.WaitFor<UI_GamePause>().View.restart);
        host.Tap(host.WaitFor<UI_GameQuit>().View.yes_again);
        host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true, PlayTime: < 1 } || UIKit.Inst.Find<UI_GameBegins>() != null,
            30, "the level to begin again");
        if (UIKit.Inst.Find<UI_GameBegins>() is { } start)
        {
            host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true } || TapWhenClickable(host, start.View.Play), 30, "the replay");
        }

        // The try begins where the last one was left, in the dining room. The kitchen's tip, not yet followed, comes once the chef
        // has an order; followed, the kitchen shows no tip again.
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the room button");
        var play = (GamePlayRK)GamePlay.CurrentGamePlay!;
        if (Hud().IsChefWindow())
        {
            Assert.Null(Tip());
            SwitchRoom(host);
        }

        var pointer = new PointerChefWaiter(scene);
        host.StepUntil(() => play.ChefOrders.FoodDict.Count > 0 || (pointer.NextClick() is { } point && Click(host, point)), 90, "an order for the chef");
        host.Step(2);
        Assert.Equal(PanelTexts.Ui("RKTipToKitchen"), Tip());
        SwitchRoom(host);
        host.Step(2);
        Assert.True(Hud().IsChefWindow());
        Assert.Null(Tip());
    });

    /// <summary>
    /// A dish left in a kitchen machine burns out of sight of the dining room, and a burnt dish ends the level: once the machine
    /// warns of it, the tip by the room button calls the player to the kitchen, before the dish burns, and going there ends it.
    /// </summary>
    [Fact]
    public void TheRoomButtonsTipCallsThePlayerToTheKitchenBeforeADishBurnsThere() => Isolated.Run(() =>
    {
        // The diner's first level has the fryer alone in its kitchen.
        var (host, scene) = EnterTheDiningRoom(level: 1);
        var play = scene.GamePlayRK!;
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        string? Tip() => RoomTip(hud);
        string burning = PanelTexts.Ui("RKTipKitchenBurning");

        // Seat and serve groups until the chef has an order; then the chef puts it on a machine and walks away from it.
        SwitchRoom(host);
        var waitress = new PointerChefWaiter(scene);
        host.StepUntil(() => play.ChefOrders.FoodDict.Count > 0 || (waitress.NextClick() is { } point && Click(host, point)), 90, "an order for the chef");
        SwitchRoom(host);
        var chef = new PointerChefWaiter(scene) { LetsItBurn = true };
        bool IsCooking() => play.CookwareItems.Values.Any(machine => machine.mCookingWareState is CW_STATE.WORKING or CW_STATE.GETFOOD && !play.IsDiningRoomFood(machine.CookFoodKey));
        host.StepUntil(() => IsCooking() || (chef.NextClick() is { } point && Click(host, point) && false), 30, "a dish cooking in the kitchen");
        SwitchRoom(host);
        Assert.NotEqual(burning, Tip());

        host.StepUntil(() => Tip() == burning || play.PlayData.burnCount > 0, 60, "the tip or a burnt dish");
        host.Screenshot("room_tip_burning");
        Assert.Equal((burning, 0), (Tip(), play.PlayData.burnCount));
        Assert.Contains(play.CookwareItems.Values, machine => machine.IsAboutToBurn);

        SwitchRoom(host);
        host.Step(2);
        Assert.NotEqual(burning, Tip());
    });

    /// <summary>
    /// The tip by the room button is all that tells a newcomer of the other room and what is made there, so each of its texts is
    /// read whole in every language, in the bubble beside the button and in the one above it: every line within the bubble's
    /// light face, none lying on its rim, and at no less than most of its size; and as the one line along the foot of the screen.
    /// </summary>
    [Fact]
    public void EachOfTheRoomButtonsTipsLiesWholeOnItsBubbleInEveryLanguage() => Isolated.Run(() =>
    {
        // The face of the bubble's picture leaves this much of its rim and shadow on each side.
        const float Rim = 14, RimBelow = 24, SmallestScale = 0.8f;
        var (host, _) = EnterTheDiningRoom();
        host.Step(2);
        var tip = UIKit.Inst.Find<UI_GamingUIRK>()!.View.switch_tip;
        Assert.True(tip.Visible);
        List<string> faults = [];
        foreach (var (page, bubble) in new[] { (0, tip.bubble), (1, tip.bubble_up) })
        {
            tip.c1.SelectedIndex = page;
            var face = Rect.FromCorners(bubble.Position + new Vector2(Rim), bubble.Position + bubble.Size - new Vector2(Rim, RimBelow));
            foreach (string key in new[] { "RKTipToDiningRoom", "RKTipToKitchen", "RKTipKitchenBurning" })
            {
                foreach (var language in Language.All)
                {
                    tip.Title.Text = Localization_UIProperty.Read(key, language)!;
                    var layout = tip.Title.Layout;
                    var lines = Rect.FromCenter(tip.Title.Position + layout.InkBounds.Center, layout.Size);
                    if (lines.X < face.X || lines.Y < face.Y || lines.XMax > face.XMax || lines.YMax > face.YMax || layout.Scale < SmallestScale)
                    {
                        faults.Add($"{key} in {language.Name} on page {page}: lines {lines} at scale {layout.Scale:0.00}, face {face}");
                    }
                }
            }
        }

        // As one line along the foot of a screen of 16:9, from beside the button to short of the right-hand edge.
        var strip = UIKit.Inst.Find<UI_GamingUIRK>()!.View.switch_strip;
        foreach (string key in new[] { "RKTipToDiningRoom", "RKTipToKitchen", "RKTipKitchenBurning" })
        {
            foreach (var language in Language.All)
            {
                strip.Title.Text = Localization_UIProperty.Read(key, language)!;
                var lines = strip.Title.Layout.Size;
                float end = strip.X + strip.Title.X + lines.X + Rim;
                if (lines.Y > strip.bubble.Height - Rim || end > 1920 - Rim)
                {
                    faults.Add($"{key} in {language.Name} as a line: {lines.X:0} x {lines.Y:0}, ending at {end:0}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    /// <summary>
    /// A newcomer taps the bubble of a group that has chosen, well above its table, where nothing of the room takes a tap: the tap
    /// is the table's, and the waitress goes to the table, as a tap on the table makes her do. In the diner and by the pier, at a
    /// far and a near table.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(6, 0)]
    public void ATapOnATablesBubbleDoesWhatATapOnTheTableDoes(int restaurant, int table) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(level: 5, restaurant: restaurant);
        var play = scene.GamePlayRK!;
        SwitchRoom(host);
        var view = scene.WaiterRestLayout!.mDiningTableControllerSet[table];
        var overlay = view.mUICustomeTableLayout!;
        while (play.DiningTables[table].Customer == null)
        {
            host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, ..], 120, "a group at the head of the queue");
            var fits = play.DiningTables.Find(free => free.Customer == null && free.PersonCount == play.WaitQueue[0].CustomerList.Count)!;
            Assert.True(play.SetTableWithCustomer(fits));
        }

        host.StepUntil(() => overlay.GetPageState() is "beckon" or "order", 60, "the group to show what it wants");
        host.Step(10);
        var bubble = Drawn(overlay.Display, leaving: overlay.Display.touch_icon)!.Value;
        var point = new Vector2(bubble.Center.X, Screen.Height / UiStage.Scale - bubble.Center.Y) * UiStage.Scale;
        int layers = Engine.Scene.Layers.Mask(WaiterController.WaiterReachableItemLayer) | Engine.Scene.Layers.Mask(GameDef.LAYER_ID_DISH);
        Assert.Null(HitTest.First(Camera.Main!.ScreenToWorld(point), layers));
        object? tapped = null;
        new QFEventListenerHelper().Listen<GameEventWaiterClickOnItem>(evt => tapped = evt.item);

        host.Click(point);
        Assert.Same(play.DiningTables[table], tapped);
        var waitress = scene.WaiterController!;
        Assert.DoesNotContain(waitress.CurPoint, view.ReachPoints);
        host.StepUntil(() => view.ReachPoints.Contains(waitress.CurPoint), 20, $"the waitress to reach {view.SceneObject.Name}");
    });

    /// <summary>The text of the tip by the room button, in the bubble or the line that it takes; null when there is none.</summary>
    private static string? RoomTip(UI_GamingUIRK hud) =>
        hud.View.switch_tip.Visible ? hud.View.switch_tip.Title.Text : hud.View.switch_strip.Visible ? hud.View.switch_strip.Title.Text : null;

    private static bool Click(HeadlessHost host, Vector2 point)
    {
        host.Click(point);
        host.Step(3);
        return false;
    }

    private static bool TapWhenClickable(HeadlessHost host, UiObject button)
    {
        if (button.IsClickable)
        {
            host.Tap(button);
        }

        return false;
    }

    private static string TableSprite(DiningTableController view) =>
        view.mTableSet!.Table!.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    [Fact]
    public void TheCounterCountsTheGuestsWhoComeInAndAMatchShowsNoRulesThatItDoesNotKeep() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        Assert.Equal(0, play.GuestsCome);
        int come = 0;
        new QFEventListenerHelper().Listen<GameEventGeneratedNewTeamOrder>(evt => come += evt.Order.CustomerList.Count);
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        var counter = hud.UIGamingCondition.mCountView!;
        string[] Rules() => [.. hud.View.allowList.Children.Select(rule => rule.Icon ?? "")];
        Assert.Equal([GameDef.URL_ICON_NO_BURN, GameDef.URL_ICON_NO_TRASH], Rules());

        host.StepUntil(() => come >= 4, 60, "groups of four guests or more");
        host.StepSeconds(2);
        Assert.Equal((come, come), (int.Parse(counter.Txt.Text, CultureInfo.InvariantCulture), play.GuestsCome));

        // In a match the bin and burnt food end nothing: the match's clock and scores decide it.
        play.IsMultiPlayerGame = true;
        hud.UIGamingCondition.InitConditionList();
        Assert.Empty(Rules());
        Assert.Equal(come, int.Parse(hud.UIGamingCondition.mCountView!.Txt.Text, CultureInfo.InvariantCulture));
    });

    /// <summary>
    /// A streak's coins count for a match when they reach the counter, about a second after the serve that earned them. When the
    /// time is up, those still on their way land at once, so that they are among what the device has counted when it tells the
    /// match that it has counted all it will.
    /// </summary>
    [Fact]
    public void WhenAMatchsTimeIsUpTheStreaksCoinsOnTheirWayCountBeforeItsBooksClose() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        play.IsMultiPlayerGame = true;
        play.SetRole(GameRole.GameRoleWaitress);
        var added = new MultiPlayerGameStatusController(scene);
        int counted = -1;
        new QFEventListenerHelper().Listen<GameEventMatchBooksClosed>(_ => counted = added.PopAddedScore((int)CollectType.COIN));
        float end = play.LevData.total;
        play.HostPlayTime = end - 0.5f;
        host.Step(2);
        added.Reset();

        // Three foods in a row, the last a moment before the end: the third step pays.
        var table = play.DiningTables[0];
        for (int i = 0; i < 3; i++)
        {
            play.WaiterServiceCombo.SetServerRewardMode(true, table.ID, "FrenchFries", 1);
        }

        host.Step(2);
        play.HostPlayTime = end;
        host.StepUntil(() => counted >= 0, 5, "the books to close");
        Assert.Equal(GlobalConfigProperty.Read("Combo3Reward")!.Int, counted);
    });

    /// <summary>A match shows the round trip to its server in a corner, which during a level must leave the top bar's timer, guest
    /// counter and pause button to be read and tapped.</summary>
    [Fact]
    public void DuringALevelTheRoundTripLiesClearOfTheTopBar() => Isolated.Run(() =>
    {
        var (host, _) = EnterTheDiningRoom();
        host.StepSeconds(2);
        var row = TextLayout.Of("RTT: 999 ms", new TextStyle { Size = 22 }).Size;
        var corner = PingDisplay.Corner(row);
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        foreach (var item in new[] { hud.UIGamingCondition.GuideTarget, UiStage.FindVisible("GamingUI/pause")! })
        {
            var (min, max) = (item.LocalToScreen(), item.LocalToScreen(new Vector2(item.Width, item.Height)));
            bool apart = corner.X >= max.X || corner.X + row.X <= min.X || corner.Y >= max.Y || corner.Y + row.Y <= min.Y;
            Assert.True(apart, $"The round trip at {corner} covers {item.Name}, from {min} to {max}.");
        }

        Assert.InRange(corner.Y + row.Y, 0, Screen.Height);
    });

    /// <summary>Out of a level, as in the lobby after a match, the round trip shows at the top right, where it must leave the
    /// currency bars and their buttons, and the hub's column of buttons below them, to be read and tapped.</summary>
    [Fact]
    public void InTheLobbyTheRoundTripLiesClearOfTheCurrencyBars() => Isolated.Run(() =>
    {
        var host = Lobby.HubPlayer.Start(2);
        var title = Lobby.HubPlayer.Title;
        var row = TextLayout.Of("RTT: 999 ms", new TextStyle { Size = 22 }).Size;
        foreach (var (width, height) in new[] { (960, 540), (1440, 1080), (1920, 1080) })
        {
            Screen.Resize(width, height);
            host.StepSeconds(2);
            var corner = PingDisplay.Corner(row);
            var hub = UIKit.Inst.Find<UI_Main>()!;
            UiObject[] column = [.. hub.View.RightList.Children.Where(button => button.Visible)];
            Assert.NotEmpty(column);
            UiObject[] items = [title.View.GemBar, title.View.GemBar.btnAdd, title.View.VoucherBar, title.View.CoinBar, .. column];
            foreach (var item in items)
            {
                var (min, max) = (item.LocalToScreen(), item.LocalToScreen(new Vector2(item.Width, item.Height)));
                bool apart = corner.X >= max.X || corner.X + row.X <= min.X || corner.Y >= max.Y || corner.Y + row.Y <= min.Y;
                Assert.True(apart, $"At {width} x {height} the round trip at {corner} covers {item.Name}, from {min} to {max}.");
            }

            Assert.InRange(corner.Y + row.Y, 0, height / 3f);
            Assert.InRange(corner.X + row.X, width / 2f, width);
        }

        // A screen such as the multiplayer menu slides the bars away: the row stays whole on screen rather than going with them.
        title.AutoRefreshPanelState(TitleShowStates.Hide, TitlePanelStates.Default, showTip: false);
        host.StepSeconds(2);
        Assert.InRange(PingDisplay.Corner(row).Y, 0, Screen.Height / 3f);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void FromTheKitchenAnAwningHidesTheFarRoomUnderTheTopBarAndRollsUpOutOfTheDiningRoomsView(int restaurant) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(restaurant: restaurant);
        var awning = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("awning")!.GetComponent<SpriteRenderer>()!;

        // In screen pixels from the top: the awning's lower edge, and that of the lowest button of the top bar.
        float Hangs()
        {
            var drawn = awning.Bounds!.Value.Transform(awning.SceneObject.WorldMatrix);
            return Screen.Height - Camera.Main!.WorldToScreen(new Vector2(drawn.Center.X, drawn.Min.Y)).Y;
        }

        host.Step(2);
        var pause = UiStage.FindVisible("GamingUI/pause")!;
        var drawn = awning.Bounds!.Value.Transform(awning.SceneObject.WorldMatrix);
        Assert.True(awning.SceneObject.ActiveInScene);
        Assert.InRange(Hangs(), pause.LocalToScreen(new Vector2(0, pause.Height)).Y, Screen.Height / 4f);
        Assert.True(drawn.Width > 2 * Camera.Main!.OrthographicSize * Camera.Main.Aspect, "The awning is narrower than the view.");
        host.Screenshot($"kitchen_awning_{restaurant}");

        host.TapWhenReady("GamingUI/switchbtn");
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the dining room");
        host.Screenshot($"dining_room_{restaurant}");
        Assert.True(Hangs() < 0, $"The awning hangs {Hangs()} px into the dining room.");
    });

    /// <summary>The diner and the pier shack.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void FromTheKitchenEveryGuestAtATableAndTheWaitressByThePassAreSeenWholeOrNotAtAll(int restaurant) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(restaurant: restaurant);
        var play = scene.GamePlayRK!;
        host.Step(2);
        float edge = AwningEdge();
        var waitress = scene.WaiterRestLayout!.RoleModel!;

        // The queue brings groups of three, two, one and three: each is seated at once, at a table of its size.
        foreach (int table in new[] { 2, 1, 0, 3 })
        {
            host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, ..], 120, "a group at the head of the queue");
            int size = play.WaitQueue[0].CustomerList.Count;
            Assert.True(play.SetTableWithCustomer(play.DiningTables[table]), $"The group of {size} fits no table {table + 1}.");
        }

        host.StepUntil(() => play.DiningTables.TrueForAll(table => table.Customer?.mCurrentState is >= CustomerStatus.STT_CONSIDER), 60, "every group to sit down");
        host.Screenshot($"kitchen_guests_{restaurant}");

        // The guests think, wave and wait while the waitress stands on the pass lane; now and then each is looked at.
        for (int look = 0; look < 30; look++)
        {
            host.Step(20);
            float top = Top(waitress.ActiveSkeleton!.Animation);
            Assert.True(top < edge, $"The waitress's head reaches {top - edge:0.00} above the awning's edge.");
            foreach (var table in scene.WaiterRestLayout.mDiningTableControllerSet)
            {
                foreach (var guest in table.SceneObject.GetComponentsInChildren<SkeletonView>())
                {
                    (top, float bottom) = (Top(guest), Bottom(guest));
                    Assert.True(top < edge || bottom > edge, $"At {table.SceneObject.Name} a guest reaches from {bottom - edge:0.00} to {top - edge:0.00} about the awning's edge.");
                }
            }
        }
    });

    /// <summary>The diner and the pier shack, with the near tables taken and the board showing what the groups wait for.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void FromTheKitchenTheChefsTicketsLieBelowTheAwningAndTheTopBarAndOffEveryGuestsHead(int restaurant) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(restaurant: restaurant);
        var play = scene.GamePlayRK!;
        host.TapWhenReady("GamingUI/switchbtn");
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the dining room");
        var pointer = new PointerChefWaiter(scene);
        host.StepUntil(
            () => (play.ChefOrders.FoodDict.Count >= 2 && play.DiningTables[2].Customer != null && play.DiningTables[3].Customer != null)
                || (pointer.NextClick() is { } point && Click(host, point)),
            180, "orders from both near tables for the chef");
        host.TapWhenReady("GamingUI/switchbtn");
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the kitchen");
        var board = scene.ChefOrderController!.mChefLayout!.Display;
        host.Step(10);
        host.Screenshot($"kitchen_tickets_{restaurant}");

        // All in screen pixels from the top left.
        Rect OnScreen(Rect world)
        {
            var (low, high) = (Camera.Main!.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
            return Rect.FromCorners(new Vector2(low.X, Screen.Height - high.Y), new Vector2(high.X, Screen.Height - low.Y));
        }

        var awning = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("awning")!.GetComponent<SpriteRenderer>()!;
        float below = OnScreen(awning.Bounds!.Value.Transform(awning.SceneObject.WorldMatrix)).YMax;
        var pause = UiStage.FindVisible("GamingUI/pause")!;
        below = Math.Max(below, pause.LocalToScreen(new Vector2(0, pause.Height)).Y);
        var heads = scene.WaiterRestLayout!.mDiningTableControllerSet
            .SelectMany(table => table.SceneObject.GetComponentsInChildren<SkeletonView>().Select(guest => (table.SceneObject.Name, guest)))
            .Where(seated => seated.guest.SceneObject.ActiveInScene && seated.guest.Skeleton.FindBone("head") is { } head
                && seated.guest.Skeleton.Measure(head) is not null)
            .Select(seated => (seated.Name, Head: OnScreen(seated.guest.Skeleton.Measure(seated.guest.Skeleton.FindBone("head")!)!.Value
                .Transform(seated.guest.SceneObject.WorldMatrix))))
            .ToList();
        Assert.Contains(heads, seated => seated.Head.YMax > below);

        Assert.True(board.Visible);
        foreach (var ticket in board.list.Children)
        {
            var drawn = Rect.FromCorners(ticket.LocalToScreen(), ticket.LocalToScreen(new Vector2(ticket.Width, ticket.Height)));
            Assert.True(drawn.Y >= below, $"A ticket's top at {drawn.Y:0} px is above the awning and the top bar, which reach {below:0} px.");
            Assert.True(drawn.XMax <= Screen.Width && drawn.YMax <= Screen.Height, $"A ticket at {drawn} runs off the screen.");
            foreach (var (table, head) in heads)
            {
                Assert.False(drawn.Overlaps(head), $"A ticket at {drawn} lies on the head of a guest at {table}, at {head}.");
            }
        }

        // The tables' own bubbles are for the waitress and stay out of the chef's view.
        Assert.All(scene.WaiterRestLayout.mDiningTableControllerSet, table => Assert.False(table.mUICustomeTableLayout!.Display.Visible));
    });

    /// <summary>The lowest point of the awning that hangs along the top of the kitchen's view, in the world.</summary>
    private static float AwningEdge()
    {
        var awning = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("awning")!.GetComponent<SpriteRenderer>()!;
        Assert.True(awning.SceneObject.ActiveInScene);
        return awning.Bounds!.Value.Transform(awning.SceneObject.WorldMatrix).Min.Y;
    }

    private static float Top(SkeletonView view) => view.SceneObject.ToWorld(new Vector3(0, view.Skeleton.Measure().Max.Y, 0)).Y;

    private static float Bottom(SkeletonView view) => view.SceneObject.ToWorld(new Vector3(0, view.Skeleton.Measure().Min.Y, 0)).Y;

    /// <summary>A level of a restaurant, by default the diner's second, in the mode of two jobs on one device, running.</summary>
    /// <param name="prepare">Runs on the save with the rest of its preparation, before the lobby loads.</param>
    private static (HeadlessHost Host, GamingSceneRK Scene) EnterTheDiningRoom(int level = 2, int restaurant = 1, Action? prepare = null)
    {
        var lobby = new TestLobby(prepare: () =>
        {
            prepare?.Invoke();
            for (int each = 2; each <= restaurant; each++)
            {
                DBGameRecord.Model.UnlockRestaurant(each);
            }

            DBGameRecord.Model.SetOpenLevelId(restaurant, level);
            DBGameRecord.Model.playerName = "Olive";
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_SECOND_START_GAME);
            Lessons.MarkAllSeen();
            PlayerManager.Inst.mPlayerMode = PlayerMode.MULT_LOCAL;
        });
        var host = lobby.Host;
        if (restaurant != 1)
        {
            Assert.True(SwitchRestaurantUtility.ChangeRestaurant(restaurant));
            host.StepUntil(() => PlayerManager.Inst.CurRestId == restaurant && TestLobby.Root.CurrentRestaurant is not null, 120, "the restaurant");
            host.WaitUntilClosed<UI_FullScreenLoading>();

            // The lobby greets the player with the day's check-in, which would lie over the level.
            host.Step(60);
            UIKit.Inst.Find<UI_CheckIn>()?.CloseMySelf();
            host.Step(60);
        }

        PlayerLevelManager.Inst.SetLevelId(restaurant, level, ExLevelMode.NORMAL);
        TestLobby.Root.SwitchToKitchen();
        host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true }, what: "the chef-and-waiter level to run");
        return (host, (GamingSceneRK)TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming);
    }
}
