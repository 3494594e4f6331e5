namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>The view of a single food that can be tapped.</summary>
public class FoodController : ReachableItemController
{
    private readonly FoodItem mFoodItem = new();

    public bool Init(FoodProperty foodData)
    {
        mFoodItem.Init(foodData);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Item = mFoodItem;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_camera != null)
        {
            // In a flat world, facing the camera is not being turned about x or y.
            SceneObject.Euler = SceneObject.Euler with { X = 0, Y = 0 };
        }
    }
}
