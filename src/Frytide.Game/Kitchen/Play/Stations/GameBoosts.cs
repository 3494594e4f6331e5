/*
 * Runs the boosters of a level, from Init before it to OnStop at its end. SetUseEquipments applies
 * the global ones: their property values go into the shared GameItemPropertiesMgr, and the effect
 * registered in mGolbalPropFunDic reads them back from there. The boosters on the bar are PropItem
 * objects, which SelectBoost sends to an instant or timed effect. OnUpdate counts the timed
 * effects down and ends them, and OnStop ends those still running.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>A level's boosters: the global ones chosen before it, and those on the booster bar.</summary>
public sealed partial class GameBoosts
{
    public const string NeverBurnKey = "item_neverBurn";
    public const string FoodPriceKey = "item_exFoodPrice";
    public const string CookSpeedKey = "item_exCookSpeed";
    public const string ComboHelperKey = "item_comboHelper";
    public const string WalkSpeedKey = "Item_walkSpeedUp";
    public const string InstantDishKey = "item_instantDish";
    public const string InstantAllKey = "item_instantAllDish";
    public const string FullPatienceKey = "item_fullAllPatient";
    public const string TimeFreezeKey = "item_timeFrozened";

    /// <summary>
    /// A timer at or below this many seconds counts as run out, so a tiny rest left by float
    /// subtraction does not keep a mode going.
    /// </summary>
    private const float TimerEnd = 0.01f;

    private readonly GameItemPropertiesMgr _itemPropertiesMgr = GameItemPropertiesMgr.GetInstance();
    private readonly PropDataManager mPropDataMgr = PropDataManager.GetInstance();
    private readonly List<string> mGlobalUsingBoosts = [];
    private readonly OrderedDictionary<string, PropItem> _gamingBoostItems = [];

    /// <summary>The effects of the global boosters; each tells whether it did anything.</summary>
    private readonly Dictionary<string, Func<BoostsProperty, bool>> mGolbalPropFunDic;
    private readonly GamePlay _gamePlay;
    private readonly QFEventListenerHelper _evtHelper;
    private List<string> mDefaultGlobalUsing = [];
    private float _patienceValue;
    private float _timeFreezeValue;
    private float _usingNeverTime;
    private float _autoRepairTime;
    private int _fullSoundHandle;
    private bool _isFullSoundStarting;

    public GameBoosts(GamePlay gamePlay)
    {
        _gamePlay = gamePlay;
        _evtHelper = gamePlay.EvtHelper;
        // The lambdas fetch CookwaresInter when they run, so it need not be ready when this object
        // is built. EvtHelper is read at once and has to be.
        mGolbalPropFunDic = new()
        {
            [NeverBurnKey] = _ => Apply(ItemProperty.enumType.Type_burnTime, gamePlay.CookwaresInter.NeverBurn),
            [FoodPriceKey] = _ => Apply(ItemProperty.enumType.Type_foodPrice, _ => gamePlay.BoostUpFoodPrice()),
            [CookSpeedKey] = _ => Apply(ItemProperty.enumType.Type_workSpeed, gamePlay.CookwaresInter.WorkSpeed),
            [ComboHelperKey] = _ => Apply(ItemProperty.enumType.Type_comboTime, gamePlay.SetServiceComboTimer),
            [WalkSpeedKey] = SpeedUpWalking,
        };
    }

    public List<string> GlobalUsingBoosts => mGlobalUsingBoosts;

    /// <summary>The boosters of the booster bar, by key.</summary>
    public OrderedDictionary<string, PropItem> GamingBoostItems => _gamingBoostItems;

    public bool IsFullPatienceMode { get; private set; }

    public bool IsTimeFrozenedMode { get; private set; }

    public float UsingNeverTime => _usingNeverTime;

    private static DBGameRecord _dbGmRecord => DBGameRecord.Model;

    public void Init(List<string>? defaultGlobalUsing)
    {
        _gamingBoostItems.Clear();
        // A copy, because OnStart clears this list and the caller's own must stay as it is. Null
        // means no global boosters.
        mDefaultGlobalUsing = [.. defaultGlobalUsing ?? []];
        _usingNeverTime = _autoRepairTime = _patienceValue = _timeFreezeValue = 0;
        IsFullPatienceMode = false;
        IsTimeFrozenedMode = false;
        CheckGamingUnlock();
    }

    /// <summary>Builds the booster bar; a booster whose unlock point has just been reached comes with its gift.</summary>
    public void CheckGamingUnlock()
    {
        var hasGifted = false;
        foreach (var key in mPropDataMgr.mGamingProps)
        {
            // A booster already on the bar keeps its object and only gets its count again, so this
            // can be called repeatedly. A new one needs an unlock in the record or a successful
            // TryUnlock, and is placed at the end of the bar.
            if (!_gamingBoostItems.TryGetValue(key, out var item))
            {
                if (!_dbGmRecord.GetGameItemUnlock(key, false) && !TryUnlock(key, ref hasGifted))
                {
                    continue;
                }

                _gamingBoostItems[key] = item = new PropItem(_gamePlay, _evtHelper);
            }

            // The count is read after TryUnlock, which may have just given some of this booster as
            // a gift.
            item.Init(key, _dbGmRecord.GetGameItemCount(key));
        }

        // Written once after the loop, however many boosters brought a gift.
        if (hasGifted)
        {
            DBGameRecord.FlushAll();
            LocalLevelRecordBase.Flush();
        }
    }

    public void OnStart()
    {
        SetUseEquipments(mDefaultGlobalUsing);
        // The defaults are used up here, so another start without Init applies none of them.
        mDefaultGlobalUsing.Clear();
    }

    public void OnUpdate(float dt)
    {
        // The timer is counted only while its mode is on, because && skips CountDown otherwise.
        // The mode's own method then clears the flag, which stops the counting.
        if (IsFullPatienceMode && !CountDown(ref _patienceValue, dt))
        {
            SetAllCusAddPatientFull(false, Item(FullPatienceKey));
        }

        if (IsTimeFrozenedMode && !CountDown(ref _timeFreezeValue, dt))
        {
            SetUsedTimeFreeze(false, Item(TimeFreezeKey));
        }

        UpdateNeverBurn(dt);
        UpdateAutoRepair(dt);
    }

    public void OnStop()
    {
        foreach (var item in _gamingBoostItems.Values)
        {
            item.OnStop();
        }

        if (_usingNeverTime > 0)
        {
            SetNeverBurn(false);
        }

        _patienceValue = _timeFreezeValue = 0;
        // The modes end through their own methods and not by clearing the flags alone, so that
        // GamePlay and the items are told and the looping patience sound stops.
        if (IsFullPatienceMode)
        {
            SetAllCusAddPatientFull(false, Item(FullPatienceKey));
        }

        if (IsTimeFrozenedMode)
        {
            SetUsedTimeFreeze(false, Item(TimeFreezeKey));
        }

        // Forgetting the applied keys lets the next level apply the same boosters again.
        mGlobalUsingBoosts.Clear();
        if (_autoRepairTime > 0)
        {
            _autoRepairTime = 0;
            _gamePlay.CookwaresInter.AutoRepair(false);
        }
    }

    /// <summary>Applies global boosters, each once a level.</summary>
    public void SetUseEquipments(List<string>? keys)
    {
        // Loops over a copy, since a list that changes while it is enumerated throws. Null is
        // treated as an empty list.
        foreach (var key in keys?.ToArray() ?? [])
        {
            if (!mGlobalUsingBoosts.Contains(key))
            {
                // Noted before the effect runs, so a key that is listed twice or sent again during
                // the level is neither applied nor spent a second time. The properties are added
                // next, because the effect reads their values.
                mGlobalUsingBoosts.Add(key);
                if (AddItemProperties(key))
                {
                    UsingGlobleItem(key);
                }
            }

            // This list belongs to PlayerLevelManager and OnStop does not clear it, so the chosen
            // boosters stay known there after the level.
            var chosen = PlayerLevelManager.Inst.mGameItems ??= [];
            if (!chosen.Contains(key))
            {
                chosen.Add(key);
            }
        }

        DBGameRecord.Flush();
    }

    /// <summary>
    /// Gives false for an unknown key, and then adds nothing. A booster without properties still
    /// gives true, so its effect gets its turn.
    /// </summary>
    public bool AddItemProperties(string key)
    {
        var booster = mPropDataMgr.GetProp(key);
        foreach (var (type, value) in booster?.PropertysMap ?? [])
        {
            _itemPropertiesMgr.AddValue(type, value);
        }

        return booster != null;
    }

    /// <summary>Runs a global booster's effect; one that has none is not spent.</summary>
    public void UsingGlobleItem(string key)
    {
        // The checks run from left to right, and the last one carries out the effect itself.
        // Everything after this point is the cost and the bookkeeping, which an effect that did
        // nothing must not reach.
        if (!mGolbalPropFunDic.TryGetValue(key, out var effect) || mPropDataMgr.GetProp(key) is not { } booster || !effect(booster))
        {
            return;
        }

        _evtHelper.DispatchEvent(GameItemEventUsed.Create(key, 0));
        PlayerManager.Inst.SpendBooster(key, 1);
        _gamePlay.TrackUseItem(key, 1);
        if (!_dbGmRecord.GetGameItemGuide(key, false))
        {
            _dbGmRecord.SetGameItemGuide(key, true);
        }
    }

    public void SelectBoost(bool isSelected, PropItem item)
    {
        // Deselecting turns the key into null, which matches no case, so a running effect is not
        // cut short. A key without a case is ignored as well.
        switch (isSelected ? item.mKey : null)
        {
            case InstantDishKey:
                SetUsedInstaDish(item);
                break;
            case FullPatienceKey:
                SetAllCusAddPatientFull(true, item);
                break;
            case TimeFreezeKey:
                SetUsedTimeFreeze(true, item);
                break;
            case InstantAllKey:
                SetUsedInstaAllDish(item);
                break;
        }
    }

    public bool AddPropCount(string key, int count)
    {
        Item(key)?.AddCount(count);
        // False tells the caller that the booster is not on the bar and that the count was not
        // added to any item.
        return _gamingBoostItems.ContainsKey(key);
    }

    private PropItem? Item(string key) => _gamingBoostItems.GetValueOrDefault(key);

    /// <summary>Gives the booster's seconds.</summary>
    private int Spend(PropItem? item, bool isImmediate)
    {
        // Without an item there are no seconds, so a timed mode started this way ends at the next
        // update.
        if (item == null)
        {
            return 0;
        }

        item.SetUsedProp(isImmediate);
        _gamePlay.TrackUseItem(item.mKey, 1);
        return item.Total;
    }

    private bool TryUnlock(string key, ref bool hasGifted)
    {
        if (mPropDataMgr.GetProp(key) is not { } booster || !PlayerManager.Inst.IsUnlock(booster.unlock))
        {
            return false;
        }

        // Recording the unlock is what keeps the gift from being given twice: the next
        // CheckGamingUnlock finds it in the record and does not come here.
        _dbGmRecord.SetGameItemUnlock(key, true);
        if (booster.GiftNum > 0)
        {
            PlayerManager.Inst.GainBooster(key, booster.GiftNum, SourceType.Reward);
            // Only ever raised, so a later booster without a gift does not cancel the save.
            hasGifted = true;
        }

        return true;
    }
}
