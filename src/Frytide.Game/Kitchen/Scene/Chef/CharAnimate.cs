/*
 * Offers the chef's animations as a fixed table and picks idle and win animations at random. The
 * table's index is the number of full hands, and each row holds the idle lists and the moves for
 * that number. RandomIdleState and RandomRollerIdle both go through NextIdle, which also looks at
 * what is playing now. Each ANIMATE_STATE enters itself in a dictionary by name when it is built,
 * so GetAnimateState can turn a name back into its state. The single instance shares one random
 * source among its callers.
 */
using State = Frytide.Game.Kitchen.Scene.Chef.CharAnimate.ANIMATE_STATE;

namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>The chef's animations, grouped by how many of her hands are full. The roller ones go with the speed booster.</summary>
public sealed class CharAnimate
{
    private static readonly CharAnimate Instance = new();

    private readonly Random _random = Rng.NewSource();

    private CharAnimate()
    {
    }

    /// <summary>By the number of full hands.</summary>
    public IReadOnlyList<AnimateInfo> CharAnimates { get; } =
    [
        new([State.IDLE, State.IDLE01, State.IDLEHELLO], State.WALK, State.WALKFAST, State.RUN, State.WALK_ROLLER, null, null,
            [State.IDLE_ROLLER]),
        new([State.IDLE_ONE_HOLDING01, State.IDLE_ONE_HOLDING02], State.WALK_ONE_HOLDING, State.WALKFAST_ONE_HOLDING,
            State.RUN_ONE_HOLDING, State.WALK_ROLLER_ONE_HOLDING, null, null, [State.IDLE_ROLLER_ONE_HOLDING]),
        new([State.IDLE_TWO_HOLDING], State.WALK_TWO_HOLDING, State.WALKFAST_TWO_HOLDING,
            State.RUN_TWO_HOLDING, State.WALK_ROLLER_TWO_HOLDING, null, null, [State.IDLE_ROLLER_TWO_HOLDING]),
    ];

    public IReadOnlyList<State> WinStates { get; } = [State.WIN, State.WIN1, State.WIN2, State.WIN3];

    public State WinRollerState => State.WIN_ROLLER;

    public State LostState => State.LOST;

    public State LostRollerState => State.LOST_ROLLER;

    public static CharAnimate GetInstance() => Instance;

    /// <summary>
    /// The index must be 0, 1 or 2; any other throws.
    /// </summary>
    public State RandomIdleState(int animIdx, State? current) => NextIdle(CharAnimates[animIdx].idleAnimate, current);

    /// <summary>
    /// Each roller list holds one animation, so the pick is fixed for a given number of full hands.
    /// </summary>
    public State RandomRollerIdle(int animIdx, State? current) => NextIdle(CharAnimates[animIdx].idleRollerAnimate, current);

    public State RandomWinState() => WinStates[_random.Next(WinStates.Count)];

    /// <summary>
    /// A list of one, or a greeting as the current state, gives the first entry; this keeps hello
    /// from following itself. Otherwise each entry has the same chance, the current one included:
    /// with empty hands, 1 in 3 for idle, idle1 and hello. An empty list would throw.
    /// </summary>
    private State NextIdle(IReadOnlyList<State> idles, State? current) =>
        idles.Count < 2 || current == State.IDLEHELLO ? idles[0] : idles[_random.Next(idles.Count)];

    /// <summary>The animations for one number of full hands.</summary>
    public readonly record struct AnimateInfo(
        IReadOnlyList<State> idleAnimate, State walk, State walkfast, State run, State walkroller, State? work, State? workfast,
        IReadOnlyList<State> idleRollerAnimate);

    /// <summary>One named animation.</summary>
    public sealed class ANIMATE_STATE
    {
        /// <summary>
        /// Must stay above the states: static fields are set in the order they are written, and
        /// each state's constructor writes here.
        /// </summary>
        private static readonly Dictionary<string, State> ByName = [];

        public static readonly State IDLE = new("idle");
        public static readonly State IDLE01 = new("idle1");
        public static readonly State IDLEHELLO = new("hello");
        public static readonly State WALK = new("walk");
        public static readonly State WALK_ONE_HOLDING = new("holdone_walk");
        public static readonly State WALK_TWO_HOLDING = new("holdtwo_walk");
        public static readonly State IDLE_ONE_HOLDING01 = new("holdone_idle");
        /// <summary>
        /// Has the same name as the one above and is built later, so it is the one GetAnimateState
        /// finds.
        /// </summary>
        public static readonly State IDLE_ONE_HOLDING02 = new("holdone_idle");
        public static readonly State IDLE_TWO_HOLDING = new("holdtwo_idle");
        public static readonly State LOST = new("sad");
        public static readonly State WIN = new("succeed");
        public static readonly State WIN1 = new("succeed1");
        public static readonly State WIN2 = new("succeed2");
        public static readonly State WIN3 = new("succeed3");
        public static readonly State RUN = new("run");
        public static readonly State RUN_ONE_HOLDING = new("holdone_run");
        public static readonly State RUN_TWO_HOLDING = new("holdtwo_run");
        public static readonly State WALKFAST = new("walkfast");
        public static readonly State WALKFAST_ONE_HOLDING = new("holdone_walkfast");
        public static readonly State WALKFAST_TWO_HOLDING = new("holdtwo_walkfast");
        public static readonly State IDLE_ROLLER = new("idle_roller");
        public static readonly State WALK_ROLLER = new("walk_roller");
        public static readonly State WALK_ROLLER_ONE_HOLDING = new("holdone_walk_roller");
        public static readonly State WALK_ROLLER_TWO_HOLDING = new("holdtwo_walk_roller");
        public static readonly State IDLE_ROLLER_ONE_HOLDING = new("holdone_idle_roller");
        public static readonly State IDLE_ROLLER_TWO_HOLDING = new("holdtwo_idle_roller");
        public static readonly State LOST_ROLLER = new("sad_roller");
        public static readonly State WIN_ROLLER = new("succeed_roller");

        public ANIMATE_STATE(string name)
        {
            Name = name;
            // The indexer replaces an earlier state of that name, where Add would throw.
            ByName[name] = this;
        }

        public string Name { get; }

        /// <summary>
        /// A null state throws here, so the null work entries of AnimateInfo must be checked before
        /// they are converted.
        /// </summary>
        public static implicit operator string(State state) => state.Name;

        /// <summary>
        /// Gives null for a null or unknown name.
        /// </summary>
        public static State? GetAnimateState(string? name) => name == null ? null : ByName.GetValueOrDefault(name);

        public override string ToString() => Name;
    }
}
