using System.Globalization;

namespace Frytide.Game.Progression.Daily;

/// <summary>A one-second timer that rations a free reward for watching videos; its counts live in the game record.</summary>
public abstract class FreeVideoLimiter(string key) : TimerAgent(key, interval: 1)
{
    protected const int SecondsPerDay = 86400;

    protected static DBGameRecord Record => DBGameRecord.Model;

    protected static QFEventManager Bus => QFEventManager.GetInstance();

    protected static DateTime Midnight => TimeUtils.TodayAtZero(TimeUtils.Now);

    /// <summary>Reads settings up to the first that is missing or malformed; the rest keep their defaults.</summary>
    protected static void ReadSettings(string complaint, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Warning(complaint + error.Message);
        }
    }

    protected static string Setting(string key) => GlobalConfigProperty.Read(key)?.Value ?? throw new KeyNotFoundException(key);

    protected static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
