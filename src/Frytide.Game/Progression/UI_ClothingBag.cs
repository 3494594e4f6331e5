namespace Frytide.Game.Progression;

// PENDING: the clothing-bag offer.
[UIWindow]
public class UI_ClothingBag : PendingScreen;
