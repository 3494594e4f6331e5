/*
 * Moves an orthographic camera over a slanted scene. OnStart registers RunFrame for every frame:
 * it reads the pointer into three exclusive flags, advances a running glide, then zooms by the
 * wheel or drags, and lets ClearState end the gesture. mSmoothTarget links the steps: a release
 * sets it, frames without a pointer glide towards it, and a new drag or zoom clears it. CalcClamp
 * supplies the limits for dragging, throwing and zooming. Follow runs as an update of its own and
 * writes the position without applying those limits.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>A camera for a slanted scene: drags against rubber-band limits, glides on, zooms and can follow a target.</summary>
public sealed class CameraControl : Component
{
    public const float YScale = 0.81835f;

    private const float Tiny = 1e-10f;
    private const float SnapDistanceSquared = 1e-4f;
    private const float PinchPixelsPerUnit = 50;
    private const float LongestThrow = 10;
    private const float BandSlope = 0.41f;
    private const float ZoomWidening = 1.2f;
    private const float FollowShare = 0.15f;
    private const float RestingSize = 4;
    private const float ResetSeconds = 0.8f;

    private Camera Camera = null!;
    private EngineBehaviour.UpdateData? _frameInstance;
    private EngineBehaviour.UpdateData? mFollowInstance;
    private Vector2 mPreScreenPoint;
    /// <summary>
    /// Where the glide is heading; a zero vector means that there is no glide.
    /// </summary>
    private Vector3 mSmoothTarget;
    /// <summary>
    /// The last drag heading that was not tiny, from which the throw on release is made.
    /// </summary>
    private Vector3 dir;
    private bool mMouseDown;
    private bool mMouseUp;
    private bool mMousePress;

    public enum CameraState
    {
        None,
        Drag,
        Scale,
        Press,
    }

    public static CameraControl? Instance { get; private set; }

    [SceneField]
    public float SmoothForce { get; set; } = 2;

    [SceneField]
    public float SmoothSpeed { get; set; } = 2;

    [SceneField]
    public float MinSize { get; set; }

    [SceneField]
    public float MaxSize { get; set; }

    /// <summary>Read as left, bottom, right and top; all zero for no limits and no dragging.</summary>
    [SceneField]
    public Rect Rect { get; set; }

    [SceneField]
    public float mBaseScroll { get; set; }

    [SceneField]
    public float FixedZ { get; set; }

    [SceneField]
    public Vector2 CenterOffset { get; set; } = new(-100, 82);

    [SceneField]
    public bool RectLimit { get; set; }

    public CameraState mState { get; private set; }

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    private bool PointerBusy => mMouseDown || mMouseUp || mMousePress;

    /// <summary>
    /// Slides a point along the slant onto the plane at depth z, so each unit of depth becomes one
    /// unit of x and minus YScale units of y. With z 0, (1, 5, 2) becomes (3, 3.3633, 0). A point
    /// already on the plane is unchanged.
    /// </summary>
    public static Vector3 CastVector3ToVector2(Vector3 point, float z) =>
        new(point.X + (point.Z - z), point.Y - (YScale * (point.Z - z)), z);

    /// <summary>
    /// Writes the size directly, so neither MinSize and MaxSize nor the position limits are applied
    /// during the tween.
    /// </summary>
    public static void ResetSize()
    {
        if (Engine.Rendering.Camera.Main is { } main)
        {
            Tween.Value(main.OrthographicSize, RestingSize, ResetSeconds, size => main.OrthographicSize = size);
        }
    }

    public Vector3 CastVector3ToVector2(Vector3 point) => CastVector3ToVector2(point, FixedZ);

    public void Follow(SceneObject target, bool lerp, Vector3 offset = default)
    {
        // Drops the previous follower first; otherwise two updates would pull the camera towards
        // different targets.
        RemoveFollow();
        mFollowInstance = EngineLifeCycleKit.Inst.AddUpdate(() =>
        {
            var goal = offset + (CenterOffset + CastVector3ToVector2(target.Position, 0).XY()).WithZ(FixedZ);
            // The share is per frame, not per second: with lerp, 15% of the remaining distance is
            // covered each frame, so a higher frame rate follows faster.
            Position = lerp ? Vector3.Lerp(Position, goal, FollowShare) : goal;
            return EngineBehaviour.EveryFrame;
        });
    }

    public void RemoveFollow() => EngineLifeCycleKit.Inst.RemoveUpdate(mFollowInstance);

    public int ClearState()
    {
        // The state outlives the release frame, because mMouseUp still counts as busy and Drag
        // needs the state to throw. It falls back to None in the next idle frame.
        mState = PointerBusy ? mState : CameraState.None;
        return EngineBehaviour.EveryFrame;
    }

    /// <summary>Zooms as two fingers would that move apart by so many pixels. With a mouse, the wheel does this.</summary>
    public void Pinch(float pixels)
    {
        mState = CameraState.Scale;
        mSmoothTarget = Vector3.Zero;
        // Fingers moving apart make the view smaller: from size 5, 100 pixels lead to 3, before
        // the limits. The size must be set before FittingPosition, as CalcClamp reads it.
        float size = Camera.OrthographicSize - (pixels / PinchPixelsPerUnit);
        Camera.OrthographicSize = size <= MinSize ? MinSize : Math.Min(size, MaxSize);
        if (RectLimit)
        {
            FittingPosition();
        }
    }

    /// <summary>The vertical band slopes with x, and widens as the camera zooms in.</summary>
    public (Vector2 Min, Vector2 Max) CalcClamp(Vector2 point)
    {
        // Half the view is kept inside the sides: with sides at -20 and 20, size 4 and aspect 2, x
        // runs from -12 to 12. At x 12 the band is shifted by 0.41 * (0 - 12) = -4.92, at x -12 by
        // +4.92. With mBaseScroll 5 it also widens by 1.2 at the top and bottom.
        float halfWidth = Camera.OrthographicSize * Camera.Aspect;
        var (minX, maxX) = (Rect.X + halfWidth, Rect.Width - halfWidth);
        float slant = BandSlope * (((minX + maxX) / 2) - Math.Max(minX, Math.Min(point.X, maxX)));
        float widen = ZoomWidening * (mBaseScroll - Camera.OrthographicSize);
        return (new Vector2(minX, Rect.Y + slant - widen), new Vector2(maxX, Rect.Height + slant + widen));
    }

    public Vector3? ClampPosition(Vector3 point) => Rect == default ? null : Hold(point.XY()).WithZ(point.Z);

    /// <summary>
    /// The way back from the point to the limits, zero inside them. The subtraction binds tighter
    /// than ??, so without limits the null difference becomes zero.
    /// </summary>
    public Vector3 ClampOverflow(Vector3 point) => ClampPosition(point) - point ?? Vector3.Zero;

    public void FittingPosition() => Position = ClampPosition(Position) ?? Position;

    /// <summary>
    /// Gives a position, not a distance: the point held within the band, at depth FixedZ.
    /// </summary>
    public Vector3 DistancePointToRectangle(Vector2 point) => Hold(point).WithZ(FixedZ);

    protected override void OnStart()
    {
        Camera = GetComponent<Camera>()!;
        Instance = this;
        RunFrame();
        _frameInstance = EngineLifeCycleKit.Inst.AddUpdate(RunFrame);
    }

    protected override void OnDestroy()
    {
        EngineLifeCycleKit.Inst.RemoveUpdate(_frameInstance);
        RemoveFollow();
    }

    private static Vector3 Stretch(Vector3 delta, Vector3 overflow)
    {
        // The further outside, the stiffer the drag: an overflow of 0.8 in x leaves a tenth of the
        // movement. An overflow of 0 divides to infinity, which the clamp turns into 1, the full
        // movement.
        float fx = Math.Clamp(0.08f / Math.Abs(overflow.X), 0.0005f, 1);
        float fy = Math.Clamp(0.08f / Math.Abs(overflow.Y), 0.0005f, 1);
        fy += fx >= 0.9f ? -0.3f : fy < 1 ? 0.001f : 0;
        return delta * new Vector3(fx, fy, fx);
    }

    private Vector2 Hold(Vector2 point)
    {
        var (min, max) = CalcClamp(point);
        // The lower limit is applied last, so it wins if the two cross, as when the view is wider
        // than the sides allow.
        return Vector2.Max(min, Vector2.Min(point, max));
    }

    private int RunFrame()
    {
        // At most one flag is set per frame. A press that begins over the UI sets only
        // mMousePress; the state is then still None, so Drag does not move the camera.
        mMouseDown = Pointer.WasPressed && !UiStage.IsPointerOverUi;
        mMousePress = !mMouseDown && Pointer.IsDown;
        mMouseUp = !mMouseDown && !mMousePress && Pointer.WasReleased;
        if (!PointerBusy && mSmoothTarget.LengthSquared() >= Tiny)
        {
            Position = Vector3.Lerp(Position, mSmoothTarget, MathUtil.Clamp01(Time.Delta * SmoothSpeed));
            if (Vector3.DistanceSquared(Position, mSmoothTarget) <= SnapDistanceSquared)
            {
                (Position, mSmoothTarget) = (mSmoothTarget, Vector3.Zero);
            }
        }

        if (Pointer.Wheel != 0 && !UiStage.IsPointerOverUi)
        {
            // One wheel unit counts as 25 pixels, half a unit of size.
            Pinch(Pointer.Wheel * PinchPixelsPerUnit / 2);
        }
        else if (Rect != default)
        {
            Drag();
        }

        return ClearState();
    }

    private void Drag()
    {
        if (mMouseDown)
        {
            (dir, mState, mSmoothTarget) = (Vector3.Zero, CameraState.Drag, Vector3.Zero);
        }
        else if (mMousePress && mState == CameraState.Drag)
        {
            // The difference of the two world points keeps the scene under the finger. The
            // previous point is stored at the end of each call, so the press frame already gives
            // the first step its start.
            var step = (Camera.ScreenToWorld(mPreScreenPoint) - Camera.ScreenToWorld(Pointer.Position)).WithZ();
            var overflow = ClampOverflow(CastVector3ToVector2(Position + step));
            step = RectLimit && overflow.LengthSquared() >= Tiny ? Stretch(step, overflow) : step;
            Position = CastVector3ToVector2(Position + step);
            var heading = CastVector3ToVector2(Position + step) - Position;
            dir = heading.LengthSquared() >= Tiny ? heading : dir;
        }
        else if (mMouseUp && mState == CameraState.Drag && RectLimit)
        {
            // The throw is cut to a length of 10 and its end held within the limits. With no
            // heading, the glide still brings an overstretched camera back.
            var thrown = MathUtil.MoveTowards(Vector3.Zero, dir * SmoothForce, LongestThrow);
            mSmoothTarget = DistancePointToRectangle(CastVector3ToVector2(Position).XY() + thrown.XY());
        }

        mPreScreenPoint = Pointer.Position;
    }
}
