namespace Frytide.Game.Kitchen.Model.Items;

/// <summary>A raw ingredient: the shelf it is taken from, or one piece of it in a hand.</summary>
public class IngredientItem : ReachableItem
{
    private IngredientProperty mData = null!;

    public IngredientItem()
    {
    }

    /// <summary>Copies a held ingredient; anything else gives an empty item.</summary>
    public IngredientItem(ReachableItem held)
    {
        if (held is IngredientItem ingredient)
        {
            Init(ingredient.mData);
        }
    }

    public IngredientItem(string key)
    {
        Init(IngredientDataManager.GetInstance().GetIngredient(key)
            ?? throw new ArgumentException($"Unknown ingredient '{key}'.", nameof(key)));
    }

    public IngredientItem(int id)
    {
        InitWithId(id);
    }

    public IngredientProperty Data => mData;

    public int IngID => ID;

    public bool Init(IngredientProperty data)
    {
        mData = data;
        mkey = data.Key;
        mID = data.Id;
        return true;
    }

    public void InitWithId(int id)
    {
        Init(IngredientDataManager.GetInstance().GetIngredient(id) ?? throw new ArgumentException($"Unknown ingredient {id}.", nameof(id)));
    }
}
