/*
 * Lists a customer's animations as shared ANIMATE_STATE objects, each pairing a skeleton animation
 * name with a loop flag. Every constructed state enters itself in a static table, through which
 * GetAnimateState turns a name back into its object. A state also converts to its name, so it can
 * be passed where a string is expected.
 */
namespace Frytide.Game.Kitchen.Scene.Customers;

/// <summary>The animations of a customer's skeleton, and whether each loops.</summary>
public sealed class CustomerAnimate
{
    private static readonly CustomerAnimate Instance = new();

    private CustomerAnimate()
    {
    }

    public static CustomerAnimate GetInstance() => Instance;

    /// <summary>One named animation.</summary>
    public sealed class ANIMATE_STATE
    {
        /// <summary>
        /// Must stay above the states: static fields are initialised in the order in which they are
        /// written, and each constructor below writes to this table. Moved to the end, it would
        /// still be null when WALK is created.
        /// </summary>
        private static readonly Dictionary<string, ANIMATE_STATE> ByName = [];

        public static readonly ANIMATE_STATE WALK = new("walk", isLoop: true);
        public static readonly ANIMATE_STATE RainGear_WALK = new("walkrain", isLoop: true);
        public static readonly ANIMATE_STATE ANGRY_WALK = new("walkangry", isLoop: true);
        public static readonly ANIMATE_STATE RainGear_START = new("walkrain_start", isLoop: false);
        public static readonly ANIMATE_STATE RainGear_END = new("walkrain_end", isLoop: false);
        public static readonly ANIMATE_STATE Package_Walk = new("walk_adbox", isLoop: true);
        public static readonly ANIMATE_STATE Package_Idle1 = new("idle_adbox", isLoop: true);
        public static readonly ANIMATE_STATE Package_Idle2 = new("idle_adbox1", isLoop: true);
        public static readonly ANIMATE_STATE CONSIDER = new("considerloop", isLoop: true);
        public static readonly ANIMATE_STATE HELLO = new("hello", isLoop: false);
        public static readonly ANIMATE_STATE IDLE = new("idleloop", isLoop: true);
        public static readonly ANIMATE_STATE IMPATIENT = new("impatientloop", isLoop: true);
        public static readonly ANIMATE_STATE ANGRY = new("angryloop", isLoop: true);
        public static readonly ANIMATE_STATE ANGRY_LEAVE = new("angry", isLoop: false);
        public static readonly ANIMATE_STATE GOOD = new("good", isLoop: false);
        public static readonly ANIMATE_STATE READMENU = new("menu", isLoop: true);
        public static readonly ANIMATE_STATE EAT = new("siteat", isLoop: true);
        public static readonly ANIMATE_STATE EAT_FINISH = new("siteatfinish", isLoop: false);
        public static readonly ANIMATE_STATE SIT_DOWN = new("sitdown", isLoop: false);
        public static readonly ANIMATE_STATE SIT_UP = new("situp", isLoop: false);
        public static readonly ANIMATE_STATE SIT_HAPPY_BECKON = new("sithappybeckon", isLoop: true);
        public static readonly ANIMATE_STATE STT_ANGRY_BECKON = new("sitangrybeckon", isLoop: true);
        public static readonly ANIMATE_STATE SIT_IDLE = new("sitidle", isLoop: true);
        public static readonly ANIMATE_STATE SIT_IMPATIENCE = new("sitsad", isLoop: true);
        public static readonly ANIMATE_STATE SIT_ANGRY = new("sitangry", isLoop: true);
        public static readonly ANIMATE_STATE LOOK_AROUND = new("lookaround", isLoop: true);
        public static readonly ANIMATE_STATE LOOK_AROUND1 = new("lookaround1", isLoop: true);
        public static readonly ANIMATE_STATE SIT_ANGRY_FINISH = new("sitangryfinish", isLoop: true);
        public static readonly ANIMATE_STATE WORK_END = new("workend", isLoop: false);
        public static readonly ANIMATE_STATE WORK_LOOP = new("workloop", isLoop: true);
        public static readonly ANIMATE_STATE WORK_START = new("workstart", isLoop: false);

        public ANIMATE_STATE(string name, bool isLoop)
        {
            (Name, IsLoop) = (name, isLoop);
            // The indexer overwrites, so a second state with the same name replaces the first in
            // lookups without an error.
            ByName[name] = this;
        }

        public string Name { get; }

        /// <summary>
        /// Has to be given for each state, as the name does not settle it: "siteat" loops just as
        /// "idleloop" does, while "angry" plays once.
        /// </summary>
        public bool IsLoop { get; }

        /// <summary>
        /// Reads the name from the object, so converting a null state throws.
        /// </summary>
        public static implicit operator string(ANIMATE_STATE state) => state.Name;

        /// <summary>
        /// Matches the exact spelling, upper and lower case included: "walk" gives WALK, "Walk"
        /// gives null. An unknown name is thus a normal result that callers must check for, but a
        /// null name throws, as the dictionary accepts no null key.
        /// </summary>
        public static ANIMATE_STATE? GetAnimateState(string name) => ByName.GetValueOrDefault(name);

        public override string ToString() => Name;
    }
}
