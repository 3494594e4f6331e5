/*
 * Checks the names and values of counted analytics events by registering a provider that records
 * what it is sent. The provider is a dispatch proxy, so its interface needs no hand-written
 * members.
 */
using System.Reflection;

namespace Frytide.Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void CountedEventsCarryTheirCappedCountAndThePlayersLevel() => Isolated.Run(() =>
    {
        BootedGame.Start();
        // Restaurant 1 and level 4 appear in the events as 1004.
        PlayerManager.Inst.SetOpenLevel(1, 4);
        var provider = DispatchProxy.Create<QFGameAnalyticsProvider, RecordingProvider>();
        List<string> events = ((RecordingProvider)provider).Events;
        QFGameAnalytics.Inst.RegisterProvider(provider);

        // A purchase with an empty order id must not count, or the totals below would be one
        // higher.
        QFGameAnalytics.Inst.TrackTransaction("USD", 99, "gem", "small", orderId: "", null, null);
        for (int i = 0; i < 16; i++)
        {
            QFGameAnalytics.Inst.TrackTransaction("USD", 99, "gem", "small", "order", null, null);
            QFGameAnalytics.Inst.TrackSpinWheel("gem:5");
        }

        Assert.Equal(["iap_purchase_1 small 1004", "spin_wheel gem:5 1004"], events[..2]);
        // The count stops at 6: of 16 purchases the first five are numbered 1 to 5, and the other
        // 11 share the last name.
        Assert.Equal(11, events.Count(text => text.StartsWith("iap_purchase_6")));
        Assert.Single(events, "spin_wheel_15 1004");
    });

    public class RecordingProvider : DispatchProxy
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Receives every call made on the provider, but records only those with exactly a name and
        /// a set of values.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (args is [string name, OrderedDictionary<string, string?> values])
                Events.Add($"{name} {string.Join(' ', values.Values)}");
            return null;
        }
    }
}
