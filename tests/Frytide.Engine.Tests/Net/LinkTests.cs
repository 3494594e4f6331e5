using System.Net;

namespace Frytide.Engine.Tests.Net;

public class LinkTests
{
    /// <summary>
    /// An answer that came while this end stood still, to the ping that it sent just before, is read only when it goes on, yet it
    /// dates from before, when that ping left: it tells nothing of the other end being there afterwards.
    /// </summary>
    [Fact]
    public void AnAnswerReadAfterStandingStillDatesFromThePingThatItAnswers() => Isolated.Run(() =>
    {
        using var server = UdpPort.Open(IPAddress.Loopback, mostGuests: 1)!;
        using var guest = UdpPort.Open(IPAddress.Loopback)!;
        var link = guest.Connect(new IPEndPoint(IPAddress.Loopback, server.Number));
        void PumpServer()
        {
            server.Receive();
            server.Transmit();
            SpinWait.SpinUntil(() => false, 1);
        }

        Assert.True(SpinWait.SpinUntil(() =>
        {
            guest.Receive();
            guest.Transmit();
            PumpServer();
            return link.IsOpen && !double.IsNegativeInfinity(link.LastAnsweredAt);
        }, 10_000));

        int answeredLater = 0;
        for (int trial = 0; trial < 4; trial++)
        {
            // A step after a standstill is long enough for a ping, which leaves now; then the guest stands still while it is answered.
            guest.Transmit();
            double stoodFrom = Time.RealExact;
            while (Time.RealExact - stoodFrom < 0.5)
            {
                PumpServer();
            }

            double before = link.LastAnsweredAt;
            guest.Receive();
            if (link.LastAnsweredAt > before)
            {
                answeredLater++;
                Assert.True(link.LastAnsweredAt <= stoodFrom + 0.002, $"An answer read {Time.RealExact - stoodFrom:0.000} s after its ping left is dated {link.LastAnsweredAt - stoodFrom:0.000} s after.");
            }
        }

        Assert.True(answeredLater > 0, "No answer came while the guest stood still.");
    });
}
