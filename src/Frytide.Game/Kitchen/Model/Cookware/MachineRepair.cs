namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>
/// A machine's breakdown and its repair: whether it is broken, and the repair's clock, which the player's taps start and the
/// auto-repair booster starts by itself. A repair by hand runs only while the machine stands broken; an automatic one also while
/// the machine's last food is still being taken.
/// </summary>
public sealed class MachineRepair
{
    private bool _hadBroken;
    private bool _isRepairing;
    private bool mAutoRepairMode;
    private float _repairTime;
    private float mRepairCurTime;

    /// <summary>The machine is broken, even while its last food is still being taken.</summary>
    public bool IsBroken => _hadBroken;

    public bool IsRepairing => _isRepairing;

    public bool IsAutomatic => mAutoRepairMode;

    /// <summary>The length of the running repair.</summary>
    public float RepairTime => _repairTime;

    public float Progress => mRepairCurTime;

    public bool IsComplete => mRepairCurTime >= _repairTime;

    /// <summary>A fresh machine; the progress of an old repair is left, as the next one starts it from 0.</summary>
    public void Reset()
    {
        _hadBroken = false;
        _isRepairing = false;
        mAutoRepairMode = false;
    }

    public void Break()
    {
        _hadBroken = true;
        _isRepairing = false;
    }

    public void Begin(float seconds)
    {
        _isRepairing = true;
        mRepairCurTime = 0;
        _repairTime = seconds;
    }

    public void Done()
    {
        _isRepairing = false;
        _hadBroken = false;
        mRepairCurTime = 0;
    }

    /// <summary>False when the booster was already so.</summary>
    public bool SetAutomatic(bool isOn)
    {
        if (mAutoRepairMode == isOn)
        {
            return false;
        }

        mAutoRepairMode = isOn;
        return true;
    }

    /// <summary>Whether the repair goes on this tick, given whether the machine stands broken.</summary>
    public bool Runs(bool standsBroken) => _isRepairing && (mAutoRepairMode || standsBroken);

    public void Advance(float dt) => mRepairCurTime += dt;
}
