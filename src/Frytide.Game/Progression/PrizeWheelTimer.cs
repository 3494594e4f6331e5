namespace Frytide.Game.Progression;

/// <summary>Counts down to the prize wheel's next free spin.</summary>
public sealed class PrizeWheelTimer() : TimerAgent(nameof(PrizeWheelTimer), 1)
{
    public static PrizeWheelTimer Inst => field ??= new PrizeWheelTimer();

    protected override void Run(int count)
    {
        // PENDING: announces the time left and the free spin.
    }
}
