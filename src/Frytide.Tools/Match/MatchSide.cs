using Frytide.Tools.Autoplay;
using Frytide.Tools.Journeys;
using Frytide.Game.Views.Main;

namespace Frytide.Tools.Match;

/// <summary>What a device of a two-process match does once the level runs.</summary>
internal enum MatchPlan
{
    /// <summary>Play the match to its end; the waitress pauses a while at 20 s. Then both play again, and the guest quits.</summary>
    ToTheEnd,

    /// <summary>Play one match to its end, without a pause.</summary>
    Once,

    /// <summary>Play on until the partner's process is killed, or the partner closes the game.</summary>
    UntilKilled,

    /// <summary>Close the game 10 s into the level, as its window's close button does.</summary>
    Close,

    /// <summary>Play one match; once its time is up the leaver pauses and leaves from the pause before the verdict has come.</summary>
    LeaveAtTheEnd,

    /// <summary>Play one match; once its time is up the leaver closes its game, as its window's close button does.</summary>
    CloseAtTheEnd,

    /// <summary>Play on until the partner has gone; the tool stops the guest's process a while, as a machine that hangs does.</summary>
    StandsStill,
}

/// <summary>How one device of a match plays its job.</summary>
/// <param name="Idle">The chef puts food on the machines and lets it all burn; the waitress does nothing at all.</param>
/// <param name="Forges">At 30 s the device reports a score that no level pays, and then one that takes all the coins away.</param>
/// <param name="Leaves">This device is the one who goes once the time is up, of a match that plans it.</param>
internal sealed record MatchConduct(MatchPlan Plan, bool Idle, bool Forges, bool Leaves = false)
{
    /// <summary>Seconds the player looks before each tap in the level; 0 taps as often as the bot finds something to do.</summary>
    public double Look { get; init; }
}

/// <summary>
/// One device of a match between two game processes: a player who has reached the tenth level opens the hub's multiplayer menu,
/// hosts or joins the server found on loopback, picks a job on the find-partner screen and plays it in the real dining room by
/// pointer, as the autoplay bot would tap. It reports what it saw as lines that the tool compares between the two devices.
/// </summary>
internal sealed class MatchSide(bool isHost, GameRole role, string dataPath, int port, MatchConduct conduct, string? shots, bool window)
{
    private const float ForgeAt = 30;
    private const int ForgedCoins = 1_000_000_000;
    private const int ForgedLikes = 1000;

    /// <summary>Frames between looks at the room, about as often as a quick player taps.</summary>
    private const int FramesBetweenTaps = 4;

    private const int TenthLevel = 10;
    private const float PauseAt = 20;
    private const double PauseSeconds = 2;
    private const double LongestPauseOnTheWay = 4;

    /// <summary>A step of the match clock this much longer than the wall's, between two looks, is a jump.</summary>
    private const double LargestFairStep = 0.25;

    private readonly List<int> _countDown = [];
    private readonly QFEventListenerHelper _events = new();
    private Player _player = null!;
    private int _coinsBefore;
    private int _energyBefore;
    private double _lastTap = double.NegativeInfinity;

    public int Run()
    {
        var sitting = new Sitting(_ => { }) { Mode = PlayerMode.MULT_ONLINE };
        using var player = _player = new Player(sitting, new JourneySettings(dataPath, isHost ? 1 : 2, window, shots == null ? null : Path.Combine(shots, Side), window ? (960, 540) : null, null),
            beforeLaunch: () => AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1", MatchPort = port });
        if (window)
            SideBySide.Place(isHost);

        try
        {
            _events.Listen<EventHFNWMatchWillStartInSeconds>(e => _countDown.Add(e.Seconds));
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(TenthLevel));
            player.ClearTheLobby();
            player.FollowTheWall();
            var menu = OpenTheMenu();
            Connect(menu);
            (_coinsBefore, _energyBefore) = (PlayerManager.Inst.GetCoin(), EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy));
            FindAPartner(menu);
            var level = WaitForTheStart("first");
            if (conduct.Plan == MatchPlan.Close)
            {
                _player.StepSeconds(10);
                CloseTheGame("during play");
                return 0;
            }

            if (conduct.Plan is MatchPlan.UntilKilled or MatchPlan.StandsStill)
            {
                PlayUntilThePartnerGoes(level);
                BackToTheLobby();
                Say("done");
                return 0;
            }

            if (PlayToTheEnd(level))
            {
                return 0;
            }

            BackToTheLobby();
            if (conduct.Plan is MatchPlan.Once or MatchPlan.LeaveAtTheEnd or MatchPlan.CloseAtTheEnd)
            {
                Say("done");
                return 0;
            }

            FindAPartner(OpenTheMenu());
            level = WaitForTheStart("second");
            PlayAndQuit(level);
            Say("done");
            return 0;
        }
        catch (Exception error)
        {
            Say($"FAILED at \"{player.CurrentStep}\" with [{string.Join(", ", UIKit.Inst.GetAllStack().Select(screen => screen.GetType().Name))}] open: {error}");
            player.Shoot($"failed-{Side}");
            return 1;
        }
    }

    private string Side => isHost ? "host" : "guest";

    private static GamePlayRK Level => (GamePlayRK)GamePlay.CurrentGamePlay!;

    private static GamingSceneRK Scene => (GamingSceneRK)RestaurantController.I!.GetComponent<GamingSceneLoader>()!.HFGaming;

    private UI_MultPlayerMenu OpenTheMenu()
    {
        UI_MultPlayerMenu? menu = null;
        _player.Do("open the multiplayer menu", () =>
        {
            _player.StepUntil(() => !_player.AnswerPopUp() && UIKit.Inst.Find<UI_Main>() is { View.MultPlayer.IsClickable: true }, 60, "the hub's multiplayer button");
            _player.Tap(UIKit.Inst.Find<UI_Main>()!.View.MultPlayer);
            menu = _player.WaitFor<UI_MultPlayerMenu>();
        });
        return menu!;
    }

    private void Connect(UI_MultPlayerMenu menu) => _player.Do(isHost ? "host a server" : "join the server found", () =>
    {
        var view = menu.View;
        if (isHost)
        {
            _player.Tap(view.CreateBtn);
        }
        else
        {
            _player.StepUntil(() => view.ServerList.Children.Count > 0, 30, "a server in the list");
            var row = (View_ServerIPItem)view.ServerList.Children[0];
            Say($"found the server, {row.IPDesc.Text}");
            _player.Tap(row);
            _player.Tap(view.JoinBtn);
        }

        _player.StepUntil(() => HFNetwork.Inst.IsConnected && view.JoinBtn.Text == UI_MultPlayerMenu.ButtonTextFindMatch, 30, "the connection");
        Say($"connected: {view.Desc.Text}");
        _player.Shoot($"menu-{Side}");
    });

    private void FindAPartner(UI_MultPlayerMenu menu) => _player.Do($"find a partner as {role}", () =>
    {
        _countDown.Clear();
        _player.StepUntil(() => menu.View.JoinBtn.Text == UI_MultPlayerMenu.ButtonTextFindMatch, 30, "the find-match button");
        _player.Tap(menu.View.JoinBtn);
        var find = _player.WaitFor<UI_FindRKPlayer>();
        _player.Tap(role == GameRole.GameRoleChef ? find.View.ChefBtn : find.View.WaiterBtn);
        _player.Tap(find.View.OkBtn);
        _player.StepUntil(() => HFNetwork.Inst.CurrentMatch!.MatchId > 0, 30, "a seat in a match");
        Say($"joined match {HFNetwork.Inst.CurrentMatch!.MatchId} as {HFNetwork.Inst.CurrentMatch.LocalPlayer?.Role}");
        _player.Shoot($"find-{Side}");
    });

    private GamePlayRK WaitForTheStart(string which)
    {
        _player.Do($"wait for the {which} match to start", () =>
        {
            _player.StepUntil(() => _countDown.Contains(0), 90, "the count-down to end");
            _player.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true, IsMultiPlayerGame: true }, 30, "the match's level to run");
            Say($"count-down {string.Join(' ', _countDown)}; the level runs as {Level.MyRole}, {Level.LevData.total} s for {Level.LevData.score} coins and {Level.LevData.requirements.likeCount} likes");
            _player.StepSeconds(1);
            var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
            _player.Expect(role == GameRole.GameRoleWaitress ? hud.IsWaiterWindow() : hud.IsChefWindow(), "the camera on this job's room");
        });
        return Level;
    }

    /// <summary>True if this device closed its game once the time was up.</summary>
    private bool PlayToTheEnd(GamePlayRK level)
    {
        bool closed = false;
        _player.Do("play the match to its end", () => closed = PlayOn(level));
        return closed;
    }

    private bool PlayOn(GamePlayRK level)
    {
        var pointer = new PointerChefWaiter(Scene) { LetsItBurn = conduct.Idle && role == GameRole.GameRoleChef };
        bool doesNothing = conduct.Idle && role == GameRole.GameRoleWaitress;
        bool forged = !conduct.Forges;
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        float last = status.GamePlayTime;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        double lastWall = 0;
        double largest = 0;
        float largestAt = 0;
        double changedAt = 0, longestStand = 0, frozenBefore = 0;
        Queue<string> looks = [];
        string aroundTheLeap = "";
        bool paused = false;
        bool shot = false;
        var partner = role == GameRole.GameRoleChef ? (CharController)Scene.WaiterController! : Scene.CharController;
        var partnerWas = partner.Movement;
        int partnerMoves = 0;
        bool leaves = conduct.Leaves && conduct.Plan is MatchPlan.LeaveAtTheEnd or MatchPlan.CloseAtTheEnd;
        for (int frame = 0; !level.IsGameOver; frame += FramesBetweenTaps)
        {
            _player.Expect(frame < 240 * 60, $"the match to end; its clock stands at {status.GamePlayTime:0.0} s");
            _player.Expect(HFNetwork.Inst.CurrentMatch.Players.Count == 2 || level.AwaitsVerdict, $"the partner to stay; gone at {status.GamePlayTime:0.0} s");
            if (leaves && level.AwaitsVerdict)
            {
                if (conduct.Plan == MatchPlan.CloseAtTheEnd)
                {
                    CloseTheGame("once the time is up");
                    return true;
                }

                LeaveFromThePause(level);
                return false;
            }

            if (doesNothing || !TapOnceLooked(pointer))
                _player.Step(FramesBetweenTaps);

            if (!forged && status.GamePlayTime >= ForgeAt)
            {
                forged = true;
                Forge();
                (last, lastWall, changedAt) = (status.GamePlayTime, wall.Elapsed.TotalSeconds, wall.Elapsed.TotalSeconds);
            }

            if (partner.Movement != partnerWas)
            {
                partnerMoves++;
                partnerWas = partner.Movement;
            }

            // The clock may lag behind the wall, as a busy frame does, but it must never leap ahead of it.
            float clock = status.GamePlayTime;
            double ahead = clock - last - (wall.Elapsed.TotalSeconds - lastWall);
            looks.Enqueue($"{wall.Elapsed.TotalSeconds:0.000}:{clock:0.000}");
            if (looks.Count > 12)
                looks.Dequeue();
            if (ahead > largest)
            {
                (largest, largestAt, frozenBefore) = (ahead, clock, wall.Elapsed.TotalSeconds - changedAt);
                aroundTheLeap = string.Join(' ', looks);
            }

            if (clock != last)
            {
                longestStand = Math.Max(longestStand, wall.Elapsed.TotalSeconds - changedAt);
                changedAt = wall.Elapsed.TotalSeconds;
            }

            (last, lastWall) = (clock, wall.Elapsed.TotalSeconds);
            if (!shot && clock > (isHost ? 40 : 50))
            {
                shot = true;
                _player.Shoot($"playing-{Side}");
                Say($"at {clock:0.0} s: {Describe(level)}");
            }

            if (!paused && clock >= PauseAt && conduct.Plan == MatchPlan.ToTheEnd)
            {
                paused = true;
                if (role == GameRole.GameRoleWaitress)
                    PauseAWhile(level);
                else
                    SeeThePartnerPause(level);
                (last, lastWall, changedAt) = (status.GamePlayTime, wall.Elapsed.TotalSeconds, wall.Elapsed.TotalSeconds);
            }
        }

        var game = LinkNetworkManager.Current!.GetSpawnedNetworkBehaviour<NWMatchGame>();
        Say($"figures: stood {longestStand:0.00} s, leapt {largest:0.000} s, burnt {level.PlayData.totalBurnCount}");
        Say($"the partner walked {partnerMoves} times; the clock leapt ahead of the wall by {largest:0.000} s at most, at {largestAt:0.0} s "
            + $"after standing {frozenBefore:0.00} s; it stood {longestStand:0.00} s at most (pause aside); "
            + $"the round trip is {LinkNetworkManager.Current?.Client?.RoundTripMilliseconds} ms; wall:clock before the leap {aroundTheLeap}");
        // A guest whose host has gone has no match object left, but the level keeps the scores that it was last told.
        int coins = game?.GetScore((int)CollectType.COIN) ?? level.SharedScores?.GetValueOrDefault((int)CollectType.COIN) ?? -1;
        int likes = game?.GetScore((int)CollectType.LIKE) ?? level.SharedScores?.GetValueOrDefault((int)CollectType.LIKE) ?? -1;
        bool earned = coins >= level.LevData.score && likes >= level.LevData.requirements.likeCount;
        Say($"over at {status.GamePlayTime:0.00} s: {(level.mGameResult.isLevelComplete ? "won" : "lost")}, coins {coins}, likes {likes}; {Describe(level)}");
        Say($"ended by {(level.IsPartnerGone ? "the partner's going" : level.IsLinkLost ? "a lost link" : "the verdict")}");
        _player.ExpectEqual(earned, level.mGameResult.isLevelComplete, $"the result to follow the shared scores, {coins} coins and {likes} likes");
        if (largest >= LargestFairStep)
            Say($"the clock jumped by {largest:0.000} s");
        return false;
    }

    /// <summary>Closes the game as its window's close button does, and runs the frames that closing holds.</summary>
    private void CloseTheGame(string when)
    {
        Say($"closes the game {when}, at {HFNetwork.Inst.CurrentMatch?.GameStatus?.GamePlayTime ?? -1:0.0} s");
        App.Quit();
        GameLoop.Shutdown(() => _player.Step(1));
        Say("closed");
    }

    /// <summary>What a device that was tampered with would report: more coins and likes than any level pays, then a debt that would
    /// take every coin. They go out as the device's own scores do, and the host must refuse them.</summary>
    private void Forge() => _player.Do("forge the scores", () =>
    {
        var game = LinkNetworkManager.Current!.GetSpawnedNetworkBehaviour<NWMatchGame>()!;
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        (int coins, int likes) = (game.GetScore((int)CollectType.COIN), game.GetScore((int)CollectType.LIKE));
        var bus = QFEventManager.GetInstance();
        bus.DispatchEvent(GameEventAddScore.Create((int)CollectType.COIN, ForgedCoins));
        bus.DispatchEvent(GameEventAddScore.Create((int)CollectType.LIKE, ForgedLikes));
        _player.StepSeconds(0.2);
        bus.DispatchEvent(GameEventAddScore.Create((int)CollectType.COIN, -ForgedCoins));
        _player.StepSeconds(1);
        Say($"forged at {status.GamePlayTime:0.0} s: coins {coins} -> {game.GetScore((int)CollectType.COIN)}, likes {likes} -> {game.GetScore((int)CollectType.LIKE)}");
    });

    private static string Describe(GamePlayRK level) =>
        $"tables {string.Join(' ', level.DiningTables.Select(table => table.Customer == null ? "-" : $"{table.Customer.Id}:{table.Customer.mCurrentState}"))}, "
        + $"queue {level.WaitQueue.Count}, pass {string.Join(' ', level.DishItems.Select(slot => slot.DsItem?.Key ?? "-"))}, "
        + $"chef holds {level.MCharacter.HoldingCount()}, waitress holds {level.Waiter.HoldingCount()}";

    /// <summary>Pauses by the button, checks that the clock stands still on both devices, and plays on.</summary>
    private void PauseAWhile(GamePlayRK level) => _player.Do("pause the match", () =>
    {
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        _player.TapWhenReady("GamingUI/pause");
        var pause = _player.WaitFor<UI_GamePause>();
        float clock = status.GamePlayTime;
        Say($"paused at {clock:0.00} s");

        // The server's clock runs on until the pause has reached it, which a lossy network may take a while to carry.
        float stood;
        double waited = 0;
        do
        {
            stood = status.GamePlayTime;
            _player.StepSeconds(PauseSeconds / 4);
            waited += PauseSeconds / 4;
        }
        while (status.GamePlayTime != stood && waited < LongestPauseOnTheWay);

        _player.StepSeconds(PauseSeconds / 2);
        _player.Shoot($"paused-{Side}");
        _player.Expect(status.GamePlayTime == stood, $"the clock to stand during the pause, not {stood:0.00} -> {status.GamePlayTime:0.00}");
        _player.Tap(pause.View.back);
        _player.WaitUntilClosed<UI_GamePause>();
        float resumed = status.GamePlayTime;
        _player.StepSeconds(1);
        Say($"paused at {clock:0.00} s, the clock stood at {stood:0.00} s; after {PauseSeconds} s of pause it read {resumed:0.00} s, and a second later {status.GamePlayTime:0.00} s");
    });

    /// <summary>Once the time is up, and before the verdict, pauses by the button and leaves from the pause, which gives up nothing.</summary>
    private void LeaveFromThePause(GamePlayRK level) => _player.Do("leave from the pause once the time is up", () =>
    {
        float clock = HFNetwork.Inst.CurrentMatch!.GameStatus!.GamePlayTime;
        _player.TapWhenReady("GamingUI/pause");
        _player.StepUntil(() => UIKit.Inst.Find<UI_GamePause>() is { Window.InAnimation: false } || level.IsGameOver, 10, "the pause");
        if (UIKit.Inst.Find<UI_GamePause>() is { } pause && !level.IsGameOver)
        {
            _player.Tap(pause.View.Exit);
            _player.StepUntil(() => UIKit.Inst.Find<UI_GameQuit>() is { Window.InAnimation: false } || level.IsGameOver, 10, "the question");
        }

        if (level.IsGameOver || UIKit.Inst.Find<UI_GameQuit>() is not { } confirm)
        {
            Say($"paused at {clock:0.00} s, but the verdict came before it could leave");
            return;
        }

        _player.Shoot($"leave-{Side}");
        // Once the guest has left, it has no match whose clock could be read.
        float leftAt = HFNetwork.Inst.CurrentMatch?.GameStatus?.GamePlayTime ?? clock;
        _player.Tap(confirm.View.yes_quit);
        Say($"paused at {clock:0.00} s, once the time was up, and left at {leftAt:0.00} s");
        _player.StepUntil(() => level.IsGameOver || GamePlay.CurrentGamePlay != level, 30, "the level to end");
    });

    /// <summary>The partner's pause stops this level too, with the pause panel, and its resume closes it.</summary>
    private void SeeThePartnerPause(GamePlayRK level) => _player.Do("see the partner pause", () =>
    {
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        _player.StepUntil(() => UIKit.Inst.Find<UI_GamePause>() != null, 20, "the partner's pause to show here");
        float clock = status.GamePlayTime;
        Say($"the partner paused at {clock:0.00} s");
        _player.StepUntil(() => UIKit.Inst.Find<UI_GamePause>() == null, 20, "the partner's resume to close the pause here");
        Say($"the partner resumed; the clock read {status.GamePlayTime:0.00} s");
    });

    private void BackToTheLobby() => _player.Do("go back to the lobby", () =>
    {
        _player.StepSeconds(2);
        _player.Shoot($"result-{Side}");
        _player.StepUntil(() => !_player.AnswerPopUp() && !TakeTheResult() && RestaurantController.I?.LocalType == LocalType.Lobby && UIKit.Inst.Find<UI_Main>() != null, 90, "the lobby");
        Say($"back in the lobby; open level {PlayerManager.Inst.OpenLevel(1)}");
        Say($"wallet rose by {PlayerManager.Inst.GetCoin() - _coinsBefore} coins; energy {_energyBefore} -> {EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy)}");
        _player.StepSeconds(1);
        _player.Expect(UIKit.Inst.Find<UI_Shop>() == null, "no shop left open under the hub");
    });

    /// <summary>Goes on from the ranking, the win panel and the failed panel. True if it tapped.</summary>
    private bool TakeTheResult()
    {
        if (Time.FrameCount % 10 != 0)
            return false;
        if (UiStage.FindVisible("Ranking/btnContinue") is { IsClickable: true } next)
        {
            _player.Tap(next);
            return true;
        }

        if (UIKit.Inst.Find<UI_FailedPanel>() is { Window.InAnimation: false, View.Close.IsClickable: true } lost)
        {
            _player.Shoot($"failed-{Side}");
            _player.Tap(lost.View.Close);
            return true;
        }

        if (UIKit.Inst.Find<UI_WinPanel>() is { Window.InAnimation: false } win && (win.View.no_thanks.IsShown ? (UiObject)win.View.no_thanks : win.View.nextLevel) is { IsClickable: true } button)
        {
            _player.Shoot($"win-{Side}");
            _player.Tap(button);
            return true;
        }

        return false;
    }

    private void PlayAndQuit(GamePlayRK level) => _player.Do("play again, and quit", () =>
    {
        var pointer = new PointerChefWaiter(Scene);
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        _player.StepUntil(() =>
        {
            TapOnceLooked(pointer);
            return status.GamePlayTime > 8 || level.IsGameOver;
        }, 30, "8 s of the second match");
        if (!isHost)
        {
            _player.TapWhenReady("GamingUI/pause");
            var pause = _player.WaitFor<UI_GamePause>();
            _player.Tap(pause.View.Exit);
            var confirm = _player.WaitFor<UI_GameQuit>();
            _player.Tap(confirm.View.yes_quit);
            Say($"quit at {status.GamePlayTime:0.00} s");
        }

        _player.StepUntil(() => level.IsGameOver || GamePlay.CurrentGamePlay != level, 30, "the level to end");
        Say($"the second match ended at {level.PlayTime:0.00} s, {level.mGameResult.faileReasonType}");
        _player.StepSeconds(3);
        Say($"3 s later: in a match {HFNetwork.Inst.IsInOnlineMatch}, open screens [{string.Join(", ", UIKit.Inst.GetAllStack().Select(screen => screen.GetType().Name))}]");
        _player.Shoot($"quit-{Side}");
    });

    private void PlayUntilThePartnerGoes(GamePlayRK level) => _player.Do("play until the partner goes", () =>
    {
        var pointer = new PointerChefWaiter(Scene);
        var status = HFNetwork.Inst.CurrentMatch!.GameStatus!;
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        string notice = "";
        double silentFrom = -1;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        _player.StepUntil(() =>
        {
            if (!level.IsGameOver)
                TapOnceLooked(pointer);
            if (hud.View.partner_wait.Visible && notice.Length == 0)
            {
                (notice, silentFrom) = (hud.View.partner_wait.Title.Text, LinkNetworkManager.Current?.PartnerSilentSeconds ?? -1);
                _player.Shoot($"partner-wait-{Side}");
            }

            return level.IsGameOver || GamePlay.CurrentGamePlay != level;
        }, 120, "the level to end when the partner goes");
        Say($"the partner has gone at {status.GamePlayTime:0.0} s; the level ended, {level.mGameResult.faileReasonType}; "
            + $"the notice read \"{notice}\" after {silentFrom:0.0} s of silence");
        var failed = _player.WaitFor<UI_FailedPanel>(30);
        _player.StepSeconds(2);
        Say($"told: \"{failed.View.verdict.Text}\"{(level.IsPartnerGone ? "" : ", but not as a partner who left")}; the energy shown lost: {failed.View.enery_disappear.Visible}");
        _player.Shoot($"partner-gone-{Side}");
    });

    /// <summary>Taps what the bot would, once the player has looked long enough since the last tap. True if it tapped.</summary>
    private bool TapOnceLooked(PointerChefWaiter pointer)
    {
        if (Time.RealExact - _lastTap < conduct.Look || pointer.NextClick() is not { } point)
            return false;
        _player.Click(point);
        _lastTap = Time.RealExact;
        return true;
    }

    private void Say(string line) => Console.WriteLine($"[{Side} {role}] {line}");
}
