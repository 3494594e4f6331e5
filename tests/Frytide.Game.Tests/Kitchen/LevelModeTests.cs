/*
 * Plays whole levels of the different modes and checks when they end, why they fail, what a
 * continue adds and what a restart wipes. The type number in the settings chooses the kind of
 * level, and an ExLevelMode can be added on top. Most tests run Finish with or without serving,
 * read Result, Data or Offer, and may then call Continue and finish again. Tests with a table of
 * cases build and close one kitchen per row. The last test measures memory instead, by calling
 * Update directly.
 */
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Kitchen;

public class LevelModeTests
{
    /// <summary>
    /// Three guests in the first seconds; the trailing comma lets the settings of each test follow
    /// directly.
    /// </summary>
    private const string Crowd = "first_arrivals: [0, 1, 2], ";

    [Fact]
    public void ATimedLevelWarnsClosesFailsAndIsWonAfterAContinue() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Crowd + "total: 20, requirements: { requiredFoods: [{ name: 'anyfood', number: 4 }] }, score: 1");
        // The filter keeps only the events that switch the warning on, so one that switches it off
        // adds no time to the list.
        var warned = kitchen.Watch<GameEventTimerWaring>(evt => evt.isWaring);
        var closed = kitchen.Watch<GameEventRestColse>(evt => evt.state);
        kitchen.Finish(serve: false);
        // In a level of 20 seconds the warning comes at 5, with 15 left, and the diner closes at
        // 17, three seconds before the end.
        Assert.Equal([5, 17, 20], new[] { warned[0], closed[0], kitchen.Play.PlayTime }.Select(time => Math.Round(time)));
        Assert.Equal(FailedReason.TYPE.DISH_LESS, kitchen.Result.faileReasonType);

        kitchen.Continue(new() { time = 15 });
        // The added time has to reopen the diner, or no new guests could be served to reach the
        // target.
        Assert.False(kitchen.Play.mIsRestClose);
        kitchen.Finish(serve: true);
        Assert.True(kitchen.Play.IsGameOver && kitchen.Result.isLevelComplete);
        // 20 seconds plus the added 15 make 35. The upper bound leaves up to three seconds for the
        // level to wind up.
        Assert.InRange(kitchen.Play.PlayTime, 34.9, 38);
        Assert.Equal(1, kitchen.Result.continuesByCashTimes);
    });

    [Fact]
    public void WinningOpensTheNextLevelEvenIfTheEarningsNeverLand() => Isolated.Run(() =>
    {
        // LandsEarnings = false keeps the earnings from arriving, so the level must be able to end
        // without them.
        var kitchen = new TestKitchen(Crowd + "id: 1, type: 2, total: 5, score: 1") { LandsEarnings = false };
        var (stopped, finished) = (kitchen.Watch<GameEventStop>(), kitchen.Watch<GameEventGameFinish>());
        kitchen.Finish(serve: true);
        // The earnings land only after the level has finished. The extra two seconds give a late
        // landing the chance to end it a second time, which the counts of 1 rule out.
        kitchen.LandsEarnings = true;
        kitchen.Run(2);

        Assert.Equal((true, 5), (kitchen.Result.isLevelComplete, kitchen.Result.totalServedCustomers));
        Assert.Equal((1, 1), (stopped.Count, finished.Count));
        Assert.Equal(2, PlayerManager.Inst.OpenLevel(1));
    });

    [Fact]
    public void QuittingWhileEarningsFlyEndsTheLevelOnlyOnce() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Crowd + "type: 2, total: 3, score: 1") { LandsEarnings = false };
        var (ending, stopped) = (kitchen.Watch<GameEventPrepareQuit>(), kitchen.Watch<GameEventStop>());
        // Stops in the gap where the level has begun to end but its earnings are still on their
        // way, so that the quit falls right into it.
        kitchen.RunUntil(() => ending.Count > 0, kitchen.ServeAll);
        kitchen.Play.ForceQuit();
        kitchen.LandsEarnings = true;
        kitchen.Run(5);

        Assert.Single(stopped);
        // Quitting decides the outcome even though all the guests had been served.
        Assert.Equal((false, FailedReason.TYPE.UI_QUIT), (kitchen.Result.isLevelComplete, kitchen.Result.faileReasonType));
    });

    /// <summary>
    /// Where a row misses two targets it also fixes which reason wins: missing customers come
    /// before likes, and likes before hearts. Counts such as 9 are out of reach with only three
    /// guests. The last three rows serve nobody, so that the guests themselves break the rule.
    /// </summary>
    [Fact]
    public void MissedTargetsAndBrokenRulesGiveTheirReasons() => Isolated.Run(() =>
    {
        (string Requirements, bool Serve, FailedReason.TYPE Reason)[] cases =
        [
            ("requiredCustomers: [{ name: 'anyone', number: 9 }], likeCount: 9", true, FailedReason.TYPE.ANY_CUSTOMER_LESS),
            ("likeCount: 9, heartCount: 99", true, FailedReason.TYPE.LIKE_LESS),
            ("comboCoin: 999", true, FailedReason.TYPE.COMBO_COIN_LESS),
            ("comboDish: 99", true, FailedReason.TYPE.COMBO_DISH_LESS),
            ("heartCount: 99", true, FailedReason.TYPE.HEART_LESS),
            ("requiredCustomers: [{ name: 'housewife', number: 1 }]", true, FailedReason.TYPE.UNKNOWED),
            ("requiredFoods: [{ name: 'OnionRings', number: 4, isGeneric: true }]", true, FailedReason.TYPE.DISH_LESS),
            ("allowLostCustomer: false", false, FailedReason.TYPE.LOST_CUSTOMER),
            ("allowCustomerUpset: false", false, FailedReason.TYPE.CUSTOMER_UNHAPPY),
            ("allowCustomerAngry: false", false, FailedReason.TYPE.CUSTOMER_ANGRY),
        ];
        foreach (var (requirements, serve, reason) in cases)
        {
            var kitchen = new TestKitchen(Crowd + $"type: 2, total: 3, requirements: {{ {requirements} }}");
            kitchen.Finish(serve);
            // Continuing with null adds nothing, so the failure and its reason must stand.
            kitchen.Continue(null);
            // The requirements appear on both sides only so that a failed comparison shows which
            // row it came from.
            Assert.Equal((requirements, false, reason), (requirements, kitchen.Result.isLevelComplete, kitchen.Result.faileReasonType));
            kitchen.Close();
        }

        var early = new TestKitchen(Crowd + "id: 25, total: 5, score: 999");
        early.Finish(serve: false);
        // Not every failure leads to an offer: this level is over straight away, with no continue
        // proposed.
        Assert.True(early.Play.IsGameOver && early.Offer == null);
    });

    [Fact]
    public void ACashContinueMakesUpTheLastNamedShortfallOnly() => Isolated.Run(() =>
    {
        // Nothing has been played, so every target is still missing in full: 3 cowboys, 1 portion
        // of fries and 5 of the entry without a name. The result of 1 shows that the fries decide,
        // not the largest number, the sum or the very last entry.
        var kitchen = new TestKitchen(
            "requirements: { requiredCustomers: [{ name: 'cowboy', number: 3 }], " +
            "requiredFoods: [{ name: 'FrenchFries', number: 1 }, { name: '', number: 5 }] }");
        Assert.Equal(1, kitchen.Play.RequeiredCount());
    });

    /// <summary>
    /// Each row names a limit of 4, the pair expected in Offer and the figure that the limit
    /// counts: guests served or, for type 3, guests lost. That is why the last row serves nobody.
    /// </summary>
    [Fact]
    public void CountedLevelsEndAtTheirLimitAndAContinueRaisesIt() => Isolated.Run(() =>
    {
        (string Level, bool Serve, (bool, bool) Offer, Func<GamePlayData, int> Count)[] cases =
        [
            ("type: 2, total: 4", true, (false, false), data => data.totalServedCustomers),
            ("type: 5, total: 100, max_customer: 4", true, (false, true), data => data.totalServedCustomers),
            ("type: 3, total: 4", false, (false, false), data => data.lostCount),
        ];
        foreach (var (level, serve, offer, count) in cases)
        {
            // A score of 9999 cannot be reached, so the level ends at its limit without being won
            // and can be continued.
            var kitchen = new TestKitchen(Crowd + level + ", score: 9999");
            kitchen.Finish(serve);
            Assert.Equal((level, offer, 4), (level, kitchen.Offer, count(kitchen.Data)));
            // Two more guests raise the limit from 4 to 6, and the count must stop exactly there.
            kitchen.Continue(new() { cusmter = 2 });
            kitchen.Finish(serve);
            Assert.Equal((level, 6), (level, count(kitchen.Data)));
            kitchen.Close();
        }

        // Without max_customer only the clock can end this level, so the offer is the reverse of
        // the one for the level limited by guests, and no guests remain to be counted.
        var unlimited = new TestKitchen(Crowd + "type: 5, total: 20, score: 9999");
        unlimited.Finish(serve: true);
        Assert.Equal(((true, false), 0), (unlimited.Offer, unlimited.Result.leftCustomer));
    });

    [Fact]
    public void AContinueWithinTheClocksSecondAnnouncesTheAddedSeconds() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Crowd + "type: 5, total: 100, max_customer: 4, score: 9999");
        // The fourth guest ends the level long before its 100 seconds are up, so the clock has
        // time left when the continue adds more.
        kitchen.Finish(serve: true);
        List<(float, int, int)> told = [];
        // Listening starts only after the level has ended, so that the timer events of normal play
        // stay out of the list.
        using var listener = new QFEventListenerHelper();
        listener.Listen<GameEventTypeUpdateTimer>(evt => told.Add((evt.mTime, evt.mTotalTime, evt.mAddCount)));

        kitchen.Continue(new() { time = 20, cusmter = 2 });
        // Exactly one event is expected. Its total of 120 is the level's 100 seconds plus the 20
        // added.
        Assert.Equal([(20f, 120, 20)], told);
    });

    [Fact]
    public void MoneyLeftOnASeatIsCollectedAndTheLevelEnds() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("total: 3, score: 70");
        // The 70 on the seat equals the target score and nobody is served, so the level can be won
        // only if this money is collected before the result is settled.
        kitchen.Play.CustomerSeatList[2].SetTableItem(new TableItem_RichMoney(3, TableItem.TYPE_TABLE_REACHMONEY, 70));
        kitchen.Finish(serve: false);
        Assert.True(kitchen.Result.isLevelComplete);
    });

    [Fact]
    public void ARestartInPlayCountsAsAFailureAndReplaysAFreshLevel() => Isolated.Run(() =>
    {
        // An interval of 1 to 1 makes the fryer break after its first use, which gives the restart
        // a broken machine to clean up.
        var kitchen = new TestKitchen(Crowd + "type: 2, total: 4, score: 1, broken_interval: { min: 1, max: 1 }");
        var finished = kitchen.Watch<GameEventGameFinish>(evt => evt.isRestarting);
        kitchen.Load(Fryer, "Potato");
        kitchen.Serve(kitchen.AwaitOrder());
        kitchen.RunUntil(() => kitchen.Machine(Fryer).mHadBroken);
        // By now there are coins earned, a broken fryer and a full hand: three kinds of leftovers
        // that the replay has to clear.
        kitchen.Take("Potato");
        kitchen.Play.Restart();
        kitchen.RunUntil(() => finished.Count > 0);
        Assert.Equal((FailedReason.TYPE.REPLAY_IN_GAME, 1), (kitchen.Result.faileReasonType, PlayerLevelManager.Inst.GetFailedCount(40)));

        // Replay resets the level and Start sets it going again, so the checks that follow see the
        // new round before any guest has come.
        kitchen.Play.Replay();
        kitchen.Play.Start();
        Assert.Equal((0, false), (kitchen.Data.earnedTotalCoins, kitchen.Play.HasCustomer()));
        Assert.Empty(kitchen.Held);
        // A fryer that was still broken would not take the potato, so this also tests the repair.
        kitchen.Load(Fryer, "Potato");
        kitchen.Finish(serve: true);
        // The fryer count of 1 belongs to the second round alone; its use before the restart is
        // not carried over.
        Assert.Equal(
            (true, 4, 1), (kitchen.Result.isLevelComplete, kitchen.Result.totalServedCustomers, kitchen.Result.cookingWaresCount[Fryer]));
    });

    [Theory]
    [InlineData(ExLevelMode.NORMAL)]
    [InlineData(ExLevelMode.EX_MODE_GUILD)]
    public void AnEndlessLevelPaysCupcakesByStageUntilARuleIsBroken(ExLevelMode mode) => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Crowd + "type: 4, total: 100, requirements: { likeCount: 3, allowUseTrash: false }", mode);
        kitchen.RunUntil(() => kitchen.Play.PlayTime > GamePlayInfinite.RandomOrderInterTime + 10, kitchen.ServeAll, 400);
        // Throwing food away is forbidden here, so this is the move that ends a level which would
        // otherwise go on.
        kitchen.Take("Potato");
        kitchen.Reach(kitchen.Play.TrashItem);
        kitchen.Finish(serve: false);
        kitchen.Continue(null);

        var result = kitchen.Result;
        // Breaking the rule ends an endless level but still counts as completing it, with the rule
        // kept as the reason.
        Assert.Equal((true, mode, FailedReason.TYPE.TRASH_FOOD), (result.isLevelComplete, result.exLevelMode, result.faileReasonType));
        // Each stage asks for three likes more than the one before. Its reward doubles from 1 to 8
        // cupcakes and then stays at 8.
        Assert.Equal(
            [(1, 3), (2, 6), (4, 9), (8, 12), (8, 15), (8, 18)],
            result.mInfiniteScores.Take(6).Select(stage => (stage.score, stage.target)));
        // Integer division drops an unfinished stage: 20 likes give 6 stages.
        Assert.Equal(result.likeCount / 3, result.mInfiniteScores.Count);
        Assert.Equal(result.totalCupCake, result.score);

        kitchen.Play.Restart();
        kitchen.Play.Start();
        kitchen.RunUntil(() => kitchen.Data.cupCake > 0, kitchen.ServeAll);
        kitchen.Play.Restart();
        // The result was fetched before the restart and still shows the new round, so the play
        // goes on filling the same object. One finished stage is worth 1 cupcake, and restarting
        // does not count as completing the level.
        Assert.Equal((1, false), (result.totalCupCake, result.isLevelComplete));
    });

    [Fact]
    public void PracticeAsksAfterEachSetAndScoresNothing() => Isolated.Run(() =>
    {
        // The speed booster is handed in only to show that practice ignores it: the fryer's speed
        // is still 1 at the end.
        var kitchen = new TestKitchen(Crowd + "type: 10, max_order: 3", boosters: [GameBoosts.CookSpeedKey]);
        var asked = kitchen.Watch<GameEventAskContinueStudy>();
        kitchen.RunUntil(() => asked.Count == 1, kitchen.ServeAll);
        Assert.False(kitchen.Play.IsRunning);
        // Stands for the player choosing to go on; the play is halted until this event arrives.
        Raise(GamingUIEventContinueStudy.Create());
        kitchen.RunUntil(() => asked.Count == 2, kitchen.ServeAll);
        // Two sets of three orders make six dishes, and none of them earns a coin.
        Assert.Equal((6, 0, 1f), (kitchen.Data.anyFoods, kitchen.Data.earnedTotalCoins, kitchen.Machine(Fryer).mNewWorkSpeed));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFriendsLevelUsesTheFriendsCookware(int type) => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Crowd + $"type: {type}, total: 8, score: 1", ExLevelMode.EX_HELP_FRIEND, beforeInit: () =>
        {
            // The player's own plate is there as a decoy. It must not turn up in the kitchen,
            // where only the friend's level 3 fryer is allowed. Both are set before the play is
            // initialised, when the machines are put together.
            Own("K1Holdingplate", 1);
            PlayerLevelManager.Inst.FriendEquipment[Fryer] = 3;
        });
        Assert.Equal([(Fryer, 3)], kitchen.Play.CookwareItems.Values.Select(machine => (machine.CWData.typeName, machine.CWData.level)));
        kitchen.Finish(serve: true);
        Assert.Equal((true, ExLevelMode.EX_HELP_FRIEND), (kitchen.Result.isLevelComplete, kitchen.Result.exLevelMode));
    });

    [Fact]
    public void ATruckLetsOneCustomerAtATimeForgetAndIsCompletedByItsLastLevel() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(
            "id: 9999, type: 2, total: 2, first_arrivals: [0, 6], pool_orders: [{ foods: ['Cola'], displayTime: 3, hideTime: 3 }]",
            ExLevelMode.EX_MODE_TRUCK);
        // Both guests share the same times for showing and hiding an order, so they could forget
        // together. Single demands that exactly one does.
        kitchen.RunUntil(() => kitchen.Waiting.Count() == 2);
        Assert.Single(kitchen.Waiting, customer => customer.IsForgetOrder);
        kitchen.Finish(serve: true);
        Assert.Contains(1, DBGameRecord.Model.TruckData.CompleteTrucks);
    });

    [Fact]
    public void AFrameOfABusyLevelAllocatesNothing() => Isolated.Run(() =>
    {
        // Fills the diner with six guests at once, among them changing orders and thieves, so that
        // the measured frames have plenty to do.
        var kitchen = new TestKitchen("type: 5, max_customer: 50, first_arrivals: [0, 0, 0, 0, 0, 0], " +
            "pool_orders: [{ foods: ['FrenchFries', 'Cola'], alterTime: 60 }, { customer: 'thief', foods: ['Cola'] }]");
        kitchen.Load(Fryer, "Potato");
        kitchen.Reach(kitchen.Machine(Soda));
        kitchen.Take("Potato");
        kitchen.Play.BoostsInter.SetAutoRepair(45);
        // Playing for a while first lets one-time allocations happen before the measurement
        // starts.
        kitchen.Run(6);
        kitchen.Reach(kitchen.Machine(Soda));
        kitchen.Reach(kitchen.Machine(Soda));
        kitchen.Run(0.5f);

        // This counter covers only the current thread, so work done on others cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Calls the play directly instead of kitchen.Run, so that only the game's own
            // allocations are counted.
            kitchen.Play.Update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the frames did real work: 6 and 0.5 seconds of warming up plus 120 frames of
        // a sixtieth make 8.5.
        Assert.Equal(8.5, kitchen.Play.PlayTime, 0.05);
    });
}
