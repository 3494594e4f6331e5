namespace Frytide.Game.Modes.FoodTruck;

/// <summary>The reward tables of the trucks downloaded in this run, by truck and level.</summary>
public sealed class TruckRewardDataManager : Singleton<TruckRewardDataManager>
{
    private readonly OrderedDictionary<int, OrderedDictionary<int, TruckRewardProperty>> allTruckRewards = [];

    /// <summary>Keeps copies of a truck's rows, so that the table may be released afterwards.</summary>
    /// <returns>False, changing nothing, for no rows.</returns>
    public bool AddTruckReward(int truckId, List<TruckRewardProperty>? truckReward)
    {
        if (truckReward is not { Count: > 0 })
        {
            return false;
        }

        if (!allTruckRewards.TryGetValue(truckId, out var levels))
        {
            levels = [];
        }

        levels.Clear();
        foreach (var row in truckReward)
        {
            levels[row.Id] = new TruckRewardProperty { Id = row.Id, AdditionRewards = [.. row.AdditionRewards], CommonRewards = [.. row.CommonRewards] };
        }

        allTruckRewards[truckId] = levels;
        return true;
    }

    public OrderedDictionary<int, TruckRewardProperty>? GetTruckRewards(int truckId) => allTruckRewards.GetValueOrDefault(truckId);

    public TruckRewardProperty? LevelRewardData(int truckId, int levelId) =>
        GetTruckRewards(truckId) is { } levels ? levels.GetValueOrDefault(levelId) : null;
}
