/*
 * Runs a host and its guests in one process over loopback UDP and checks how shared state, calls,
 * sight, discovery and malformed packets are handled. Lan owns the one loop and the hosting
 * session, and its Until steps all sessions together until a condition holds. Cook is the player
 * object: Order goes from the owner's copy to the server, where Prepare changes the shared state
 * and answers with Served. The copies note what they hear in Heard, so the tests can compare both
 * content and order.
 */
using System.Net;
using System.Net.Sockets;

namespace Frytide.Engine.Tests.Net;

public class SessionTests
{
    [Fact]
    public void StateAndCallsReachHostAndGuestInOrder() => Isolated.Run(() =>
    {
        var lan = new Lan();
        var guest = lan.Join();
        var cook = Player(guest);
        // The host's own player takes the first place among the participants, so the first guest
        // is at index 1.
        var onHost = (Cook)lan.Host.Server!.Participants[1].Player!;
        // With game time stopped, everything below shows that messages travel without it.
        Time.Scale = 0;

        cook.Order([4, 5]);
        lan.Until(() => cook.Heard.Contains("served 2"));

        // Traced through Prepare: the refill clears and adds 4 and 5, key 1 is added as 4, set to
        // 5 and removed, the count goes from 0 to 2, and the answer comes last. The answer goes to
        // the owner alone, so the server's copy hears all but that.
        string[] expected = ["Clear 0 0", "Add 0 4", "Add 1 5", "price Add 1 4", "price Set 1 5", "price Remove 1 5", "count 0 to 2", "served 2"];
        Assert.Equal(expected, cook.Heard);
        Assert.Equal(expected[..^1], onHost.Heard);
        // Someone who joins later heard none of these changes and must be given the list as it
        // stands.
        var latecomer = lan.Join();
        Assert.Equal([4, 5], ((Cook)latecomer.Client!.Replicas.Single(each => each.NetId == cook.NetId)).Dishes.Items);

        List<int> reused = [7];
        Player(lan.Host).Order(reused);
        // The list changes before a frame has run, yet 7 must arrive: a call's arguments are
        // settled when it is made.
        reused[0] = 8;
        lan.Until(() => Player(lan.Host).Heard.Contains("served 1"));
        Assert.Equal([7], Player(lan.Host).Dishes.Items);
    });

    [Fact]
    public void LosingSightOrTheConnectionTakesTheCopyAway() => Isolated.Run(() =>
    {
        var lan = new Lan();
        var guest = lan.Join();
        Assert.Equal(2, guest.Client!.Replicas.Count);

        lan.Host.SceneObject.AddComponent<Blindfold>();
        // A copy of the list is walked, so that a refresh may change the server's own. Afterwards
        // both clients keep just their own player, while the server still has every replica.
        lan.Host.Server!.Replicas.ToList().ForEach(lan.Host.Server.RefreshSight);
        lan.Until(() => guest.Client.Replicas.Count == 1 && lan.Host.Client!.Replicas.Count == 1);
        Assert.True(guest.Client.Replicas[0].IsLocalPlayer);
        Assert.DoesNotContain(lan.Host.Server.Replicas, replica => replica.IsDestroyed);

        lan.Host.Server.SetNotReady(lan.Host.Server.Participants[1]);
        lan.Until(() => guest.News.Contains("not ready"));
        Assert.Empty(guest.Client.Replicas);

        lan.Host.Stop();
        lan.Until(() => !guest.IsConnected);
        Assert.Equal(["connected", "not ready", "disconnected"], guest.News);

        // Nobody hosts any more, so the attempt ends in a second "disconnected" with no
        // "connected" before it.
        guest.Join();
        lan.Until(() => guest.News.Count == 4);
        Assert.Equal("disconnected", guest.News[^1]);
    });

    [Fact]
    public void AServerIsFoundAndItsPortCannotBeTakenTwice() => Isolated.Run(() =>
    {
        var lan = new Lan();
        lan.Host.SceneObject.AddComponent<ServerFinder>().Advertise(lan.Host.Server!);
        var guest = lan.NewSession();
        var finder = guest.SceneObject.AddComponent<ServerFinder>();
        List<FoundServer> found = [];
        finder.Found += found.Add;
        finder.Search();
        // The same server is heard twice, and both finds must compare equal to fold into one.
        lan.Until(() => found.Count == 2);
        Assert.Equal(new Uri($"udp://127.0.0.1:{guest.Port}"), Assert.Single(found.Distinct()).Uri);
        Assert.False(guest.Host());
    });

    [Fact]
    public void WhoeverSendsNonsenseIsDroppedAndTheOthersPlayOn() => Isolated.Run(() =>
    {
        var lan = new Lan();
        var guest = lan.Join();
        var server = lan.Host.Server!;
        var random = new Random(5);
        byte[] order = [2, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0];
        // Each entry builds one packet from the net id of the sender's own player. In turn: a list
        // that claims 2147483647 items and holds none, a byte too many, a call meant for the other
        // direction, an unknown key, a net id one above the sender's, the guest's player, two
        // impossible frame lengths, the order cut to 0 to 11 of its 12 bytes, and noise of 7 to
        // 2800 bytes.
        List<Func<uint, byte[]>> attacks =
        [
            me => Call(me, Cook.OrderCall.Key, [0xFF, 0xFF, 0xFF, 0x7F]),
            me => Call(me, Cook.OrderCall.Key, [.. order, 0]),
            me => Call(me, Cook.ServedCall.Key, [1, 0, 0, 0]),
            me => Call(me, 12345, []),
            me => Call(me + 1, Cook.OrderCall.Key, order),
            _ => Call(Player(guest).NetId, Cook.OrderCall.Key, order),
            _ => [0xFF, 0xFF, 0xFF, 0x7F, 4],
            _ => [0xFF, 0xFF, 0xFF, 0xFF, 4],
            .. Enumerable.Range(0, order.Length).Select(cut => (Func<uint, byte[]>)(me => Call(me, Cook.OrderCall.Key, order[..cut]))),
            .. Enumerable.Range(1, 20).Select(size => (Func<uint, byte[]>)(_ => Noise(size * size * 7))),
        ];

        // The control: written this way, a sound command is carried out.
        var (_, friend) = Intrude(me => Call(me, Cook.OrderCall.Key, order));
        lan.Until(() => friend.Dishes.Count == 2);
        // The friend leaves again, so that the host and the guest are the two participants counted
        // at the end.
        server.Drop(friend.Owner!);
        foreach (var attack in attacks)
        {
            var (link, intruder) = Intrude(attack);
            lan.Until(() => link.HasEnded);
            // The server's copy must be untouched too: a bad order may not be carried out in part
            // before the link ends.
            Assert.Equal(0, intruder.Dishes.Count);
        }

        // This socket opens no link, so its datagrams reach the port from an address that the
        // server does not know.
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        for (int i = 0; i < 2000; i++)
        {
            stranger.Send(Noise(1 + (i % 90)), new IPEndPoint(IPAddress.Loopback, guest.Port));
            lan.Loop.Step(i % 20 == 0 ? 1 : 0);
        }

        Player(guest).Order([9]);
        lan.Until(() => Player(guest).Heard.Contains("served 1"));
        Assert.Equal(2, server.Participants.Count);

        byte[] Noise(int size) => [.. Enumerable.Range(0, size).Select(_ => (byte)random.Next(256))];

        (UdpLink, Cook) Intrude(Func<uint, byte[]> packet)
        {
            var port = UdpPort.Open(IPAddress.Loopback)!;
            // No session drives this port, so the loop has to receive and transmit for it.
            GameLoop.Add(LoopPhase.Input, port.Receive);
            GameLoop.Add(LoopPhase.EndOfFrame, port.Transmit);
            var link = port.Connect(new IPEndPoint(IPAddress.Loopback, guest.Port));
            lan.Until(() => link.IsOpen);
            // The newest participant is last in the list, which holds because the intruders come
            // one at a time.
            var player = (Cook)server.Participants[^1].Player!;
            link.Send(packet(player.NetId), reliable: true);
            return (link, player);
        }
    });

    [Fact]
    public void AFrameOfAnySizeArrivesTheLatestValueTravelsAndTheSeventeenthGuestIsTurnedAway() => Isolated.Run(() =>
    {
        var lan = new Lan();
        var guest = lan.Join();
        var cook = Player(guest);
        var onHost = (Cook)lan.Host.Server!.Participants[1].Player!;

        // 400 orders in one frame make about 330 KB, more than the other end would put together from one packet.
        int[] dishes = [.. Enumerable.Range(0, 200)];
        for (int i = 0; i < 400; i++)
            cook.Order(dishes);
        // Losing the client also ends the wait, so a dropped guest fails at the count below.
        lan.Until(() => cook.Heard.Count(news => news == "served 200") == 400 || guest.Client == null);
        Assert.Equal(400, cook.Heard.Count(news => news == "served 200"));

        // A value that the next one replaces comes all the same, and a call finds the one set just before it.
        onHost.Clock.Value = 12.5f;
        lan.Until(() => cook.Clock.Value == 12.5f);
        onHost.Clock.Value = 13;
        onHost.Tell(7);
        lan.Until(() => cook.Heard.Contains("served 7"));
        Assert.Equal(13, cook.Clock.Value);

        // Fifteen more make sixteen guests, seventeen participants with the host. The extra one
        // calls its own Join, as Lan.Join would wait for replicas that it is not given.
        var guests = Enumerable.Range(0, 15).Select(_ => lan.Join()).ToList();
        var extra = lan.NewSession();
        extra.Join();
        lan.Until(() => extra.News.Count > 0);
        Assert.Equal(["disconnected"], extra.News);
        Assert.Equal(17, lan.Host.Server.Participants.Count);
        Assert.True(guests.TrueForAll(each => each.IsConnected));
    });

    /// <summary>
    /// The first two bytes give the length, low byte first: 0180 reads as 0x8001, which is 32769,
    /// and 0600 as 6 although three bytes follow.
    /// </summary>
    [Theory]
    [InlineData("0180", "32769")]
    [InlineData("0600414243", "5 bytes")]
    public void ATextIsNoLongerThanItsMessageOrTheLimit(string hex, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<WireException>(new WireReader(Convert.FromHexString(hex)).Text).Message);

    private static Cook Player(NetSession session) => (Cook)session.Client!.Replicas.Single(replica => replica.IsLocalPlayer);

    /// <summary>
    /// The length counts what comes after it: one byte, a net id and a key of four bytes each, then
    /// the arguments. An order of 12 bytes gives 21, and 25 bytes are sent.
    /// </summary>
    private static byte[] Call(uint netId, int key, byte[] arguments) =>
        [.. BitConverter.GetBytes(9 + arguments.Length), 4, .. BitConverter.GetBytes(netId), .. BitConverter.GetBytes(key), .. arguments];

    private sealed class Lan
    {
        /// <summary>
        /// Still zero while the host's session is made; the sessions after it get the number that
        /// the server's port really has.
        /// </summary>
        private readonly int _port;

        public Lan()
        {
            Host = NewSession();
            Assert.True(Host.Host());
            _port = Host.Server!.Port.Number;
            Loop.Step();
        }

        /// <summary>
        /// Being an initializer, this runs before the constructor's body, so the loop exists before
        /// the first scene object.
        /// </summary>
        public HeadlessHost Loop { get; } = new(TempFolder.Create());

        public Session Host { get; }

        public Session NewSession()
        {
            var session = new SceneObject().AddComponent(new Session { Port = _port });
            session.Register(NetSession.PlayerTemplate, () => new SceneObject().AddComponent<Cook>());
            return session;
        }

        public Session Join()
        {
            var guest = NewSession();
            guest.Join();
            Until(() => guest.Client!.Replicas.Count > 0);
            return guest;
        }

        // The pause gives a busy machine's network stack the time to deliver.
        public void Until(Func<bool> condition) => Loop.StepUntil(() => condition() || SpinWait.SpinUntil(() => false, 1));
    }

    private sealed class Session : NetSession
    {
        public List<string> News { get; } = [];

        protected internal override void OnConnected() => News.Add("connected");

        protected internal override void OnNotReady() => News.Add("not ready");

        protected override void OnDisconnected() => News.Add("disconnected");
    }

    private sealed class Blindfold : SightRule
    {
        public override bool CanSee(Replica replica, Participant newcomer) => false;

        public override void CollectWatchers(Replica replica, HashSet<Participant> watchers) { }
    }

    private sealed class Cook : Replica
    {
        /// <summary>
        /// Must stay above the calls, since static fields are set in the order they are written and
        /// both calls are made from it.
        /// </summary>
        private static readonly CallTable<Cook> Table = new("Cook");

        public static readonly RemoteCall<int> ServedCall = Table.ToOne("Served", Wire.Int32, (cook, n) => cook.Heard.Add($"served {n}"));

        public static readonly RemoteCall<IReadOnlyList<int>?> OrderCall =
            Table.OwnerCommand("Order", Wire.ArrayOf(Wire.Int32), (cook, dishes) => cook.Prepare(dishes!));

        private readonly SharedValue<int> _count;
        private readonly SharedMap<int> _prices;

        public Cook()
        {
            _count = Share(Wire.Int32, (old, now) => Heard.Add($"count {old} to {now}"));
            Clock = Share(Wire.Float, latest: true);
            Dishes = ShareList(Wire.Int32);
            _prices = ShareMap(Wire.Int32);
            Dishes.Changed += (change, index, dish) => Heard.Add($"{change} {index} {dish}");
            _prices.Changed += (change, key, price) => Heard.Add($"price {change} {key} {price}");
        }

        public SharedList<int> Dishes { get; }

        public SharedValue<float> Clock { get; }

        public List<string> Heard { get; } = [];

        public override CallTable Calls => Table;

        public void Order(IReadOnlyList<int> dishes) => Send(OrderCall, dishes);

        public void Tell(int n) => CallOne(Owner!, ServedCall, n);

        /// <summary>
        /// Runs on the server's copy. The order of these changes is what the first test expects to
        /// hear, and Served goes last so that its arrival means the state before it has arrived.
        /// </summary>
        private void Prepare(IReadOnlyList<int> dishes)
        {
            Dishes.Refill(dishes);
            dishes.ToList().ForEach(dish => _prices[1] = dish);
            _prices.Remove(1);
            _count.Value = dishes.Count;
            CallOne(Owner!, ServedCall, dishes.Count);
        }
    }
}
