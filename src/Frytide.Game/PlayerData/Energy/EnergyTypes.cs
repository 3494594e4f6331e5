namespace Frytide.Game.PlayerData.Energy;

/// <summary>The pools of energy: one for the restaurants and one for the food trucks.</summary>
public enum EnergyTypes
{
    CommonEnergy = 0,
    FoodTruckEnergy = 1,
}
