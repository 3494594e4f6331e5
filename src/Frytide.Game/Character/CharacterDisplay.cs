/*
 * Builds and steers a character's body: a container with a sorting group, a front skeleton, an
 * optional back one, a holder for each hand and a pair of wing trails. The constructor creates the
 * skeletons first, because the later steps listen to them and search their slots. Position,
 * visibility and sorting order pass straight to the container, while UpdateHoldingItems decides
 * what a hand shows and records the ids. Wing mode is only stored when set and takes effect in the
 * next Updata.
 */
namespace Frytide.Game.Character;

/// <summary>The drawn body of a character in the kitchen or dining room, with what it holds and its wing trails.</summary>
public partial class CharacterDisplay
{
    public const string SkelDishL = "dish_l";
    public const string SkelDishR = "dish_r";
    public const string SkelFoodL = "food_l";
    public const string SkelFoodR = "food_r";
    public const string HoldingIdRight = "right";
    public const string HoldingIdLeft = "left";

    private const string WingTailTemplate = "group_common/particles/wing_tail/wing_tail";

    private readonly IResLoader _resLoader = QFResManager.Inst.GlobalResLoader;
    private HoldingController mRightHoldingContainer = null!;
    private HoldingController mLeftHoldingContainer = null!;
    private SkeletonSlot? mWingTailSlot;
    private SkeletonSlot? mWingTailSlot1;
    /// <summary>
    /// Either both trails exist or neither does, since InitWingTail makes them only when it finds
    /// both slots. SetWingMode relies on this when it uses the slots without a null check.
    /// </summary>
    private SceneObject? mP1;
    private SceneObject? mP2;

    public CharacterDisplay(string name, SkeletonAsset forward, SkeletonAsset? backward = null)
        : this(new EngineObject(name), forward, backward)
    {
    }

    public CharacterDisplay(EngineObject container, SkeletonAsset forward, SkeletonAsset? backward = null)
    {
        Container = container;
        // A container handed in by the caller may already have a sorting group, which is then
        // reused.
        SortingGroup = container.SceneObject.GetComponent<SortingGroup>() ?? container.SceneObject.AddComponent<SortingGroup>();
        Forward = CreateSkeleton(forward);
        Backward = backward == null ? null : CreateSkeleton(backward);
        // Must come before InitWingTail: while this is false, FindSlot searches the back skeleton
        // and finds nothing if there is none.
        FaceToCamera = true;
        ListenToAnimations();
        InitHoldingContainer();
        InitWingTail();
    }

    public CharacterSkeleton Forward { get; }

    public CharacterSkeleton? Backward { get; }

    /// <summary>
    /// Null when the character faces away and has no back skeleton.
    /// </summary>
    public CharacterSkeleton? ActiveSkeleton => FaceToCamera ? Forward : Backward;

    public EngineObject Container { get; }

    public SortingGroup SortingGroup { get; }

    /// <summary>
    /// Refilled by UpdateHoldingItems in the order of the items. A negative last entry is a dish,
    /// not an item: food 57 drawn as burnt dish 12 gives 57, -12.
    /// </summary>
    public List<int> RightHoldingItems { get; } = [];

    public List<int> LeftHoldingItems { get; } = [];

    public bool IsRightHolding => mRightHoldingContainer.IsHolding;

    public bool IsLeftHolding => mLeftHoldingContainer.IsHolding;

    public bool IsWingMode { get; set; }

    /// <summary>The key under which the character factory pools this display.</summary>
    public string ResPath { get; set; } = "";

    public int SortingOrder { get => SortingGroup.SortingOrder; set => SortingGroup.SortingOrder = value; }

    /// <summary>The back skeleton stays hidden either way.</summary>
    public bool FaceToCamera
    {
        get;
        set
        {
            // Within this class the value only selects ActiveSkeleton, and so the skeleton that
            // FindSlot searches.
            field = value;
            Backward?.Active = false;
        }
    }

    public Vector3 Position { get => Container.Position; set => Container.Position = value; }

    public Vector3 Scale { get => Container.LocalScale; set => Container.LocalScale = value; }

    public Vector3 EulerAngles { get => Container.EulerAngles; set => Container.EulerAngles = value; }

    public Vector3 LocalEulerAngles { get => Container.LocalEulerAngles; set => Container.LocalEulerAngles = value; }

    /// <summary>Degrees about the vertical axis: 180 faces right.</summary>
    public float Rotation { get => LocalEulerAngles.Y; set => LocalEulerAngles = LocalEulerAngles with { Y = value }; }

    public bool Active { get => Container.Active; set => Container.Active = value; }

    public SkeletonSlot? FindSlot(string slotName) => ActiveSkeleton?.Animation.Skeleton.FindSlot(slotName);

    public SkeletonSlot? FindSlot(string slotName, bool forward) => Side(forward)?.Animation.Skeleton.FindSlot(slotName);

    public void UpdateHoldingItems(string holdingId, IReadOnlyList<ReachableItem>? items)
    {
        // Other ids must stop here, because the choice below treats everything that isn't the
        // right hand as the left.
        if (holdingId is not (HoldingIdRight or HoldingIdLeft))
        {
            return;
        }

        var (hand, ids) = holdingId == HoldingIdRight
            ? (mRightHoldingContainer, RightHoldingItems)
            : (mLeftHoldingContainer, LeftHoldingItems);
        // Cleared before the check for an empty hand, so that no old ids remain when there is
        // nothing to hold.
        ids.Clear();
        if (items == null || items.Count == 0)
        {
            hand.SetHidden(true);
            return;
        }

        // The ids of all the items are recorded, but only the first item decides what is drawn.
        ids.AddRange(items.Select(item => item.ID));
        if (items[0] is IngredientItem { Data: var ingredient })
        {
            hand.HideDish();
            // With food_id 0 the ingredient is drawn from its own textureName; any other value,
            // say 31, takes the picture of food 31.
            hand.SetFoodTexture(ingredient.food_id == 0
                ? QFResManager.Inst.AtlasSprite(ingredient.textureName)
                : SpriteOf(FoodProperty.Read(ingredient.food_id)));
        }
        else if (items[0] is FoodItem { Data.isBurnFood: true } burnt && BurntLook.Dish(burnt.BurntDish) is { } dish
            && BurntLook.Sprite(dish) is { } charred)
        {
            // Needs both the dish and its charred sprite. If either is missing, the burnt food
            // falls to the next branch and is drawn with its ordinary picture.
            hand.ShowFood();
            hand.HideDish();
            hand.SetFoodTexture(charred, BurntLook.Charred);

            // The id of the dish follows, negated so that it is never taken for a second item: the partner's device draws it too.
            ids.Add(-dish.Id);
        }
        else if (items[0] is FoodItem food)
        {
            hand.ShowFood();
            hand.HideDish();
            hand.SetFoodTexture(SpriteOf(food.Data));
        }

        static Sprite? SpriteOf(FoodProperty? food) => food == null ? null : QFResManager.Inst.FoodAtlasSprite(food);
    }

    public void HideHoldingLeft(bool hidden) => mLeftHoldingContainer.SetHidden(hidden);

    public void HideHoldingRight(bool hidden) => mRightHoldingContainer.SetHidden(hidden);

    /// <summary>Call it every frame: it keeps the wing trails at the heels.</summary>
    public void Updata() => SetWingMode(IsWingMode);

    public void SetWingMode(bool state)
    {
        if (mP1 == null || mP2 == null)
        {
            return;
        }

        if (state)
        {
            // The trails are moved before they are switched on, so they appear at the bones and
            // not where they were last left.
            mP1.Position = Forward.Animation.BonePoint(mWingTailSlot!.Bone);
            mP2.Position = Forward.Animation.BonePoint(mWingTailSlot1!.Bone);
        }

        mP1.Active = state;
        mP2.Active = state;
    }

    /// <summary>
    /// The skeletons and trails were created under the container's object, so that object is the
    /// one to destroy.
    /// </summary>
    public void Destory() => Container.SceneObject.Destroy();

    public bool IsDisposed() => Container.IsDisposed;

    /// <summary>The figure faces left, so its right hand is the one on the left of the picture.</summary>
    protected virtual void InitHoldingContainer()
    {
        // Called from the base constructor, so an override runs before the constructor body of its
        // own class. It must assign both holders, which the rest of this class uses without a null
        // check.
        mRightHoldingContainer = new HoldingController(this, SkelFoodL);
        mLeftHoldingContainer = new HoldingController(this, SkelFoodR);
        mRightHoldingContainer.Init(HoldingIdRight);
        mLeftHoldingContainer.Init(HoldingIdLeft);
        // The hands start hidden, as nothing is held yet.
        HideHoldingRight(true);
        HideHoldingLeft(true);
    }

    private void InitWingTail()
    {
        mWingTailSlot = FindSlot("wing_tail");
        mWingTailSlot1 = FindSlot("wing_tail1");
        if (mWingTailSlot != null && mWingTailSlot1 != null)
        {
            mP1 = _resLoader.Instantiate(WingTailTemplate, parent: Container.SceneObject);
            mP2 = _resLoader.Instantiate(WingTailTemplate, parent: Container.SceneObject);
            // The trails stay off until wing mode is switched on.
            SetWingMode(false);
        }
    }

    private CharacterSkeleton CreateSkeleton(SkeletonAsset asset)
    {
        return new CharacterSkeleton(SkeletonView.AddTo(new SceneObject("skeleton", Container.SceneObject), asset), _resLoader);
    }

    private CharacterSkeleton? Side(bool forward) => forward ? Forward : Backward;
}
