namespace Frytide.Game.Services.Platform;

// PENDING: forwards every analytics event to the registered providers.
public sealed class QFGameAnalytics
{
    public static QFGameAnalytics Inst { get; } = new();

    public void TrackLevelTest(string key)
    {
    }
}
