namespace Frytide.Game.Kitchen.Scene.Items;

// PENDING: shows the bin.
public class TrashController : ReachableItemController;
