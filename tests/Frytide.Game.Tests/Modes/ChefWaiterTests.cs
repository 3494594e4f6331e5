using Frytide.Game.Tests.Kitchen;
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Modes;

public class ChefWaiterTests
{
    /// <summary>Tables of one, two and three seats, in red, plain and green; groups of two in green, each wanting fries.</summary>
    private const string Level = """
        type: 12, order_mode: 3, total: 300, score: 100, max_order: 4, first_arrivals: [],
        food_pool: [{ food: 'FrenchFries', weight: 1 }, { food: 'WaiterMilkshake', weight: 1 }], combo_config: { interval: 4 },
        team_orders: [{ customer_count: 2, color: 2, dessert_count: 0, food_count: 1 }],
        TalbelDefaults: [{ color: 1, person: 1 }, { color: 0, person: 2 }, { color: 1, person: 3 }]
        """;

    [Fact]
    public void OnlyTheQueuesHeadIsSeatedWhereItFitsAndTheRowClosesUpAfterIt() => Isolated.Run(() =>
    {
        var (kitchen, play) = Start();
        var groups = Enumerable.Range(0, 4).Select(_ => Queue(play)).ToList();
        groups.RemoveAt(1);
        play.CustomerWaitSeats[1].CustomerLeft();
        var refreshes = kitchen.Watch<GameEventRefreshWaitQueue>();
        var recolours = kitchen.Watch<GameEventChangeTableColor>();
        var tables = play.DiningTables;

        // A tap on the one-seat table is too small for the head; the next group in the queue is not looked at.
        Raise(GameEventWaiterClickOnItem.Create(tables[0]));
        Raise(GameEventWaiterClickOnItem.Create(tables[2]));
        Assert.Equal((null, groups[0]), (tables[0].Customer, tables[2].Customer));
        Assert.Equal((TABLE_COLOR.green, 1), (tables[2].TableColor, recolours.Count));
        Assert.Null(play.GetAvailableQueueSeat());

        Raise(CustomerEventOnTable.Create(groups[0], 1));
        Assert.Equal([groups[1], groups[2], null, null], play.CustomerWaitSeats.Select(seat => seat.Customer));
        Assert.Single(refreshes);
        Assert.Same(play.CustomerWaitSeats[2], play.GetAvailableQueueSeat());

        // A plain table keeps its colour, and the group its patience.
        Raise(GameEventWaiterClickOnItem.Create(tables[1]));
        Raise(CustomerEventOnTable.Create(groups[1], 1));
        Assert.Equal((TABLE_COLOR.normal, 1), (tables[1].TableColor, recolours.Count));
        groups[0].PlayShowOrder();
        groups[1].PlayShowOrder();
        kitchen.Run(0.1f);
        Assert.True(groups[1].PatienceValue - groups[0].PatienceValue > 0.19, "the penalty of another colour");
    });

    [Fact]
    public void TheChefsBoardCountsWhatIsOwedLessThePassAndTheWaitressesHands() => Isolated.Run(() =>
    {
        var (kitchen, play) = Start();
        var boards = new List<OrderedDictionary<string, ChefOrder>>();
        kitchen.Watch<GameEventRefreshChefOrder>(evt => Keep(boards, new(evt.FoodDict)));
        var first = Seat(play, play.DiningTables[1], "WaiterMilkshake");
        var second = Seat(play, play.DiningTables[2]);
        first.PlayShowOrder();
        kitchen.Run(1);
        second.PlayShowOrder();
        var entry = Assert.Single(play.ChefOrders.FoodDict).Value;
        Assert.Equal((Fries, 2), (entry.foodKey, entry.count));
        Assert.Equal(second.TotalWaitingTime - second.mElapsedTime, entry.totalWaitingTime - entry.elapsedTime, 2);

        Assert.True(play.MCharacter.HandleIngredient(new FoodItem(Fries)));
        Assert.True(play.GameAreaDishes.OnChefReached(play.MCharacter, play.DishItems[0]));
        Assert.Equal(1, play.ChefOrders.FoodDict[Fries].count);
        play.DishItems[1].AutoSetDish(new FoodItem(Fries));
        Assert.True(play.GameAreaDishes.OnWaiterReached(play.Waiter, play.DishItems[1]));
        play.ChefOrders.RefreshChefOrder();
        Assert.Empty(play.ChefOrders.FoodDict);
        Assert.Empty(boards[^1]);
    });

    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 0 }, 3)]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 1, 0 }, 5)]
    public void TheWaitressesStreakPaysItsThirdToFifthFoodsAndCreditsItsDishesOnce(int foods, int[] steps, int comboDishes) =>
        Isolated.Run(() =>
        {
            var (kitchen, play) = Start(", requirements: { comboDish: 1 }");
            List<int> seen = [];
            kitchen.Watch<GameEventWaiterServiceReward>(evt => Keep(seen, evt.ComboId));
            for (int i = 0; i < foods; i++)
            {
                play.WaiterServiceCombo.SetServerRewardMode(true, 1, Fries, 1);
                kitchen.Run(1);
            }

            kitchen.Run(5);
            int[] rewards = [0, 0, 0, GlobalConfigProperty.Read("Combo3Reward")!.Int, GlobalConfigProperty.Read("Combo4Reward")!.Int,
                GlobalConfigProperty.Read("Combo5Reward")!.Int];
            Assert.Equal(steps, seen);
            Assert.Equal(steps.Where(step => step >= 3).Sum(step => rewards[step]), play.PlayData.comboCoin);
            Assert.Equal(comboDishes, play.PlayData.comboDish);
        });

    [Fact]
    public void AStreakAtStepFourWhenTheLevelEndsIsCreditedOnceAndTheEndWaitsForBothBows() => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(", requirements: { comboDish: 1 }");
        var finish = kitchen.Watch<GameEventGameFinish>();
        for (int i = 0; i < 4; i++)
        {
            play.WaiterServiceCombo.SetServerRewardMode(true, 1, Fries, 1);
        }

        play.PrepareQuit();
        Assert.Equal(4, play.PlayData.comboDish);
        play.QuitGame(false);
        Assert.Equal(4, play.PlayData.comboDish);
        Raise(CharEventFinishedWork.Create());
        Assert.Empty(finish);
        Raise(WaiterEventFinishedWork.Create());
        Assert.Single(finish);
    });

    [Fact]
    public void AMatchEndsWithTheServersVerdictAndSharedScoresAndOpensNoLevel() => Isolated.Run(() =>
    {
        var (_, play) = Start();
        int open = PlayerManager.Inst.OpenLevel(1);
        play.IsMultiPlayerGame = true;
        play.TakeMatchResult(new MatchResult(true, MatchEndReason.TargetsComplete), new Dictionary<int, int>
        {
            [(int)CollectType.COIN] = 1300,
            [(int)CollectType.LIKE] = 12,
            [(int)CollectType.HEART] = 40,
        });
        play.QuitGame(true);

        Assert.Equal((true, 1300, 12, 40), (play.mGameResult.isLevelComplete, play.mGameResult.score, play.mGameResult.likeCount, play.mGameResult.heartCount));
        Assert.Equal(open, PlayerManager.Inst.OpenLevel(1));
    });

    /// <summary>Each of the level's goals decides a match: a shortfall in any one loses, whatever the others reach.</summary>
    [Fact]
    public void AMatchIsWonOnlyWhenTheSharedScoresReachEveryGoal() => Isolated.Run(() =>
    {
        var (_, play) = Start(", total: 150, requirements: { likeCount: 12, heartCount: 3 }");
        var reached = new Dictionary<int, int> { [(int)CollectType.COIN] = 2845, [(int)CollectType.LIKE] = 12, [(int)CollectType.HEART] = 3 };
        Assert.True(MatchGoals.AreMet(play.LevData, type => reached.GetValueOrDefault(type)));
        foreach (var (score, target) in new[] { (CollectType.COIN, 100), (CollectType.LIKE, 12), (CollectType.HEART, 3) })
        {
            var short1 = new Dictionary<int, int>(reached) { [(int)score] = target - 1 };
            Assert.False(MatchGoals.AreMet(play.LevData, type => short1.GetValueOrDefault(type)), $"{score} short");
        }
    });

    [Fact]
    public void AMatchLevelCountsABurntDishAndPlaysOnPastItsTimeUntilTheMatchEndsIt() => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(", total: 5, requirements: { allowBurn: false, allowUseTrash: false }");
        play.IsMultiPlayerGame = true;

        // Once the match's clock has reached the end only the verdict is awaited, also before the level's own clock has stepped
        // there: a partner's going in that frame must not end the match.
        play.HostPlayTime = 5;
        Assert.True(play.AwaitsVerdict);
        play.HostPlayTime = -1;
        var fryer = kitchen.Machine(Fryer);
        kitchen.Load(Fryer, "Potato");
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.BURN, timeout: 60);
        play.HostPlayTime = 4;
        kitchen.Run(1);
        Assert.Equal((true, 1), (play.IsRunning, play.PlayData.burnCount));

        // Past the level's length the device waits for the match's verdict: no end of its own, and no offer to buy more time.
        play.HostPlayTime = 6;
        kitchen.Run(2);
        Assert.Equal((true, false, null), (play.IsRunning, play.IsGameOver, kitchen.Offer));
        play.TakeMatchResult(new MatchResult(false, MatchEndReason.None), new Dictionary<int, int>());
        play.QuitGame(true);
        Assert.True(play.IsGameOver);
    });

    /// <summary>
    /// A partner who goes costs the one who stays nothing. A device whose link ended after it stood still for as long as its partner
    /// waits before it gives up has itself left the match, and pays as a lost match does; but a partner who quits has left, however
    /// long this device stood still before.
    /// </summary>
    [Theory]
    [InlineData("partner gone", 100, "UI_MatchPartnerGone")]
    [InlineData("stood still", 80, "UI_MatchLinkLost")]
    [InlineData("stood still briefly", 100, "UI_MatchPartnerGone")]
    [InlineData("stood still, then the partner quit", 100, "UI_MatchPartnerGone")]
    [InlineData("lost", 80, "UI_MatchLost")]
    public void APartnerWhoLeavesCostsTheOneWhoStaysNothingAndTellsThem(string end, int energyLeft, string verdict) => Isolated.Run(() =>
    {
        var (_, play) = Start();
        var host = Boot();
        play.IsMultiPlayerGame = true;
        play.SharedScores = new Dictionary<int, int> { [(int)CollectType.COIN] = 340, [(int)CollectType.LIKE] = 3 };
        if (end.StartsWith("stood still", StringComparison.Ordinal))
        {
            // The window was held, so no frame ran, for a while.
            host.Clock.Advance(end == "stood still briefly" ? 3 : UdpPort.TimeoutSeconds + 5);
            host.Step();
            host.StepSeconds(2);
        }

        if (end == "lost")
        {
            play.EndByVerdict(new MatchResult(false, MatchEndReason.None), play.SharedScores);
        }
        else if (end.EndsWith("quit", StringComparison.Ordinal))
        {
            play.EndAsPartnerGone();
        }
        else
        {
            play.OnConnectionChanged(false);
        }

        // A verdict that comes after the match has ended changes nothing of how it ended.
        bool won = play.mGameResult.isLevelComplete;
        play.EndByVerdict(new MatchResult(!won, MatchEndReason.None), new Dictionary<int, int> { [(int)CollectType.COIN] = 1300 });
        Assert.Equal((true, verdict == "UI_MatchPartnerGone", 340), (play.IsGameOver, play.IsPartnerGone, play.mGameResult.score));
        Assert.Equal(won, play.mGameResult.isLevelComplete);
        Assert.Equal(verdict == "UI_MatchLinkLost", play.IsLinkLost);
        int coins = PlayerManager.Inst.GetCoin();
        var view = host.Open<UI_FailedPanel>(new UI_FailedPanel.Args(null, play.mGameResult)).View;
        Assert.Equal((energyLeft, coins + 340), (EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy), PlayerManager.Inst.GetCoin()));
        Assert.Equal((Localization_UIProperty.Text(verdict), Localization_UIProperty.Text("MPMenuTitle")), (view.verdict.Text, view.Title.Text));
    });

    /// <summary>Closing the game during a match leaves it, as its pause's Leave does, and costs the same; alone, once the match has
    /// ended, or once its time is up and only the verdict is awaited, closing costs nothing, and so does leaving from the pause. One
    /// who leaves once the time is up is paid the coins that the match counted, as the verdict would pay; one who leaves before,
    /// nothing.</summary>
    [Theory]
    [InlineData("playing", false, 80, 0)]
    [InlineData("playing", true, 80, 0)]
    [InlineData("over", false, 100, 0)]
    [InlineData("time up", false, 100, 0)]
    [InlineData("time up", true, 100, 340)]
    [InlineData("alone", false, 100, 0)]
    public void ClosingTheGameDuringAMatchCostsWhatLeavingItDoes(string state, bool fromThePause, int energyLeft, int coinsPaid) => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(state == "time up" ? ", total: 5" : "");
        var host = Boot();
        play.IsMultiPlayerGame = state != "alone";
        play.SharedScores = play.IsMultiPlayerGame ? new Dictionary<int, int> { [(int)CollectType.COIN] = 340 } : null;
        int coins = PlayerManager.Inst.GetCoin();
        if (state == "over")
        {
            play.EndAsPartnerGone();
        }
        else if (state == "time up")
        {
            // The clock has run out; the match waits for its server's verdict, which has not come.
            play.SetRole(GameRole.GameRoleChef);
            kitchen.RunUntil(() => play.PlayTime >= 6, timeout: 10);
            Assert.Equal((false, true), (play.IsGameOver, play.AwaitsVerdict));
        }

        if (fromThePause)
        {
            // The kitchen's scene, which this kitchen stands in for, leaves the level when the panel says so.
            var scene = new QFEventListenerHelper();
            scene.Listen<GamingUIEventQuitGame>(_ => play.ForceQuit());
            var quit = host.Open<UI_GameQuit>();
            quit.ShowExitMode(null);
            host.Tap(quit.View.yes_quit);
        }
        else
        {
            host.Close();
        }

        Assert.Equal((energyLeft, coins + coinsPaid), (EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy), PlayerManager.Inst.GetCoin()));
    });

    /// <summary>
    /// Each device counts the burns and the bin of its own job, and in a match they decide nothing: the chef who burnt two dishes
    /// and the waitress who burnt none must see one and the same panel. Alone, a burnt dish is a broken rule on it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, new[] { 1 })]
    [InlineData(true, 2, new[] { 1 })]
    [InlineData(false, 2, new[] { 1, 1, 0 })]
    public void TheFailedPanelOfAMatchShowsOnlyWhatTheMatchDecided(bool isMatch, int burns, int[] rows) => Isolated.Run(() =>
    {
        var (_, play) = Start(", requirements: { allowBurn: false, allowUseTrash: false }");
        var host = Boot();
        play.IsMultiPlayerGame = isMatch;
        play.PlayData.burnCount = burns;
        play.TakeMatchResult(new MatchResult(false, MatchEndReason.None), new Dictionary<int, int> { [(int)CollectType.COIN] = 40 });
        play.QuitGame(true);

        var view = host.Open<UI_FailedPanel>(new UI_FailedPanel.Args(null, play.mGameResult)).View;
        Assert.Equal(rows, view.list.Children.Where(row => row.Visible).Select(row => ((UiComponent)row).GetController("c1")!.SelectedIndex));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonMatchLeadsToNoneOfThePlayersLevelsWhileAWonLevelOpensTheNext(bool isMatch) => Isolated.Run(() =>
    {
        var (_, play) = Start();
        play.IsMultiPlayerGame = isMatch;
        play.TakeMatchResult(new MatchResult(true, MatchEndReason.None), new Dictionary<int, int> { [(int)CollectType.COIN] = 1300 });
        WinFollowUps.Queue(play.mGameResult);
        Assert.Equal(!isMatch, BackActionManager.I.IsExistPopType(typeof(UI_GameBegins)));
    });

    [Fact]
    public void ABillLeftOnATableIsBookedOnceAtTheEnd() => Isolated.Run(() =>
    {
        var (_, play) = Start();
        var table = play.DiningTables[1];
        table.SetPayment(0, 40, 0, 0.8f, 3, false, false, 2, 0);

        play.CustomerPayingWithOutLeft();
        play.CustomerPayingWithOutLeft();

        Assert.Equal(40, play.PlayData.earnedTotalCoins);
        Assert.True(table.IsAvailable());
    });

    /// <summary>
    /// A bill left on a table when the time runs out is booked: alone at the level's end, and in a match by the waitress's device
    /// when the time is up, which then tells the match that it has counted all it will. The chef's device has no tables to book.
    /// </summary>
    [Theory]
    [InlineData(GameRole.GameRoleNone, 40)]
    [InlineData(GameRole.GameRoleWaitress, 40)]
    [InlineData(GameRole.GameRoleChef, 0)]
    public void ABillLeftOnATableWhenTheTimeRunsOutIsBooked(GameRole role, int booked) => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(", total: 5");
        int closed = 0;
        new QFEventListenerHelper().Listen<GameEventMatchBooksClosed>(_ => closed++);
        if (role != GameRole.GameRoleNone)
        {
            play.IsMultiPlayerGame = true;
            play.SetRole(role);
        }

        play.DiningTables[1].SetPayment(0, 40, 0, 0.8f, 3, false, false, 2, 0);
        kitchen.RunUntil(() => play.PlayTime >= 6 || kitchen.Offer != null || play.IsGameOver, timeout: 10);
        kitchen.Run(1);
        Assert.Equal((booked, role == GameRole.GameRoleNone ? 0 : 1), (play.PlayData.earnedTotalCoins, closed));
    });

    /// <summary>
    /// A goal of guests is met by the guests whose bill the waitress collects, as the HUD's counter counts them when it is paid: a
    /// group of two meets a goal of two, and the level is won. A group that was lost counts for nobody.
    /// </summary>
    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(true, 0, false)]
    public void TheGuestsOfACollectedBillCountTowardsAGoalOfGuests(bool isLost, int served, bool isWon) => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(", total: 5, requirements: { requiredCustomers: [{ name: 'anyone', number: 2 }] }");
        Assert.Equal(2, PlayerLevelManager.Inst.GetTargetCustomerTotal());
        var table = play.DiningTables[1];
        table.SetPayment(0, 120, 0, 0.8f, 0, false, isLost, 2, 0);
        Raise(WaiterEventReachedItem.Create(table));
        Assert.Equal(120, play.PlayData.earnedTotalCoins);

        kitchen.RunUntil(() => kitchen.Offer != null || play.IsGameOver, timeout: 10);
        Assert.Equal((served, isWon), (play.mGameResult.totalServedCustomers, play.mGameResult.isLevelComplete));
    });

    [Fact]
    public void TheClockEndsTheLevelAtItsLengthAndAContinueAddsToIt() => Isolated.Run(() =>
    {
        var (kitchen, play) = Start(", total: 5");
        var timers = kitchen.Watch<GameEventTypeUpdateTimer>();
        kitchen.RunUntil(() => kitchen.Offer != null || play.IsGameOver, timeout: 10);
        Assert.Equal(5, play.PlayTime, 0.05);
        Assert.Equal(5, timers.Count);

        play.ContinuePlay(GameResult.enumContinueMethod.CONTINUE_WITH_CASH, new GameResult.ContinueContent { time = 30 });
        Assert.Equal(35, ((GamePlayWaiterFixedTime)play).TotalTime);
        Assert.True(play.IsRunning);
    });

    [Fact]
    public void AnyLevelBecomesTheModesOwnFiveMinutes() => Isolated.Run(() =>
    {
        Boot();
        var level = LevelData.ParseFromJson("""
            { "id": 3, "restaurant_id": 1, "type": 2, "total": 60, "first_arrivals": [0.5, 7.5], "max_customer": 5,
              "pool_orders": [{ "foods": ["Cola", "WaiterMilkshake"] }, { "foods": ["NoSuchFood"] }] }
            """)!;
        List<string> chosen = ["booster"];
        GamingSceneRK.RewriteLocalLevel(level, chosen);

        Assert.Equal((LevelType.TEAM_FIXED_TIME, 300, 999, 1200, 4), (level.type, level.total, level.max_customer, level.score, level.max_order));
        Assert.Equal([0.5f, 7.5f, 10.5f], level.first_arrivals);
        Assert.Empty(chosen);
        Assert.Equal(["WaiterCandy", "Waiterstrawberry", "Cola", "WaiterMilkshake"], level.food_pool.Select(food => food.food));
        Assert.Equal(["WaiterCandy", "Waiterstrawberry"], level.dessert_pool.Select(food => food.food));
        Assert.Equal([(1, 1), (2, 2), (1, 3), (3, 3)], level.TalbelDefaults.Select(table => (table.color, table.person)));
        Assert.Equal(8, level.team_orders.Count);
        Assert.Equal((TABLE_COLOR.red, 3, 0, 4), (level.team_orders[7].color, level.team_orders[7].customer_count,
            level.team_orders[7].dessert_count, level.team_orders[7].food_count));
        Assert.Null(GamingSceneRK.ParseFoodList("1,3,{0}"));

        // A level of another restaurant takes that restaurant's own waiter dishes, never the diner's.
        var shack = LevelData.ParseFromJson("""{ "id": 3, "restaurant_id": 6, "type": 2, "pool_orders": [{ "foods": ["SfLobsterRoll"] }] }""")!;
        GamingSceneRK.RewriteLocalLevel(shack, null);
        Assert.Equal(["SfWaiterTaffy", "SfWaiterSorbet", "SfLobsterRoll", "SfWaiterShake"], shack.food_pool.Select(food => food.food));
        Assert.Equal(["SfWaiterTaffy", "SfWaiterSorbet"], shack.dessert_pool.Select(food => food.food));
    });

    [Theory]
    [InlineData(400103001, 400103002, true)]
    [InlineData(400103011, 400103012, true)]
    [InlineData(400103001, 400103011, false)]
    [InlineData(400103001, 400105001, false)]
    public void APartnersMachineOfAnotherLevelFindsTheSameHalfHere(int partner, int here, bool isSame) => Isolated.Run(() =>
    {
        Boot();
        Assert.Equal(isSame, MachineViews.IsSamePiece(CookwareProperty.Read(partner)!, CookwareProperty.Read(here)!));
    });

    /// <summary>
    /// With four looks in the level's pool, the next group's guests are drawn from the looks least often in view: no look is in
    /// view twice while another is not yet there, none three times before each is twice, the group has no two alike, and a group
    /// that has gone no longer counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cowboy,critic" }, 2, "")]
    [InlineData(new[] { "cowboy,critic,farmer_man" }, 3, "")]
    [InlineData(new[] { "cowboy,critic", "farmer_man,housewife" }, 3, "")]
    [InlineData(new[] { "cowboy,critic", "farmer_man", "housewife,cowboy" }, 3, "")]
    [InlineData(new[] { "cowboy,critic", "farmer_man,housewife" }, 2, "cowboy,critic")]
    public void AGroupsGuestsAreTheLooksLeastOftenInView(string[] groups, int guests, string gone) => Isolated.Run(() =>
    {
        string[] pool = ["cowboy", "critic", "farmer_man", "housewife"];
        var (_, play) = Start($", customer_pool: [{string.Join(", ", pool.Select(look => $"'{look}'"))}]");
        foreach (var looks in groups)
        {
            var seat = play.GetAvailableQueueSeat()!;
            Assert.True(play.SpawnQueuedOrder(new TeamOrder(looks.Split(','), [Fries], [], TABLE_COLOR.green, 0, true, 150)));
            if (looks == gone)
            {
                var group = seat.Customer!;
                group.CustomerGone();
                group.Destroy();
            }
        }

        var inView = groups.Where(looks => looks != gone).SelectMany(looks => looks.Split(',')).ToList();
        var generator = new TeamOrderGeneratorFixedTime(play, 4, 3);
        for (int draw = 0; draw < 40; draw++)
        {
            var drawn = generator.OrderCustomers(guests);
            var counts = pool.Select(look => inView.Concat(drawn).Count(guest => guest == look)).ToList();
            Assert.True(drawn.Count == guests && drawn.Distinct().Count() == guests && counts.Max() - counts.Min() <= 1,
                $"With {string.Join(", ", inView)} in view the group of {string.Join(", ", drawn)} makes the looks {string.Join(", ", counts)}.");
        }
    });

    private static bool Keep<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }

    private static (TestKitchen Kitchen, GamePlayRK Play) Start(string extra = "")
    {
        var kitchen = new TestKitchen(Level + extra, create: () => new GamePlayWaiterFixedTime());
        return (kitchen, (GamePlayRK)kitchen.Play);
    }

    /// <summary>A group that the views have walked to the next free wait seat.</summary>
    private static TableCustomer Queue(GamePlayRK play, params string[] more)
    {
        var seat = play.GetAvailableQueueSeat()!;
        var order = new TeamOrder(["cowboy", "critic"], [Fries, .. more], [], TABLE_COLOR.green, 0, true, 150);
        Assert.True(play.SpawnQueuedOrder(order));
        var group = seat.Customer!;
        Raise(CustomerEventWalkIn.Create(group));
        Raise(CustomerEventArrivedToWaitSeat.Create(group));
        return group;
    }

    /// <summary>The waitress's own foods, such as a shake, never reach the chef's board.</summary>
    private static TableCustomer Seat(GamePlayRK play, DiningTable table, params string[] more)
    {
        var group = Queue(play, more);
        Assert.True(play.SetTableWithCustomer(table));
        Raise(CustomerEventOnTable.Create(group, 1));
        group.CustomerSeated();
        return group;
    }
}
