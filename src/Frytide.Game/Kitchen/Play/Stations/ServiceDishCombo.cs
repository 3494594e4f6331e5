/*
 * Runs a step counter that goes from 1 to 5 and then starts over, with a timer that each food sets
 * anew. SetRewardMode is the way in for seats and the pass alike: each food raises the step,
 * announces it and, from step 3, pays that step's coins. OnUpdate runs the timer down and ends the
 * combo through the same method. Dishes are counted when the combo ends at step 3 or 4, or on
 * reaching 5, less those AddComboDishAtOnce has already counted. Coins and dishes go into the
 * level's PlayData.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>Counts foods served in quick succession; three, four and five in a row pay a reward.</summary>
public class ServiceDishCombo(GamePlay gamePlay, List<int> flyingEarnList)
{
    public const int FirstPaidStep = 3;
    public const int LastStep = 5;

    private const float TimerEnd = 0.01f;
    private const int LikeCycle = 5;
    private const int NoSeat = -1;

    public bool Unlock;
    public bool mLimitingSpeedEnabled;

    private readonly GamePlay mGamePlay = gamePlay;
    private readonly QFEventListenerHelper mEvtHelper = gamePlay.EvtHelper;
    private readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;
    private readonly List<int> mflyingEarnList = flyingEarnList;
    private readonly List<string> mServerRewardFoods = [];
    /// <summary>
    /// Read once, when the object is built; a missing key gives 0, which adds nothing to the
    /// earnings.
    /// </summary>
    private readonly int mCombo3Reward = GlobalConfigProperty.Read("Combo3Reward")?.Int ?? 0;
    private readonly int mCombo4Reward = GlobalConfigProperty.Read("Combo4Reward")?.Int ?? 0;
    private readonly int mCombo5Reward = GlobalConfigProperty.Read("Combo5Reward")?.Int ?? 0;
    private bool mIsComboChecking;
    private int mComboId;
    private float mComboValue;

    /// <summary>The dishes of the running combo that were counted early because the level was ending.</summary>
    private int mCountByAtOnce;
    private bool mIsAddByGameQuit;

    /// <summary>The combo's timer runs.</summary>
    public bool IsComboChecking => mIsComboChecking;

    public float mComboMod { get; private set; }

    public int mLikeComboCount { get; private set; }

    private static float TimeFactor => GameItemPropertiesMgr.GetInstance().GetValue(ItemProperty.enumType.Type_comboTime);

    private GamePlayData PlayData => mGamePlay.PlayData;

    public void Init()
    {
        mLikeComboCount = 0;
        // Init unlocks the combo, so a caller that wants it locked must clear Unlock afterwards.
        Unlock = true;
        Reset();
    }

    public void Reset()
    {
        mComboId = 0;
        mServerRewardFoods.Clear();
        mIsComboChecking = false;
        ForgetEarlyCount();
    }

    public void SetComboMod() => mComboMod = 1;

    public void OnUpdate(float dt)
    {
        if (!mIsComboChecking)
        {
            return;
        }

        if (mComboValue > TimerEnd)
        {
            mComboValue -= dt;
        }
        else
        {
            EndCombo();
        }
    }

    /// <summary>
    /// Goes through SetRewardMode, so it does nothing while the combo is locked or in a practice
    /// level.
    /// </summary>
    public void EndCombo() => SetServerRewardMode(false, NoSeat, "", 1);

    /// <summary>Counts foods served at a seat, or ends the combo.</summary>
    public void SetServerRewardMode(bool isOn, int seatId, string food, int count) =>
        SetRewardMode(isOn, seatId, food, count, isDishArea: false);

    /// <summary>Counts foods put on the pass, or ends the combo.</summary>
    public void SetServerRewardModeWithDishArea(bool isOn, int dishItemId, string food, int count) =>
        SetRewardMode(isOn, dishItemId, food, count, isDishArea: true);

    public void SetComboValGlobalCombo(float factor) => mComboValue = mGamePlay.LevData.combo_config.interval * factor;

    public int GetComboScore() => mComboId switch
    {
        3 => mCombo3Reward,
        4 => mCombo4Reward,
        5 => mCombo5Reward,
        _ => 0,
    };

    /// <summary>Counts the dishes of a running combo now, so that the level's result has them.</summary>
    public void AddComboDishAtOnce()
    {
        // Only a combo at step 3 or 4 gets past this, because step 5 stops the timer. The flag
        // keeps a second call from counting the same dishes again.
        if (!mIsAddByGameQuit && mIsComboChecking && mComboId >= FirstPaidStep && mPlayerLevMgr.IsLevelColloctComboDish())
        {
            mIsAddByGameQuit = true;
            mCountByAtOnce = mComboId;
            AddComboDish(mComboId, mComboId, true);
        }
    }

    public void AddComboDish(int step, int count, bool isAtOnce)
    {
        PlayData.comboDish += count;
        // The total has grown by now in any level; only one that collects combo dishes gets the
        // event and the flying entry.
        if (!mPlayerLevMgr.IsLevelColloctComboDish())
        {
            return;
        }

        if (!isAtOnce)
        {
            mflyingEarnList.Add(1);
        }

        mEvtHelper.DispatchEvent(GameEventCollectComboDish.Create(step, count, PlayData.comboDish, isAtOnce));
    }

    public void AddPlayDataComboCoin(int step, int coins)
    {
        if (coins > 0 && mPlayerLevMgr.IsLevelColloctCoin())
        {
            PlayData.AddEarn(coins);
            mflyingEarnList.Add(1);
        }

        var rewards = step switch
        {
            3 => PlayData.commbo3Rewards,
            4 => PlayData.commbo4Rewards,
            5 => PlayData.commbo5Rewards,
            _ => null,
        };
        // The step's list gets the coins even when they are 0 or the level collects no coins.
        rewards?.Add(coins);
        if (step == LastStep)
        {
            // After an early count at step 3, reaching 5 adds 5 - 3 = 2 dishes, so the combo still
            // gives 5 in all.
            AddComboDish(step, step - mCountByAtOnce, false);
            ForgetEarlyCount();
        }

        PlayData.comboCoin += coins;
    }

    public void AddLikeCombo(int seatId)
    {
        if (mLimitingSpeedEnabled)
        {
            // Runs 1, 2, 3, 4, 0: the fifth like wraps round.
            mLikeComboCount = (mLikeComboCount + 1) % LikeCycle;
        }
    }

    public void ClearLikeCombo()
    {
        if (mLimitingSpeedEnabled)
        {
            mLikeComboCount = 0;
        }
    }

    private void SetRewardMode(bool isOn, int placeId, string food, int count, bool isDishArea)
    {
        if (!Unlock || mGamePlay.GetLevelType() == LevelType.PRACTICE)
        {
            return;
        }

        var isGuide = mGamePlay.MGamingGuide.IsGuideComboMode();
        if (!isOn)
        {
            DisableRewardComboMode();
            // The combo is reset by now, so this event carries 0 for step, dishes and score.
            Announce(placeId, isDishArea, isGuide);
            return;
        }

        // Six foods in one call walk through steps 1 to 5, paying at 3, 4 and 5, and the sixth
        // opens a new combo at step 1.
        for (var i = 0; i < count; i++)
        {
            EnableRewardComboMode(food, isGuide);
            Announce(placeId, isDishArea, isGuide);
            if (mComboId >= FirstPaidStep)
            {
                AddPlayDataComboCoin(mComboId, GetComboScore());
            }
        }
    }

    private void EnableRewardComboMode(string food, bool isGuide)
    {
        if (++mComboId > LastStep)
        {
            mComboId = 1;
            mServerRewardFoods.Clear();
        }

        // The tutorial gives the player all the time for the first steps, and ends the combo as soon as it has paid.
        mServerRewardFoods.Add(food);
        // At step 5 the timer stops but the step stays 5, which is how the next food passes
        // LastStep and starts over.
        mIsComboChecking = mComboId < LastStep && (!isGuide || mComboId >= FirstPaidStep);
        // Factor 0 leaves no time, so in the guide the next update ends a combo that has reached
        // step 3.
        SetComboValGlobalCombo(isGuide ? 0 : TimeFactor);
    }

    private void DisableRewardComboMode()
    {
        // Step 5 is left out because its dishes were counted when it paid.
        if (mComboId is >= FirstPaidStep and < LastStep && mComboId > mCountByAtOnce)
        {
            AddComboDish(mComboId, mComboId - mCountByAtOnce, false);
        }

        Reset();
    }

    private void ForgetEarlyCount()
    {
        mCountByAtOnce = 0;
        mIsAddByGameQuit = false;
    }

    private void Announce(int placeId, bool isDishArea, bool isGuide)
    {
        var (dishes, isNormal, type) = (mComboId - mCountByAtOnce, TimeFactor == 1, mGamePlay.GetLevelType());
        mEvtHelper.DispatchEvent(isDishArea
            ? GameEventRKDishAreaCombo.Create(mComboId, dishes, GetComboScore(), placeId, isNormal, type, false)
            : GameEventServerReward.Create(mComboId, dishes, GetComboScore(), placeId, isNormal, type, isGuide));
    }
}
