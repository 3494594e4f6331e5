/*
 * Holds the table from which AssistantController picks what to play: it looks up a kind in the one
 * shared StateDict and takes the first entry of its list.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>The kinds of an assistant's animations.</summary>
public enum ANIMATE_IDX
{
    NONE,
    IDLE,
    WALK,
    WORK,
    WIN,
    LOST,
}

/// <summary>An assistant's animations, by kind.</summary>
public sealed class AssistantState
{
    private static readonly AssistantState Instance = new();

    private AssistantState()
    {
    }

    /// <summary>
    /// NONE, WALK, WIN and LOST have no entry, so a lookup must allow for a missing kind. The
    /// dictionary is shared, and a change to it reaches every assistant.
    /// </summary>
    public Dictionary<ANIMATE_IDX, List<STATE>> StateDict { get; } = new()
    {
        [ANIMATE_IDX.IDLE] = [STATE.IDLE, STATE.IDLE02, STATE.IDLE01],
        [ANIMATE_IDX.WORK] = [STATE.WORK_LOOP],
    };

    public static AssistantState GetInstance() => Instance;

    /// <summary>One animation.</summary>
    public sealed record STATE(string Name, bool Loop = false, bool AutoNext = false)
    {
        public static readonly STATE IDLE = new("idle", Loop: true);
        public static readonly STATE IDLE02 = new("idle1");
        /// <summary>
        /// Records compare by value, so this equals IDLE02.
        /// </summary>
        public static readonly STATE IDLE01 = new("idle1");
        public static readonly STATE WORK_START = new("workstart", AutoNext: true);
        public static readonly STATE WORK_LOOP = new("workloop", Loop: true, AutoNext: true);
        public static readonly STATE WORK_END = new("workend");
        public static readonly STATE LOST = new("lose");
        public static readonly STATE WIN = new("win");
    }
}
