/*
 * Turns the boosters' effects on and off and counts the timed ones down. Full patience, frozen
 * time and never burning take their seconds from Spend, and when these run out the method that
 * started the effect is called with false, which informs GamePlay and the booster's item. Auto
 * repair gets its seconds from the caller instead.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

// The boosters' effects while a level runs: the dishes made at once, full patience, frozen time, never burning, repairs.
public partial class GameBoosts
{
    public void SetUsedInstaDish(PropItem item)
    {
        // The booster is spent only after GamePlay has accepted the use, so a refusal costs the
        // player nothing.
        if (_gamePlay.UseInstantDish())
        {
            Spend(item, isImmediate: true);
        }
    }

    /// <summary>Spends the booster; the customers are served when the HUD has played its effect.</summary>
    public void SetUsedInstaAllDish(PropItem item)
    {
        if (_gamePlay.CanUseInstantAllDish())
        {
            Spend(item, isImmediate: true);
        }
    }

    public void SetAllCusAddPatientFull(bool isFull, PropItem? item)
    {
        // Set before the sound calls, because StartFullSound checks this flag once the sound has
        // loaded.
        IsFullPatienceMode = isFull;
        if (isFull)
        {
            _patienceValue = Spend(item, isImmediate: false);
            StartFullSound().Forget();
        }
        else
        {
            StopFullSound();
            item?.OnUsedFinishProp();
        }

        _gamePlay.AllCustomerPatienceFull(isFull);
    }

    public void SetUsedTimeFreeze(bool isUse, PropItem? item)
    {
        // Only a start can be refused; an end has to go through, or time would stay frozen.
        if (isUse && !_gamePlay.CanUseTimeFrozened())
        {
            return;
        }

        _gamePlay.SetTimeFrozened(isUse);
        IsTimeFrozenedMode = isUse;
        if (isUse)
        {
            _timeFreezeValue = Spend(item, isImmediate: false);
        }
        else
        {
            item?.OnUsedFinishProp();
        }
    }

    public void SetNeverBurn(bool isActive)
    {
        _usingNeverTime = isActive ? Spend(Item(NeverBurnKey), isImmediate: false) : 0;
        if (!isActive)
        {
            Item(NeverBurnKey)?.OnUsedFinishProp();
        }

        _gamePlay.CookwaresInter.BurnSpeed(_usingNeverTime > 0);
    }

    public void SetAutoRepair(float seconds)
    {
        // Replaces the time left and does not add to it. It has to be above 0, since
        // UpdateAutoRepair switches off only after counting down a positive time.
        _autoRepairTime = seconds;
        _gamePlay.CookwaresInter.AutoRepair(true);
    }

    private static bool CountDown(ref float seconds, float dt)
    {
        // Tested before subtracting, so the mode ends one frame after its time is used up. With
        // 0.03 left and frames of 0.016, two calls give true (0.014, then -0.002 left) and the
        // third gives false.
        var isRunning = seconds > TimerEnd;
        seconds -= dt;
        return isRunning;
    }

    private bool Apply(ItemProperty.enumType type, Action<float> effect)
    {
        // A factor of 1 changes nothing, so the effect is skipped and the false result keeps the
        // booster from being spent.
        var factor = _itemPropertiesMgr.GetValue(type);
        if (factor != 1)
        {
            effect(factor);
        }

        return factor != 1;
    }

    private bool SpeedUpWalking(BoostsProperty booster)
    {
        _evtHelper.DispatchEvent(CharEventSpeedUp.Create(true));
        MediaManager.Inst.PlayVoice(booster.Sound).Forget();
        return true;
    }

    private async Task StartFullSound()
    {
        // A second start while the sound plays or loads would overwrite the handle, and the first
        // loop could no longer be stopped.
        if (_fullSoundHandle != 0 || _isFullSoundStarting)
        {
            return;
        }

        _isFullSoundStarting = true;
        _fullSoundHandle = await MediaManager.Inst.PlayVoice(GameDef.SOUND_CUSTOMER_PATIENCE_FULL, true);
        _isFullSoundStarting = false;

        // The level may have ended while the sound was loading.
        if (!IsFullPatienceMode)
        {
            // While the sound loads the handle is still 0, so the stop at the end of the mode had
            // nothing to act on and is made up for here.
            StopFullSound();
        }
    }

    private void StopFullSound()
    {
        if (_fullSoundHandle != 0)
        {
            MediaManager.Inst.StopVoice(_fullSoundHandle);
            _fullSoundHandle = 0;
        }
    }

    private void UpdateNeverBurn(float dt)
    {
        if (_usingNeverTime <= 0)
        {
            return;
        }

        _usingNeverTime -= dt;
        // Sent before the check, so the last event of a run can carry 0 or a little less.
        _evtHelper.DispatchEvent(GameItemEventUpdate.Create(NeverBurnKey, _usingNeverTime));
        if (_usingNeverTime <= 0)
        {
            SetNeverBurn(false);
        }
    }

    private void UpdateAutoRepair(float dt)
    {
        if (_autoRepairTime <= 0)
        {
            return;
        }

        _autoRepairTime -= dt;
        _evtHelper.DispatchEvent(GameEventUpdateToolBoxBuf.Create(_autoRepairTime));
        if (_autoRepairTime <= 0)
        {
            // Set to exactly 0 so that OnStop does not switch the repair off a second time.
            _autoRepairTime = 0;
            _gamePlay.CookwaresInter.AutoRepair(false);
            _evtHelper.DispatchEvent(GameEventGetCustomerToolBoxEffect.Create(false, 0));
        }
    }
}
