/*
 * Checks repeating timers, the pause counter, the update hub and the game's two clocks. Probe is a
 * timer that writes down the count passed to each run; tests either feed it time through Execute
 * or start it and let the host's frames move it. The clock tests set the server's time by hand or
 * fetch it from a tiny web server on the loopback address.
 */
using System.Net;
using System.Net.Sockets;

namespace Frytide.Game.Tests.Foundation;

public class TimerTests
{
    /// <summary>
    /// A gap of 3.4 at interval 1 gives three runs, or one run of 3 with popOnce, and 0.4 stays
    /// counted. With 0.8 already counted, a gap of 2.5 gives runs of 2 and 1 and leaves 0: the 0.3
    /// beyond three intervals is not carried over.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 3.4f, "1 1 1", 0.4f)]
    [InlineData(true, 0f, 3.4f, "3", 0.4f)]
    [InlineData(true, 0.8f, 2.5f, "2 1", 0f)]
    [InlineData(false, 0.8f, 0.5f, "1", 0f)]
    public void AGapIsDeliveredInWholeIntervals(bool popOnce, float counted, float gap, string runs, float left)
    {
        var timer = new Probe("t", 1, popOnce) { CountingTime = counted };
        timer.Execute(gap);
        Assert.Equal(runs, string.Join(' ', timer.Runs));
        Assert.Equal(left, timer.CountingTime, 0.001f);
    }

    [Fact]
    public void ADayOfFramesAddsUpToADay()
    {
        // Adding a sixtieth to a plain float near 86400 would drift badly, as floats there lie
        // 1/128 apart. Over 5,184,000 frames only two frames of error are allowed.
        var timer = new Probe("t", 86400);
        var frames = 0;
        for (; timer.Runs.Count == 0; frames++)
        {
            timer.Execute(Time.UnscaledDelta);
        }

        Assert.InRange(frames, 86400 * 60 - 2, 86400 * 60 + 2);
    }

    [Fact]
    public void ATimerEndsAfterItsRunsAndMayStartAnotherFromInsideOne() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var second = new Probe("second", 1);
        var first = new Probe("first", 1) { OnRun = second.Play };
        first.Start(2);
        // The pause must not hold these probes. The first runs at seconds 1 and 2 and ends; the
        // second, started at 1, runs at 2, 3 and 4 within the 4.5 seconds.
        TimerManager.Inst.Pause();
        host.StepSeconds(4.5);
        Assert.Equal((2, 3), (first.Runs.Count, second.Runs.Count));
        Assert.True(first.IsFinish);
        Assert.Null(TimerManager.Inst.Get("first"));

        // Playing straight after a stop does not keep the timer: one frame later its key is gone.
        second.Stop(false);
        second.Play();
        host.Step();
        Assert.Null(TimerManager.Inst.Get("second"));
    });

    [Fact]
    public void PausesNest() => Isolated.Run(() =>
    {
        var timers = TimerManager.Inst;
        timers.TimeScale = 2;
        timers.Pause();
        timers.Pause();
        // One resume against two pauses leaves the timers paused. The second restores the scale of
        // 2 set before, and a third, with no pause to match, sets it to 1.
        timers.Resume();
        Assert.True(timers.IsPause);
        timers.Resume();
        Assert.Equal(2, timers.TimeScale);
        timers.Resume();
        Assert.Equal(1, timers.TimeScale);
    });

    [Fact]
    public void TheHubHonoursDelaysAndRemovalsDuringAWalk() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var hub = EngineLifeCycleKit.Inst;
        var calls = "";
        int Note(string name, int delay)
        {
            calls += name;
            return delay;
        }

        // Added first but expected never to be called: the result "os" shows that the latest
        // addition runs first, so "o" removes this one before the walk gets to it.
        var doomed = hub.AddUpdate(() => Note("x", 0));
        // The returned number is the wait in seconds before the next call, so "s" is still silent
        // at 2.9 and has run again by 3.2.
        hub.AddUpdate(() => Note("s", 3));
        hub.AddUpdate(() =>
        {
            hub.RemoveUpdate(doomed);
            return Note("o", EngineBehaviour.Unregister);
        });
        host.StepSeconds(2.9);
        Assert.Equal("os", calls);
        host.StepSeconds(0.3);
        Assert.Equal("oss", calls);
        // Delays count scaled time, so at scale 0 ten more seconds bring no call.
        Time.Scale = 0;
        host.StepSeconds(10);
        Assert.Equal("oss", calls);
    });

    [Fact]
    public void TheGameClockFollowsTheServerAndNotTheDevice() => Isolated.Run(() =>
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);
        var host = new HeadlessHost(TempFolder.Create(), zone: zone);
        // 17:30 in UTC is 01:30 on the 15th at +8 hours, so the local day began 90 minutes
        // earlier.
        var server = TimeUtils.ToStamp(new DateTime(2023, 11, 14, 17, 30, 0));
        UTCTimeStamp.Inst.SetTime(server);
        // The device's date jumps by a year, which must not move the game clock; only the 2.5
        // seconds stepped count, as 2 whole ones.
        host.Clock.SetDate(HeadlessHost.DefaultStart.AddYears(1));
        host.StepSeconds(2.5);
        Assert.Equal(server + 2, UTCTimeStamp.Now);
        Assert.Equal(server - 90 * 60, UTCTimeStamp.GetDayStamp());
        Assert.Equal(new DateTime(2023, 11, 15), UTCTimeStamp.GetDayStamp(true));
        Assert.Equal(UTCTimeStamp.Now, UTCTimeStamp.GetTimeStamp(UTCTimeStamp.GetDateTime(true)));
    });

    [Fact]
    public void TheWebClockTakesTheDateHeader() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        host.Await(TimeUtils.FetchUtcTime());
        Assert.Equal(HeadlessHost.DefaultStart, TimeUtils.UtcNow);

        // Port 0 lets the system pick a free port, which LocalEndpoint then puts into the address.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Worker.StartThread("web time", () =>
        {
            using var client = server.AcceptSocket();
            client.Receive(new byte[1024]);
            // The reply has no body, so the Date header is the only place the time can come from.
            client.Send("HTTP/1.1 200 OK\r\nDate: Wed, 15 Nov 2023 08:00:00 GMT\r\nContent-Length: 0\r\n\r\n"u8);
        });
        AppSettings.Current = AppSettings.Current with { WebTimeUrl = $"http://{server.LocalEndpoint}/" };
        host.Await(TimeUtils.FetchUtcTime());
        Assert.Equal(new DateTime(2023, 11, 15, 8, 0, 0), TimeUtils.UtcNow);
    });

    private sealed class Probe(string key, float interval, bool popOnce = false) : TimerAgent(key, interval, popOnce)
    {
        public List<int> Runs { get; } = [];

        public Action? OnRun { get; init; }

        protected override void Run(int count)
        {
            Runs.Add(count);
            OnRun?.Invoke();
        }
    }
}
