namespace Frytide.Game.Progression.Wheel;

/// <summary>Counts down to local midnight, gives the free spin back, and then rests until it has been used.</summary>
public sealed class PrizeWheelTimer : TimerAgent
{
    public const string EVENT_RESET = "Event_PrizeWheelResetFree";

    private readonly OrderedDictionary<string, Listener> _listenerDict = [];

    private PrizeWheelTimer()
        : base(nameof(PrizeWheelTimer), interval: 1) => CalculateTargetTime();

    public delegate void Listener(TimeSpan left);

    public static PrizeWheelTimer Inst => field ??= new PrizeWheelTimer();

    public DateTime TargetTime { get; private set; }

    public void CalculateTargetTime() => TargetTime = TimeUtils.Now.Date.AddDays(1);

    public override void Resume()
    {
        base.Resume();
        CalculateTargetTime();
    }

    public void AddListener(string key, Listener listener) => _listenerDict.TryAdd(key, listener);

    public void RemoveListener(string key) => _listenerDict.Remove(key);

    protected override bool Condition() => !IsPause;

    protected override void Run(int count)
    {
        // After a stay in the background the missed seconds all arrive at once, also those after the reset.
        if (IsPause)
        {
            return;
        }

        var left = TargetTime - TimeUtils.Now;
        if (left > TimeSpan.Zero)
        {
            foreach (var listener in _listenerDict.Values)
            {
                listener(left);
            }

            return;
        }

        LocalSettings.Model.PrizeWheelItems.Clear();
        LocalSettings.Flush();
        DBGameRecord.Model.SpinTimes = 0;
        DBGameRecord.Flush();
        QFEventManager.GetInstance().DispatchEvent(EVENT_RESET);
        Pause();
    }
}
