namespace Frytide.Game.Ui.Hub;

// PENDING: exchanges debris for boosters.
public class BoosterDebrisManager
{
    public const string Event_RefreshCount = "Event_RefreshBDCount";
    public const string Key_BoosterDebris = "BoosterDebris";

    public const int BoosterDebris_WholeCount = 15;
}
