namespace Frytide.Game.DevTools;

/// <summary>The developers' switches. Every run starts with them off, whatever the settings record holds.</summary>
public static partial class QuillfenCommands
{
    /// <summary>Rewarded videos are simulated instead of shown.</summary>
    public static bool SKIP_ADS { get; set; }

    /// <summary>The win panels start a double-coin video by themselves.</summary>
    public static bool AUTO_WATCH_ADS { get; set; }

    /// <summary>Tester mode: test buttons, local test configurations, free energy and <see cref="TESTER_LANGUAGE"/>.</summary>
    public static bool TESTER_FOR_GAME { get; set; }

    public static string? TESTER_LANGUAGE { get; set; }
}
