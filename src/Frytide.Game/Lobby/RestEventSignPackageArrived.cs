namespace Frytide.Game.Lobby;

/// <summary>Deliveries have arrived and their levels are in force.</summary>
[QFPoolSize(2)]
public sealed class RestEventSignPackageArrived : QFPooledGameEvent<RestEventSignPackageArrived>
{
    /// <summary>The ids by kind; the helper's own lists, which the presentation empties.</summary>
    public OrderedDictionary<string, List<int>>? Packages;

    public static RestEventSignPackageArrived Create(OrderedDictionary<string, List<int>> packageList)
    {
        var evt = GetEvent();
        evt.Packages = packageList;
        return evt;
    }

    public override void Release()
    {
        Packages = null;
        base.Release();
    }
}
