namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>Queues the player's taps, and walks the chef to each tapped item in turn.</summary>
public partial class CharController : IStatedObject, IGamePlayerController
{
    public const int ReachableItemLayer = 9;
    public const float DEFAULT_TWEENWALK_SPEED = 5;

    protected readonly QFEventListenerHelper mEvtHelper = new();
    protected readonly List<ReachableItemController> mFetchingList = [];

    protected ReachableItemController? mFetchingItem;
    protected CharActState mCurState;
    protected Finish _gameFinish;
    protected bool _gamePause;

    private readonly List<WayPoint> _destinations = [];

    public CharController(CharacterDisplay display) => InitOnce(display);

    /// <summary>How the level ended, for as long as the character is showing it.</summary>
    protected enum Finish
    {
        None,
        Complete,
        Failed,
    }

    public CharDisplay CharDisplay { get; private set; } = null!;

    public Camera? Camera { get; set; }

    public WayPoint? StartPoint { get; set; }

    /// <summary>Where she stands or, from the second leg of a walk on, where she is heading.</summary>
    public WayPoint? CurPoint { get; protected set; }

    public bool InputEnabled { get; set; } = true;

    /// <summary>Units a second, before bonuses.</summary>
    public float CurWalkSpeed { get; set; }

    /// <summary>The machines' bonus, as a fraction of the base speed.</summary>
    public float CwWalkSpeed { get; set; }

    /// <summary>A tap has yet to be served.</summary>
    public bool HasErrands => mFetchingItem != null || mFetchingList.Count > 0;

    public bool IsWalking() => mCurState == CharActState.Walk;

    /// <summary>
    /// Fills <paramref name="places"/> with where her walk takes her from here: the end of the leg she is on, the way-points
    /// after it, and the first reach point of each tap still queued. Empty while she stands with nothing to do.
    /// </summary>
    public void PlacesAhead(List<Vector3> places)
    {
        places.Clear();
        if (CharDisplay.WalkingTo is { } leg)
        {
            places.Add(leg);
        }

        foreach (var point in _destinations)
        {
            places.Add(point.Position);
        }

        foreach (var item in mFetchingList)
        {
            if (item.ReachPoints is [{ } first, ..])
            {
                places.Add(first.Position);
            }
        }
    }

    public void SetZOrder(int z) => CharDisplay.SetZOrder(z);

    public void OnInit()
    {
        CurPoint = StartPoint ?? CurPoint;
        CharDisplay.SetDefaultPostion(StartPoint);
    }

    /// <summary>She greets, but takes no taps until the model resumes her.</summary>
    public void Start()
    {
        CurPoint = StartPoint ?? CurPoint;
        CharDisplay.Start(StartPoint);
        (mCurState, _gameFinish, _gamePause) = (CharActState.Idle, Finish.None, true);
        CharDisplay.PlayHello(RandomIdleAnimaion);
    }

    public void OnStop()
    {
        ClearDestinationList();
        CharDisplay.HideHolding();
        ReturnToStart();
    }

    public void OnDestroy()
    {
        mEvtHelper.Clear();
        CharDisplay.OnClearWalkTween();
        EngineLifeCycleKit.Inst.RemoveUpdate(Update);
        EngineLifeCycleKit.Inst.RemoveLateUpdate(LateUpdate);
    }

    public virtual bool TapOnItem(ReachableItemController item)
    {
        MediaManager.Inst.PlayVoice(GameDef.SOUND_TAP_ON_ITEM).Forget();
        mFetchingList.Add(item);
        return true;
    }

    /// <param name="screenPosition">In pixels from the bottom left.</param>
    public virtual bool HandleHit(Vector3 screenPosition)
    {
        if (FindTapped(screenPosition, ReachableItemLayer) is not { Item: { } item } view)
        {
            return false;
        }

        TapOnItem(view);
        mEvtHelper.DispatchEvent(GameEventClickOnItem.Create(item, screenPosition));
        return true;
    }

    public virtual void OnStopAt(WayPoint dest)
    {
        if (mFetchingItem?.Item is { } item)
        {
            mEvtHelper.DispatchEvent(CharEventReachedItem.Create(item));
        }

        StandAt(dest);
    }

    public virtual void SetGameFinish()
    {
        ClearDestinationList();
        _gamePause = true;
        CharDisplay.HideHolding();
        mCurState = _gameFinish == Finish.Complete ? CharActState.Happy : CharActState.Sad;
        CharDisplay.ChangeState(mCurState, FinishAnimationCallBack);
    }

    public virtual void OnUpdateHoldingItems(object? evt)
    {
        if (evt is CharEventUpdateHoldingItems hand)
        {
            CharDisplay.UpdateHoldingItems(hand.holding_id, hand.items);
        }
    }

    protected virtual void InitOnce(CharacterDisplay display)
    {
        CharDisplay = new CharDisplay(display);
        Camera = GameConst.Camera;
        CurWalkSpeed = DEFAULT_TWEENWALK_SPEED;
        _gamePause = true;
        mEvtHelper.Listen<CharEventPause>(_ => OnPause());
        mEvtHelper.Listen<CharEventResume>(_ => OnResume());
        mEvtHelper.Listen<CharEventRestart>(_ => OnCharRestart());
        ListenToCharacter();
        EngineLifeCycleKit.Inst.AddUpdate(Update);
        EngineLifeCycleKit.Inst.AddLateUpdate(LateUpdate);
    }

    /// <summary>The model's events that animate this character and fill her hands.</summary>
    protected virtual void ListenToCharacter()
    {
        mEvtHelper.Listen<CharEventPlayFinishAnimation>(evt => OnCharWorkFinish(evt.IsComplete));
        mEvtHelper.Listen<CharEventUpdateAnimator>(_ => OnUpdateCharAct());
        mEvtHelper.AddEventListener(CharEventUpdateHoldingItems.EVENT_ID, OnUpdateHoldingItems);
        mEvtHelper.Listen<CharEventSpeedUp>(OnCharSpeedUp);
    }

    /// <summary>Tells the level that her bow at the level's end is over.</summary>
    protected virtual void ReportFinishedWork() => mEvtHelper.DispatchEvent(CharEventFinishedWork.Create());

    protected virtual int Update()
    {
        if (InputEnabled && Pointer.WasPressed)
        {
            HandleHit(new Vector3(Pointer.Position, 0));
        }

        return EngineBehaviour.EveryFrame;
    }

    /// <summary>The item of that layer under a screen point, or else a dish; null while the character takes no taps.</summary>
    protected ReachableItemController? FindTapped(Vector3 screenPosition, int layer)
    {
        if (Camera == null || !TakesTapAt(screenPosition))
        {
            return null;
        }

        var point = (Camera.Main ?? Camera).ScreenToWorld(screenPosition.XY());
        var box = HitTest.First(point, Layers.Mask(layer)) ?? HitTest.First(point, Layers.Mask(GameDef.LAYER_ID_DISH));
        return box?.GetComponent<ReachableItemController>();
    }

    /// <summary>Whether the character answers a tap there now: not while paused or done, nor through a lesson's board.</summary>
    protected bool TakesTapAt(Vector3 screenPosition) =>
        Camera != null && !_gamePause && _gameFinish == Finish.None && !IsCoveredByGuide(screenPosition.XY());

    /// <summary>Ends a walk, once the model has heard of the arrival.</summary>
    protected void StandAt(WayPoint dest)
    {
        mFetchingItem = null;
        CurPoint = dest;
        CharDisplay.OnStopAt(dest);
        if (_gameFinish != Finish.None)
        {
            SetGameFinish();
            return;
        }

        mCurState = CharActState.Idle;
        CharDisplay.ChangeState(mCurState, RandomIdleAnimaion);
    }

    protected void ClearDestinationList()
    {
        mFetchingList.Clear();
        mFetchingItem = null;
        _destinations.Clear();
        CharDisplay.OnClearWalkTween();
    }

    protected void RandomIdleAnimaion() => CharDisplay.PlayRandomIdleAni();

    protected void OnCharWorkFinish(bool isComplete)
    {
        _gameFinish = isComplete ? Finish.Complete : Finish.Failed;
        SetGameFinish();
    }

    protected void OnUpdateCharAct()
    {
        if (mCurState is not (CharActState.Happy or CharActState.Sad))
        {
            CharDisplay.ChangeState(mCurState, mCurState == CharActState.Idle ? RandomIdleAnimaion : null);
        }
    }

    /// <summary>Outside a guide, taps on the HUD reach the kitchen as well.</summary>
    private static bool IsCoveredByGuide(Vector2 screenPoint)
    {
        var guide = GuideManager.Inst;

        // The guide may already have closed its hole over the tap that passed its step.
        if (guide.GuidePanel?.HoleTapFrame == Time.FrameCount)
        {
            return false;
        }

        // The pointer's point has y up; the UI is hit with y down.
        if (!guide.GuideState || UiStage.HitTest(UiStage.FlipY(screenPoint)) is not { } touched)
        {
            return false;
        }

        for (var item = touched; item != null; item = item.Parent)
        {
            if (item.Name.Length > 0 && item.Name == guide.TouchMaskLayerName)
            {
                return false;
            }
        }

        return true;
    }

    private int LateUpdate()
    {
        FetchNextItem();
        if (_destinations.Count > 0 && mCurState == CharActState.Idle)
        {
            GotoPosition(TakeDestination());
        }

        CharDisplay.Update();
        return EngineBehaviour.EveryFrame;
    }

    private void FetchNextItem()
    {
        // The queue waits over a pause: a stopped level would let her arrive and do nothing.
        if (mFetchingList.Count == 0 || mFetchingItem != null || CurPoint == null || _gamePause)
        {
            return;
        }

        mFetchingItem = mFetchingList[0];
        mFetchingList.RemoveAt(0);
        if (Array.IndexOf(mFetchingItem.ReachPoints, CurPoint) >= 0)
        {
            OnArrived(CurPoint);
            return;
        }

        WayPointPath? best = null;
        foreach (var reachPoint in mFetchingItem.ReachPoints)
        {
            if (WayPoint.FindPath(CurPoint, reachPoint) is { } path && (best == null || path.Distance < best.Distance))
            {
                best = path;
            }
        }

        if (best == null)
        {
            mFetchingItem = null;
            return;
        }

        _destinations.AddRange(best.Path);
    }

    private WayPoint TakeDestination()
    {
        var next = _destinations[0];
        _destinations.RemoveAt(0);
        return next;
    }

    private void GotoPosition(WayPoint dest)
    {
        float multiplier = GameItemPropertiesMgr.GetInstance().GetValue(ItemProperty.enumType.Type_moveSpeed);
        CharDisplay.GotoPoint(dest, CurWalkSpeed * (multiplier + CwWalkSpeed), OnArrived);
        mCurState = CharActState.Walk;
        CharDisplay.ChangeState(mCurState, null);
    }

    private void OnArrived(WayPoint dest)
    {
        if (_destinations.Count == 0)
        {
            OnStopAt(dest);
            return;
        }

        CurPoint = TakeDestination();
        GotoPosition(CurPoint);
    }

    private void ReturnToStart()
    {
        CurPoint = StartPoint ?? CurPoint;
        CharDisplay.CharReset(StartPoint);
    }

    private void OnCharRestart() => ReturnToStart();

    private void OnPause()
    {
        _gamePause = true;
        CharDisplay.Pause();
    }

    private void OnResume()
    {
        if (_gamePause)
        {
            _gamePause = false;
            CharDisplay.Resume();
        }
    }

    private void OnCharSpeedUp(CharEventSpeedUp evt)
    {
        CharDisplay.SetWingyMode(evt.mState);

        // The level waits for the end of her last animation, which must not be replaced.
        if (_gameFinish == Finish.None)
        {
            CharDisplay.ChangeState(mCurState, null);
        }
    }

    private void FinishAnimationCallBack()
    {
        CharDisplay.ClearAniTrackCallBack();
        ReportFinishedWork();
        CharDisplay.SetWingyMode(false);
        _gameFinish = Finish.None;
    }
}
