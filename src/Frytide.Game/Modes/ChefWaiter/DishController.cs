/*
 * Shows the food or ingredient on one slot and keeps its id in _currentFoodId, where 0 means an
 * empty plate. There are two ways in: assigning DishState changes both the slot's model and the
 * plate, while UpdateState changes the plate alone. Both end in SetGenDish or OnTakeDish, which
 * keep the id and the picture in step. Init must have built mUiLayout before anything can be seen;
 * without it the id still changes but nothing is drawn.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The view of one slot of the pass: it shows what lies there and mirrors it for the other device of a match.</summary>
public class DishController : ReachableItemController, IStatedObject
{
    private const float TapWidth = 180;
    private const float TapHeight = 210;
    private const string SoundPutItem = "gaming/put_item";

    private readonly ServingDishState _dishState = new();
    private GamingScene? _gamingScene;
    private SceneObject? _dishView;
    private int _currentFoodId;

    /// <summary>Carries the plate's panel.</summary>
    [SceneField]
    public SceneObject? uiObj { get; set; }

    public DishItem? DishItem { get; set; }

    public DishUILayout? mUiLayout { get; private set; }

    public uint StateId { get; set; }

    /// <summary>The slot's id; the match keys dishes by it.</summary>
    public int Id => DishItem?.ID ?? 0;

    public int CurrentFoodId => _currentFoodId;

    public ServingDishState DishState
    {
        get
        {
            // The same object is returned by every read, so its FoodId moves on with later reads;
            // GetState makes a new one instead.
            _dishState.FoodId = _currentFoodId;
            return _dishState;
        }

        set
        {
            // An id already on show is skipped, so a repeated state neither replaces the slot's
            // item nor restarts the plate's animation.
            if (value == null || value.FoodId == _currentFoodId)
            {
                return;
            }

            if (value.FoodId < 1)
            {
                DishItem?.SetDsItem(null);
                OnTakeDish();
                return;
            }

            // Foods are tried before ingredients, so an id known to both becomes a FoodItem.
            ReachableItem? item = FoodProperty.Read(value.FoodId) != null ? new FoodItem(value.FoodId)
                : IngredientDataManager.GetInstance().IsIngredientId(value.FoodId) ? new IngredientItem(value.FoodId)
                : null;
            // The model is filled before the view, because SetGenDish falls back on the item's key
            // when the id names no food.
            DishItem?.SetDsItem(item);
            SetGenDish(value.FoodId);
        }
    }

    public void Init(string seatName)
    {
        Key = seatName;
        Size = new Vector2(TapWidth, TapHeight);
        Offset = Vector2.Zero;
        base.ResetScreenPosition();
    }

    public virtual void Init(GamingScene scene, DishItem dish, SceneObject view)
    {
        _gamingScene = scene;
        DishItem = dish;
        Item = dish;
        _dishView = view;
        // An existing plate is reused when the slot is set up again; only after ReleaseView has
        // cleared it is a new one built.
        mUiLayout ??= new DishUILayout(uiObj ?? SceneObject);
        OnTakeDish();
    }

    /// <summary>Shows a food, or else what the slot holds, or else an ingredient; an unknown id changes nothing.</summary>
    public void SetGenDish(int foodId)
    {
        var food = foodId >= 1 ? FoodProperty.Read(foodId) : null;
        // With id 0 and a slot holding a known food, that food is shown, and _currentFoodId takes
        // its id instead of 0.
        food ??= DishItem?.DsItem?.Key is { } key ? FoodProperty.Read(key) : null;
        if (food != null)
        {
            _currentFoodId = food.Id;
            SetDishCollider(true);
            mUiLayout?.SetFoodView(QFResManager.Inst.GetFoodUiTexture(food, -1));
            return;
        }

        if (IngredientDataManager.GetInstance().GetIngredient(foodId) is { } ingredient)
        {
            _currentFoodId = ingredient.Id;
            SetDishCollider(true);
            mUiLayout?.SetFoodView(QFResManager.Inst.GetUiTexture(ingredient.textureName));
        }
    }

    public void OnTakeDish()
    {
        _currentFoodId = 0;
        mUiLayout?.HideFoodView();
    }

    public void SetDishCollider(bool enable) => Box?.Enabled = enable;

    /// <summary>Takes the plate away when the dining room is left, so that the lobby shows none.</summary>
    public void ReleaseView()
    {
        GetComponent<UiWorldPanel>()?.Remove();
        // Later calls on the plate then do nothing until Init builds another.
        mUiLayout = null;
    }

    public override void OnReplay() => SetDishCollider(true);

    public override void OnTouchItem()
    {
        mUiLayout?.SetTouchIconVisible(true);
        TouchJump();
    }

    public override void OnRoleReached()
    {
        MediaManager.Inst.PlayVoice(SoundPutItem).Forget();
        mUiLayout?.SetTouchIconVisible(false);
    }

    public override void OnStop()
    {
        base.OnStop();
        mUiLayout?.SetTouchIconVisible(false);
        _currentFoodId = 0;
        mUiLayout?.HideFoodView();
        // Taps stay off until OnReplay or the next dish shown by SetGenDish turns the collider on
        // again. DishItem itself is left alone here.
        SetDishCollider(false);
    }

    public object GetState() => new ServingDishState { FoodId = _currentFoodId };

    public void UpdateState(object? state)
    {
        if (state is not ServingDishState dish)
        {
            return;
        }

        if (dish.FoodId < 1)
        {
            OnTakeDish();
        }
        else
        {
            // There is no check for an unchanged id here, so applying the same state twice
            // restarts the plate's animation.
            SetGenDish(dish.FoodId);
        }
    }
}
