namespace Frytide.Game.Kitchen.Scene;

/// <summary>
/// Adds the kind of kitchen scene that the way of playing needs, and ends it when it is removed itself. A restaurant without a
/// dining room plays its ordinary level also for two players on one device.
/// </summary>
public sealed class GamingSceneLoader : Component
{
    public GamingScene HFGaming { get; private set; } = null!;

    protected override void OnCreate()
    {
        bool isOnline = HFNetwork.Inst.IsInOnlineMatch;
        HFGaming = isOnline && HFNetwork.Inst.BattleServerType == BattleServerType.Link ? MultiPlayerGamingLink.CreateComponent(SceneObject)
            : !isOnline && PlayerManager.Inst.mPlayerMode == PlayerMode.MULT_LOCAL
                && GamingSceneRK.HasDiningRoom(RestaurantController.I?.CurrentRestaurant) ? GamingSceneRK.CreateComponent(SceneObject)
            : GamingScene.CreateComponent(SceneObject);
    }

    protected override void OnDestroy() => HFGaming.Remove();
}
