namespace Frytide.Game.Ui.Hub;

/// <summary>Booster debris: what a whole set of pieces is, and the weighted draw of the booster it exchanges for.</summary>
public sealed class BoosterDebrisManager : Singleton<BoosterDebrisManager>
{
    public const string Event_RefreshCount = "Event_RefreshBDCount";
    public const string Key_BoosterDebris = "BoosterDebris";
    public const int BoosterDebris_WholeCount = 15;

    private readonly OrderedDictionary<string, float> _exchangeRatioMap = [];

    /// <summary>A booster that the player has unlocked, by the table's weights; any booster of the table when none can be drawn.</summary>
    public string RandomProp()
    {
        var total = 0f;
        foreach (var (key, ratio) in _exchangeRatioMap)
        {
            total += IsCandidate(key, ratio) ? ratio : 0;
        }

        if (total > 0)
        {
            var draw = Rng.Range(0f, total);
            foreach (var (key, ratio) in _exchangeRatioMap)
            {
                if (IsCandidate(key, ratio) && (draw -= ratio) <= 0)
                {
                    return key;
                }
            }
        }

        return _exchangeRatioMap.Count == 0 ? "" : _exchangeRatioMap.GetAt(Rng.Range(0, _exchangeRatioMap.Count)).Key;
    }

    protected override void OnInit()
    {
        foreach (var booster in BoostsProperty.ReadList())
        {
            _exchangeRatioMap[booster.Key] = booster.ExchangeRatio;
        }
    }

    private static bool IsCandidate(string key, float ratio) => ratio > 0 && DBGameRecord.Model.GetGameItemUnlock(key);
}
