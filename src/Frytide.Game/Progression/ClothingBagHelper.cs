namespace Frytide.Game.Progression;

// PENDING: the clothing-bag event.
public static class ClothingBagHelper
{
    public static void CheckRemoteClothingBagConfig() { }

    public static ClothBagConfig? GetCurrentClothingBagConfig() => null;
}
