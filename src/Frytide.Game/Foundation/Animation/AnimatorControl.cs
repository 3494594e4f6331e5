/*
 * Puts a layer of names and events over a StateAnimator. CollectBehaviours finds the
 * CommonStateMachineBehaviour of each layer in the animator's graph, and these supply state names
 * and report when states are entered or left. Playing and parameters go straight to the animator;
 * queries by name, event subscriptions and the awaitable methods need the collected behaviours.
 * Without one for the layer, queries give empty answers and subscriptions are dropped.
 */
using StateEvent = Frytide.Game.Foundation.Animation.CommonStateMachineBehaviour.StateEvent;

namespace Frytide.Game.Foundation.Animation;

/// <summary>Drives the state animator on its scene object by state and parameter names.</summary>
public sealed class AnimatorControl : Component
{
    public const string MatchSign = "*";

    /// <summary>
    /// By layer index, for the graph that was current at the last CollectBehaviours.
    /// </summary>
    private readonly Dictionary<int, CommonStateMachineBehaviour> mBehaviour = [];
    private StateAnimator? mAnimator;

    /// <summary>
    /// Raised by SetBool after the value is set, even if it is unchanged. Setting a parameter
    /// directly on the animator does not raise it; the same holds for the other kinds below.
    /// </summary>
    public event Action<AnimatorControl, string, bool>? ParametersBoolChange;

    public event Action<AnimatorControl, string, int>? ParametersIntegerChange;

    public event Action<AnimatorControl, string, float>? ParametersFloatChange;

    public event Action<AnimatorControl, string>? ParametersTriggerChange;

    /// <summary>
    /// Found or added on first use. The setter does not collect behaviours again.
    /// </summary>
    public StateAnimator Animator
    {
        get => mAnimator ??= SceneObject.GetOrAddComponent<StateAnimator>();
        set => mAnimator = value;
    }

    public float Speed
    {
        get => Animator.Speed;
        set => Animator.Speed = value;
    }

    /// <summary>
    /// Looks at layer 0 only. Empty when no state is current or its hash is unknown.
    /// </summary>
    public string PlayingAnimation => GetBehaviour(0)?.CurrentState is { } current ? HashToName(current.StateInfo.Hash) : "";

    public CommonStateMachineBehaviour? GetBehaviour(int layer) => mBehaviour.GetValueOrDefault(layer);

    public string HashToName(int hash) => GetBehaviour(0)?.RuntimeInfo.FindState(hash)?.Name ?? "";

    public bool HasAnimation(string stateName) => GetBehaviour(0)?.RuntimeInfo.StateInfo.Exists(state => state.Name == stateName) ?? false;

    public void ReplaceController(StateGraph controller)
    {
        Animator.Graph = controller;
        // The behaviours belong to the graph, so they must be collected again. Callbacks added to
        // the old ones are not carried over.
        CollectBehaviours();
    }

    public void Play(string stateName, int layer = 0, float normalizedTime = 0, bool replay = true) =>
        Animator.Play(stateName, layer, normalizedTime);

    public void CrossFadeInFixedTime(
        string stateName, float duration, int layer = 0, float timeOffset = 0, float transitionTime = 0, bool replay = true) =>
        Animator.CrossFade(stateName, duration, layer, timeOffset, transitionTime);

    /// <summary>Completes when layer 0 leaves the state, or at once if that layer has no such state.</summary>
    public Task PlayAsync(string stateName, int layer = 0, float normalizedTime = 0, bool replay = true)
    {
        Play(stateName, layer, normalizedTime, replay);
        return WhenLeft(stateName);
    }

    /// <inheritdoc cref="PlayAsync"/>
    public Task CrossFadeInFixedTimeAsync(
        string stateName, float duration, int layer = 0, float timeOffset = 0, float transitionTime = 0, bool replay = true)
    {
        CrossFadeInFixedTime(stateName, duration, layer, timeOffset, transitionTime, replay);
        return WhenLeft(stateName);
    }

    /// <summary>
    /// An empty or null name is ignored and raises no event, as in the other setters.
    /// </summary>
    public void SetBool(string? name, bool value) => SetParameter(name, value, Animator.SetBool, ParametersBoolChange);

    public void SetInteger(string? name, int value) => SetParameter(name, value, Animator.SetInteger, ParametersIntegerChange);

    public void SetFloat(string? name, float value) => SetParameter(name, value, Animator.SetFloat, ParametersFloatChange);

    public void SetTrigger(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            Animator.SetTrigger(name);
            ParametersTriggerChange?.Invoke(this, name);
        }
    }

    public bool GetBool(string name) => Animator.GetBool(name);

    public int GetInteger(string name) => Animator.GetInteger(name);

    public float GetFloat(string name) => Animator.GetFloat(name);

    /// <summary>A name with a "*" stands for every state that contains the rest of the name.</summary>
    public void AddEvent(AnimatorEventType type, StateEvent callback, int layer, params string?[] stateNames) =>
        ForEachState(layer, stateNames, (behaviour, name) => behaviour.AddEvent(type, callback, name));

    /// <summary>
    /// Adds on layer 0 through AddEvent; it does not take away earlier callbacks.
    /// </summary>
    public void SetEvent(AnimatorEventType type, StateEvent callback, params string?[] stateNames) =>
        AddEvent(type, callback, 0, stateNames);

    /// <summary>
    /// The names are matched against the states again, so pass the same type, callback, layer and
    /// patterns as when adding.
    /// </summary>
    public void RemoveEvent(AnimatorEventType type, StateEvent callback, int layer, params string?[] stateNames) =>
        ForEachState(layer, stateNames, (behaviour, name) => behaviour.RemoveEvent(type, callback, name));

    public void RemoveEvent(AnimatorEventType type, StateEvent callback, params string?[] stateNames) =>
        RemoveEvent(type, callback, 0, stateNames);

    protected override void OnCreate() => CollectBehaviours();

    private void CollectBehaviours()
    {
        mBehaviour.Clear();
        // An animator without a graph yields no listeners, which leaves the table empty.
        var listeners = (Animator.Graph?.Layers ?? []).SelectMany(layer => layer.Listeners);
        foreach (var behaviour in listeners.OfType<CommonStateMachineBehaviour>())
        {
            // The first behaviour of a layer wins. A second is reported and does not get this
            // control.
            if (mBehaviour.TryAdd(behaviour.RuntimeInfo.Layer.Index, behaviour))
            {
                behaviour.Control = this;
            }
            else
            {
                ErrorSink.Report($"{SceneObject} has two behaviours for layer {behaviour.RuntimeInfo.Layer.Index}.");
            }
        }
    }

    private void SetParameter<T>(string? name, T value, Action<string, T> set, Action<AnimatorControl, string, T>? changed)
    {
        if (!string.IsNullOrEmpty(name))
        {
            set(name, value);
            // Comes after the set, so a listener that reads the parameter back finds the new
            // value.
            changed?.Invoke(this, name, value);
        }
    }

    private void ForEachState(int layer, string?[] patterns, Action<CommonStateMachineBehaviour, string> action)
    {
        // An unknown layer is passed over silently.
        if (GetBehaviour(layer) is not { } behaviour)
        {
            return;
        }

        foreach (var pattern in patterns.OfType<string>().Where(pattern => pattern.Length > 0))
        {
            // "walk*" becomes "walk" and matches "walk_sad" as well as "fastwalk", since the
            // position of the sign does not count. "*" alone becomes empty text, which every name
            // contains. A pattern without the sign is passed on as it is, without a check that the
            // state exists.
            var word = pattern.Replace(MatchSign, "");
            var names = word == pattern
                ? [pattern]
                : behaviour.RuntimeInfo.StateInfo.Select(state => state.Name).Where(name => name.Contains(word));
            foreach (var name in names)
            {
                action(behaviour, name);
            }
        }
    }

    private Task WhenLeft(string stateName)
    {
        // Without such a state no exit would ever come, and the caller would wait for good.
        if (GetBehaviour(0)?.RuntimeInfo.FindState(stateName) is null)
        {
            return Task.CompletedTask;
        }

        var left = new TaskCompletionSource();
        SetEvent(AnimatorEventType.Exit, OnExit, stateName);
        return left.Task;

        void OnExit(AnimatorControl? control, StateProgress state, int layerIndex)
        {
            // Removed before the task completes, because the awaiting code can run inside
            // SetResult and may play the same state again. If the callback stayed, the next exit
            // would call SetResult a second time, which throws.
            RemoveEvent(AnimatorEventType.Exit, OnExit, stateName);
            left.SetResult();
        }
    }
}
