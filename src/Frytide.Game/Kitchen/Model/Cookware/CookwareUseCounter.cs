namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>Counts the cookings of all of a level's machines towards the next breakdown.</summary>
public sealed class CookwareUseCounter
{
    private readonly int _minBrokenUseCount;
    private readonly int _maxBrokenuseCount;
    private int _brokenCount;
    private int _usedCount;
    private int _usedTotalCount;

    public CookwareUseCounter(int min, int max)
    {
        _minBrokenUseCount = min;
        _maxBrokenuseCount = max;
        Reset();
    }

    public void Reset()
    {
        _usedCount = 0;
        _brokenCount = _maxBrokenuseCount > _minBrokenUseCount ? Rng.Range(_minBrokenUseCount, _maxBrokenuseCount) : _minBrokenUseCount;
    }

    /// <summary>Counts one use and tells whether a breakdown is due.</summary>
    public bool IsBrokenCounter()
    {
        if (_brokenCount == 0)
        {
            return false;
        }

        _usedCount++;
        _usedTotalCount++;
        return _usedCount >= _brokenCount;
    }

    public void BrokenComing() => _usedCount = _brokenCount;

    public int GetUsedTotalCount() => _usedTotalCount;
}
