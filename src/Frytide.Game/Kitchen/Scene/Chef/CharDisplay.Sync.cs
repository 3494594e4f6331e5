/*
 * Reads the character's walk out as a PlayerMovement or CharState, and steers this body along a
 * movement that comes from elsewhere. ChangeMovement starts a leg, WalkTweenStopMovement ends one,
 * CheckCharPosMovement places a standing body, and ChangeWalkTweenMovment corrects time, facing
 * and depth. They share _walk, _moveStart, _moveEnd and _depth with the rest of the class; a null
 * _walk means that she stands.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

public partial class CharDisplay
{
    /// <summary>How many seconds a mirrored character may trail its player before it jumps.</summary>
    public const float MaxMovingLag = 0.5f;

    private const float MillisPerSecond = 1000;
    private const float SnapDistance = 0.1f;
    private const float SameLegDistance = 0.01f;

    private float WalkTimeLeft => _walk == null ? 0 : _walk.Duration - _walk.Elapsed;

    public bool IsWalkState() => _walk != null;

    /// <summary>Where the leg that she walks ends; null while she stands.</summary>
    public Vector3? WalkingTo => _walk == null ? null : _moveEnd;

    public bool IsEqualRightHolding(List<int> ids) => RightHoldingItems.SequenceEqual(ids);

    public bool IsEqualLeftHolding(List<int> ids) => LeftHoldingItems.SequenceEqual(ids);

    public PlayerMovement GetMovement()
    {
        var standing = new PlayerMovement(Display.Position, Vector3.Zero, 0, 0, _depth, (int)Display.Rotation, Display.FaceToCamera);
        return _walk == null ? standing : standing with
        {
            MovingStartPoint = _moveStart,
            MovingDestPoint = _moveEnd,
            MovingDuration = (int)(_walk.Duration * MillisPerSecond),
            MovingElapsed = (int)(_walk.Elapsed * MillisPerSecond),
        };
    }

    public CharState CurState() =>
        new() { Movement = GetMovement(), RightHoldingItems = RightHoldingItems, LeftHoldingItems = LeftHoldingItems, Animate = Animate };

    /// <summary>
    /// Compares only the ends of the legs, so the same leg at another elapsed time does not count
    /// as new.
    /// </summary>
    public bool NeedWalkMove(PlayerMovement v) =>
        Apart(_moveStart, v.MovingStartPoint) > SameLegDistance || Apart(_moveEnd, v.MovingDestPoint) > SameLegDistance;

    /// <summary>False if the leg must wait for the running one, which is about to end.</summary>
    public bool ChangeMovement(PlayerMovement v, bool force, Action? callBack)
    {
        // This close to the end no tween is started, so callBack does not run.
        if (Apart(Display.Position, v.MovingDestPoint) <= SnapDistance)
        {
            Display.Position = v.MovingDestPoint;
            return true;
        }

        // The new leg's elapsed time plus the old leg's remaining time is how far she would trail.
        // With 100 ms and 0.3 s that is 0.4 s, so the old leg may finish; with 300 ms it is 0.6 s,
        // and the old leg is cut.
        if (_walk != null && !force && (v.MovingElapsed / MillisPerSecond) + WalkTimeLeft < MaxMovingLag)
        {
            return false;
        }

        _walk?.Kill(complete: true);
        SnapTo(v.MovingStartPoint);
        (_moveStart, _moveEnd) = (v.MovingStartPoint, v.MovingDestPoint);
        _walk = Display.Container.SceneObject.TweenPosition(_moveEnd, v.MovingDuration / MillisPerSecond).Ease(Ease.Linear).OnComplete(() =>
        {
            // Cleared before callBack runs, so that a leg started by callBack is not wiped from
            // _walk.
            _walk = null;
            callBack?.Invoke();
        });
        return true;
    }

    /// <summary>False if the running leg is about to end where the player stands, and so is left to finish.</summary>
    public bool WalkTweenStopMovement(PlayerMovement v)
    {
        // Without a walk the time left is 0, and the end point alone decides.
        if (WalkTimeLeft < MaxMovingLag && Apart(_moveEnd, v.MovingStartPoint) <= Epsilon)
        {
            return false;
        }

        _walk?.Kill(complete: true);
        _walk = null;
        return true;
    }

    public void CheckCharPosMovement(PlayerMovement v)
    {
        if (_walk == null)
        {
            SnapTo(v.MovingStartPoint);
        }
    }

    public void ChangeWalkTweenMovment(PlayerMovement v)
    {
        float elapsed = v.MovingElapsed / MillisPerSecond;
        // Corrects only a body that trails: at 0.9 s against a received 1500 ms it seeks to 1.5 s,
        // but one that is ahead is not pulled back.
        if (_walk != null && elapsed - _walk.Elapsed >= MaxMovingLag)
        {
            _walk.Seek(elapsed);
        }

        if (v.Rotation != (int)Display.Rotation)
        {
            Display.Rotation = v.Rotation;
        }

        if (v.ZOrder != _depth)
        {
            SetZOrder(v.ZOrder);
        }
    }

    private static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(a.XY(), b.XY());

    /// <summary>
    /// Gaps of up to 0.1 are left alone, which spares her a visible jerk.
    /// </summary>
    private void SnapTo(Vector3 point)
    {
        if (Apart(Display.Position, point) > SnapDistance)
        {
            Display.Position = point;
        }
    }
}
