/*
 * Covers the event bus, the listener helper, the object pool and the singleton base. Most tests
 * let listeners append letters to a string, so that one comparison shows who was called and in
 * which order. The tests that touch shared instances run inside Isolated.Run; the pool test builds
 * its own pool and needs no isolation.
 */
namespace Frytide.Game.Tests.Foundation;

public class EventBusTests
{
    private static QFEventManager Bus => QFEventManager.GetInstance();

    [Fact]
    public void ListenersRunNewestFirstAndChangesDuringADispatchAreSafe() => Isolated.Run(() =>
    {
        var calls = "";
        Action<object?> a = _ => calls += "a";
        Action<object?> b = _ => calls += "b";
        Action<object?> late = _ => calls += "L";
        Bus.AddEventListener("x", a);
        Bus.AddEventListener("x", b);
        // Adding the same listener twice has no effect: a is called once and keeps its older
        // place, after b.
        Bus.AddEventListener("x", a);
        Bus.DispatchEvent("x");
        Assert.Equal("ba", calls);

        // This listener is the newest and so runs first. In the first dispatch b is already gone
        // and late is not yet called, which gives "a". In the second, late runs first and a last,
        // which gives "La".
        Bus.AddEventListener("x", _ =>
        {
            Bus.RemoveListener("x", b);
            Bus.AddEventListener("x", late);
        });
        calls = "";
        Bus.DispatchEvent("x");
        Bus.DispatchEvent("x");
        Assert.Equal("aLa", calls);
    });

    [Fact]
    public void AThrowingListenerIsReportedAndTheRecordStillGoesBack() => Isolated.Run(() =>
    {
        string? seen = null;
        Bus.AddEventListener(GuideEventComplete.EVENT_ID, evt => seen = ((GuideEventComplete)evt!).GuideName);
        // Added later, so it throws before the other listener runs; that one must still receive
        // the record.
        Bus.AddEventListener("GuideEventComplete", _ => throw new InvalidOperationException("boom"));
        var record = GuideEventComplete.Create("first");
        Bus.DispatchEvent(record);

        Assert.Equal("first", seen);
        Assert.Contains("boom", Assert.Single(ErrorSink.Drain()));
        // Dispatching the record itself releases it: its fields are cleared and the pool hands out
        // the same object next.
        Assert.Equal("", record.GuideName);
        Assert.Same(record, GuideEventComplete.GetEvent());

        // Sent under a name, the record is only an argument, so the bus leaves it in use.
        Bus.DispatchEvent("named", record);
        Assert.True(record.GetIsUsing());
    });

    [Fact]
    public void AHelperRemovesOnlyItsOwnSubscriptions() => Isolated.Run(() =>
    {
        var calls = "";
        var (mine, other) = (new QFEventListenerHelper(), new QFEventListenerHelper());
        mine.AddEventListener(AdsEvents.RewardedAdRewarded, _ => calls += "1");
        mine.AddEventListener(AdsEvents.RewardedAdRewarded, _ => calls += "2");
        mine.AddEventListener("y", _ => calls += "y");
        other.AddEventListener(AdsEvents.RewardedAdRewarded, _ => calls += "o");
        mine.RemoveEventListeners(AdsEvents.RewardedAdRewarded);
        // The helper dispatches on the shared bus, so the other helper's listener answers with "o"
        // though both of mine are removed. After Clear the last "y" reaches nobody.
        mine.DispatchEvent(AdsEvents.Create(AdsEvents.RewardedAdRewarded));
        mine.DispatchEvent("y");
        mine.Clear();
        mine.DispatchEvent("y");
        Assert.Equal("oy", calls);
    });

    [Fact]
    public void RaisingAnEventAllocatesNothing() => Isolated.Run(() =>
    {
        Bus.AddEventListener(GamingUIEventPause.EVENT_ID, _ => { });
        // One dispatch before measuring gets first-use allocations out of the way.
        Bus.DispatchEvent(GamingUIEventPause.Create(true));
        // Counts this thread only, so work on other threads does not disturb the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Bus.DispatchEvent(GamingUIEventPause.Create(true));
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 6)]
    [InlineData(10, 15)]
    public void AnExhaustedPoolGrowsByHalfItsSize(int size, int grown)
    {
        var made = 0;
        var pool = new QFObjectPool(size, () =>
        {
            made++;
            return new QFObjectPoolItem();
        });
        // One item more than the size forces a single growth: a pool of 4 adds 2 and has made 6.
        // The set shows that no item was handed out twice.
        var taken = Enumerable.Range(0, size + 1).Select(_ => pool.GetAvailableObject()).ToHashSet();
        Assert.Equal((size + 1, grown), (taken.Count, made));
    }

    [Fact]
    public void ASingletonStartsOnceAndRefusesACycle() => Isolated.Run(() =>
    {
        var first = Counting.Inst;
        Assert.Same(first, Counting.Inst);
        Assert.Equal("init", first.Calls);
        first.Dispose();
        Assert.Equal("init release", first.Calls);
        Assert.NotSame(first, Counting.Inst);
        Assert.Contains(typeof(Cyclic).FullName!, Assert.Throws<InvalidOperationException>(() => Cyclic.Inst).Message);
    });

    private sealed class Counting : Singleton<Counting>
    {
        public string Calls { get; private set; } = "";

        /// <summary>
        /// Goes through Inst on purpose: the instance has to be registered before OnInit runs.
        /// </summary>
        protected override void OnInit() => Inst.Calls += "init";

        protected override void OnRelease() => Calls += " release";
    }

    private sealed class Cyclic : Singleton<Cyclic>
    {
        /// <summary>
        /// Asks for the instance while it is still being built, which must be refused with an
        /// exception naming the type.
        /// </summary>
        private Cyclic() => _ = Inst;
    }
}
