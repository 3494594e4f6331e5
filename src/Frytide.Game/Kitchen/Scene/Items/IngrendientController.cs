namespace Frytide.Game.Kitchen.Scene.Items;

// PENDING: shows an ingredient.
public class IngrendientController : ReachableItemController;
