namespace Frytide.Game.Kitchen.Model.Items;

/// <summary>Turns the level's play time into the time since the last tick.</summary>
public static class PlayClock
{
    /// <summary>The last tick of something that has not ticked yet; its first tick then counts no time.</summary>
    public const float Never = -1;

    public static float Advance(ref float lastUpdateTime, float playTime)
    {
        var elapsed = lastUpdateTime > 0 ? playTime - lastUpdateTime : 0;
        lastUpdateTime = playTime;
        return elapsed;
    }
}
