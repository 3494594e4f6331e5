/*
 * Relays UDP datagrams both ways between loopback clients and a server port, holding each back by
 * a fixed delay and dropping a random share. Clients send to Port; ReadFront gives each client its
 * own back socket, so the server can tell them apart by port, and ReadBack returns the replies
 * through the front socket. Both readers use Enqueue, which decides the loss and sets the due
 * time, and one Deliver thread sends. The threads start in the constructor and share the stop
 * token that Dispose cancels.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Frytide.Tools.Match;

/// <summary>Passes datagrams between loopback clients and one loopback server, late by a fixed delay and with some lost on the way.</summary>
public sealed class LossyRelay : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port then reads back.
    /// </summary>
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _server;
    private readonly TimeSpan _delay;
    private readonly double _loss;
    private readonly Random _chance;
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> _backs = new();
    /// <summary>
    /// First in, first out, which suits a delay that is the same for all. Due is in ticks of
    /// _watch.
    /// </summary>
    private readonly BlockingCollection<(long Due, UdpClient Via, byte[] Bytes, IPEndPoint To)> _queue = [];
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly CancellationTokenSource _stop = new();
    private int _passed;
    private int _dropped;

    public LossyRelay(int serverPort, TimeSpan delay, double loss, int seed)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
        _delay = delay;
        _loss = loss;
#pragma warning disable RS0030 // The relay is outside the game, and its losses must differ from the game's own chance.
        _chance = new Random(seed);
#pragma warning restore RS0030
        // The threads start last, since they use the fields set above.
        Worker.StartThread("relay front", ReadFront);
        Worker.StartThread("relay delivery", Deliver);
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    public string Figures => $"{_passed} datagrams passed, {_dropped} dropped";

    public void Dispose()
    {
        // Cancelled before the sockets close, so that a reader woken by the closing sees the stop
        // and returns.
        _stop.Cancel();
        _front.Dispose();
        foreach (var back in _backs.Values)
            back.Dispose();
    }

    private void ReadFront()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                IPEndPoint? from = null;
                byte[] bytes = _front.Receive(ref from);
                // Only this thread adds clients, so each gets one socket and one reader thread.
                var back = _backs.GetOrAdd(from, client =>
                {
                    var made = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                    Worker.StartThread("relay back", () => ReadBack(made, client));
                    return made;
                });
                Enqueue(back, bytes, _server);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // While the relay runs, a socket error does not end the loop.
                if (_stop.IsCancellationRequested)
                    return;
            }
        }
    }

    private void ReadBack(UdpClient back, IPEndPoint client)
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                IPEndPoint? from = null;
                byte[] bytes = back.Receive(ref from);
                Enqueue(_front, bytes, client);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (_stop.IsCancellationRequested)
                    return;
            }
        }
    }

    private void Enqueue(UdpClient via, byte[] bytes, IPEndPoint to)
    {
        // Several reader threads share the Random, which is not thread-safe; the lock also guards
        // _dropped. NextDouble stays below 1, so a loss of 0 drops nothing and 1 drops everything.
        lock (_chance)
        {
            if (_chance.NextDouble() < _loss)
            {
                _dropped++;
                return;
            }
        }

        // At a frequency of 10,000,000 ticks a second, 50 ms adds 500,000 ticks.
        _queue.Add((_watch.ElapsedTicks + (long)(_delay.TotalSeconds * Stopwatch.Frequency), via, bytes, to));
    }

    private void Deliver()
    {
        try
        {
            foreach (var (due, via, bytes, to) in _queue.GetConsumingEnumerable(_stop.Token))
            {
                // Each spin gives up after 1 ms, so the loop checks again; an overdue datagram
                // goes out at once.
                while (_watch.ElapsedTicks < due)
                    SpinWait.SpinUntil(() => _watch.ElapsedTicks >= due, 1);
                via.Send(bytes, bytes.Length, to);
                Interlocked.Increment(ref _passed);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }
}
