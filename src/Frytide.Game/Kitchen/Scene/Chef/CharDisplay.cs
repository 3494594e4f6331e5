/*
 * Moves a character by tween and picks its animation by state, full hands and wing mode.
 * ChangeState, PlayHello, PlayRandomIdleAni and the Animate setter only write _current; Update,
 * which has to run every frame, compares it with _last and starts the animation. A walk lives in
 * _walk and runs from _moveStart to _moveEnd, whether GotoPoint or a synchronised movement began
 * it. Update also polls the track of an animation that plays once, and fits the body's scale to
 * its height on the screen.
 */
using State = Frytide.Game.Kitchen.Scene.Chef.CharAnimate.ANIMATE_STATE;

namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>Walks and animates the body of a player's character.</summary>
public partial class CharDisplay
{
    private const float FacingRight = 180;
    private const float Epsilon = 0.000001f;

    private readonly CharAnimate _animations = CharAnimate.GetInstance();
    /// <summary>
    /// FollowDepth scales from this size and not from the present one, so the shrinking does not
    /// add up from frame to frame.
    /// </summary>
    private readonly Vector3 _initialScale;
    private int _depth;
    private float _frontY;
    private float _backY;
    private float _backScale = 1;
    private Vector3 _moveStart;
    private Vector3 _moveEnd;
    private Tween? _walk;
    private State _current = State.IDLE;
    /// <summary>
    /// Null differs from every state, so it makes the next Update play _current even if that
    /// animation has just been played.
    /// </summary>
    private State? _last = State.IDLE;
    private State? _beforePause;
    /// <summary>
    /// Set only while the latest animation is one that plays once; null for a loop, which therefore
    /// never triggers _completed.
    /// </summary>
    private CharacterAnimationTrack? _oneShot;
    private Action? _completed;

    public CharDisplay(CharacterDisplay display)
    {
        Display = display;
        _initialScale = display.Scale with { Z = 0 };
        PlayAnimate(_current);
    }

    public CharacterDisplay Display { get; }

    /// <summary>The name of the current animation. Writing one that is not in the table changes nothing.</summary>
    public string? Animate
    {
        get => _current.Name;
        set => _current = value == _current.Name ? _current : State.GetAnimateState(value) ?? _current;
    }

    public List<int> RightHoldingItems => Display.RightHoldingItems;

    public List<int> LeftHoldingItems => Display.LeftHoldingItems;

    /// <summary>The number of full hands; the right one fills first.</summary>
    public int AnimateIdx() => Display.IsLeftHolding ? 2 : Display.IsRightHolding ? 1 : 0;

    public void Start(WayPoint? startPoint)
    {
        _completed = null;
        SetDefaultPostion(startPoint);
        SetWingyMode(false);
    }

    public void SetDefaultPostion(WayPoint? startPoint)
    {
        if (startPoint != null)
        {
            Display.Position = startPoint.Position;
            StandAt(startPoint);
            FollowDepth();
        }
    }

    public void CharReset(WayPoint? startPoint)
    {
        if (startPoint != null)
        {
            Display.Position = startPoint.Position with { Z = _depth };
            Display.Scale = _initialScale;
            FollowDepth();
            SetWingyMode(false);
            StandAt(startPoint);
            // Both are set and the animation is played at once, so the next Update sees no change
            // and does not start it a second time.
            _last = _current = State.IDLE;
            PlayAnimate(_current);
        }

        Display.Active = true;
    }

    public void Update()
    {
        if (Display.IsDisposed())
        {
            return;
        }

        // Comes before the completion check because PlayAnimate replaces _oneShot. The finished
        // track of the previous animation thus cannot trigger the callback meant for the new one.
        if (_current != _last)
        {
            PlayAnimate(_current);
            _last = _current;
        }

        if (_oneShot is { IsComplete: true })
        {
            _completed?.Invoke();
        }

        FollowDepth();
        Display.Updata();
    }

    /// <summary>From the height <paramref name="frontY"/> back to <paramref name="backY"/>, she is drawn ever smaller, down to
    /// <paramref name="backScale"/> of her size; a scale of 1 draws her alike everywhere.</summary>
    public void SetDepth(float frontY, float backY, float backScale)
    {
        (_frontY, _backY, _backScale) = (frontY, backY, backScale);
        FollowDepth();
    }

    /// <summary>The callback runs on every frame after an animation that plays once has ended, until it starts another.</summary>
    public void ChangeState(CharActState state, Action? callBack)
    {
        // The index is the number of full hands, 0 to 2, so the table needs an entry for each.
        var set = _animations.CharAnimates[AnimateIdx()];
        bool skates = Display.IsWingMode;
        _current = state switch
        {
            CharActState.Idle => (skates ? set.idleRollerAnimate : set.idleAnimate)[0],
            CharActState.Walk => skates ? set.walkroller : set.walkfast,
            CharActState.Work => set.work ?? _current,
            CharActState.Happy => skates ? _animations.WinRollerState : _animations.RandomWinState(),
            CharActState.Sad => skates ? _animations.LostRollerState : _animations.LostState,
            _ => _current,
        };
        // Replaced even when the state keeps the current animation, as Work does for a set without
        // a work animation. Passing null drops the earlier callback.
        _completed = callBack;
    }

    public void PlayHello(Action? callBack)
    {
        // With anything in her hands the call does nothing, and callBack is not stored.
        if (AnimateIdx() == 0)
        {
            (_current, _last, _completed) = (State.IDLEHELLO, null, callBack);
        }
    }

    public void PlayRandomIdleAni() => _current = Display.IsWingMode
        ? _animations.RandomRollerIdle(AnimateIdx(), _current)
        : _animations.RandomIdleState(AnimateIdx(), _current);

    public void GotoPoint(WayPoint destPoint, float moveSpeed, Action<WayPoint> callBack)
    {
        // Start and end get the same Z, so the tween leaves the depth unchanged along the way.
        Display.Position = Display.Position with { Z = _depth };
        (_moveStart, _moveEnd) = (Display.Position, destPoint.Position with { Z = _depth });
        _walk?.Kill();
        // The second argument is a speed here, whereas ChangeMovement passes a duration in
        // seconds.
        _walk = Display.Container.SceneObject.TweenPosition(_moveEnd, moveSpeed).SpeedBased().Ease(Ease.Linear)
            .OnComplete(() => callBack(destPoint));
        Display.Rotation = _moveEnd.X > _moveStart.X ? FacingRight : 0;
    }

    public void OnStopAt(WayPoint destPoint)
    {
        // Only lets go of the tween without stopping it, so the walk must have ended already;
        // OnClearWalkTween is the call that cuts one short.
        _walk = null;
        Display.FaceToCamera = true;
        StandAt(destPoint);
    }

    public void Pause()
    {
        if (_walk != null)
        {
            _walk.Pause();
            // The idle below is played without touching _current, so Update does not override it,
            // and Resume can tell whether the state changed during the pause.
            _beforePause = _current;

            // With full hands, the plain idle would drop her arms and the food with them.
            PlayAnimate(_animations.CharAnimates[AnimateIdx()].idleAnimate[0]);
            _completed = PlayRandomIdleAni;
        }
    }

    public void Resume()
    {
        if (_walk != null)
        {
            _walk.Resume();
            if (_beforePause == _current)
            {
                // Played directly because _current still equals _last, and Update would not
                // restart it.
                PlayAnimate(_current);
                _beforePause = null;
            }
        }
    }

    public void SetZOrder(int z)
    {
        _depth = z;
        if (Math.Abs(Display.Position.Z - z) > Epsilon)
        {
            Display.Position = Display.Position with { Z = z };
        }
    }

    public void HideHolding()
    {
        UpdateHoldingItems(CharacterDisplay.HoldingIdRight, null);
        UpdateHoldingItems(CharacterDisplay.HoldingIdLeft, null);
        Display.FaceToCamera = true;
    }

    public void SetWingyMode(bool isOn) => Display.IsWingMode = isOn;

    public void OnClearWalkTween()
    {
        _walk?.Kill();
        _walk = null;
    }

    public void ClearAniTrackCallBack() => _completed = null;

    public void UpdateHoldingItems(string holdingId, IReadOnlyList<ReachableItem>? items) => Display.UpdateHoldingItems(holdingId, items);

    private void FollowDepth()
    {
        // Equal heights would make the division below divide by zero.
        if (_backScale == 1 || MathF.Abs(_backY - _frontY) < Epsilon)
        {
            return;
        }

        // Gives 0 at the front and 1 at the back, clamped beyond them. With frontY 0, backY 10 and
        // backScale 0.8, a body at Y 5 gets 0.5 and is drawn at 1 + 0.5 * -0.2 = 0.9 of its size.
        // It also works when backY is the lower number, as both differences change sign.
        float back = Math.Clamp((Display.Position.Y - _frontY) / (_backY - _frontY), 0, 1);
        var scale = _initialScale * (1 + (back * (_backScale - 1)));
        if (scale != Display.Scale)
        {
            Display.Scale = scale;
        }
    }

    /// <summary>
    /// The zero end matches the zero destination of a standing PlayerMovement, so NeedWalkMove
    /// finds no new leg when the starts agree.
    /// </summary>
    private void StandAt(WayPoint point) => (_moveStart, _moveEnd) = (point.Position, Vector3.Zero);

    private void PlayAnimate(string name)
    {
        _oneShot = null;
        // The exact names must be tested first: "idle1" plays once, while other names that contain
        // "idle" loop. A name that fits neither branch leaves the body's animation as it is.
        if (name is "idle" or "idle1" or "hello" || name.Contains("succeed") || name.Contains("sad"))
        {
            _oneShot = Display.Play(name, loop: false);
        }
        else if (name.Contains("walk") || name.Contains("idle") || name.EndsWith("run", StringComparison.Ordinal))
        {
            Display.Play(name, loop: true);
        }
    }
}
