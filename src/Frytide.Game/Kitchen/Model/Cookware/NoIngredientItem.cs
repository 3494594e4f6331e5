namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>A machine that cooks its one food as soon as it is tapped.</summary>
public class NoIngredientItem : TapToCookItem
{
    public NoIngredientItem()
    {
    }

    public NoIngredientItem(int cookwareId)
        : base(cookwareId)
    {
    }
}
