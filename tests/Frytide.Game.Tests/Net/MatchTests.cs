namespace Frytide.Game.Tests.Net;

public sealed class MatchTests
{
    private const int Chef = (int)GameRole.GameRoleChef;
    private const int Waitress = (int)GameRole.GameRoleWaitress;

    [Fact]
    public void AChefAndAWaitressPlayAMatchToTheServersResult() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        Assert.Equal(["connected True"], net.Heard);
        var match = (LinkMPGameRK)HFNetwork.Inst.CurrentMatch!;
        var join = match.JoinOrCreateMatch(Chef);
        net.Until(() => join.IsCompleted);
        Assert.True(join.Result);
        Assert.Equal((1, GameRole.GameRoleChef), (match.MatchId, match.LocalPlayer!.Role));
        Assert.True(HFNetwork.Inst.IsInOnlineMatch);

        var waitress = net.NewGuest();
        waitress.Join(Waitress);
        net.Until(() => match.Players.Count == 2);
        Assert.Equal((2, true), (match.MatchPlayerNumber, match.IsMatchReady()));
        Assert.Equal([GameRole.GameRoleChef, GameRole.GameRoleWaitress], match.Players.Select(player => player.Role));

        match.SetReadyToLoad();
        net.Frames(10);
        Assert.DoesNotContain("loading", net.Heard);
        waitress.Call(waitress.Player, "CmdPlayerReadyToLoad", []);
        net.Until(() => net.Heard.Contains("loading"));
        var ready = match.SetReadyToStart();
        waitress.Call(waitress.Player, "CmdPlayerReadyToStart", []);
        net.Until(() => net.Heard.Contains("count 0"));
        Assert.Equal(["count 3", "count 2", "count 1", "count 0"], net.Heard.Where(news => news.StartsWith("count", StringComparison.Ordinal)));
        Assert.Equal(PlayerMatchState.PLAYING, waitress.Player.MatchState);

        var status = new MatchFixtures.Status();
        var kitchen = new MatchFixtures.Kitchen { Machines = { [101] = new CookwareState { State = CW_STATE.WORKING, Progress = 300 } } };
        var dining = new MatchFixtures.DiningRoom { Dishes = { [2] = new ServingDishState(), [3] = new ServingDishState() } };
        Assert.True(match.StartGame(MatchLevel.Create(), null, kitchen, dining, status));
        var game = match.BoundMatchGame!;
        net.Until(() => game.KitchenCookwareStates.Contains(101) && game.DishStates.Contains(3));
        Assert.Equal(300, game.KitchenCookwareStates[101]!.Progress);

        // Nothing changes, so nothing is sent.
        List<string> sent = [];
        MatchFixtures.Manager.Client!.CommandSent += call => sent.Add(call.Name);
        net.Frames(60);
        Assert.Empty(sent);

        // The waitress serves from the pass and a group pays her coins and a like; the chef's device shows them. What no level pays
        // at once, likes beyond the groups that came, and coins taken away by the million are refused.
        waitress.Call(game, "CmdSendDishStates", Batch(StateFormats.Dish, 3, new ServingDishState { FoodId = 5 }));
        waitress.Call(game, "CmdSpawnTableCustomer", Group(7));
        foreach (var (type, increment) in new[] { (1, 1_000_000_000), (8, 1000), (1, -1_000_000_000), (1, 120), (8, 1), (8, 1) })
        {
            waitress.Call(game, "CmdAddGameScore", [.. BitConverter.GetBytes(type), .. BitConverter.GetBytes(increment)]);
        }

        net.Until(() => status.Scores.Count == 2 && dining.Dishes[3].FoodId == 5);
        net.Frames(10);
        Assert.Equal(new Dictionary<int, int> { [1] = 120, [8] = 1 }, status.Scores);
        Assert.True(dining.ChefOrderRefreshes > 0);

        // The waitress's "empty" reaches the server just after the chef has put a dish on slot 2, before the chef has sent it:
        // the server takes the chef's dish after the "empty", so both keep the dish.
        waitress.Call(game, "CmdSendDishStates", Batch(StateFormats.Dish, 2, new ServingDishState { FoodId = 0 }));
        waitress.Flush();
        SpinWait.SpinUntil(() => false, 20);
        dining.Dishes[2].FoodId = 7;
        net.Frames(30);
        Assert.Equal((7, 7), (dining.Dishes[2].FoodId, game.DishStates[2]!.FoodId));
        Assert.Equal(["CmdSendDishStates"], sent.Distinct());

        // The waitress pauses: the chef's level pauses and the clock stands still, then goes on from where it stood.
        waitress.Call(game, "CmdPauseMatch", BitConverter.GetBytes(Waitress));
        net.Until(() => status.Calls.Contains("pause GameRoleWaitress"));
        float paused = game.GamePlayTime;
        net.Frames(120);
        Assert.Equal(paused, game.GamePlayTime);
        waitress.Call(game, "CmdResumeMatch", BitConverter.GetBytes(Waitress));
        net.Until(() => status.Calls.Contains("resume GameRoleWaitress"));
        net.Frames(6);
        Assert.InRange(game.GamePlayTime - paused, 0.01f, 0.2f);

        // The time runs out: the clock stands at the level's end, and the verdict waits until each device has booked what is still
        // owed, such as a bill left on a table, and said so after its last scores.
        bool IsOver() => status.Calls.Any(call => call.StartsWith("over", StringComparison.Ordinal));
        net.Until(() => game.GamePlayTime >= 150 || IsOver(), seconds: 200);
        waitress.Call(game, "CmdAddGameScore", [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(60)]);
        waitress.Call(game, "CmdReadyToClose", BitConverter.GetBytes(Waitress));
        net.Frames(60);
        Assert.False(IsOver(), "The match ended before the chef's device had counted all it would.");
        Assert.Equal(150, game.GamePlayTime);
        QFEventManager.GetInstance().DispatchEvent(GameEventMatchBooksClosed.Create());
        net.Until(IsOver, seconds: 0.5);
        Assert.True(IsOver(), "The match did not end once both devices had counted all they would.");
        Assert.Equal(180, status.Scores[1]);
        net.Frames(60);
        waitress.Call(game, "CmdQuitMatch", [.. BitConverter.GetBytes(Waitress), .. BitConverter.GetBytes(0u)]);
        net.Frames(30);
        Assert.Equal(["pause GameRoleWaitress", "resume GameRoleWaitress", "over False None"], status.Calls);

        match.Quit(MatchEndReason.None);
        net.Until(() => net.Heard.Contains("quit"));
        Assert.False(HFNetwork.Inst.IsInOnlineMatch);
    });

    [Fact]
    public void ThePoolSeatsByRoleAndALostPartnerEndsTheMatch() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var (a, b, c) = (net.NewGuest(), net.NewGuest(), net.NewGuest());
        a.Join(3);
        net.Until(() => a.Player.MatchId > 0);
        b.Join(3);
        net.Until(() => b.Player.MatchId > 0);
        c.Join(Waitress);
        net.Until(() => c.Player.MatchId > 0);
        Assert.Equal([(1, GameRole.GameRoleChef), (2, GameRole.GameRoleChef), (1, GameRole.GameRoleWaitress)], Seats(a, b, c));

        // Ready pressed twice: the second join leaves the first match through the pool, so no empty match is left waiting
        // for a waitress, and the second waitress to come finds this chef.
        var (d, e, f) = (net.NewGuest(), net.NewGuest(), net.NewGuest());
        d.Join(Chef);
        d.Join(Chef);
        net.Until(() => d.Player.MatchId == 4);
        Assert.Equal(2, NetworkMatchManager.Pool!.QueueLength(GameRole.GameRoleWaitress, 1));
        e.Join(Waitress);
        net.Until(() => e.Player.MatchId > 0);
        f.Join(Waitress);
        net.Until(() => f.Player.MatchId > 0);
        Assert.Equal((2, 4), (e.Player.MatchId, f.Player.MatchId));

        // A player only confirms the seat the server gave; states come only from the role that owns them, in pairs.
        c.Call(c.Player, "CmdUpdateRole", BitConverter.GetBytes(Chef));
        var game = NetworkMatchManager.Inst!.GetMatch(1)!.MatchGame!;
        var table = Batch(StateFormats.Table, 4, new DiningTableState { State = "order", CustomerId = 9 });
        a.Call(game, "CmdSendTableStates", table);
        c.Call(game, "CmdSendTableStates", Unpaired());
        net.Frames(20);
        Assert.Equal(GameRole.GameRoleWaitress, c.Player.Role);
        Assert.False(game.TableStates.Contains(4));
        c.Call(game, "CmdSendTableStates", table);
        net.Until(() => game.TableStates.Contains(4));
        Assert.Equal(9, game.TableStates[4]!.CustomerId);

        // A partner who goes away: the match waits for a new waitress, and is offered again once empty.
        var server = MatchFixtures.Manager.Server!;
        server.Drop(server.Participants.Single(participant => participant.Player == c.Player));
        net.Frames(5);
        Assert.Single(NetworkMatchManager.Inst.GetMatch(1)!.Players);
        server.Drop(server.Participants.Single(participant => participant.Player == a.Player));
        net.Frames(5);
        Assert.Empty(NetworkMatchManager.Inst.GetMatch(1)!.Players);
        Assert.True(game.IsDestroyed);
        Assert.Equal(NetworkMatch.MatchState.WaitingForJoin, NetworkMatchManager.Inst.GetMatch(1)!.State);
    });

    [Fact]
    public void WhoeverSendsNonsenseIsDroppedWhileTheMatchPlaysOn() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var (chef, waitress) = (net.NewGuest(), net.NewGuest());
        chef.Join(Chef);
        waitress.Join(Waitress);
        net.Until(() => waitress.Player.MatchId == 1);
        var game = NetworkMatchManager.Inst!.GetMatch(1)!.MatchGame!;
        var random = new Random(12);
        byte[] score = [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(10)];
        byte[] tables = Batch(StateFormats.Table, 4, new DiningTableState { State = "eat", FoodList = [1, 2] });
        List<Func<NWMatchGame, byte[]>> attacks =
        [
            _ => [.. Enumerable.Range(0, 64).Select(_ => (byte)random.Next(256))],
            _ => [0xFF, 0xFF, 0xFF, 0x3F, 4, 1, 0, 0, 0],
            own => MatchFixtures.Guest.Message(own.NetId, MatchFixtures.Guest.Key(own, "CmdSendTableStates"), [0xFF, 0xFF, 0xFF, 0x3F]),
            .. Enumerable.Range(1, tables.Length - 1).Select(cut => (Func<NWMatchGame, byte[]>)(own =>
                MatchFixtures.Guest.Message(own.NetId, MatchFixtures.Guest.Key(own, "CmdSendTableStates"), tables[..cut]))),
        ];

        // Each intruder opens a match of its own, whose object it sees, and so may call.
        foreach (var attack in attacks)
        {
            var intruder = net.NewGuest();
            intruder.Join(Waitress);
            net.Until(() => intruder.Player.MatchId > 0);
            intruder.Send(attack(NetworkMatchManager.Inst.GetMatch(intruder.Player.MatchId)!.MatchGame!));
            net.Until(() => intruder.Link.HasEnded);
        }

        waitress.Call(game, "CmdAddGameScore", score);
        net.Until(() => game.GetScore(1) == 10);
        Assert.Equal(3, MatchFixtures.Manager.Server!.Participants.Count);
        Assert.Equal(2, NetworkMatchManager.Inst.GetMatch(1)!.Players.Count);
    });

    [Fact]
    public void AMatchOfTwoGuestsTakesEachStateFromItsOwnerAndEndsByTheServersLevel() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var (chef, waitress) = (net.NewGuest(), net.NewGuest());
        chef.Join(Chef);
        net.Until(() => chef.Player.MatchId == 1);
        waitress.Join(Waitress);
        net.Until(() => waitress.Player.MatchId == 1);
        var game = NetworkMatchManager.Inst!.GetMatch(1)!.MatchGame!;

        // Each sends every command, the chef for id 1 and the waitress for id 2; a batch without ids or states is dropped.
        foreach (var (guest, id) in new[] { (chef, 1), (waitress, 2) })
        {
            guest.Call(game, "CmdSendKitchenCookwareStates", Batch(StateFormats.Cookware, id, new CookwareState { Progress = id }));
            guest.Call(game, "CmdSendWaitSeatStates", Batch(StateFormats.WaitSeat, id, new WaitSeatState { CustomerId = id }));
            guest.Call(game, "CmdSendTableStates", Batch(StateFormats.Table, id, new DiningTableState { CustomerId = id }));
            guest.Call(game, "CmdSpawnTableCustomer", Group(id));
            guest.Call(game, "CmdSendCustomerStates", Batch(StateFormats.Customer, id, new TableCustomerState()));
            guest.Call(game, "CmdSendDiningCookwareStates", Batch(StateFormats.Cookware, id, new CookwareState { Progress = id }));
            guest.Call(game, "CmdSendDishStates", Batch(StateFormats.Dish, id, new ServingDishState { FoodId = id }));
            guest.Call(game, "CmdAddGameScore", [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(id)]);
        }

        waitress.Call(game, "CmdSendTableStates", [.. Absent, .. Absent]);
        waitress.Call(game, "CmdSendTableStates", [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(3), .. Absent]);
        net.Until(() => game.GetScore(1) == 3);
        net.Frames(10);
        Assert.Equal([1], game.KitchenCookwareStates.Keys);
        Assert.Equal([[2], [2], [2], [2]], new[] { game.WaitSeatStates.Keys, game.TableStates.Keys, game.CustomerStates.Keys, game.DiningCookwareStates.Keys });
        Assert.Equal([1, 2], game.DishStates.Keys.Order());
        Assert.Equal([2], game.SpawnedCustomers.Keys);
        Assert.Equal(1, game.SpawnedCustomerCount);

        // No device of this match has a level to give, yet the server's own ends it at its time.
        foreach (var command in new[] { "CmdPlayerReadyToLoad", "CmdPlayerReadyToStart" })
        {
            chef.Call(chef.Player, command, []);
            waitress.Call(waitress.Player, command, []);
            net.Frames(5);
        }

        // Only a player's own role pauses and resumes the clock; none and the partner's role do nothing.
        net.Until(() => game.GamePlayTime > 1, seconds: 10);
        foreach (var (guest, command, source, runs) in new[]
        {
            (chef, "CmdPauseMatch", GameRole.GameRoleNone, true),
            (chef, "CmdPauseMatch", GameRole.GameRoleWaitress, true),
            (waitress, "CmdPauseMatch", GameRole.GameRoleWaitress, false),
            (chef, "CmdResumeMatch", GameRole.GameRoleWaitress, false),
            (waitress, "CmdResumeMatch", GameRole.GameRoleWaitress, true),
        })
        {
            guest.Call(game, command, BitConverter.GetBytes((int)source));
            net.Frames(10);
            float clock = game.GamePlayTime;
            net.Frames(10);
            Assert.True(runs == game.GamePlayTime > clock, $"{command} {source}");
        }

        net.Until(() => game.GamePlayTime >= 150, seconds: 200);
        net.Frames(60);
        Assert.InRange(game.GamePlayTime, 150, 150.1f);
        Assert.False(game.Result().IsWin);
    });

    /// <summary>
    /// Once the time is up the scores decide the match, and its verdict comes within a few seconds whatever a player does: a pause
    /// then neither holds the verdict nor stops the partner, also when it is the host's own, which stops its fixed steps; and one
    /// who leaves then has counted all it will, so the one who stays is not told that the partner has quit.
    /// </summary>
    [Theory]
    [InlineData("the waitress pauses and leaves")]
    [InlineData("the host pauses")]
    public void AMatchWhoseTimeIsUpEndsWithItsVerdictThoughAPlayerPausesOrLeaves(string what) => Isolated.Run(() =>
    {
        var (net, match, waitress, status) = StartedMatch();
        var game = match.BoundMatchGame!;
        bool IsOver() => status.Calls.Any(call => call.StartsWith("over", StringComparison.Ordinal));
        net.Until(() => game.GamePlayTime >= 150 || IsOver(), seconds: 200);
        Assert.False(IsOver());
        if (what == "the host pauses")
        {
            // Nobody says that it has counted all it will: the verdict comes once the wait for them is over.
            match.Pause();
            Time.Scale = 0;
            net.Loop.StepSeconds(2.5);
            Assert.False(IsOver(), "The match ended before the last scores could come in.");
            net.Loop.StepSeconds(1);
        }
        else
        {
            waitress.Call(game, "CmdPauseMatch", BitConverter.GetBytes(Waitress));
            net.Frames(30);
            waitress.Call(game, "CmdQuitMatch", [.. BitConverter.GetBytes(Waitress), .. BitConverter.GetBytes((uint)MatchEndReason.PlayerQuit)]);
            waitress.Call(waitress.Player, "CmdQuitMatch", []);
            net.Until(() => match.Players.Count == 1);
            net.Frames(30);
            Assert.False(IsOver(), "The match ended before the chef's device had counted all it would.");
            QFEventManager.GetInstance().DispatchEvent(GameEventMatchBooksClosed.Create());
            net.Until(IsOver, seconds: 0.5);
        }

        Assert.Equal(["over False None"], status.Calls);
    });

    /// <summary>
    /// A host that stood still is left behind only when its partner gave up on it meanwhile, and so answered nothing that the host
    /// sent once it went on. A partner who closes the game says goodbye, and one who was still there to answer afterwards and fell
    /// silent only then has gone of its own accord, however long the host stood still before and however soon after it fell silent.
    /// </summary>
    [Theory]
    [InlineData(9.5, 0, true, false)]
    [InlineData(9.5, 5, false, false)]
    [InlineData(9.5, 1, false, false)]
    [InlineData(11, 0, false, true)]
    [InlineData(11, 0, true, false)]
    [InlineData(2, 0, false, false)]
    public void AHostThatStoodStillIsLeftBehindOnlyWhenItsPartnerGaveUpOnIt(double stood, double answeredFor, bool saysGoodbye, bool isLeftBehind) =>
        Isolated.Run(() =>
        {
            var net = MatchFixtures.Host();
            var guest = net.NewGuest();
            var server = MatchFixtures.Manager.Server!;
            int before = server.Participants.Count;
            void PlayOn(double seconds)
            {
                for (int frame = 0; frame < seconds * 60; frame++)
                {
                    net.Loop.Step();
                    SpinWait.SpinUntil(() => false, 1);
                }
            }

            // A partner who gives up on the host falls silent while the host stands still, so that it answers nothing afterwards.
            bool gaveUp = answeredFor == 0 && !saysGoodbye;
            guest.IsStill = gaveUp;
            PlayOn(0.2);

            // The host's window was held, so that no frame ran; then it plays on while the partner answers.
            net.Loop.Clock.Advance(stood);
            net.Frames(1);
            PlayOn(answeredFor);
            if (saysGoodbye)
            {
                guest.Leave();
            }
            else
            {
                guest.IsStill = true;
            }

            net.Until(() => server.Participants.Count < before);
            Assert.Equal(isLeftBehind, MatchFixtures.Manager.IsLeftBehind);
        });

    /// <summary>
    /// A host that closes its game, or disconnects from the multiplayer menu, once the time is up, while the verdict still waits for
    /// the last scores, gives its guest the verdict before it says goodbye: stopping its server, it would leave the guest without one.
    /// </summary>
    [Theory]
    [InlineData("closes its game")]
    [InlineData("disconnects from the menu")]
    public void AHostThatGoesOnceTheTimeIsUpGivesItsGuestTheVerdictBeforeItGoes(string how) => Isolated.Run(() =>
    {
        var (net, match, waitress, status) = StartedMatch();
        var game = match.BoundMatchGame!;
        net.Until(() => game.GamePlayTime >= 150, seconds: 200);
        Assert.False(waitress.WasCalled(game, "RpcGameOver"));

        bool heardBeforeTheEnd = false;
        void PlayOn()
        {
            net.Loop.Step();
            SpinWait.SpinUntil(() => false, 1);
            heardBeforeTheEnd |= !waitress.Link.HasEnded && waitress.WasCalled(game, "RpcGameOver");
        }

        if (how == "closes its game")
        {
            App.Quit();
            GameLoop.Shutdown(PlayOn);
        }
        else
        {
            var menu = net.Loop.Open<UI_MultPlayerMenu>();
            Assert.Equal(UI_MultPlayerMenu.ButtonTextDisconnect, menu.View.CreateBtn.Text);
            net.Loop.Tap(menu.View.CreateBtn);
            for (int frame = 0; frame < 6 * 60 && !waitress.Link.HasEnded; frame++)
            {
                PlayOn();
            }

            Assert.False(HFNetwork.Inst.IsConnected);
        }

        net.Until(() => waitress.Link.HasEnded, seconds: 2);
        Assert.True(heardBeforeTheEnd, "The guest was not given the verdict before its host went.");
        Assert.True(waitress.Link.SaidGoodbye, "The host went without a goodbye.");
        Assert.Contains("over False None", status.Calls);
    });

    /// <summary>
    /// A guest that closes its game once the time is up first sends what it has yet to count for the match, such as a bill left on a
    /// table that its level booked at the end, and its word that it has counted all it will: the verdict counts them, and only then
    /// does it say goodbye. Two booted games play the match, the host's chef and the guest's waitress.
    /// </summary>
    [Fact]
    public async Task AGuestThatClosesOnceTheTimeIsUpSendsItsLastScoresBeforeItGoes()
    {
        var probe = UdpPort.Open(System.Net.IPAddress.Loopback)!;
        int port = probe.Number;
        probe.Dispose();
        var host = Task.Run(() => Isolated.Get(() => HostTheChefToTheVerdict(port)));

        // The guest joins once the host's server listens.
        Assert.True(SpinWait.SpinUntil(() => host.IsCompleted || UdpPort.Open(System.Net.IPAddress.Loopback, port) is not { } free || Free(free), 60_000));
        var guest = Task.Run(() => Isolated.Get(() => PlayTheWaitressAndCloseAtTheEnd(port)));
        Assert.Equal(["over False None with 60 coins", "closed"], await Task.WhenAll(host, guest));

        static bool Free(UdpPort port)
        {
            port.Dispose();
            return false;
        }
    }

    /// <summary>A guest that stood still while the server gave up on it finds its link ended, but not by a goodbye.</summary>
    [Fact]
    public void AGuestThatTheServerGaveUpOnIsNotSaidGoodbyeTo() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var guest = net.NewGuest();
        var server = MatchFixtures.Manager.Server!;
        int before = server.Participants.Count;
        guest.IsStill = true;
        net.Until(() => server.Participants.Count < before);
        guest.IsStill = false;
        net.Until(() => guest.Link.HasEnded);
        Assert.False(guest.Link.SaidGoodbye);
    });

    /// <summary>The host plays the chef, says that it has counted all it will once the time is up, and tells what the verdict was.
    /// Each of the two games steps its frames at about twice the wall's pace, so that neither, on a busy machine, takes the other's
    /// turn on the processor for its silence; once the time is up the host steps at the wall's pace, as the wait lasts in play.</summary>
    private static string HostTheChefToTheVerdict(int port)
    {
        var net = MatchFixtures.Host(port);
        void Until(Func<bool> condition, double seconds = 600) => net.Loop.StepUntil(() => condition() || SpinWait.SpinUntil(() => false, 8), seconds);
        var match = (LinkMPGameRK)HFNetwork.Inst.CurrentMatch!;
        var join = match.JoinOrCreateMatch(Chef);
        Until(() => join.IsCompleted);
        Until(() => match.Players.Count == 2);
        match.SetReadyToLoad();
        Until(() => net.Heard.Contains("loading"));
        _ = match.SetReadyToStart();
        Until(() => net.Heard.Contains("count 0"));
        var status = new MatchFixtures.Status();
        Assert.True(match.StartGame(MatchLevel.Create(), null, new MatchFixtures.Kitchen(), new MatchFixtures.DiningRoom(), status));
        var game = match.BoundMatchGame!;
        Until(() => game.GamePlayTime >= 150);
        QFEventManager.GetInstance().DispatchEvent(GameEventMatchBooksClosed.Create());
        string? over = null;
        for (int frame = 0; frame < 10 * 60 && over == null; frame++)
        {
            net.Loop.Step();
            SpinWait.SpinUntil(() => false, 16);
            over = status.Calls.Find(call => call.StartsWith("over", StringComparison.Ordinal));
        }

        return $"{over} with {status.Scores.GetValueOrDefault((int)CollectType.COIN)} coins";
    }

    /// <summary>The guest plays the waitress; once the time is up its level has booked 60 coins that it has yet to send, and the
    /// player closes the game, which ends once it has said goodbye.</summary>
    private static string PlayTheWaitressAndCloseAtTheEnd(int port)
    {
        var loop = MatchFixtures.Boot(port);
        void Until(Func<bool> condition, double seconds = 600) => loop.StepUntil(() => condition() || SpinWait.SpinUntil(() => false, 8), seconds);
        List<string> heard = [];
        var helper = new QFEventListenerHelper();
        helper.Listen<EventHFNWMatchStartLoading>(_ => heard.Add("loading"));
        helper.Listen<EventHFNWMatchWillStartInSeconds>(e => heard.Add($"count {e.Seconds}"));
        HFNetwork.Inst.ConnectToServer("127.0.0.1");
        Until(() => HFNetwork.Inst.IsConnected && NWGamePlayer.LocalPlayer != null);
        var match = (LinkMPGameRK)HFNetwork.Inst.CurrentMatch!;
        var join = match.JoinOrCreateMatch(Waitress);
        Until(() => join.IsCompleted);
        Assert.True(join.Result);
        match.SetReadyToLoad();
        Until(() => heard.Contains("loading"));
        _ = match.SetReadyToStart();
        Until(() => heard.Contains("count 0"));
        var status = new MatchFixtures.Status();
        Assert.True(match.StartGame(MatchLevel.Create(), null, new MatchFixtures.Kitchen(), new MatchFixtures.DiningRoom(), status));
        var game = match.BoundMatchGame!;
        Until(() => game.GamePlayTime >= 150);

        // The level books the bill at the end, lands it on the counter, and a few frames later says that it has counted all it will.
        status.Added[(int)CollectType.COIN] = 60;
        var link = LinkNetworkManager.Current!;
        App.Quit();
        int frames = 0;
        GameLoop.Shutdown(() =>
        {
            if (frames++ == 3)
            {
                QFEventManager.GetInstance().DispatchEvent(GameEventMatchBooksClosed.Create());
            }

            loop.Step();
            SpinWait.SpinUntil(() => false, 1);
        });
        return link.Client == null ? "closed" : "still connected";
    }

    /// <summary>A chef on the hosting device and a waitress speaking the protocol, as the count-down reaches 0 and play begins.</summary>
    private static (MatchFixtures Net, LinkMPGameRK Match, MatchFixtures.Guest Waitress, MatchFixtures.Status Status) StartedMatch()
    {
        var net = MatchFixtures.Host();
        var match = (LinkMPGameRK)HFNetwork.Inst.CurrentMatch!;
        var join = match.JoinOrCreateMatch(Chef);
        net.Until(() => join.IsCompleted);
        var waitress = net.NewGuest();
        waitress.Join(Waitress);
        net.Until(() => match.Players.Count == 2);
        match.SetReadyToLoad();
        waitress.Call(waitress.Player, "CmdPlayerReadyToLoad", []);
        net.Until(() => net.Heard.Contains("loading"));
        _ = match.SetReadyToStart();
        waitress.Call(waitress.Player, "CmdPlayerReadyToStart", []);
        net.Until(() => net.Heard.Contains("count 0"));
        var status = new MatchFixtures.Status();
        Assert.True(match.StartGame(MatchLevel.Create(), null, new MatchFixtures.Kitchen(), new MatchFixtures.DiningRoom(), status));
        return (net, match, waitress, status);
    }

    private static byte[] Absent => [0xFF, 0xFF, 0xFF, 0xFF];

    /// <summary>The spawn of a group with no customers or foods.</summary>
    private static byte[] Group(int id) => [.. BitConverter.GetBytes(id), 0, 0, 0, 0, .. Absent, .. Absent, .. Absent, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    private static (int, GameRole)[] Seats(params MatchFixtures.Guest[] guests) => [.. guests.Select(guest => (guest.Player.MatchId, guest.Player.Role))];

    private static byte[] Unpaired()
    {
        var to = new WireWriter();
        StateFormats.Batch(StateFormats.Table).Write(to, ([4, 5], [new DiningTableState { State = "order" }]));
        return to.Written.ToArray();
    }

    private static byte[] Batch<T>(WireFormat<T?> format, int id, T state)
        where T : class
    {
        var to = new WireWriter();
        StateFormats.Batch(format).Write(to, ([id], [state]));
        return to.Written.ToArray();
    }
}
