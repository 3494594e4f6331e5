using System.Diagnostics;
using System.Net;

namespace Frytide.Tools.Match;

/// <summary>
/// Connects to a match server on loopback as a third device and sends what no game would: random bytes, a message cut off, and
/// lengths that claim a gigabyte. Each time the server must drop the connection, while the match it hosts plays on.
/// </summary>
internal static class Intruder
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(15);

    public static IEnumerable<(string What, byte[] Packet)> Nonsense()
    {
        var chance = new Random(5);
        byte[] random = new byte[64];
        chance.NextBytes(random);
        yield return ("64 random bytes", random);
        yield return ("a length of a gigabyte", [0xFF, 0xFF, 0xFF, 0x3F, 4, 1, 0, 0, 0]);
        yield return ("a call cut off after its object", [13, 0, 0, 0, 4, 1, 0, 0, 0]);
        yield return ("a negative length", [0xF0, 0xFF, 0xFF, 0xFF, 4]);
    }

    /// <summary>The lines to report: whether each was dropped, and how soon.</summary>
    public static List<string> Visit(int serverPort)
    {
        List<string> lines = [];
        foreach (var (what, packet) in Nonsense())
        {
            using var port = UdpPort.Open(IPAddress.Loopback)!;
            var link = port.Connect(new IPEndPoint(IPAddress.Loopback, serverPort));
            if (!Pump(port, () => link.IsOpen))
            {
                lines.Add($"{what}: no connection");
                continue;
            }

            // Long enough for the server to give the newcomer its player.
            Pump(port, () => false, TimeSpan.FromSeconds(1));
            var watch = Stopwatch.StartNew();
            link.Send(packet, reliable: true);
            bool dropped = Pump(port, () => link.HasEnded);
            lines.Add($"{what}: {(dropped ? $"dropped after {watch.Elapsed.TotalSeconds:0.00} s" : "NOT dropped")}");
        }

        return lines;
    }

    private static bool Pump(UdpPort port, Func<bool> done, TimeSpan? longest = null)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > (longest ?? LongestWait))
                return false;
            port.Receive();
            port.Transmit();
            Worker.Sleep(TimeSpan.FromMilliseconds(10));
        }

        return true;
    }
}
