using System.Net;

namespace Frytide.Game.Tests.Net;

/// <summary>A booted game that hosts matches on loopback, and guests that speak the protocol byte by byte.</summary>
internal sealed class MatchFixtures
{
    private MatchFixtures(HeadlessHost loop) => Loop = loop;

    public HeadlessHost Loop { get; }

    public List<string> Heard { get; } = [];

    public static LinkNetworkManager Manager => LinkNetworkManager.Current!;

    /// <summary>Boots the game with discovery on loopback and a free port, or the one given, and hosts.</summary>
    public static MatchFixtures Host(int port = 0)
    {
        var loop = Boot(port);
        var fixtures = new MatchFixtures(loop);
        var helper = new QFEventListenerHelper();
        helper.Listen<EventHFNWJoinMatchResult>(e => fixtures.Heard.Add($"joined {e.MatchId}"));
        helper.Listen<EventHFNWMatchStartLoading>(_ => fixtures.Heard.Add("loading"));
        helper.Listen<EventHFNWMatchWillStartInSeconds>(e => fixtures.Heard.Add($"count {e.Seconds}"));
        helper.Listen<EventHFNWQuitMatch>(_ => fixtures.Heard.Add("quit"));
        helper.Listen<EventHFNWConnectionUpdate>(e =>
            fixtures.Heard.Add($"connected {e.IsConnected}{(NWGamePlayer.LocalPlayer == null ? " before the player came" : "")}"));
        HFNetwork.Inst.CreateLocalHost();
        fixtures.Until(() => HFNetwork.Inst.IsConnected);
        return fixtures;
    }

    /// <summary>Boots the game with discovery on loopback, to host or join on that port, without connecting.</summary>
    public static HeadlessHost Boot(int port) => BootedGame.Start(beforeBoot: () =>
        AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1", MatchPort = port });

    // The pause gives a busy machine's network stack the time to deliver.
    public void Until(Func<bool> condition, double seconds = 30) =>
        Loop.StepUntil(() => condition() || SpinWait.SpinUntil(() => false, 1), seconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step();
        }
    }

    public Guest NewGuest() => new(this);

    /// <summary>A connection that writes its own messages and, of those it reads, keeps the calls made to it.</summary>
    public sealed class Guest
    {
        private readonly UdpPort _port;
        private readonly List<(uint NetId, int Key)> _calls = [];

        public Guest(MatchFixtures fixtures)
        {
            var server = Manager.Server!;
            int before = server.Participants.Count;
            _port = UdpPort.Open(IPAddress.Loopback)!;
            Link = _port.Connect(new IPEndPoint(IPAddress.Loopback, server.Port.Number));
            GameLoop.Add(LoopPhase.Input, () =>
            {
                if (!IsStill)
                {
                    _port.Receive();
                    Link.Channel.Deliver(Hear);
                }
            });
            GameLoop.Add(LoopPhase.EndOfFrame, () =>
            {
                if (!IsStill)
                    _port.Transmit();
            });
            fixtures.Until(() => Link.IsOpen && server.Participants.Count > before && server.Participants[^1].Player != null);
            Player = (NWGamePlayer)server.Participants[^1].Player!;
        }

        public UdpLink Link { get; }

        /// <summary>The guest's process stands still, or is gone without a word: it neither reads nor writes.</summary>
        public bool IsStill { get; set; }

        /// <summary>The server's object of this guest's player.</summary>
        public NWGamePlayer Player { get; }

        public void Call(Replica target, string name, byte[] arguments) => Send(Message(target.NetId, Key(target, name), arguments));

        public void Join(int roleFlag) => Call(Player, "CmdJoinOrCreateMatch", BitConverter.GetBytes(roleFlag));

        /// <summary>The server has called this on the guest's copy of the target.</summary>
        public bool WasCalled(Replica target, string name) => _calls.Contains((target.NetId, Key(target, name)));

        public void Send(byte[] packet) => Link.Send(packet, reliable: true);

        /// <summary>Closes the game, which says goodbye.</summary>
        public void Leave() => _port.Leave();

        /// <summary>Puts what was sent on the wire now, rather than at the end of the frame.</summary>
        public void Flush() => _port.Transmit();

        public static int Key(Replica target, string name) => target.Calls.All.Single(call => call.Name == name).Key;

        private void Hear(MessageKind kind, WireReader message)
        {
            if (kind == MessageKind.Call)
            {
                _calls.Add((message.UInt32(), message.Int32()));
            }
        }

        public static byte[] Message(uint netId, int key, byte[] arguments) =>
            [.. BitConverter.GetBytes(9 + arguments.Length), 4, .. BitConverter.GetBytes(netId), .. BitConverter.GetBytes(key), .. arguments];
    }

    /// <summary>The scores, pauses and end that a match hands the level.</summary>
    public sealed class Status : IGameStatusController
    {
        public Dictionary<int, int> Scores { get; } = [];

        public Dictionary<int, int> Added { get; } = [];

        public List<string> Calls { get; } = [];

        public ICollection<int> ScoreTypes => Added.Keys;

        public void Reset() => Added.Clear();

        public int PopAddedScore(int type)
        {
            int added = Added.GetValueOrDefault(type);
            Added[type] = 0;
            return added;
        }

        public void SetGameScore(int type, int score) => Scores[type] = score;

        public void Pause(GameRole source) => Calls.Add($"pause {source}");

        public void Resume(GameRole source) => Calls.Add($"resume {source}");

        public void Quit(GameRole source, MatchEndReason reason) => Calls.Add($"quit {source} {reason}");

        public void GameOver(MatchResult result) => Calls.Add($"over {result.IsWin} {result.EndReason}");
    }

    /// <summary>A kitchen whose machines are a dictionary; it hands out its own records, as the views do.</summary>
    public sealed class Kitchen : IKitchenController
    {
        public Dictionary<int, CookwareState> Machines { get; } = [];

        public List<int> CookwareIds => [.. Machines.Keys];

        public CookwareState? GetCookwareState(int cwId) => Machines.GetValueOrDefault(cwId);

        public void SetCookwareState(int cwId, CookwareState? state) => Machines[cwId] = state?.Clone() ?? new CookwareState();
    }

    /// <summary>A dining room of dishes only.</summary>
    public sealed class DiningRoom : IDiningRoomController
    {
        public Dictionary<int, ServingDishState> Dishes { get; } = [];

        public int ChefOrderRefreshes { get; private set; }

        public List<int> WaitSeatIds => [];

        public List<int> TableIds => [];

        public List<int> CookwareIds => [];

        public List<int> ServingDishIds => [.. Dishes.Keys];

        public WaitSeatState? GetWaitSeatState(int id) => null;

        public void SetWaitSeatState(int id, WaitSeatState? state) { }

        public DiningTableState? GetTableState(int id) => null;

        public void SetTableState(int id, DiningTableState? state) { }

        public void ReleaseCustomer(int customerId) { }

        public TableCustomerState? GetCustomerState(int customerId) => null;

        public void SetCustomerState(int customerId, TableCustomerState? state) { }

        public CookwareState? GetCookwareState(int cwId) => null;

        public void SetCookwareState(int cwId, CookwareState? state) { }

        public ServingDishState? GetServingDishState(int dishId) => Dishes.GetValueOrDefault(dishId);

        public void SetServingDishState(int dishId, ServingDishState? state)
        {
            if (state != null && Dishes.TryGetValue(dishId, out var dish))
            {
                dish.FoodId = state.FoodId;
            }
        }

        public void RefreshChefOrders() => ChefOrderRefreshes++;
    }
}
