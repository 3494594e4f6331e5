namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The waitress's view: the chef's tap queue and walking, with her own tap layers, events, hands and bow.</summary>
public class WaiterController : CharController
{
    public static readonly int WaiterReachableItemLayer = 10;
    private const int SecondTapLayer = 11;

    private GameRole _role = GameRole.GameRoleWaitress;

    public WaiterController(CharacterDisplay display)
        : base(display)
    {
    }

    public override GameRole Role { get => _role; set => _role = value; }

    /// <summary>The dining room's tables, whose bubbles take taps for them.</summary>
    public IReadOnlyList<DiningTableController> Tables { get; set; } = [];

    /// <summary>A bubble is drawn over all else in the room, so a tap on one goes to its table before anything under it.</summary>
    public override bool HandleHit(Vector3 screenPosition)
    {
        var tapped = TableUnderBubble(screenPosition) ?? FindTapped(screenPosition, WaiterReachableItemLayer) ?? FindTapped(screenPosition, SecondTapLayer);
        if (tapped is not { Item: { } item } view || !TapOnItem(view))
        {
            return false;
        }

        mEvtHelper.DispatchEvent(GameEventWaiterClickOnItem.Create(item));
        return true;
    }

    /// <summary>A free table that seats the queue's head at a tap needs no walk; the tap is reported all the same.</summary>
    public override bool TapOnItem(ReachableItemController item)
    {
        MediaManager.Inst.PlayVoice(GameDef.SOUND_TAP_ON_ITEM).Forget();
        if (IsCharMove(item))
        {
            mFetchingList.Add(item);
        }

        return true;
    }

    private DiningTableController? TableUnderBubble(Vector3 screenPosition)
    {
        if (!TakesTapAt(screenPosition))
        {
            return null;
        }

        var stage = UiStage.FlipY(screenPosition.XY()) / UiStage.Scale;
        foreach (var table in Tables)
        {
            if (table.mUICustomeTableLayout?.ShowsAt(stage) == true)
            {
                return table;
            }
        }

        return null;
    }

    public bool IsCharMove(ReachableItemController item) => item is not DiningTableController { mDiningTable: { } table } || table.IsWalkTo();

    public override void OnStopAt(WayPoint dest)
    {
        if (mFetchingItem?.Item is { } item)
        {
            mEvtHelper.DispatchEvent(WaiterEventReachedItem.Create(item));
        }

        StandAt(dest);
    }

    public override void OnUpdateHoldingItems(object? evt)
    {
        if (evt is WaiterEventUpdateHoldingItems hand)
        {
            CharDisplay.UpdateHoldingItems(hand.holding_id, hand.items);
        }
    }

    protected override void ListenToCharacter()
    {
        mEvtHelper.Listen<WaiterEventUpdateAnimator>(_ => OnUpdateWaiterAct());
        mEvtHelper.AddEventListener(WaiterEventUpdateHoldingItems.EVENT_ID, OnUpdateHoldingItems);
        mEvtHelper.Listen<WaiterEventPlayFinishAnimation>(OnWaiterWorkFinish);
    }

    protected override void ReportFinishedWork() => mEvtHelper.DispatchEvent(WaiterEventFinishedWork.Create());

    private void OnWaiterWorkFinish(WaiterEventPlayFinishAnimation evt) => OnCharWorkFinish(evt.IsComplete);

    private void OnUpdateWaiterAct()
    {
        if (_gameFinish == Finish.None)
        {
            CharDisplay.ChangeState(mCurState, null);
        }
        else
        {
            SetGameFinish();
        }
    }
}
