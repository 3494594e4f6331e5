namespace Frytide.Tools.Autoplay;

/// <summary>Plays the level that the level manager holds without drawing it, answering for the views at their real pace.</summary>
public sealed class ModelLevel
{
    /// <summary>The pause between the chef's arrival and the next tap: a quick player who does not tap ahead.</summary>
    public const float TapPause = 0.35f;

    /// <summary>The pause of a first-time player, who looks before each tap.</summary>
    public const float NewcomerPause = 2f;

    /// <summary>The pause of a first-time player at their slowest, who still reads the kitchen before each tap.</summary>
    public const float SlowNewcomerPause = 2.5f;

    private const float GestureSeconds = 1.2f;
    private const int FramesPerLanding = 20;
    private const float LongestLevel = 600;

    private readonly QFEventListenerHelper _views = new();
    private readonly PriorityQueue<Action, (int Frame, int Order)> _later = new();
    private readonly KitchenFloor _floor;
    private readonly GamePlay _play;
    private readonly float _tapPause;
    private readonly bool _isHurried;
    private int _frame;
    private int _scheduled;
    private bool _isChefBusy;
    private bool _isFinished;

    private ModelLevel(KitchenFloor floor, Pace pace)
    {
        var levels = PlayerLevelManager.Inst;
        var level = levels.mLevelData!;
        _tapPause = pace switch
        {
            Pace.Quick => TapPause,
            Pace.SlowNewcomer => SlowNewcomerPause,
            _ => NewcomerPause,
        };
        (_floor, _isHurried) = (floor, pace is Pace.Quick or Pace.Newcomer);
        _play = GamePlayModes.Create(level.type, levels.mEXLevelMode)!;

        // Nobody reads the guides here; they would hold the chef and pause the level. The level still starts as a lesson's
        // script sets it.
        _play.MGamingGuide.IsUnread = true;
        _play.Init(level, null, level.max_order, -1);
    }

    /// <param name="isIdle">Never taps anything.</param>
    public static GameResult Play(HeadlessHost host, KitchenFloor floor, bool isIdle = false, Pace pace = Pace.Quick) =>
        new ModelLevel(floor, pace).Run(host, isIdle);

    private static void Raise(QFGameEvent evt) => QFEventManager.GetInstance().DispatchEvent(evt);

    private GameResult Run(HeadlessHost host, bool isIdle)
    {
        var bot = isIdle ? null : new KitchenBot(_play, _isHurried, savesSpares: _isHurried);
        _floor.ReturnChefToStart();
        PlayViews();

        // The kitchen's scene seats a lesson's first guests before the level starts.
        _play.PreGenGuideOrder();
        _play.PrepareStart();
        if (!_play.IsRunning)
            _play.Start();

        for (; !_isFinished && _frame * Time.UnscaledDelta < LongestLevel; _frame++)
        {
            host.Step();
            _play.Update();
            while (_later.TryPeek(out _, out var due) && due.Frame <= _frame)
                _later.Dequeue()();
            if (_frame % FramesPerLanding == 0)
                Raise(GamingUIEventFlyEarnFinish.Create());
            if (bot != null && _play.IsRunning && !_isChefBusy)
                Tap(bot.NextTap());
        }

        _play.mGameResult.isLevelComplete &= _isFinished;
        _play.Destroy();
        _views.Clear();
        return _play.mGameResult;
    }

    private void Tap(ReachableItem? item)
    {
        float walk = item == null ? 0 : _floor.WalkTo(item, _play.LevData.id);
        _isChefBusy = true;
        if (item != null)
            After(walk, () => Reach(item));
        After(walk + _tapPause, () => _isChefBusy = false);
    }

    private void Reach(ReachableItem item)
    {
        if (_play.IsRunning)
            Raise(CharEventReachedItem.Create(item));
    }

    private void After(float seconds, Action act) =>
        _later.Enqueue(act, (_frame + (int)MathF.Ceiling(seconds / Time.UnscaledDelta), _scheduled++));

    private void PlayViews()
    {
        _views.Listen<CustomerEventSpawned>(evt => WalkIn(evt.customer));
        _views.Listen<CustomerEventOrdered>(evt => Greet(evt.customer));
        _views.Listen<CustomerEventLeft>(evt => WalkOut(evt.customer));
        _views.Listen<GameEventFailedReason>(_ => After(GestureSeconds, () => Raise(GamingUIEventShowReasonFinish.Create())));
        _views.Listen<GameEventAskContinuePlay>(_ => After(0, () => _play.ContinuePlay(GameResult.enumContinueMethod.CONTINUE_NONE, null)));
        _views.Listen<CharEventPlayFinishAnimation>(_ => After(0, () => Raise(CharEventFinishedWork.Create())));
        _views.Listen<GameEventGameFinish>(_ => _isFinished = true);
    }

    private void WalkIn(GameCustomer customer) => After(_floor.CustomerWalk(customer), () => Raise(CustomerEventArrived.Create(customer)));

    private void Greet(GameCustomer customer) => After(GestureSeconds, () =>
    {
        if (customer.mCurrentState == CustomerStatus.STANDING_HELLO)
            customer.ControllerChangeState(CustomerStatus.STANDING_HAPPY);
    });

    private void WalkOut(GameCustomer customer)
    {
        if (customer.mLeaveMode == CustomerLeaveMode.BY_MAGIC)
            return;
        After(GestureSeconds, customer.CustomerLeaving);
        After(GestureSeconds + _floor.CustomerWalk(customer), customer.CustomerGone);
    }
}
