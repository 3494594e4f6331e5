namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: the kitchen and dining room of a chef-and-waiter level.
public class MultiPlayerGamingLink : GamingSceneRK
{
    public static new GamingScene CreateComponent(SceneObject owner) => owner.AddComponent<MultiPlayerGamingLink>();
}
