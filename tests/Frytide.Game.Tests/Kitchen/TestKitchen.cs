/*
 * Drives a kitchen level through its model, without a pointer or a walking chef. The constructor
 * boots the shared host, lays the test's members over a base level, then creates and starts the
 * play object. Tests act by raising events through Reach, Take and Serve, and move time on with
 * Run, RunUntil or Finish, which all go through Step. The listeners set up in PlayViews answer the
 * model's events, some at once and some after a delay kept in _later. Close ends the play and
 * removes the listeners.
 */
using Frytide.Game.Tests.Tutorial;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Kitchen;

/// <summary>Runs a level in the booted game and stands in for the views that the model waits for.</summary>
public sealed class TestKitchen
{
    public const string Fries = "FrenchFries";
    public const string Cola = "Cola";
    public const string Fryer = "K1Fryer";
    public const string Soda = "K1Cokemachine";

    /// <summary>A timed level late enough to offer a continue; a test lays its own members over it.</summary>
    private const string BaseLevel = """
        {
          "id": 40, "restaurant_id": 1, "section": 1, "type": 1, "total": 300, "order_mode": 2, "max_order": 4,
          "first_arrivals": [], "order_interval": { "min": 1, "max": 2 }, "combo_config": { "interval": 4 },
          "customer_pool": ["cowboy", "critic", "office_man", "old_woman", "student_girl"],
          "pool_orders": [{ "foods": ["FrenchFries"] }]
        }
        """;

    private const int Seats = 4;
    /// <summary>
    /// A third of a second, as Run counts 60 steps to the second. An answer scheduled while _frame
    /// is 99 runs in the step that brings _frame to 119.
    /// </summary>
    private const int ViewDelayFrames = 20;

    /// <summary>
    /// Static, so kitchens in the same process share one host. Boot fills it on the first call; a
    /// beforeBoot passed after that is not run.
    /// </summary>
    private static HeadlessHost? _host;

    private readonly QFEventListenerHelper _views = new();
    /// <summary>
    /// Stays sorted by frame without sorting, because Later adds the same delay to a frame count
    /// that only grows.
    /// </summary>
    private readonly List<(int Frame, Action Act)> _later = [];
    private int _frame;

    /// <param name="create">Makes the play object in place of the level type's own mode.</param>
    public TestKitchen(
        string level = "", ExLevelMode mode = ExLevelMode.NORMAL, string[]? boosters = null, Action? beforeInit = null,
        Func<GamePlay>? create = null)
    {
        Boot();
        Lessons.MarkAllSeen();
        var json = JObject.Parse(BaseLevel);
        // Json.NET joins arrays by default, which would leave the base level's fries order beside
        // a test's own pool_orders; Replace drops it. An empty level parses as an empty object and
        // changes nothing.
        json.Merge(JObject.Parse($"{{{level}}}"), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        var data = LevelData.ParseFromJson(json.ToString())!;
        PlayerLevelManager.Inst.InitWithLevelData(data, mode);
        PlayerLevelManager.Inst.GameItems = boosters?.ToList();
        // Runs once the level is set but before the play object exists, so a test can still change
        // what that object will read.
        beforeInit?.Invoke();
        Play = create?.Invoke() ?? GamePlayModes.Create(data.type, mode)!;
        Play.Init(data, PlayerLevelManager.Inst.GameItems, Seats, -1);
        // The listeners must be in place before PrepareStart, or an event raised during the start
        // would get no answer.
        PlayViews();
        Play.PrepareStart();
        // PrepareStart may already have set the play running, in which case Start must not be
        // called again.
        if (!Play.IsRunning)
        {
            Play.Start();
        }
    }

    public GamePlay Play { get; }

    public GamePlayData Data => Play.PlayData;

    public GameResult Result => Play.mGameResult;

    /// <summary>Whether the HUD reports its flying earnings as landed.</summary>
    public bool LandsEarnings { get; set; } = true;

    /// <summary>The last continue offer that has not been answered.</summary>
    public (bool IsTimeLess, bool IsCustomerLess)? Offer { get; private set; }

    public string[] Held => [.. Play.MCharacter.HeldItems().Select(item => item.Key)];

    /// <summary>
    /// Evaluated anew each time it is enumerated, so it follows the level as it runs; OfType leaves
    /// out seats without a customer.
    /// </summary>
    public IEnumerable<GameCustomer> Waiting =>
        Play.CustomerSeatList.Select(seat => seat.Customer).OfType<GameCustomer>().Where(customer => customer.IsWaiting);

    /// <summary>Boots once in each isolated run.</summary>
    public static HeadlessHost Boot(Action? beforeBoot = null) => _host ??= BootedGame.Start(beforeBoot: beforeBoot);

    public static void Raise(QFGameEvent evt) => QFEventManager.GetInstance().DispatchEvent(evt);

    public static void Own(string type, int level) => PlayerManager.Inst.DBUpgradeMapObj!.Model.SetLevel(type, level);

    /// <summary>The level members for one order from each of these customers, a second apart.</summary>
    public static string Guests(params string[] customers) =>
        $"first_arrivals: [{string.Join(',', customers.Select((_, i) => i))}], max_order: {customers.Length}, " +
        $"pool_orders: [{string.Join(',', customers.Select(customer => $"{{ customer: '{customer}', foods: ['{Fries}'] }}"))}]";

    /// <summary>
    /// Single throws unless exactly one machine has this type name.
    /// </summary>
    public CookwareItem Machine(string type) => Play.CookwareItems.Values.Single(machine => machine.CWData.typeName == type);

    /// <summary>Collects the play times at which a record is raised from now on.</summary>
    public List<float> Watch<T>(Func<T, bool>? matches = null)
        where T : QFPooledGameEvent<T>
    {
        List<float> times = [];
        // Without a filter the comparison is null == false, which does not hold, so the time is
        // added. The returned list keeps growing until Close clears the listeners.
        _views.Listen<T>(evt => times.AddRange(matches?.Invoke(evt) == false ? [] : [Play.PlayTime]));
        return times;
    }

    /// <summary>
    /// Skips the walk by raising the chef's arrival directly.
    /// </summary>
    public void Reach(ReachableItem item) => Raise(CharEventReachedItem.Create(item));

    public void Take(params string[] ingredients) => Array.ForEach(ingredients, key => Reach(Play.IngredientItems[key]));

    /// <summary>
    /// Puts a finished dish in the chef's hands without cooking it, and fails the test if the chef
    /// does not accept it.
    /// </summary>
    public void Hold(string food) => Assert.True(Play.MCharacter.HandleIngredient(new FoodItem(food)));

    public void Load(string machine, params string[] ingredients)
    {
        Take(ingredients);
        Reach(Machine(machine));
    }

    /// <summary>
    /// Hands over a single dish, the one that GetWaitFirstFoodKey names, so an order of several
    /// dishes needs several calls.
    /// </summary>
    public void Serve(GameCustomer customer)
    {
        Hold(customer.GetWaitFirstFoodKey());
        Reach(customer.mSeat!);
    }

    public GameCustomer AwaitOrder(string? key = null)
    {
        RunUntil(() => Waiting.Any(customer => key == null || customer.Key == key));
        return Waiting.First(customer => key == null || customer.Key == key);
    }

    public void Run(float seconds)
    {
        // A fraction of a step rounds up: 0.01 s is 0.6 of a step and runs one.
        for (var i = 0; i < seconds * 60; i++)
        {
            Step();
        }
    }

    public void RunUntil(Func<bool> isDone, Action? eachFrame = null, float timeout = 200)
    {
        // The condition is tested before the first step, so nothing runs if it already holds. The
        // default timeout allows 12,000 steps.
        for (var i = 0; !isDone(); i++)
        {
            Assert.True(i < timeout * 60, $"Still waiting after {timeout} s.");
            eachFrame?.Invoke();
            Step();
        }
    }

    /// <summary>Plays until the level is over or offers a continue.</summary>
    public void Finish(bool serve) => RunUntil(() => Play.IsGameOver || Offer != null, serve ? ServeAll : null);

    /// <summary>
    /// ToList takes the customers down first, since serving one can change the lazy Waiting query
    /// while it is being read.
    /// </summary>
    public void ServeAll() => Waiting.Where(customer => Play.IsRunning && !customer.IsCharmedByMegic).ToList().ForEach(Serve);

    public void Continue(GameResult.ContinueContent? content)
    {
        // Cleared before the play continues, so that an offer raised during the call is kept and
        // Finish does not stop at the old one.
        Offer = null;
        Play.ContinuePlay(
            content == null ? GameResult.enumContinueMethod.CONTINUE_NONE : GameResult.enumContinueMethod.CONTINUE_WITH_CASH, content);
    }

    public void Close()
    {
        // The listeners go last and so still hear what Destroy raises. The shared host stays
        // booted.
        Play.Destroy();
        _views.Clear();
    }

    private void Step()
    {
        Boot().Step();
        Play.Update();
        _frame++;
        // Each action is taken off before it runs. One that schedules another adds it 20 frames
        // ahead, so the loop still ends.
        while (_later is [var next, ..] && next.Frame <= _frame)
        {
            _later.RemoveAt(0);
            next.Act();
        }

        // Raised on frames 20, 40, 60 and so on, whether or not any earnings are in flight.
        if (LandsEarnings && _frame % ViewDelayFrames == 0)
        {
            Raise(GamingUIEventFlyEarnFinish.Create());
        }
    }

    private void Later(Action act) => _later.Add((_frame + ViewDelayFrames, act));

    private void PlayViews()
    {
        _views.Listen<CustomerEventSpawned>(evt => WalkIn(evt.customer));
        // Answered within the event itself, unlike the arrival, which comes after the delay.
        _views.Listen<CustomerEventOrdered>(evt => evt.customer.ControllerChangeState(CustomerStatus.STANDING_HAPPY));
        _views.Listen<CustomerEventLeft>(evt => WalkOut(evt.customer));
        _views.Listen<GameEventFailedReason>(_ => Later(() => Raise(GamingUIEventShowReasonFinish.Create())));
        _views.Listen<GameEventAskContinuePlay>(evt => Offer = (evt.isTimeLess, evt.isCustomerLess));
        _views.Listen<CharEventPlayFinishAnimation>(_ => Later(() => Raise(CharEventFinishedWork.Create())));
    }

    private void WalkIn(GameCustomer customer) => Later(() => Raise(CustomerEventArrived.Create(customer)));

    private void WalkOut(GameCustomer customer)
    {
        // Leaving is reported at once and being gone only after the delay, as if the customer
        // walked out in between.
        customer.CustomerLeaving();
        Later(customer.CustomerGone);
    }
}
