/*
 * Holds one device's side of a match in memory and answers the dining room, kitchen and game
 * status interfaces from it. Dishes and the machine are kept as live state objects: reads return
 * those same objects, while a write copies one value out of the state it is given. Scores pass
 * through Added, which Add fills and PopAddedScore drains, while SetGameScore stores totals apart
 * in Scores. Pause, resume, quit and game over are logged in Calls and also change the global
 * Time.Scale, which outlives the scene.
 */
namespace Frytide.Tools.Match;

/// <summary>What a match tool's device hands its match in place of a level's views: a pass of seven dishes, one machine and two people.</summary>
/// <remarks>Each hands out its own records, refilled on each read, as the real views do.</remarks>
internal sealed class StandInScene : IDiningRoomController, IKitchenController, IGameStatusController
{
    public const int Machine = 101;

    private readonly Dictionary<int, ServingDishState> _dishes = [];
    private readonly CookwareState _machine = new();

    public StandInScene(GameRole mine)
    {
        // The ids 1 to 7 are fixed here and no later call adds one, so PutDish throws for any
        // other id, whereas SetServingDishState ignores it.
        for (int id = 1; id <= 7; id++)
            _dishes[id] = new ServingDishState();
        Me = new Person { Role = mine };
        // Any role but chef gives the partner the chef's, so the two always differ.
        Partner = new Person { Role = mine == GameRole.GameRoleChef ? GameRole.GameRoleWaitress : GameRole.GameRoleChef };
    }

    public Person Me { get; }

    public Person Partner { get; }

    public Dictionary<int, int> Scores { get; } = [];

    public Dictionary<int, int> Added { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Stays -1 until the kitchen's cookware state is set, and returns to -1 when that state is
    /// null. It is kept apart from MachineProgress, so a test of what was written is not confused
    /// by what was put in.
    /// </summary>
    public int MachineProgressSeen { get; private set; } = -1;

    public IReadOnlyDictionary<int, ServingDishState> Dishes => _dishes;

    public List<int> WaitSeatIds => [];

    public List<int> TableIds => [];

    /// <summary>
    /// Implemented explicitly because both interfaces declare this member with different answers:
    /// no cookware for the dining room, the one machine for the kitchen.
    /// </summary>
    List<int> IDiningRoomController.CookwareIds => [];

    public List<int> ServingDishIds => [.. _dishes.Keys];

    List<int> IKitchenController.CookwareIds => [Machine];

    /// <summary>
    /// A live view of the keys in Added. Popping a score leaves its key in place, so a type stays
    /// listed until Reset.
    /// </summary>
    public ICollection<int> ScoreTypes => Added.Keys;

    public int MachineProgress
    {
        get => _machine.Progress;
        set => _machine.Progress = value;
    }

    public void PutDish(int id, int food) => _dishes[id].FoodId = food;

    public WaitSeatState? GetWaitSeatState(int id) => null;

    public void SetWaitSeatState(int id, WaitSeatState? state) { }

    public DiningTableState? GetTableState(int id) => null;

    public void SetTableState(int id, DiningTableState? state) { }

    public void ReleaseCustomer(int customerId) { }

    public TableCustomerState? GetCustomerState(int customerId) => null;

    public void SetCustomerState(int customerId, TableCustomerState? state) { }

    CookwareState? IDiningRoomController.GetCookwareState(int cwId) => null;

    void IDiningRoomController.SetCookwareState(int cwId, CookwareState? state) { }

    /// <summary>
    /// Returns the held object itself, so a later PutDish shows through a reference taken earlier;
    /// an unknown id gives null.
    /// </summary>
    public ServingDishState? GetServingDishState(int dishId) => _dishes.GetValueOrDefault(dishId);

    public void SetServingDishState(int dishId, ServingDishState? state)
    {
        // Only the food is copied, so the caller's object is not retained and the held one keeps
        // its identity.
        if (state != null && _dishes.TryGetValue(dishId, out var dish))
            dish.FoodId = state.FoodId;
    }

    public void RefreshChefOrders() { }

    CookwareState? IKitchenController.GetCookwareState(int cwId) => cwId == Machine ? _machine : null;

    void IKitchenController.SetCookwareState(int cwId, CookwareState? state) => MachineProgressSeen = state?.Progress ?? -1;

    public void Reset() => Added.Clear();

    /// <summary>
    /// Hands over what has gathered since the last pop and zeroes it: after Add of 5 and then 3 it
    /// returns 8, and the next call 0. A type that was never added returns 0 and gains an entry.
    /// </summary>
    public int PopAddedScore(int type)
    {
        int added = Added.GetValueOrDefault(type);
        Added[type] = 0;
        return added;
    }

    public void Add(CollectType type, int amount) => Added[(int)type] = Added.GetValueOrDefault((int)type) + amount;

    public void SetGameScore(int type, int score) => Scores[type] = score;

    /// <summary>As the level does: the pause panel stops play time.</summary>
    public void Pause(GameRole source)
    {
        Calls.Add($"pause by {source}");
        Time.Scale = 0;
    }

    public void Resume(GameRole source)
    {
        Calls.Add($"resume by {source}");
        Time.Scale = 1;
    }

    public void Quit(GameRole source, MatchEndReason reason)
    {
        Calls.Add($"quit by {source} {reason}");
        // Quitting or ending while paused must also restart time, or the scale of 0 would stay in
        // force after the match.
        Time.Scale = 1;
    }

    public void GameOver(MatchResult result)
    {
        Calls.Add($"over {(result.IsWin ? "won" : "lost")}");
        Time.Scale = 1;
    }

    /// <summary>A character: the owner's walks, the partner's follows what arrives.</summary>
    public sealed class Person : IGamePlayerController
    {
        public int MovementsApplied { get; private set; }

        public int ItemsApplied { get; private set; }

        public GameRole Role { get; set; }

        public PlayerMovement Movement
        {
            get;
            set
            {
                field = value;
                // Counts assignments, not changes, so setting an equal value counts too.
                MovementsApplied++;
            }
        }

        public string? Animate { get; set; }

        public List<int> DressUps { get; set; } = [];

        public List<int> RightHoldingItems
        {
            get;
            set
            {
                field = value;
                // The property's initializer fills the backing field without running this setter,
                // so the count starts at 0.
                ItemsApplied++;
            }
        } = [];

        public List<int> LeftHoldingItems { get; set; } = [];
    }
}
