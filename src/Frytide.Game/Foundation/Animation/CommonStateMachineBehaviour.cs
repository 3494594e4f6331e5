/*
 * Lets code subscribe, by state name, to the enter, running and exit moments of an animator layer.
 * AttachTo gives a layer its own listener with a list of the states found at that moment. AddEvent
 * and RemoveEvent turn the name into a state hash and store a new callback array under it. The
 * OnState methods are the layer's way in: they find the array by hash and call it in order of
 * registration, and entering or leaving also updates CurrentState.
 */
namespace Frytide.Game.Foundation.Animation;

/// <summary>The moments of a state that a callback can be registered for.</summary>
public enum AnimatorEventType
{
    Enter = 0,
    Exit = 1,
    Running = 2,
}

/// <summary>Listens to one animator layer and calls the callbacks registered for its states.</summary>
public sealed class CommonStateMachineBehaviour(CommonStateMachineBehaviour.AnimatorRuntimeInfo runtimeInfo) : IStateListener
{
    // The arrays are replaced, never changed, so a callback may remove itself while they are walked.
    private readonly Dictionary<int, StateEvent[]> EnterEvents = [];
    private readonly Dictionary<int, StateEvent[]> RunningEvents = [];
    private readonly Dictionary<int, StateEvent[]> ExitEvents = [];

    public delegate void StateEvent(AnimatorControl? control, StateProgress state, int layerIndex);

    /// <summary>
    /// Read when a callback is called, not when it is registered, and may still be null then.
    /// </summary>
    public AnimatorControl? Control { get; set; }

    public AnimatorRuntimeInfo RuntimeInfo { get; } = runtimeInfo;

    /// <summary>
    /// Null until a listed state is entered. Later entries update the same object, so a kept
    /// reference shows the newer state.
    /// </summary>
    public ActiveState? CurrentState { get; private set; }

    /// <summary>Gives every layer of the graph a behaviour that lists all its states.</summary>
    public static StateGraph AttachTo(StateGraph graph)
    {
        foreach (var (index, layer) in graph.Layers.Index())
        {
            List<StateInfo> states = [.. layer.States.Select(state => new StateInfo(state.Name, state.Hash, state.Clip))];
            layer.Listeners.Add(new CommonStateMachineBehaviour(new AnimatorRuntimeInfo(states, new LayerInfo(layer.Name, index))));
        }

        return graph;
    }

    public void AddEvent(AnimatorEventType type, StateEvent callback, string stateName)
    {
        // An unknown event type or a name that the layer lacks registers nothing and raises no
        // error.
        if (EventsOf(type) is { } events && RuntimeInfo.FindState(stateName) is { } state)
        {
            // With [a] stored, adding b stores a new [a, b]; a walk already running over [a] does
            // not reach b. Adding the same callback twice makes it run twice.
            events[state.Hash] = [.. events.GetValueOrDefault(state.Hash, []), callback];
        }
    }

    public void RemoveEvent(AnimatorEventType type, StateEvent callback, string stateName)
    {
        if (EventsOf(type) is { } events && RuntimeInfo.FindState(stateName) is { } state)
        {
            List<StateEvent> callbacks = [.. events.GetValueOrDefault(state.Hash, [])];
            // Takes out the first equal callback, so one registered twice still runs once. If it
            // is not found, the list stays as it was.
            callbacks.Remove(callback);
            events[state.Hash] = [.. callbacks];
        }
    }

    public void OnStateEnter(StateProgress state, int layer)
    {
        // A state missing from the list leaves CurrentState on the earlier one and raises no enter
        // callbacks.
        if (RuntimeInfo.FindState(state.Hash) is not { } known)
        {
            return;
        }

        CurrentState ??= new ActiveState();
        CurrentState.State = known;
        // The record is complete before Raise, so an enter callback that reads CurrentState sees
        // the new state with its exit flag cleared.
        CurrentState.HasTriggerExit = false;
        CurrentState.StateInfo = state;
        Raise(EnterEvents, state, layer);
    }

    public void OnStateRunning(StateProgress state, int layer) => Raise(RunningEvents, state, layer);

    public void OnStateExit(StateProgress state, int layer)
    {
        // Without an earlier entry there is nothing to mark, but the exit callbacks still run.
        CurrentState?.HasTriggerExit = true;
        Raise(ExitEvents, state, layer);
    }

    private void Raise(Dictionary<int, StateEvent[]> events, StateProgress state, int layer)
    {
        foreach (var callback in events.GetValueOrDefault(state.Hash, []))
        {
            callback(Control, state, layer);
        }
    }

    private Dictionary<int, StateEvent[]>? EventsOf(AnimatorEventType type) => type switch
    {
        AnimatorEventType.Enter => EnterEvents,
        AnimatorEventType.Exit => ExitEvents,
        AnimatorEventType.Running => RunningEvents,
        _ => null,
    };

    public sealed record StateInfo(string Name, int Hash, StateClip Clip);

    public sealed record LayerInfo(string Name, int Index);

    /// <summary>The states of the layer that code may listen to by name.</summary>
    public sealed record AnimatorRuntimeInfo(List<StateInfo> StateInfo, LayerInfo Layer)
    {
        /// <summary>
        /// Case is ignored and the first match wins, so "Idle" and "idle" name the same state.
        /// </summary>
        public StateInfo? FindState(string name) => StateInfo.Find(state => state.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

        public StateInfo? FindState(int hash) => StateInfo.Find(state => state.Hash == hash);
    }

    /// <summary>The state that the layer entered last.</summary>
    public sealed class ActiveState
    {
        public StateInfo? State { get; set; }

        public bool HasTriggerExit { get; set; }

        public StateProgress StateInfo { get; set; }
    }
}
