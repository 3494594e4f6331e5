namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The view of a machine that makes its food out of nothing.</summary>
public class cw_NoIngredientController : CookwareController
{
    public cw_NoIngredientController() => typeName = "NoIngredient";
}
