/*
 * Feeds queued foods onto free slots over time and passes a character's arrival at a slot on to
 * that character. AddOrder fills the queue, OnUpdate runs the timer and GenerateDish moves the
 * front food to a slot. Init supplies the slots; before it the list is empty and no slot is ever
 * free.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The pass between kitchen and dining room: the chef puts foods on its slots and the waitress takes them.</summary>
public class GameAreaDishes
{
    private readonly GamePlayRK _gamePlay;
    private readonly QFEventListenerHelper _evtHelper;
    private readonly List<string> mFoodList = [];
    private readonly float mTotalGemTime = 3;
    private Params _params = new([]);
    private float mGenFoodTime;

    public GameAreaDishes(GamePlayRK gamePlay)
    {
        _gamePlay = gamePlay;
        _evtHelper = gamePlay.EvtHelper;
    }

    public void Init(Params parameters) => _params = parameters;

    public void OnStart()
    {
    }

    public void OnPause()
    {
    }

    public void OnResume()
    {
    }

    public void OnContinuePlay(float recoverPatient)
    {
    }

    /// <summary>Places a queued food on the first free slot every three seconds; nothing in the mode queues any.</summary>
    public void OnUpdate()
    {
        if (mFoodList.Count == 0 || AvailableDishItem() is not { } slot)
        {
            return;
        }

        // Time counts only while a food is queued and a slot is free. If the pass fills up at 2.5
        // seconds, the timer holds there and goes on from 2.5 once a slot is free.
        mGenFoodTime += Time.Delta;
        if (mGenFoodTime > mTotalGemTime)
        {
            GenerateDish(slot);
        }
    }

    public DishItem? AvailableDishItem() => _params.dishItems.Find(slot => slot.IsAvailable());

    public void GenerateDish(DishItem slot)
    {
        mGenFoodTime = 0;
        // The queue must not be empty, or this throws; OnUpdate checks that first. The timer
        // starts again from 0, so time beyond the three seconds isn't carried over.
        var key = mFoodList[0];
        mFoodList.RemoveAt(0);
        slot.AutoSetDish(new FoodItem(key));
    }

    public void AddOrder(List<string> foods)
    {
        if (mFoodList.Count == 0)
        {
            // The first food of an empty queue waits the full time, while foods added behind
            // others don't delay the one in front.
            mGenFoodTime = 0;
        }

        mFoodList.AddRange(foods);
    }

    public void AddOrder(List<FoodItem> foods) => AddOrder(foods.ConvertAll(food => food.Key));

    public void OnStop(bool isLevelComplete)
    {
        mFoodList.Clear();
        _params.dishItems.ForEach(slot => slot.OnStop());
    }

    public void OnRestart() => mGenFoodTime = 0;

    public bool OnChefReached(GameCharacter chef, DishItem slot)
    {
        // Hands are dispatched only after HandleDish succeeds; a refusal returns false and
        // announces nothing.
        if (!chef.HandleDish(slot))
        {
            return false;
        }

        chef.DispatchHands();
        return true;
    }

    public bool OnWaiterReached(GameCharacter waiter, DishItem slot)
    {
        if (!waiter.HandleDish(slot))
        {
            return false;
        }

        waiter.DispatchHands();
        return true;
    }

    public bool OnHandlerDish(ReachableItem item, GameCharacter waiter) => false;

    /// <summary>The level's slots, in id order.</summary>
    public sealed record Params(List<DishItem> dishItems);
}
