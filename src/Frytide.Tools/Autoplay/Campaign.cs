namespace Frytide.Tools.Autoplay;

/// <summary>The bot's career in one restaurant: it plays level after level and buys upgrades with what it earned there.</summary>
public sealed class Campaign : IDisposable
{
    /// <summary>A player earns less than the bot and also buys decorations, so the bot leaves part of its coins unspent.</summary>
    private const float SpentShare = 0.8f;

    private readonly HeadlessHost _host;
    private readonly KitchenFloor _floor;
    private int _budget;

    public Campaign(HeadlessHost host, Venue venue)
    {
        (_host, Venue) = (host, venue);
        venue.Enter(host);
        _floor = new KitchenFloor(venue);
    }

    public Venue Venue { get; }

    /// <summary>The upgrades bought so far, oldest first.</summary>
    public List<Upgrade> Bought { get; } = [];

    private static DBUpgradeMapBase Levels => PlayerManager.Inst.DBUpgradeMapObj!.Model;

    /// <summary>Makes the level the current one, generating it if it lies beyond the authored ones.</summary>
    public LevelData Select(int levelId, int seed)
    {
        Rng.Seed((seed * 1_000_003) + (Venue.Id * 1009) + levelId);
        PlayerLevelManager.Inst.SetLevelId(Venue.Id, levelId, Venue.LevelMode);
        return PlayerLevelManager.Inst.mLevelData is { } level && level.id == levelId && level.restaurant_id == Venue.Id
            ? level
            : throw new InvalidDataException($"{Venue.Key} has no level {levelId}.");
    }

    public GameResult Play(int levelId, int seed, bool isIdle = false, Pace pace = Pace.Quick)
    {
        Select(levelId, seed);
        return ModelLevel.Play(_host, _floor, isIdle, pace);
    }

    /// <summary>Takes the coins and the machines that a won level hands over.</summary>
    public void Collect(GameResult result)
    {
        _budget += (int)(result.score * SpentShare);
        foreach (var machine in result.unlockItems.Select(CookwareDataManager.GetInstance().GetCookware).OfType<CookwareProperty>())
            Levels.SetLevel(machine.typeName, Math.Max(1, Levels.GetLevel(machine.typeName)));
    }

    /// <summary>Buys, cheapest first, the upgrades that the selected level has a use for. A truck has no shop.</summary>
    public void Shop()
    {
        while (!Venue.IsTruck && Offers().MinBy(offer => offer.Price.Coin) is { } cheapest && cheapest.Price.Coin <= _budget)
        {
            _budget -= cheapest.Price.Coin;
            Levels.SetLevel(cheapest.Key, cheapest.Level);
            Bought.Add(cheapest);
        }
    }

    /// <summary>A mark for <see cref="Restore"/>.</summary>
    public int Remember() => Bought.Count;

    /// <summary>Gives back what was bought since the mark.</summary>
    public void Restore(int mark)
    {
        while (Bought.Count > mark && Bought[^1] is var last)
        {
            _budget += last.Price.Coin;
            Levels.SetLevel(last.Key, last.Level - 1);
            Bought.Remove(last);
        }
    }

    public void Dispose() => _floor.Dispose();

    private static int NextLevel(string key) => Math.Max(1, Levels.GetLevel(key)) + 1;

    private IEnumerable<Upgrade> Offers()
    {
        var machines = CookwareDataManager.GetInstance();
        var plates = machines.GetHelpCookwares(Venue.Id)?.Where(type => Levels.GetLevel(type) > 0) ?? [];
        foreach (string type in PlayerLevelManager.Inst.CookwareList.Concat(plates))
        {
            int next = NextLevel(type);
            if (next <= machines.GetCookwareNormalCount(type) && machines.GetCookware(type, next)?.price is { Gem: 0 } price)
                yield return new Upgrade(type, machines.GetCookware(type, 1)!.Id, next, price);
        }

        foreach (var food in PlayerLevelManager.Inst.FoodList.Select(FoodDataManager.Inst.GetFood).OfType<FoodProperty>())
        {
            int next = NextLevel(food.Key);
            if (food.UpgradeCost.ElementAtOrDefault(next - 1) is { Gem: 0 } price)
                yield return new Upgrade(food.Key, food.Id, next, price);
        }
    }

    /// <summary>One level of a machine type or a dish. The id is the dish's, or that of the machine's first level.</summary>
    public sealed record Upgrade(string Key, int Id, int Level, Price Price);
}
