namespace Frytide.Game.Lobby;

/// <summary>Deliveries have arrived and their levels are in force.</summary>
[QFPoolSize(2)]
public sealed partial class RestEventSignPackageArrived : QFPooledGameEvent<RestEventSignPackageArrived>
{
    /// <summary>The ids by kind; the helper's own lists, which the presentation empties.</summary>
    public OrderedDictionary<string, List<int>>? Packages;
}
