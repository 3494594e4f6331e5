/*
 * Keeps track of what a level puts on show and finds it again by marker, item or customer. Both
 * Show methods lead to Load, which places the chef and then runs one loader for each kind of
 * object. The loaders of ingredients, machines and seats take their old views out of
 * AllReachItems, refill their own list and append it again, so that one level can be loaded over
 * another without duplicates. The level manager must hold the level before Load runs, because the
 * restaurant key and the lists are read from it.
 */
namespace Frytide.Game.Kitchen.Scene.Layout;

/// <summary>Fills a restaurant's markers with the chef, ingredients, machines, bin and seats of a level.</summary>
/// <remarks>Others keep references to the collections, so they are refilled and never replaced.</remarks>
public partial class KitchenLayout(Restaurant restaurant)
{
    private const string ChefPath = "Roles/Mirelle/";

    protected readonly Restaurant mCurrentRestaurant = restaurant;
    protected readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;

    /// <summary>
    /// The idle animation being played; null without a chef, which leaves Update with nothing to
    /// do.
    /// </summary>
    private CharacterAnimationTrack? mCharacteIdleTrack;
    private CharAnimate.ANIMATE_STATE mCurrentAnimate = CharAnimate.ANIMATE_STATE.IDLE;

    public CharacterDisplay? RoleModel { get; private set; }

    /// <summary>The chef's marker, whose way-point links to her starting places.</summary>
    public SceneObject? mRoleSceneObj { get; private set; }

    public List<IngrendientController> IngControllerSet { get; } = [];

    public List<CookwareController> mCwControllerSet { get; } = [];

    public TrashController? TrashItemController { get; protected set; }

    public List<CustomerSeatController> mSeatControllerList { get; } = [];

    public List<ReachableItemController> AllReachItems { get; } = [];

    public int mRestId { get; private set; }

    public int mLevel { get; private set; }

    /// <summary>
    /// Reaches the boxes on the marker itself and leaves them in place but disabled, so that a
    /// loader can enable them again.
    /// </summary>
    public static void DisableAllHitBoxes(SceneObject marker) => marker.GetComponents<BoxCollider>().ForEach(box => box.Enabled = false);

    public void Show(int restID, int levelId, ExLevelMode exLevelMode)
    {
        // Comes first, because Load takes the restaurant key, ingredients, machines and seat count
        // from the level manager.
        mPlayerLevMgr.SetLevelId(restID, levelId, exLevelMode);
        Load(restID, levelId);
    }

    /// <summary>Shows the level that the level manager holds, if any.</summary>
    public void Show()
    {
        if (mPlayerLevMgr.mLevelData is { } level)
        {
            Load(level.restaurant_id, level.id);
        }
    }

    public void DestroyItems()
    {
        // The chef has to be handed back to the factory while RoleModel still refers to her; with
        // that null, the next LoadRoleModel creates her anew.
        if (RoleModel != null)
        {
            CharModelFactory.GetInstance().RemoveChef(RoleModel, ChefPath);
        }

        RoleModel = null;
        mCharacteIdleTrack = null;
        // Only the references are dropped here: the views themselves are neither destroyed nor
        // hidden.
        IngControllerSet.Clear();
        mCwControllerSet.Clear();
        mSeatControllerList.Clear();
        AllReachItems.Clear();
    }

    /// <summary>Keeps the chef fidgeting while the player is in the lobby.</summary>
    public void Update()
    {
        // Idle animations are played without looping, so each one completes and the next is picked
        // with the current state as its starting point.
        if (mCharacteIdleTrack is { IsComplete: true })
        {
            PlayIdle(CharAnimate.GetInstance().RandomIdleState(0, mCurrentAnimate));
        }
    }

    public SceneObject? GetObject(string position) => mCurrentRestaurant.GetSceneObject(position);

    public CustomerSeatController? GetSeatController(GameCustomer customer) =>
        mSeatControllerList.Find(seat => seat.CustomeItem == customer);

    /// <summary>The first seat with a customer still waiting, whatever the number: the guides rely on that.</summary>
    public CustomerSeatController? GetSeatController(int seatId) =>
        mSeatControllerList.Find(seat => seat.CustomeItem is { mHasLeft: false });

    /// <summary>
    /// A view without a DisplayPosition counts as being at the empty name.
    /// </summary>
    public ReachableItemController? GetItemController(string position) => AllReachItems.Find(view => GetDPName(view) == position);

    public ReachableItemController? GetItemController(ReachableItem item)
    {
        foreach (var view in AllReachItems)
        {
            if (view.Item == item)
            {
                // For a machine in two halves the answer is the main one, whichever half holds the
                // item; a main view is its own MainController.
                return view is cw_NoIngMakeDiffController half ? half.MainController : view;
            }

            // The second item of such a machine is known to the main half's model as mOtherItem,
            // and belongs to the part's view.
            if (view is cw_NoIngMakeDiffController { Item: CookwareItem machine } main && machine.mOtherItem == item)
            {
                return main.PartController;
            }
        }

        return null;
    }

    public void LoadRoleModel()
    {
        if (GetObject("role") is not { } marker)
        {
            return;
        }

        marker.Active = true;
        // Loading another level keeps the chef who is there already and only restarts her idle
        // animation.
        if (RoleModel == null)
        {
            RoleModel = CharModelFactory.GetInstance().CreateChef(marker, ChefPath);
            RoleModel.SortingOrder = DisplayPosition.OrderAt(marker);
            mRoleSceneObj = marker;
        }

        PlayIdle(CharAnimate.ANIMATE_STATE.IDLE);
    }

    /// <summary>False if a marker is missing.</summary>
    public bool LoadIngredients(string rest, int level, List<string> keys)
    {
        var ingredients = IngredientDataManager.GetInstance();
        ingredients.SetDefaultIngDp(rest);
        // Must run while IngControllerSet still lists the old views; once it is cleared, they
        // could no longer be told from the others.
        AllReachItems.RemoveAll(IngControllerSet.Contains);

        // Generated levels are laid out like the last designed one.
        level = Math.Min(level, RestaurantDataManager.GetInstance().GetRestaurant(rest)?.level_count ?? level);
        // With 40 designed levels, level 55 is looked up as level 40.
        var places = GetIngDisplays(rest, level, keys);
        DestoryOverIngController(places);
        IngControllerSet.Clear();
        foreach (string key in keys)
        {
            // No marker is found if the key has no row or position, is held back by IsWaiters, or
            // lost its marker to a later key.
            if (GetDPName(places, key) is not { } position)
            {
                continue;
            }

            if (GetObject(position) is not { } marker)
            {
                return false;
            }

            // Cannot be null here, since GetIngDisplays maps only keys that have a row.
            var data = ingredients.GetIngredient(key)!;
            // Ingredient views are not created in code: the marker must bring its own, and one
            // that is missing or whose Init fails is left out.
            if (marker.GetComponent<IngrendientController>() is { } view && view.Init(data))
            {
                IngControllerSet.Add(view);
                ShowIngredient(view, data);
                DisableAllHitBoxes(marker);
            }
        }

        AllReachItems.AddRange(IngControllerSet);
        return true;
    }

    public virtual void LoadSpecialCookWare(string rest)
    {
        if (GetObject("trash") is not { } marker)
        {
            return;
        }

        // Takes out the bin of an earlier load, which would otherwise be listed twice. On the
        // first load this is null and matches nothing.
        AllReachItems.Remove(TrashItemController!);
        if (marker.GetComponent<TrashController>() is { } bin)
        {
            TrashItemController = bin;
            // Not awaited, so the bin is listed and can be reached before its Init has run to the
            // end.
            bin.Init(rest).Forget();
            marker.GetComponent<SpriteRenderer>()?.Enabled = true;
            marker.GetComponent<BoxCollider>()?.Enabled = true;
            AllReachItems.Add(bin);
        }
    }

    public bool LoadCustomerSeat(int count)
    {
        AllReachItems.RemoveAll(mSeatControllerList.Contains);
        mSeatControllerList.Clear();
        // Seats are numbered from 1, so a count of 3 asks for seat1 to seat3. A number without a
        // marker or controller is skipped, and a count of 0 leaves no seats.
        for (int number = 1; number <= count; number++)
        {
            string name = $"seat{number}";
            if (GetObject(name)?.GetComponent<CustomerSeatController>() is { } seat)
            {
                seat.Init(name);
                seat.SetSeatCollider(false);
                mSeatControllerList.Add(seat);
            }
        }

        AllReachItems.AddRange(mSeatControllerList);
        return true;
    }

    /// <summary>The first marker that is mapped to the key.</summary>
    public static string? GetDPName(OrderedDictionary<string, string> places, string key) =>
        places.FirstOrDefault(place => place.Value == key).Key;

    private static string GetDPName(ReachableItemController view) => view.GetComponent<DisplayPosition>()?.Position ?? "";

    private static void ShowIngredient(IngrendientController view, IngredientProperty data)
    {
        if (view.GetComponent<SpriteRenderer>() is { } renderer)
        {
            // The food's own picture is used only if the row names no texture and the food is
            // known; in all other cases the view's sprite name decides.
            renderer.Sprite = string.IsNullOrEmpty(data.textureName) && FoodDataManager.Inst.GetFood(data.food_id) is { } food
                ? QFResManager.Inst.FoodAtlasSprite(food)
                : QFResManager.Inst.AtlasSprite(view.GetSpriteName());
            renderer.Enabled = true;
        }
    }

    private void Load(int restId, int levelId)
    {
        (mRestId, mLevel) = (restId, levelId);
        string rest = mPlayerLevMgr.mRestKey;
        LoadRoleModel();
        LoadIngredients(rest, levelId, mPlayerLevMgr.IngredientList);
        LoadCookingWare(rest, levelId, mPlayerLevMgr.CookwareList);
        LoadSpecialCookWare(rest);
        LoadCustomerSeat(mPlayerLevMgr.mLevelData?.max_order ?? 0);
    }

    private void PlayIdle(CharAnimate.ANIMATE_STATE state)
    {
        // Remembered so that Update can hand it to RandomIdleState when this animation is over.
        mCurrentAnimate = state;
        mCharacteIdleTrack = RoleModel?.Play(state, loop: false);
    }

    /// <summary>
    /// True only in RK mode and for a row that has an RK position; such ingredients and machines
    /// get no marker in this layout.
    /// </summary>
    private bool IsWaiters(string? waiterPosition) => mPlayerLevMgr.IsRKMode() && !string.IsNullOrEmpty(waiterPosition);

    private OrderedDictionary<string, string> GetIngDisplays(string rest, int level, List<string> keys)
    {
        OrderedDictionary<string, string> places = [];
        foreach (string key in keys)
        {
            if (IngredientDataManager.GetInstance().GetIngredient(key) is { } data && !IsWaiters(data.GetRKDisplayPostion())
                && data.GetDisplayPosition(rest, level) is { Length: > 0 } position)
            {
                // A marker holds one ingredient: if two keys share a position, the later one
                // replaces the earlier, which is then not shown.
                places[position] = key;
            }
        }

        return places;
    }

    private void DestoryOverIngController(OrderedDictionary<string, string> places)
    {
        // Runs before the set is cleared, and only on markers that the new level leaves empty. The
        // view stays on its marker, because LoadIngredients needs to find it there when a later
        // level uses the place again.
        foreach (var view in IngControllerSet.Where(view => !places.ContainsKey(GetDPName(view))))
        {
            DisableAllHitBoxes(view.SceneObject);
            view.GetComponent<SpriteRenderer>()?.Sprite = null;
        }
    }
}
