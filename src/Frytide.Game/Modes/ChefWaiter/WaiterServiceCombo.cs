/*
 * Counts foods served in a row and books the coins and combo dishes they earn. The owner calls
 * Init first, then SetServerRewardMode for each serving and OnUpdate each frame; when the time
 * runs out, OnUpdate ends the streak through SetServerRewardMode. Coins are booked as steps 3, 4
 * and 5 are reached, but dishes only at step 5 or when the streak ends at 3 or 4.
 * AddComboDishAtOnce books those dishes early and records how many, so later bookings subtract
 * them.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The waitress's streak: each food served within the combo time is a step, and steps 3, 4 and 5 pay a reward.</summary>
public class WaiterServiceCombo
{
    private const int LastStep = 5;

    private readonly GamePlayRK _gamePlay;
    private readonly QFEventListenerHelper _evtHelper;
    private readonly GameItemPropertiesMgr _itemPropertiesMgr = GameItemPropertiesMgr.GetInstance();
    private readonly PlayerLevelManager _playerLevMgr = PlayerLevelManager.Inst;
    /// <summary>
    /// The caller's own list, not a copy: entries added here are seen by its owner.
    /// </summary>
    private readonly List<int> _flyingEarnList;
    private readonly List<string> _serverRewardFoods = [];
    private readonly int _combo3Reward = GlobalConfigProperty.Read("Combo3Reward")?.Int ?? 0;
    private readonly int _combo4Reward = GlobalConfigProperty.Read("Combo4Reward")?.Int ?? 0;
    private readonly int _combo5Reward = GlobalConfigProperty.Read("Combo5Reward")?.Int ?? 0;
    private int _comboId;
    private float _comboValue;
    /// <summary>
    /// Dishes of the running streak already credited by AddComboDishAtOnce.
    /// </summary>
    private int _countByAtOnce;
    private bool _isAddByGameQuit;

    public WaiterServiceCombo(GamePlayRK gamePlay, List<int> flyingEarnList)
    {
        _gamePlay = gamePlay;
        _evtHelper = gamePlay.EvtHelper;
        _flyingEarnList = flyingEarnList;
    }

    public bool LimitingSpeedEnabled { get; set; }

    public bool Unlock { get; private set; }

    /// <summary>A streak runs and its time counts down.</summary>
    public bool IsComboChecking { get; private set; }

    public int ComboId => _comboId;

    public float ComboValue => _comboValue;

    public void Init()
    {
        Unlock = true;
        IsComboChecking = false;
        _comboId = 0;
        _serverRewardFoods.Clear();
        _countByAtOnce = 0;
        _isAddByGameQuit = false;
    }

    public void Reset()
    {
        _comboId = 0;
        _serverRewardFoods.Clear();
        IsComboChecking = false;
    }

    public void OnUpdate(float dt)
    {
        if (!IsComboChecking)
        {
            return;
        }

        // While time remains only the clock moves; the streak ends on a later update, once 0.01 or
        // less is left.
        if (_comboValue > 0.01f)
        {
            _comboValue -= dt;
        }
        else
        {
            SetServerRewardMode(false, -1, "", 1);
        }
    }

    /// <summary>Moves the streak on a step for each food received, or ends it.</summary>
    public void SetServerRewardMode(bool state, int tableId, string foodKey, int receivedCount)
    {
        if (_gamePlay.GetLevelType() == LevelType.PRACTICE || !Unlock)
        {
            return;
        }

        float multiplier = _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_comboTime);
        bool isNormal = multiplier == 1f;
        if (!state)
        {
            // Credits what is still owed: a streak ending at 4 after 3 were credited early gives
            // 1, and one ending at 4 after 4 gives none. Step 5 is absent because its dishes were
            // booked on reaching it.
            if (_comboId is 3 or 4 && _comboId - _countByAtOnce is >= 1 and var owed)
            {
                AddComboDish(owed, false);
            }

            (_comboId, _countByAtOnce, _isAddByGameQuit, IsComboChecking) = (0, 0, false, false);
            _evtHelper.DispatchEvent(GameEventWaiterServiceReward.Create(0, 0, tableId, isNormal, _gamePlay.GetLevelType(), false));
            return;
        }

        for (int i = 0; i < receivedCount; i++)
        {
            // A food after step 5 starts a new streak at 1. Three foods received at step 4 pass
            // through 5, 1 and 2, and only the first of them pays.
            if (++_comboId > LastStep)
            {
                _comboId = 1;
                _serverRewardFoods.Clear();
            }

            _serverRewardFoods.Add(foodKey);
            int reward = GetComboScore();
            if (_comboId == LastStep)
            {
                // The streak is complete, so the clock stops; the step stays at 5 until the next
                // food or an explicit end.
                IsComboChecking = false;
            }
            else
            {
                IsComboChecking = true;
                // Each food sets the full time again instead of adding to what is left.
                _comboValue = multiplier * _gamePlay.LevData.combo_config.interval;
            }

            if (_comboId >= 3)
            {
                AddPlayDataComboCoin(_comboId, reward, false);
            }

            _evtHelper.DispatchEvent(GameEventWaiterServiceReward.Create(_comboId, reward, tableId, isNormal, _gamePlay.GetLevelType(), false));
        }
    }

    public int GetComboScore() => _comboId switch
    {
        3 => _combo3Reward,
        4 => _combo4Reward,
        5 => _combo5Reward,
        _ => 0,
    };

    public void AddPlayDataComboCoin(int comboId, int comboCoin, bool addImmediately)
    {
        var data = _gamePlay.PlayData;
        // Only levels that collect coins add the reward to the earnings; the reward lists and the
        // comboCoin total record it in every level.
        if (comboCoin > 0 && _playerLevMgr.IsLevelColloctCoin())
        {
            data.AddEarn(comboCoin);
        }

        switch (_comboId)
        {
            case 3:
                data.commbo3Rewards.Add(comboCoin);
                break;
            case 4:
                data.commbo4Rewards.Add(comboCoin);
                break;
            case LastStep:
                data.commbo5Rewards.Add(comboCoin);
                AddComboDish(LastStep - _countByAtOnce, false);
                break;
        }

        data.comboCoin += comboCoin;
    }

    public void AddComboDish(int count, bool addImmediately)
    {
        var data = _gamePlay.PlayData;
        data.comboDish += count;
        if (!addImmediately)
        {
            // One entry for each call, whatever the count, and none for an immediate credit.
            _flyingEarnList.Add(1);
        }

        if (_playerLevMgr.IsLevelColloctComboDish())
        {
            _evtHelper.DispatchEvent(GameEventWaiterCollectComboDish.Create(count, data.comboDish, addImmediately));
        }
    }

    /// <summary>At the level's end a streak at step 3 or 4 is credited at once, so that ending it later credits nothing twice.</summary>
    public void AddComboDishAtOnce()
    {
        if (_isAddByGameQuit)
        {
            return;
        }

        _countByAtOnce = 0;
        if (!IsComboChecking || !_playerLevMgr.IsLevelColloctComboDish())
        {
            return;
        }

        if (_comboId is 3 or 4)
        {
            _isAddByGameQuit = true;
            // Remembers the credited step: if the streak still goes from 3 to 5, only 5 - 3 = 2
            // more dishes are booked.
            _countByAtOnce = _comboId;
            AddComboDish(_comboId, true);
        }
    }

    public void SetComboValGlobalCombo(float val) => _comboValue = _gamePlay.LevData.combo_config.interval * val;
}
