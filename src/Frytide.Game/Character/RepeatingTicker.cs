namespace Frytide.Game.Character;

/// <summary>Calls an action at a fixed interval of real time until it is disposed.</summary>
public sealed class RepeatingTicker : IDisposable
{
    private readonly CancellationTokenSource _stop = new();

    private RepeatingTicker(double seconds, Action tick) => Run(seconds, tick).Forget();

    public static IDisposable Every(double seconds, Action tick) => new RepeatingTicker(seconds, tick);

    public void Dispose() => _stop.Cancel();

    private async Task Run(double seconds, Action tick)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await Wait.RealSeconds(seconds, _stop.Token);
                tick();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
