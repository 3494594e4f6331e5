/*
 * Models a character who carries items in two hands and exchanges them with cookware, customers,
 * the trash and the pass. Each handler picks from HeldItems, removes the item through
 * RemoveHoldItemAndReset, which repacks both hands, and reports the outcome by event. Update ages
 * the fresh food in the hands while the character is not paused. Capacity lives in the hand lists
 * themselves, so items must enter through Hands and not by a direct Add.
 */
namespace Frytide.Game.Kitchen.Model.Characters;

/// <summary>The chef: two hands, and what happens to them at each thing she reaches.</summary>
public class GameCharacter
{
    /// <summary>
    /// The list's Capacity is the hand's limit, which Hands.Push checks. A direct Add to a full
    /// hand would make the list grow and silently raise that limit.
    /// </summary>
    public readonly List<ReachableItem> mLeftHoldingItems = new(1);
    public readonly List<ReachableItem> mRightHoldingItems = new(1);

    /// <summary>
    /// Static, so all characters share it, and each constructor replaces it with the helper of its
    /// own GamePlay.
    /// </summary>
    protected static QFEventListenerHelper mEvtHelper = new();

    protected readonly GamePlay _gamePlay;

    private int mLeftMax = 1;
    private int mRightMax = 1;
    private float mLastUpdateTime = PlayClock.Never;
    private bool mIsPaused;

    public GameCharacter(GamePlay gamePlay)
    {
        _gamePlay = gamePlay;
        mEvtHelper = gamePlay.EvtHelper;
    }

    public List<ReachableItem> LeftHoldingItems => mLeftHoldingItems;

    public List<ReachableItem> RightHoldingItems => mRightHoldingItems;

    public virtual void SetHoldingCapacity(int left, int right)
    {
        // A hand always carries at least one item, even when zero or a negative capacity is asked
        // for.
        mLeftMax = Math.Max(1, left);
        mRightMax = Math.Max(1, right);
        Resize(mLeftHoldingItems, mLeftMax);
        Resize(mRightHoldingItems, mRightMax);
    }

    public int HoldingCount() => mLeftHoldingItems.Count + mRightHoldingItems.Count;

    public int MaxHoldingCount() => mLeftMax + mRightMax;

    /// <summary>A new list of everything held, the right hand first.</summary>
    public List<ReachableItem> HeldItems() => [.. mRightHoldingItems, .. mLeftHoldingItems];

    // The soft hints may ask this on every frame, so it looks through both hands without gathering them into a new list.
    public bool IsHoldingContainIng() => mRightHoldingItems.Exists(IsIngredient) || mLeftHoldingItems.Exists(IsIngredient);

    public static bool IsContainInstaDish(List<ReachableItem> items) => items.Exists(IsInstantDish);

    public static bool PushHoldingItem(List<ReachableItem> hand, ReachableItem item) => Hands.Push(hand, item);

    /// <summary>
    /// Tries the right hand, then the left, and gives false when both are full. It sends no event;
    /// DispatchHands does that.
    /// </summary>
    public bool HandleIngredient(ReachableItem item) => Hands.Take(item, mRightHoldingItems, mLeftHoldingItems);

    public bool HandleTableLeavingFood(ReachableItem item) => HandleIngredient(item);

    public virtual bool handleCookwareItem(CookwareItem cookware)
    {
        // Cookware works on the hand lists directly, so the view is told about both hands, but
        // only when something happened.
        if (cookware.HandleRoleReached(mRightHoldingItems, mLeftHoldingItems) <= ReachResult.Nothing)
        {
            return false;
        }

        DispatchHands();
        return true;
    }

    /// <summary>
    /// Offers what is held, or only the instant dish when there is one; gives the last <see cref="GameCustomer.EnumReceiveResult"/>.
    /// </summary>
    public int HandleCustomer(GameCustomer customer)
    {
        // The offers are kept in lists of their own, because accepting one clears and refills the
        // hands while the loop is running.
        var held = HeldItems();
        var instantDish = held.Find(IsInstantDish);
        var offers = instantDish != null ? [instantDish] : held.FindAll(IsServable);
        var result = GameCustomer.EnumReceiveResult.Refuse;
        foreach (var item in offers)
        {
            var answer = (GameCustomer.EnumReceiveResult)customer.ReceiveFood(new FoodItem(item), instantDish != null, true);
            if (answer is GameCustomer.EnumReceiveResult.GetFood or GameCustomer.EnumReceiveResult.getDrink)
            {
                RemoveHoldItemAndReset(item);
                result = answer;
            }
        }

        // Reached with empty hands too: with nothing to offer, the result stays Refuse and the
        // event is sent.
        if (result == GameCustomer.EnumReceiveResult.Refuse)
        {
            mEvtHelper.DispatchEvent(CustomerEventRefusedFood.Create(customer));
        }

        return (int)result;
    }

    /// <summary>Throws one item away: burnt food first, the instant dish last.</summary>
    public virtual bool handleTrash(TrashItem trash, out int price)
    {
        price = 0;
        var held = HeldItems();
        if (held.Count == 0)
        {
            return false;
        }

        // With an ingredient in the right hand and burnt food in the left, the burnt food goes.
        // The instant dish goes only when nothing else is held.
        var item = held.Find(IsBurnt) ?? held.Find(other => !IsInstantDish(other)) ?? held[0];
        RemoveHoldItemAndReset(item);
        // The burnt case must come first, since burnt food would also match the next one and be
        // charged at its full price. An instant dish falls through to 0.
        price = item switch
        {
            FoodItem food when IsBurnt(food) => food.WastPrice,
            FoodItem food when !IsInstantDish(food) => KitchenPrices.Food(food.Data),
            IngredientItem => KitchenPrices.Ingredient,
            _ => 0,
        };
        mEvtHelper.DispatchEvent(CookingwareEventRoleHandleTrash.Create(price));
        return true;
    }

    /// <summary>Puts a held item on a free slot of the pass.</summary>
    public virtual bool HandleDish(DishItem dish)
    {
        var held = HeldItems();
        if (!dish.IsAvailable() || held.Count == 0)
        {
            return false;
        }

        // Ordinary food goes first. Without any, the first held item is put down, be it an
        // ingredient or an instant dish.
        var item = held.Find(other => other is FoodItem && !IsInstantDish(other)) ?? held[0];
        RemoveHoldItemAndReset(item);
        dish.OnPutDish(item);
        (_gamePlay as GamePlayRK)?.OnChefPutDish(dish.ID, item.Key, 1);
        mEvtHelper.DispatchEvent(GameEventChefPutDish.Create(item.Key, 1));
        return true;
    }

    /// <summary>Puts an instant dish into a hand, dropping an ordinary item when both are full.</summary>
    public bool UseInstantDish()
    {
        var useRight = mRightHoldingItems.Count < mRightMax;
        var isFull = HoldingCount() >= MaxHoldingCount();
        if (isFull)
        {
            // With one place per hand, an instant dish on the right and soup on the left, the left
            // is chosen and the soup is dropped. When both hands hold an instant dish, nothing
            // changes.
            useRight = !IsContainInstaDish(mRightHoldingItems);
            if (!useRight && IsContainInstaDish(mLeftHoldingItems))
            {
                return false;
            }
        }

        var hand = useRight ? mRightHoldingItems : mLeftHoldingItems;
        if (isFull)
        {
            // Makes room first, since Push refuses a full hand. The chosen hand holds no instant
            // dish here, so an ordinary item is lost.
            hand.RemoveAt(0);
        }

        var isTaken = PushHoldingItem(hand, new FoodItem(FoodDataManager.InstanDishKey));
        mEvtHelper.DispatchEvent(CharEventUpdateHoldingItems.Create(useRight ? Hands.Right : Hands.Left, hand));
        return isTaken;
    }

    public virtual void Update(float playTime)
    {
        // An empty right hand skips the left one as well. This relies on the right filling first,
        // an order that RemoveHoldItemAndReset restores after each removal.
        if (mIsPaused || mRightHoldingItems.Count == 0)
        {
            // Dropping the time mark keeps the time before a pause, or before the hands were
            // empty, out of the next Advance.
            mLastUpdateTime = PlayClock.Never;
            return;
        }

        var dt = PlayClock.Advance(ref mLastUpdateTime, playTime);
        AgeFoods(Hands.Right, mRightHoldingItems, dt);
        AgeFoods(Hands.Left, mLeftHoldingItems, dt);
    }

    public void OnPause(bool isPauseAni)
    {
        // Repeated calls have no effect, so listeners get one pause event for each change of
        // state.
        if (!mIsPaused)
        {
            mIsPaused = true;
            mEvtHelper.DispatchEvent(CharEventPause.Create(isPauseAni));
        }
    }

    public void OnResume()
    {
        if (mIsPaused)
        {
            mIsPaused = false;
            mEvtHelper.DispatchEvent(CharEventResume.Create());
        }
    }

    public void OnRestart()
    {
        RemoveAllMaterials();
        mLastUpdateTime = PlayClock.Never;
        // A restarted character stays paused, and her food does not age, until OnResume is called.
        mIsPaused = true;
        mEvtHelper.DispatchEvent(CharEventRestart.Create());
    }

    public void FinishWork() => RemoveAllMaterials();

    public virtual void PlayFinishAnimation(bool isComplete) => mEvtHelper.DispatchEvent(CharEventPlayFinishAnimation.Create(isComplete));

    public virtual void RemoveAllMaterials()
    {
        // Clear keeps each list's Capacity, so the hands can carry as much as before.
        mRightHoldingItems.Clear();
        mLeftHoldingItems.Clear();
        DispatchHands();
    }

    /// <summary>Tells the view what both hands hold.</summary>
    public virtual void DispatchHands()
    {
        mEvtHelper.DispatchEvent(CharEventUpdateHoldingItems.Create(Hands.Right, mRightHoldingItems));
        mEvtHelper.DispatchEvent(CharEventUpdateHoldingItems.Create(Hands.Left, mLeftHoldingItems));
    }

    protected static bool IsBurnt(ReachableItem item) => item.Key == FoodDataManager.BurnFoodKey;

    /// <summary>
    /// Repacks what is left from the right hand on: with a on the right and b on the left, removing
    /// a moves b to the right. No event is sent.
    /// </summary>
    protected void RemoveHoldItemAndReset(ReachableItem item)
    {
        var held = HeldItems();
        held.Remove(item);
        Hands.Refill(held, mRightHoldingItems, mLeftHoldingItems);
    }

    private static bool IsInstantDish(ReachableItem item) => item.Key == FoodDataManager.InstanDishKey;

    private static bool IsIngredient(ReachableItem item) => IngredientDataManager.GetInstance().IsIngredientId(item.ID);

    /// <summary>
    /// An ingredient can be served only when its data names a food, that is, when food_id is not 0.
    /// </summary>
    private static bool IsServable(ReachableItem item) => item is FoodItem or IngredientItem { Data.food_id: not 0 };

    private static void Resize(List<ReachableItem> hand, int capacity)
    {
        // Surplus items are cut from the end before the capacity is set, because a List throws
        // when its Capacity is set below its Count.
        if (hand.Count > capacity)
        {
            hand.RemoveRange(capacity, hand.Count - capacity);
        }

        hand.Capacity = capacity;
    }

    private static void AgeFoods(string handId, List<ReachableItem> hand, float dt)
    {
        foreach (var item in hand)
        {
            // Food that is no longer fresh is skipped, so it sends no further updates.
            if (item is FoodItem { IsFresh: true } food)
            {
                food.LoseFreshness(dt);
                mEvtHelper.DispatchEvent(CharEventUpdateFoodFresh.Create(handId, food, food.LeftFreshTime));
            }
        }
    }
}
