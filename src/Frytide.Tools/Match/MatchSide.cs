using System.Diagnostics;
using Frytide.Local;

namespace Frytide.Tools.Match;

/// <summary>One device of a match between two processes: it boots the game, finds or hosts the server, and plays as one role.</summary>
/// <remarks>The frames follow the wall clock, so that the two processes and the network agree on how long a second is. The level's
/// views are stood in for by <see cref="StandInScene"/>; everything from the match client down is the game's own.</remarks>
internal sealed class MatchSide(bool isHost, GameRole role, string dataPath, int port)
{
    private const double LongestMatchSeconds = 240;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private HeadlessHost _loop = null!;
    private long _frames;

    public int Run()
    {
        _loop = new HeadlessHost(dataPath, seed: isHost ? 1 : 2);
        AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1", MatchPort = port };
        if (!_loop.Await(GameLauncher.Launch(new LaunchOptions { DataPath = dataPath, Mode = PlayerMode.MULT_ONLINE, Scene = "empty" }), 60))
            return Fail("the game did not start");

        var net = HFNetwork.Inst;
        var helper = new QFEventListenerHelper();
        List<string> servers = [];
        List<int> countDown = [];
        bool loading = false;
        helper.Listen<EventHFNWRefreshLocalServers>(e => servers = [.. e.ServerList]);
        helper.Listen<EventHFNWMatchStartLoading>(_ => loading = true);
        helper.Listen<EventHFNWMatchWillStartInSeconds>(e => countDown.Add(e.Seconds));

        if (isHost)
        {
            net.CreateLocalHost();
        }
        else
        {
            net.FindLocalServers();
            if (!Until(() => servers.Count > 0, 30))
                return Fail("no server was found");
            Say($"found a server at {servers[0]}");
            net.StopSearchingLocalServers();
            net.ConnectToServer(servers[0]);
        }

        if (!Until(() => net.IsConnected, 30))
            return Fail("no connection");
        Say(isHost ? "hosting" : "connected");

        // The server gives each connection its player object just after the connection opens.
        var match = net.CurrentMatch!;
        if (!Until(() => match.IsConnected, 30))
            return Fail("no player object came");
        var join = match.JoinOrCreateMatch((int)role);
        if (!Until(() => join.IsCompleted, 30) || !join.Result)
            return Fail($"the join failed: {join.Status}, match {match.MatchId}, player {NWGamePlayer.LocalPlayer?.NetId} {NWGamePlayer.LocalPlayer?.Role}");
        Say($"joined match {match.MatchId} as {match.LocalPlayer!.Role}");
        if (!Until(() => match.Players.Count == 2, 60))
            return Fail("no partner came");

        match.SetReadyToLoad();
        if (!Until(() => loading, 60))
            return Fail("the match did not load");
        match.SetReadyToStart().Forget();
        if (!Until(() => countDown.Contains(0), 60))
            return Fail("the count-down did not end");
        Say($"count-down {string.Join(' ', countDown)}");

        var scene = new StandInScene(role);
        if (!match.StartGame(MatchLevel.Create(), [scene.Me, scene.Partner], scene, scene, scene))
            return Fail("the game did not start");
        return Play(match, scene);
    }

    private int Play(IHFMultiPlayerGame match, StandInScene scene)
    {
        var status = match.GameStatus!;
        double started = _wall.Elapsed.TotalSeconds;
        float lastClock = 0;
        float biggestStep = 0;
        bool paused = false;
        int served = 0;
        int put = 0;
        var helper = new QFEventListenerHelper();
        while (!scene.Calls.Exists(call => call.StartsWith("over", StringComparison.Ordinal)))
        {
            if (match.Players.Count < 2 || match.MatchId == 0)
            {
                Say($"the partner has gone at {status.GamePlayTime:0.0} s of play ({match.Players.Count} players, match {match.MatchId}, connected {HFNetwork.Inst.IsConnected}); the level ends");
                return 0;
            }

            if (_wall.Elapsed.TotalSeconds - started > LongestMatchSeconds)
                return Fail($"the match did not end; its clock stands at {status.GamePlayTime:0.0} s");

            float clock = status.GamePlayTime;
            biggestStep = Math.Max(biggestStep, clock - lastClock);
            lastClock = clock;
            Walk(scene.Me, clock);
            if (role == GameRole.GameRoleChef)
            {
                scene.MachineProgress = (int)(clock * 10) % 1000;
                foreach (var (id, dish) in scene.Dishes)
                {
                    if (dish.FoodId == 0 && clock > put * 2.5f)
                    {
                        scene.PutDish(id, 10 + id);
                        put++;
                    }
                }
            }
            else
            {
                foreach (var (id, dish) in scene.Dishes)
                {
                    if (dish.FoodId > 0 && clock > served * 0.5f)
                    {
                        scene.PutDish(id, 0);
                        scene.Me.RightHoldingItems = [10 + id];
                        scene.Add(CollectType.COIN, 100);
                        scene.Add(CollectType.LIKE, 1);
                        served++;
                    }
                }

                if (!paused && clock > 20)
                {
                    paused = true;
                    helper.DispatchEvent(GameEventPause.Create(true, [], false));
                    Time.Scale = 0;
                    Say($"paused at {clock:0.00} s");
                    Frames(120);
                    Say($"after 2 s of pause the clock reads {status.GamePlayTime:0.00} s");
                    Time.Scale = 1;
                    helper.DispatchEvent(GameEventResume.Create());
                }
            }

            Frames(1);
        }

        Say($"the partner walked {scene.Partner.MovementsApplied} times and changed hands {scene.Partner.ItemsApplied} times");
        Say($"calls from the partner and the server: {string.Join(", ", scene.Calls)}");
        Say($"coins {scene.Scores.GetValueOrDefault((int)CollectType.COIN)}, likes {scene.Scores.GetValueOrDefault((int)CollectType.LIKE)}");
        Say($"clock at the end {status.GamePlayTime:0.00} s, its largest step {biggestStep:0.000} s");
        if (role == GameRole.GameRoleWaitress)
            Say($"the kitchen machine seen at {scene.MachineProgressSeen}");
        match.Quit(MatchEndReason.None);
        Frames(30);
        return 0;
    }

    private static void Walk(StandInScene.Person me, float clock)
    {
        int leg = (int)(clock / 2);
        var from = new Vector3(leg % 5, 0, 0);
        me.Movement = new PlayerMovement(from, from + Vector3.UnitX, 2000, (int)(clock * 1000) % 2000, 10, 0, leg % 2 == 0);
    }

    private void Say(string line) => Console.WriteLine($"[{(isHost ? "host" : "guest")} {role}] {line}");

    private int Fail(string why)
    {
        Say($"FAILED: {why}");
        foreach (string error in ErrorSink.Drain())
            Say($"error: {error}");
        return 1;
    }

    private bool Until(Func<bool> condition, double seconds = 0)
    {
        for (double waited = 0; !condition(); waited += Time.FrameSeconds)
        {
            if (waited > seconds)
                return false;
            Frames(1);
        }

        return true;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _loop.Step();
            _frames++;
            double due = _frames * Time.FrameSeconds;
            SpinWait.SpinUntil(() => _wall.Elapsed.TotalSeconds >= due);
            if (ErrorSink.Count > 0)
                throw new InvalidOperationException(string.Join('\n', ErrorSink.Drain()));
        }
    }
}
