namespace Frytide.Game.Ui.Hub;

// PENDING: exchanges debris for boosters.
public class BoosterDebrisManager
{
    public const string Key_BoosterDebris = "BoosterDebris";
}
