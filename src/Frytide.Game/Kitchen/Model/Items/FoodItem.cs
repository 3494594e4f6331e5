namespace Frytide.Game.Kitchen.Model.Items;

/// <summary>One portion of a food: in a hand, on a plate or awaited by a customer.</summary>
public class FoodItem : ReachableItem
{
    public bool mIsFresh;
    public float mLeftFreshTime;
    public int mWastPrice;

    private readonly float mFreshTotalTime = FoodProperty.BASE_FRESH_TIME;
    private FoodProperty mData = null!;

    public FoodItem()
    {
    }

    public FoodItem(string key)
    {
        Init(FoodDataManager.Inst.GetFood(key) ?? throw new ArgumentException($"Unknown food '{key}'.", nameof(key)));
    }

    public FoodItem(int id)
    {
        InitWithId(id);
    }

    /// <summary>Copies a held food, or makes the food that a held ingredient counts as.</summary>
    public FoodItem(ReachableItem held)
    {
        switch (held)
        {
            case FoodItem food:
                mIsFresh = food.mIsFresh;
                mLeftFreshTime = food.mLeftFreshTime;
                BurntDish = food.BurntDish;
                Init(food.mData);
                break;
            case IngredientItem ingredient:
                InitWithId(ingredient.Data.food_id);
                break;
            default:
                throw new ArgumentException($"'{held.Key}' is neither a food nor an ingredient.", nameof(held));
        }
    }

    public FoodProperty Data => mData;

    public int FoodID => ID;

    public bool IsFresh { get => mIsFresh; set => mIsFresh = value; }

    public float FreshTotal => mFreshTotalTime;

    public float LeftFreshTime { get => mLeftFreshTime; set => mLeftFreshTime = value; }

    /// <summary>For burnt food, the value of the dish that burnt.</summary>
    public int WastPrice { get => mWastPrice; set => mWastPrice = value; }

    /// <summary>For burnt food, the key of the dish that burnt, which it is drawn as; empty where that is not known.</summary>
    public string BurntDish { get; set; } = "";

    public bool Init(FoodProperty data)
    {
        mData = data;
        mkey = data.Key;
        mID = data.Id;
        return true;
    }

    public void InitWithId(int id)
    {
        mIsFresh = false;
        mLeftFreshTime = 0;
        Init(FoodDataManager.Inst.GetFood(id) ?? throw new ArgumentException($"Unknown food {id}.", nameof(id)));
    }

    public void MakeFresh()
    {
        mIsFresh = true;
        mLeftFreshTime = mFreshTotalTime;
    }

    public void LoseFreshness(float seconds)
    {
        mLeftFreshTime = Math.Max(0, mLeftFreshTime - seconds);
        mIsFresh = mLeftFreshTime > 0;
    }
}
