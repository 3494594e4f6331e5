namespace Frytide.Game.PlayerData.Energy;

/// <summary>Counts towards a pool's next point, and stands at zero while the pool is full.</summary>
public class GameEnergyTimer(GameEnergy gameEnergy, string key, int interval, Action<int>? recoverAction)
    : TimerAgent(key, interval, popOnce: true)
{
    protected override bool Condition()
    {
        if (gameEnergy.IsFull)
            Reset();
        return !gameEnergy.IsFull;
    }

    protected override void Run(int count) => recoverAction?.Invoke(count);
}
