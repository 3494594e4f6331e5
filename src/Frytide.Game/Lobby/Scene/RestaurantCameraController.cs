namespace Frytide.Game.Lobby.Scene;

/// <summary>The axes along which the camera may be dragged.</summary>
public enum MovementDirections
{
    Horizontal,
    Vertical,
    HorizontalAndVertical,
    HorizontalOrVertical,
}

/// <summary>Lets the player drag the main camera inside a restaurant's confiner, and moves it to focus points.</summary>
public class RestaurantCameraController : Component
{
    private const float DecelerationRate = 0.135f;
    private const float SlowestGlide = 1;

    [SceneField]
    private float _moveSpeed = 1;

    [SceneField]
    private MovementDirections movementDirection = MovementDirections.Vertical;

    private float _initialAspectRatio = 1.78f;
    private BoxCollider? _confiner;
    private Camera _targetCamera = null!;
    private Vector2 _velocity;
    private bool _horizontal;
    private bool _vertical;
    private bool _dragging;
    private Tween? _moveTweener;
    private Tween? _sizeTweener;
    private bool _canFreeMove = true;
    private bool _control = true;
    private Vector2 _cameraAreaSize;
    private float _startSize;
    private float _focusSize;
    private Vector2 _lastPointerPosition;

    /// <summary>The size last asked for, which a tween may not have reached yet.</summary>
    public float CameraOrthographicSize { get; private set; }

    public SceneObject? CurrentTarget { get; private set; }

    public static bool IsIphoneX() => false;

    public void MoveToTarget(SceneObject? target, bool canFreeMove, float duration, bool immediately, bool isReview)
    {
        _canFreeMove = canFreeMove;
        MoveToTarget(target, duration, immediately, isReview);
    }

    /// <summary>Only a move that takes time announces its arrival.</summary>
    public void MoveToTarget(SceneObject? target, float duration, bool immediately, bool isReview)
    {
        ForceStop();
        if (target != null)
        {
            CurrentTarget = target;
            Move(target.Position.XY(), GetCameraSize(target.LocalScale.X), duration, immediately, isReview);
        }
    }

    public void MoveToTarget(int siteIndex, float duration, bool immediately, bool isReview)
    {
        ForceStop();
        Move(GetPositionBySiteIndex(siteIndex), _targetCamera.OrthographicSize, duration, immediately, isReview);
    }

    public void SetOrthographicSize(float size, bool immediately, float duration)
    {
        CameraOrthographicSize = size;
        _focusSize = size / GetCameraSize(1);
        MeasureArea();
        _sizeTweener?.Kill();
        if (immediately)
        {
            _targetCamera.OrthographicSize = size;
        }
        else
        {
            _sizeTweener = Tween.Value(_targetCamera.OrthographicSize, size, duration, value => _targetCamera.OrthographicSize = value);
        }
    }

    /// <summary>A window narrower than the widest one so far keeps that width of the scene in view.</summary>
    public float GetCameraSize(float focusSize)
    {
        _initialAspectRatio = Math.Max(_initialAspectRatio, _targetCamera.Aspect);
        return _initialAspectRatio * focusSize / _targetCamera.Aspect;
    }

    public Vector3 CheckBoundary(Vector3 position)
    {
        if (_confiner is not { IsDestroyed: false })
        {
            return position;
        }

        var bounds = _confiner.WorldBounds;
        var (least, most) = (bounds.Min + _cameraAreaSize, bounds.Max - _cameraAreaSize);
        return new Vector3(
            _horizontal ? Hold(position.X, least.X, most.X) : position.X,
            _vertical ? Hold(position.Y, least.Y, most.Y) : position.Y,
            position.Z);

        // The limits cross when the confiner is smaller than the view, which Math.Clamp does not allow.
        static float Hold(float value, float least, float most) => value < least ? least : Math.Min(value, most);
    }

    /// <summary>Sites 0, 1 and 2 are the top, middle and bottom of the confiner.</summary>
    public Vector2 GetPositionBySiteIndex(int siteIndex) => (_confiner?.WorldBounds, siteIndex) switch
    {
        ({ } bounds, 0) => new Vector2(0, bounds.YMax),
        ({ } bounds, 1) => new Vector2(0, bounds.Center.Y),
        ({ } bounds, 2) => new Vector2(0, bounds.Y),
        _ => Vector2.Zero,
    };

    public virtual void SetConfiner(BoxCollider confiner)
    {
        confiner.Enabled = true;
        _confiner = confiner;
        MoveBy(Vector2.Zero);
    }

    public virtual void ForceStop()
    {
        _velocity = Vector2.Zero;
        _moveTweener?.Kill();
        _sizeTweener?.Kill();
    }

    public void SetControl(bool control) => _control = control;

    /// <summary>An axis that is not free goes to 0.</summary>
    public void SetCameraPosition(Vector3 position) =>
        SceneObject.Position = new Vector3(_horizontal ? position.X : 0, _vertical ? position.Y : 0, position.Z);

    public void UpdateVelocity(Vector2 offset) => _velocity = offset / Time.UnscaledDelta;

    protected override void OnCreate()
    {
        _targetCamera = GetComponent<Camera>()!;
        _horizontal = movementDirection is MovementDirections.Horizontal or MovementDirections.HorizontalAndVertical;
        _vertical = movementDirection is MovementDirections.Vertical or MovementDirections.HorizontalAndVertical;
        _startSize = _targetCamera.OrthographicSize;
        _focusSize = _startSize;
        CameraOrthographicSize = _startSize;
        MeasureArea();
        Screen.Resized += OnScreenResized;
    }

    protected override void OnDestroy() => Screen.Resized -= OnScreenResized;

    protected override void OnUpdate()
    {
        if (!Pointer.IsDown || !_control || !_canFreeMove || UiStage.IsPointerOverUi)
        {
            _dragging = false;
            Glide();
            return;
        }

        if (!_dragging)
        {
            ForceStop();
            _lastPointerPosition = Pointer.Position;
            _dragging = true;
        }

        var offset = (_lastPointerPosition - Pointer.Position) / _targetCamera.PixelsPerUnit * _moveSpeed;
        _lastPointerPosition = Pointer.Position;
        UpdateVelocity(offset);
        MoveBy(offset);
    }

    private void Glide()
    {
        if (_velocity != Vector2.Zero)
        {
            _velocity *= MathF.Pow(DecelerationRate, Time.UnscaledDelta);
            _velocity.X = Math.Abs(_velocity.X) < SlowestGlide ? 0 : _velocity.X;
            _velocity.Y = Math.Abs(_velocity.Y) < SlowestGlide ? 0 : _velocity.Y;
            MoveBy(_velocity * Time.UnscaledDelta);
        }
    }

    private void MoveBy(Vector2 offset) => SetCameraPosition(CheckBoundary(SceneObject.Position + offset.WithZ()));

    // The size comes first, as the clamp depends on it.
    private void Move(Vector2 target, float size, float duration, bool immediately, bool isReview)
    {
        SetOrthographicSize(size, immediately, duration);
        var position = CheckBoundary(target.WithZ(SceneObject.Position.Z));
        if (immediately)
        {
            SceneObject.Position = position;
        }
        else
        {
            _moveTweener = SceneObject.TweenPosition(position, duration)
                .OnComplete(() => QFEventManager.GetInstance().DispatchEvent(RestEventMoveCameraCompleted.Create(isReview)));
        }
    }

    /// <summary>
    /// Every view is clamped as if it had at least the size the camera started with, so that a close-up can still reach its
    /// focus point. A narrow window makes the view taller than that, and then its own size keeps it inside the confiner.
    /// </summary>
    private void MeasureArea() =>
        _cameraAreaSize = new Vector2(_targetCamera.Aspect, 1) * Math.Max(_startSize, CameraOrthographicSize);

    // A move under way is left to finish, because a level may be waiting for it.
    private void OnScreenResized()
    {
        SetOrthographicSize(GetCameraSize(_focusSize), immediately: true, 0);
        if (_moveTweener is not { IsAlive: true })
        {
            SceneObject.Position = CheckBoundary(SceneObject.Position);
        }
    }
}
