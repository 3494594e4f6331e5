/*
 * Drives plain callbacks from the engine's update, fixed update and late update. Each phase has
 * its own CallbackList, which the matching engine method walks with that phase's time step. An Add
 * method files an UpdateData whose wait is zero, so its callback is due at the next walk, and the
 * callback's return value then sets the wait or ends the registration. OnCreate makes this
 * instance the one that EngineLifeCycleKit hands out and passes the application's pause and quit
 * events on to the public delegates.
 */
using System.Runtime.CompilerServices;

namespace Frytide.Game.Foundation.Loop;

/// <summary>
/// Lets plain objects take part in the frame loop. A callback returns the seconds of game time to wait before its next call:
/// <see cref="EveryFrame"/> for none, <see cref="Unregister"/> to leave.
/// </summary>
public sealed class EngineBehaviour : Component
{
    public const int EveryFrame = 0;
    public const int Unregister = -1;

    public Action<bool>? ApplicationPaused;
    public Action<bool>? ApplicationFocused;
    public Action? ApplicationQuit;

    private readonly CallbackList mUpdateFunc = new();
    private readonly CallbackList mFixedUpdate = new();
    private readonly CallbackList mLateUpdate = new();
    /// <summary>
    /// Shared by the three lists, so an id is not repeated between phases.
    /// </summary>
    private ulong mGuidCounting;

    public int mCountingUpdateNum => mUpdateFunc.Count;

    public int mCountingFixedUpdateNum => mFixedUpdate.Count;

    public int mCountingLateUpdateNum => mLateUpdate.Count;

    public UpdateData AddUpdate(Func<int> func, params object[] args) => mUpdateFunc.Add(NewEntry(func, args));

    public UpdateData AddFixedUpdate(Func<int> func, params object[] args) => mFixedUpdate.Add(NewEntry(func, args));

    public UpdateData AddLateUpdate(Func<int> func, params object[] args) => mLateUpdate.Add(NewEntry(func, args));

    public void RemoveUpdate(Func<int> func) => mUpdateFunc.Remove(func);

    public void RemoveFixedUpdate(Func<int> func) => mFixedUpdate.Remove(func);

    public void RemoveLateUpdate(Func<int> func) => mLateUpdate.Remove(func);

    /// <summary>
    /// Goes by the record's delegate, not its InstanceId; a null record removes nothing.
    /// </summary>
    public void RemoveUpdate(UpdateData? record) => mUpdateFunc.Remove(record?.Func);

    public void RemoveFixedUpdate(UpdateData? record) => mFixedUpdate.Remove(record?.Func);

    public void RemoveLateUpdate(UpdateData? record) => mLateUpdate.Remove(record?.Func);

    protected override void OnCreate()
    {
        EngineLifeCycleKit.Inst = this;
        SceneObject.SurvivesSceneLoad = true;
        App.PauseChanged += OnPauseChanged;
        App.Quitting += OnQuitting;
    }

    protected override void OnUpdate() => mUpdateFunc.Walk(Time.Delta);

    protected override void OnFixedUpdate() => mFixedUpdate.Walk(Time.FixedDelta);

    protected override void OnLateUpdate() => mLateUpdate.Walk(Time.Delta);

    protected override void OnDestroy()
    {
        // App's events would otherwise keep this object reachable and go on calling it after its
        // end.
        App.PauseChanged -= OnPauseChanged;
        App.Quitting -= OnQuitting;
    }

    private UpdateData NewEntry(Func<int> func, object[] args) => new(mGuidCounting++, func, args);

    private void OnPauseChanged(bool paused)
    {
        ApplicationPaused?.Invoke(paused);
        ApplicationFocused?.Invoke(!paused);
    }

    private void OnQuitting() => ApplicationQuit?.Invoke();

    /// <summary>One registration; <see cref="Count"/> is the time left before its next call.</summary>
    public sealed class UpdateData(ulong instanceId, Func<int> func, object[] args)
    {
        public ulong InstanceId { get; } = instanceId;

        public float Count { get; set; }

        public Func<int> Func { get; } = func;

        public object[] Args { get; } = args;
    }

    private sealed class CallbackList
    {
        private readonly List<UpdateData> _entries = [];
        /// <summary>
        /// Index of the entry being served; it is back at -1 after a walk, so a Remove between
        /// walks leaves it alone.
        /// </summary>
        private int _cursor = -1;

        public int Count => _entries.Count;

        public UpdateData Add(UpdateData entry)
        {
            _entries.Add(entry);
            return entry;
        }

        /// <summary>
        /// Takes out the first match only. Delegates are equal when target and method are, so
        /// naming the same method again finds its entry.
        /// </summary>
        public void Remove(Func<int>? func)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                if (_entries[i].Func == func)
                {
                    _entries.RemoveAt(i);

                    // Keeps a running walk on its entry, so that none is served twice in a frame.
                    if (i < _cursor)
                    {
                        _cursor--;
                    }

                    return;
                }
            }
        }

        // Compiled at its first call, as the component scheduler's loop is.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Walk(float delta)
        {
            // Runs from the newest entry to the oldest. A callback added during the walk lands
            // above the cursor and waits for the next walk, and an entry that removes itself
            // leaves the lower ones where they were.
            for (_cursor = _entries.Count - 1; _cursor >= 0; _cursor--)
            {
                var entry = _entries[_cursor];
                // The call comes on the walk after the wait has run out: with a return of 1 and
                // steps of 0.5, two walks count down to 0 and the third calls.
                if (entry.Count > 0)
                {
                    entry.Count -= delta;
                    continue;
                }

                var delay = entry.Func();
                entry.Count = delay;
                if (delay == Unregister)
                {
                    Remove(entry.Func);
                }
            }
        }
    }
}
