/*
 * Holds one pool's balance in memory and copies it into the game record under the pool's key after
 * each change. Time refills the pool by two paths that meet in RecoverEnergy: the timer reports
 * points while the game runs, and ReadAchievement works out those earned since the saved time. The
 * constructor already reads the record, so DBGameRecord.Model must be usable by then. Refresh
 * repeats that reading and replaces the balance and both times held here.
 */
namespace Frytide.Game.PlayerData.Energy;

/// <summary>One pool of energy, which refills with time, also while the game is closed.</summary>
public class GameEnergy
{
    public const string EventKey_EnergyRecover = "EventKey_EnergyRecover";

    private readonly string _key;
    private readonly int _maxEnergy;
    private readonly int _recoverInterval;
    private readonly GameEnergyTimer _timer;
    private int _currentEnergy;
    private long _infiniteEndTimeStamp;
    private long _lastUpdateTimeStamp;

    public GameEnergy(string key, int maxEnergy, int recoverInterval)
    {
        _key = key;
        _maxEnergy = maxEnergy;
        _recoverInterval = recoverInterval;
        _timer = new GameEnergyTimer(this, key, recoverInterval, count => RecoverEnergy(count, saveTimeNow: true));
        _timer.Play();
        // Comes after the timer is created, because catching up on elapsed time resets that timer
        // and sets its count.
        ReadAchievement();
    }

    public int Energy => _currentEnergy;
    public int EnergyMax => _maxEnergy;
    public bool IsFull => _currentEnergy >= _maxEnergy;
    public bool IsInfinite => InfiniteRemainTimeStamp > 0;

    /// <summary>Seconds of infinite energy left; negative when it is over.</summary>
    public long InfiniteRemainTimeStamp => _infiniteEndTimeStamp - Now;

    /// <summary>Seconds until the next point.</summary>
    public float RemainTimeStamp => _timer.RemainingTime;

    private static long Now => TimeUtils.GetUtcTimeStamp();

    /// <summary>Reads the saved state again.</summary>
    public void Refresh() => ReadAchievement();

    public bool HasEnoughEnergy(int value) => IsInfinite || _currentEnergy >= value;

    /// <summary>Fills the pool and returns the points that took.</summary>
    public int AddEnergyToMax()
    {
        if (IsFull)
            return 0;

        int missing = _maxEnergy - _currentEnergy;
        AddEnergy(missing);
        return missing;
    }

    public void AddEnergy(int value, bool canOverMax = true)
    {
        if (IsFull && !canOverMax)
            return;

        ChangeEnergy(Math.Max(value, 0));
        SaveAchievement();
    }

    /// <summary>Takes what there is, up to the value; the caller tests the balance.</summary>
    public void ConsumeEnergy(int value)
    {
        if (IsInfinite)
            return;

        ChangeEnergy(-Math.Max(value, 0));
        // A full pool does not move this time forward, so without the new start the next reading
        // would count the time spent full as refill time.
        _lastUpdateTimeStamp = Now;
        SaveAchievement();
    }

    public void AddInfiniteTime(long second)
    {
        if (second <= 0)
            return;

        if (IsInfinite)
        {
            // Extends from the old end, not from now: with 30 seconds left, 60 more give 90.
            _infiniteEndTimeStamp += second;
        }
        else
        {
            _infiniteEndTimeStamp = Now + second;
            AddEnergyToMax();
        }

        SaveAchievement();
    }

    public void ClearInfiniteTime()
    {
        _infiniteEndTimeStamp = 0;
        SaveAchievement();
    }

    private void ChangeEnergy(int value)
    {
        if (value == 0)
            return;

        // The sum is formed as a long so that a huge grant cannot overflow before the clamp.
        // Grants may pass the maximum but stop at twice its value: with a maximum of 100, 150 plus
        // 80 ends at 200.
        _currentEnergy = (int)Math.Clamp((long)_currentEnergy + value, 0, 2 * _maxEnergy);
        // Listeners run before the caller saves, so they find the new balance in this object but
        // still the old one in the record.
        QFEventManager.GetInstance().DispatchEvent(EnergyEventChange.Create());
    }

    // Only the record in memory: its next flush writes it.
    private void SaveAchievement()
    {
        DBDictionary<string, EnergyInfo> saved = DBGameRecord.Model.GameEnergyInfos;
        EnergyInfo info = saved[_key] = saved.GetValueOrDefault(_key) ?? new EnergyInfo();
        info.CurrentEnergy = _currentEnergy;
        info.InfiniteEndTimeStamp = _infiniteEndTimeStamp;
        info.LastUpdateTimeStamp = _lastUpdateTimeStamp;
    }

    private void ReadAchievement()
    {
        EnergyInfo? info = DBGameRecord.Model.GameEnergyInfos.GetValueOrDefault(_key);
        _currentEnergy = info?.CurrentEnergy ?? _maxEnergy;
        _infiniteEndTimeStamp = info?.InfiniteEndTimeStamp ?? 0;
        _lastUpdateTimeStamp = info?.LastUpdateTimeStamp ?? Now;
        // A pool without an entry starts full and is stored at once, which gives the next reading
        // a time to count from.
        if (info == null)
            SaveAchievement();
        else
            RecoverEnergyByLastUpdateTime();
    }

    private void RecoverEnergyByLastUpdateTime()
    {
        // A clock that was set back gives 0 here, so no points are taken or granted.
        int elapsed = (int)Math.Clamp(Now - _lastUpdateTimeStamp, 0, int.MaxValue);
        if (elapsed == 0)
            return;

        _timer.Reset();
        // The rest that makes no whole point goes on in the timer: at an interval of 60, 150
        // seconds give 2 points and a count of 30.
        _timer.CountingTime = elapsed % _recoverInterval;
        RecoverEnergy(elapsed / _recoverInterval, saveTimeNow: false);
    }

    private void RecoverEnergy(int value, bool saveTimeNow)
    {
        if (value < 1 || IsFull)
            return;

        value = Math.Min(value, _maxEnergy - _currentEnergy);
        ChangeEnergy(value);
        QFEventManager.GetInstance().DispatchEvent(EventKey_EnergyRecover, null);
        // When catching up, the time moves only by the seconds that became points, which keeps the
        // rest for another reading: saved at 1000 and read at 1150 with an interval of 60, 2
        // points move it to 1120.
        _lastUpdateTimeStamp = saveTimeNow ? Now : _lastUpdateTimeStamp + value * _recoverInterval;
        SaveAchievement();
    }
}
