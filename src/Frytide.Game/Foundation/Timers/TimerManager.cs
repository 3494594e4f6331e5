/*
 * Drives all registered timers from one per-frame update. Tick first drops the timers stopped
 * since the last frame, then Walk gives each remaining one its share of time in the order of
 * registration. A timer may start or stop others from inside its run, so changes to the dictionary
 * wait in a queue until the walk is over. Leaving the application stores a time stamp, and
 * regaining focus walks the timers once more with the time that passed. The nested game-wide pause
 * is separate and works through the time scale alone.
 */
using System.Runtime.CompilerServices;

namespace Frytide.Game.Foundation.Timers;

/// <summary>Ticks the keyed timers, hands them the time spent in the background, and keeps the game-wide pause.</summary>
public sealed class TimerManager : Singleton<TimerManager>
{
    private readonly List<float> mstates = [];
    private readonly OrderedDictionary<string, TimerData> Timer = [];
    private readonly HashSet<string> mDelayRemove = [];
    private readonly Queue<Action> _afterWalk = new();
    private bool _isWalking;
    private long LastExecuteTime;

    private TimerManager()
    {
    }

    public float TimeScale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    /// <summary>
    /// Also true when TimeScale was set to 0 directly, without Pause.
    /// </summary>
    public bool IsPause => Time.Scale == 0;

    public void Start(TimerAgent agent, int times = TimerAgent.Endless)
    {
        if (_isWalking)
        {
            // Adding to the dictionary while it is enumerated would make the walk throw.
            StartAfterWalk(agent, times);
        }
        else if (!string.IsNullOrEmpty(agent.Key) && Timer.TryAdd(agent.Key, new TimerData(agent, agent.Key)))
        {
            // Reached only if the key was free; otherwise the registered timer and the given agent
            // stay as they are.
            agent.Times = times;
            agent.IsFinish = false;
            agent.IsRunning = true;
        }
    }

    /// <summary>Without force the key stays taken until the next tick.</summary>
    public void Stop(string key, bool forceRemove = false)
    {
        if (Get(key) is not { } data)
        {
            return;
        }

        data.Agent.IsRunning = false;
        if (!forceRemove)
        {
            mDelayRemove.Add(key);
        }
        else if (_isWalking)
        {
            RemoveAfterWalk(key);
        }
        else
        {
            Remove(key);
        }
    }

    /// <summary>
    /// Only sets the flag. Walk still passes time to the agent, whose Condition decides whether it
    /// counts.
    /// </summary>
    public void Pause(string key) => Get(key)?.Agent.IsPause = true;

    public void Resume(string key) => Get(key)?.Agent.IsPause = false;

    public TimerData? Get(string key) => !string.IsNullOrEmpty(key) && Timer.TryGetValue(key, out var data) ? data : null;

    public void ImmediatelyFinish(TimerAgent agent)
    {
        // Reaching the interval makes the setter run the timer once on the spot, which also uses
        // up one of its limited runs.
        agent.CountingTime = agent.Interval;
        agent.IsFinish = true;
    }

    /// <summary>Stops game time until the matching <see cref="Resume()"/>; pauses nest.</summary>
    public bool Pause()
    {
        // The current scale is saved even if it is already 0: from 1, two pauses store 1 and 0, so
        // the first Resume yields 0 and the second 1.
        mstates.Add(Time.Scale);
        Time.Scale = 0;
        return true;
    }

    public void Resume() => Time.Scale = mstates.Count > 0 ? mstates.Pop() : 1;

    protected override void OnInit()
    {
        EngineLifeCycleKit.Inst.AddUpdate(Tick);
        var bus = QFEventManager.GetInstance();
        bus.AddEventListener(OnApplicationPause.EVENT_ID, _ => LastExecuteTime = TimeUtils.GetUtcTimeStamp());
        bus.AddEventListener(OnApplicationFocus.EVENT_ID, _ => CatchUp());
    }

    private void StartAfterWalk(TimerAgent agent, int times) => _afterWalk.Enqueue(() => Start(agent, times));

    private void RemoveAfterWalk(string key) => _afterWalk.Enqueue(() => Remove(key));

    private void Remove(string key)
    {
        Timer.Remove(key);
        // Clears a pending soft stop too; otherwise the next tick would remove a new timer started
        // under the same key.
        mDelayRemove.Remove(key);
    }

    private int Tick()
    {
        foreach (var key in mDelayRemove)
        {
            Timer.Remove(key);
        }

        mDelayRemove.Clear();
        Walk(Time.UnscaledDelta, Time.Delta);
        return EngineBehaviour.EveryFrame;
    }

    private void CatchUp()
    {
        if (LastExecuteTime == 0)
        {
            return;
        }

        var gap = TimeUtils.GetUtcTimeStamp() - LastExecuteTime;
        // Zero means that no gap is open, so a second focus event adds nothing.
        LastExecuteTime = 0;
        // Timers that follow the time scale get the full gap as well, whatever the scale is now.
        Walk(gap, gap);
    }

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Walk(float unscaled, float scaled)
    {
        _isWalking = true;
        try
        {
            foreach (var (_, data) in Timer)
            {
                data.Agent.Execute(data.Agent.IngoreTimeScale ? unscaled : scaled);
            }
        }
        finally
        {
            // Has to be reset before the queue is emptied, or a queued Start would queue itself
            // again without end. Changes run in the order they were made, so a forced stop
            // followed by a start of the same key works from inside a run, and they run even if a
            // timer threw.
            _isWalking = false;
            while (_afterWalk.TryDequeue(out var change))
            {
                change();
            }
        }
    }

    /// <summary>A registered timer.</summary>
    public sealed record TimerData(TimerAgent Agent, string Key);
}
