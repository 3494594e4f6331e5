namespace Frytide.Game.Modes.FoodTruck;

// PENDING: brings the player to the level map of a food truck.
public class FoodTruckMapLoader(int truckId) : IAsyncLoader
{
    public int TruckId { get; } = truckId;

    public IProgressStatus GetLoadingProgress() => null!;

    public Task Load() => Task.CompletedTask;

    public void Pause(bool paused) { }

    public void Stop() { }

    public Exception? GetException() => null;

    public void Dispose() => GC.SuppressFinalize(this);
}
