/*
 * Turns the machines' work events into an assistant's animation. The event handlers note the
 * wanted kind in _current; LateUpdate compares it with _last and plays it when they differ, so
 * several changes between two late updates start at most one animation. The arms are drawn over
 * the machine during work and go back when the work is done. The constructor hooks up both the
 * events and the late update, and these are released separately, by Dispose and RemoveUpdataEvt.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>A helper who stands by one type of machine and mimes its work.</summary>
public sealed class AssistantController : IDisposable
{
    private const int ArmsAtRest = 3000;
    private const int ArmsOverMachine = 3001;

    private static readonly string[] Arms = ["_RightArmStart", "_LeftArmStart", "_LeftArm2Start"];

    private readonly QFEventListenerHelper _events = new();
    private readonly int _cwTypeId;
    /// <summary>
    /// This and _last both start at IDLE, so LateUpdate plays nothing until the first change.
    /// </summary>
    private ANIMATE_IDX _current = ANIMATE_IDX.IDLE;
    private ANIMATE_IDX _last = ANIMATE_IDX.IDLE;

    public AssistantController(CharacterDisplay display, int cwTypeId)
    {
        (Display, _cwTypeId) = (display, cwTypeId);
        EngineLifeCycleKit.Inst.AddLateUpdate(LateUpdate);
        _events.Listen<CharEventRestart>(_ => CharRestart());
        _events.Listen<CookingwareEventStartWork>(OnStartWork);
        _events.Listen<CookingwareEventWorkDone>(OnWorkDone);
    }

    public CharacterDisplay Display { get; }

    public int ZOrder { get; private set; }

    public void SetZOrder(int z) => ZOrder = z;

    public void CharRestart()
    {
        _current = ANIMATE_IDX.IDLE;
        Display.Active = true;
    }

    public void Dispose() => _events.Clear();

    public void RemoveUpdataEvt() => EngineLifeCycleKit.Inst.RemoveLateUpdate(LateUpdate);

    private int LateUpdate()
    {
        if (_current != _last)
        {
            ChangeState(_current);
            _last = _current;
        }

        return EngineBehaviour.EveryFrame;
    }

    private void ChangeState(ANIMATE_IDX index)
    {
        // Plays the first entry of the kind's list; for a kind without one, no new animation is
        // started.
        if (AssistantState.GetInstance().StateDict.GetValueOrDefault(index) is [var state, ..])
        {
            Display.Play(state.Name, state.Loop);
        }

        if (index == ANIMATE_IDX.WORK)
        {
            Display.RebuildMesh();
            OrderArms(ArmsOverMachine);
        }
    }

    private void OnStartWork(CookingwareEventStartWork evt)
    {
        if (evt.CwItem.CWData.typeId == _cwTypeId)
        {
            _current = ANIMATE_IDX.WORK;
        }
    }

    private void OnWorkDone(CookingwareEventWorkDone evt)
    {
        if (evt.CwItem.CWData.typeId == _cwTypeId)
        {
            _current = ANIMATE_IDX.IDLE;
            // Done here at once, while the idle animation waits for the next LateUpdate.
            OrderArms(ArmsAtRest);
        }
    }

    private void OrderArms(int order)
    {
        foreach (string arm in Arms)
        {
            Display.ChangeSeparartorPartRendererOrder(arm, order, isMaterial: true);
        }
    }
}
