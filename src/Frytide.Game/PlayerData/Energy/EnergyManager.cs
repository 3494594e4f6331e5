namespace Frytide.Game.PlayerData.Energy;

/// <summary>Owns the energy pools, answers whether a level can be paid for, and grants energy from rewards.</summary>
public class EnergyManager : Singleton<EnergyManager>
{
    /// <summary>What one level costs.</summary>
    public const int LevelCost = 20;

    private const int MaxEnergy = 100;
    private const int RecoverSeconds = 60;

    private readonly OrderedDictionary<EnergyTypes, GameEnergy> _gameEnergies = [];

    private EnergyManager()
    {
    }

    /// <summary>Whether a day has passed since infinite energy was last given away.</summary>
    public static bool HasInfiniteEnergyChance() =>
        UTCTimeStamp.Now - DBGameRecord.Model.GetGiftInfiniteEnergyTime() >= TimeSpan.SecondsPerDay;

    public void Init()
    {
        foreach (EnergyTypes type in Enum.GetValues<EnergyTypes>())
        {
            if (!_gameEnergies.ContainsKey(type))
                _gameEnergies[type] = new GameEnergy(type.ToString(), MaxEnergy, RecoverSeconds);
        }

        QFEventManager.GetInstance().AddEventListener(nameof(AllDataLoadedEvent), RefreshRecord);
    }

    public GameEnergy? GetGameEnergy(EnergyTypes type) => _gameEnergies.GetValueOrDefault(type);

    public bool IsInfinite(EnergyTypes type) => GetGameEnergy(type)?.IsInfinite ?? false;

    public int CurrentEnergy(EnergyTypes type) => GetGameEnergy(type)?.Energy ?? 0;

    public bool HasEnoughEnergy(EnergyTypes type, int value) => GetGameEnergy(type)?.HasEnoughEnergy(value) ?? false;

    public bool ConsumeEnergy(EnergyTypes type, int value)
    {
        GetGameEnergy(type)?.ConsumeEnergy(value);
        return _gameEnergies.ContainsKey(type);
    }

    /// <summary>Grants energy, even past the maximum. <paramref name="record"/> names the source in the ledger.</summary>
    public void AddEnergy(EnergyTypes type, int value, string? record = null)
    {
        if (GetGameEnergy(type) is not { } pool)
            return;

        pool.AddEnergy(value);
        TrackGrant(record, value);
    }

    public void AddEnergyToMax(EnergyTypes type, string? record = null)
    {
        if (GetGameEnergy(type) is { } pool)
            TrackGrant(record, pool.AddEnergyToMax());
    }

    public void AddInfiniteTime(EnergyTypes type, int second, string methodName)
    {
        if (GetGameEnergy(type) is not { } pool)
            return;

        pool.AddInfiniteTime(second);
        AnnounceInfiniteChange();
        PlayerManager.Inst.WriteLedger(ledger => ledger.TrackReward(methodName, nameof(ResType.infinite_energry), second));
    }

    public void ClearInfiniteState(EnergyTypes type)
    {
        if (GetGameEnergy(type) is not { } pool)
            return;

        pool.ClearInfiniteTime();
        AnnounceInfiniteChange();
    }

    /// <summary>Tests the pool of the current play mode.</summary>
    public bool CheckEnergy(int energy, bool showTips = true) => PlayerManager.Inst.CurRestMode switch
    {
        RestMode.Restaurant => CheckEnergy(EnergyTypes.CommonEnergy, energy, showTips),
        RestMode.FoodTruck => CheckEnergy(EnergyTypes.FoodTruckEnergy, energy, showTips),
        _ => false,
    };

    public bool CheckEnergy(EnergyTypes type, int energy, bool showTips = true)
    {
        if (GetGameEnergy(type) is not { } pool)
            return false;
        if (pool.HasEnoughEnergy(energy))
            return true;

        if (showTips)
            UIKit.Inst.Create<UI_NoEnergyTips>();
        return false;
    }

    /// <summary>Whether the player is too low to play, so that a reminder of the refill is worth sending.</summary>
    public bool IsPushNotification() => GetGameEnergy(EnergyTypes.CommonEnergy) is { IsInfinite: false, Energy: < LevelCost };

    /// <summary>Seconds until the common pool is full.</summary>
    public int GetEnergyFillUpTime() =>
        GetGameEnergy(EnergyTypes.CommonEnergy) is { IsFull: false } pool ? (pool.EnergyMax - pool.Energy) * RecoverSeconds : 0;

    private static void AnnounceInfiniteChange() => QFEventManager.GetInstance().DispatchEvent(nameof(EnergyEventInfineChange), null);

    private static void TrackGrant(string? record, int points)
    {
        if (string.IsNullOrEmpty(record))
            return;

        // For videos the ledger counts viewings, not points.
        int count = record == nameof(SourceType.WatchVideo) ? 1 : points;
        PlayerManager.Inst.WriteLedger(ledger => ledger.TrackReward(record, nameof(ResType.energy), count));
    }

    private void RefreshRecord(object? arg)
    {
        foreach (GameEnergy pool in _gameEnergies.Values)
            pool.Refresh();
    }
}
