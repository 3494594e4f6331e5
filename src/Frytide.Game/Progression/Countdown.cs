namespace Frytide.Game.Progression;

/// <summary>Writes the time left into a text, only when the second changes.</summary>
internal sealed class Countdown(UiText text)
{
    private const long LongestShown = (24 * 60 * 60) - 1;

    private long _shown = -1;

    public void Show(TimeSpan left) => Show((long)left.TotalSeconds);

    public void Show(long seconds)
    {
        // A whole day would read 00:00:00.
        seconds = Math.Clamp(seconds, 0, LongestShown);
        if (seconds != _shown)
        {
            _shown = seconds;
            text.Text = TimeUtils.ConvertNumberToTimeString(seconds);
        }
    }
}
