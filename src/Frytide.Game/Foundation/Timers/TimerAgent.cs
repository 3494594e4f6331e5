namespace Frytide.Game.Foundation.Timers;

/// <summary>A keyed interval timer; <see cref="TimerManager"/> feeds it time, also the time spent in the background.</summary>
public abstract class TimerAgent
{
    public const int Endless = -1;

    public bool IsRunning;
    public bool IsPause;
    public bool IsFinish;
    public float Interval;
    public bool IngoreTimeScale = true;

    private readonly bool _popOnce;
    private bool _isInRun;

    // In a float, frame times added to a count of several hours are rounded by whole percents.
    private double mCountingTime;

    /// <param name="popOnce">After a long gap, deliver all whole intervals in one run instead of one run each.</param>
    protected TimerAgent(string key, float interval, bool popOnce = false)
    {
        Key = key;
        Interval = interval;
        _popOnce = popOnce;
        Reset();
    }

    public string Key { get; }

    /// <summary>The runs left, or <see cref="Endless"/>.</summary>
    public virtual int Times { get; set; } = Endless;

    public float CountingTime
    {
        get => (float)mCountingTime;
        set => CountTo(value);
    }

    public float RemainingTime => IsFinish ? 0 : (float)(Interval - mCountingTime);

    /// <param name="times">The number of runs; 0 keeps <see cref="Times"/>.</param>
    public void Start(int times = 0) => TimerManager.Inst.Start(this, times == 0 ? Times : times);

    public void Play() => TimerManager.Inst.Start(this, Times);

    public virtual void Stop(bool forceRemove = false)
    {
        Reset();
        TimerManager.Inst.Stop(Key, forceRemove);
    }

    public virtual void Pause() => TimerManager.Inst.Pause(Key);

    public virtual void Resume() => TimerManager.Inst.Resume(Key);

    public void Reset() => CountTo(0);

    public void Execute(float time)
    {
        if (!Condition())
        {
            return;
        }

        double left = time;
        if (_popOnce && Interval > 0 && left >= Interval)
        {
            var count = (int)(left / Interval);
            RunStep(count);
            left -= (double)Interval * count;
        }
        else
        {
            while (Interval > 0 && left >= Interval)
            {
                left -= Interval;
                RunStep(1);
            }
        }

        CountTo(mCountingTime + left);
    }

    /// <summary>While this is false, the time that passes is dropped.</summary>
    protected virtual bool Condition() => true;

    protected abstract void Run(int count);

    private void CountTo(double time)
    {
        mCountingTime = time;
        if (time < Interval)
        {
            return;
        }

        // Without a positive interval, the reset inside a run or a stop would fire run after run. The run already sees the next
        // interval begun, so that what it shows of the time left reads a whole interval, not none.
        mCountingTime = 0;
        if (Interval > 0 || !_isInRun)
        {
            RunStep(1);
        }

        mCountingTime = 0;
    }

    private void RunStep(int count)
    {
        _isInRun = true;
        try
        {
            Run(count);
            if (Times > 0)
            {
                Times--;
            }

            if (Times == 0)
            {
                Stop(false);
                IsFinish = true;
            }
        }
        finally
        {
            _isInRun = false;
        }
    }
}
