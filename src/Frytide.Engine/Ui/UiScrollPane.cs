namespace Frytide.Engine.Ui;

/// <summary>Scrolls a component's children by drag, glide, mouse wheel and code.</summary>
public sealed class UiScrollPane : IUiAnimation
{
    private const float WheelStep = 140;
    private const float OverscrollGive = 0.35f;
    private const float VelocitySmoothing = 0.4f;
    private const float SlowestGlide = 1.5f;
    private const float GlideFrames = 14;
    private const float GlidePerFrame = 1 / GlideFrames;
    private const float SettlePerFrame = 0.2f;
    private const float AtRest = 0.3f;

    private readonly UiComponent _owner;
    private Vector2 _position;
    private Vector2 _dragPosition;

    /// <summary>In units a frame.</summary>
    private Vector2 _velocity;

    private float _approachPerFrame;
    private bool _isDragged;

    internal UiScrollPane(UiComponent owner) => _owner = owner;

    public UiScrollDirection Direction { get; set; }

    /// <summary>The player cannot scroll; code still can.</summary>
    public bool Locked { get; set; }

    /// <summary>Comes to rest on whole views only.</summary>
    public bool SnapsToPages { get; set; }

    public UiSignal Scrolled => _owner.Signal(nameof(Scrolled));

    public UiSignal ScrollEnded => _owner.Signal(nameof(ScrollEnded));

    public Vector2 ViewSize => _owner.Size;

    public Vector2 ContentSize => _owner.ContentSize;

    /// <summary>How far the content is scrolled; during an animated scroll, how far it will be.</summary>
    public Vector2 Position => _position;

    /// <summary>How far the content is scrolled in this frame; beyond the ends while it is pulled there.</summary>
    public Vector2 Offset { get; private set; }

    public float X
    {
        get => _position.X;
        set => SetX(value);
    }

    public float Y
    {
        get => _position.Y;
        set => SetY(value);
    }

    public int PageIndex
    {
        get => (int)MathF.Round(Direction == UiScrollDirection.Vertical ? Y / ViewSize.Y : X / ViewSize.X);
        set => SetPageIndex(value);
    }

    internal Vector2 Range => Vector2.Max(ContentSize - ViewSize, Vector2.Zero) * Axes;

    private Vector2 Axes => new(Direction == UiScrollDirection.Vertical ? 0 : 1, Direction == UiScrollDirection.Horizontal ? 0 : 1);

    public void SetX(float x, bool animated = false) => SetPosition(new Vector2(x, Y), animated);

    public void SetY(float y, bool animated = false) => SetPosition(new Vector2(X, y), animated);

    public void SetPageIndex(int page, bool animated = false) => SetPosition(ViewSize * page, animated);

    public void SetPosition(Vector2 position, bool animated = false)
    {
        _position = _dragPosition = Clamp(position);
        if (animated)
        {
            Approach(SettlePerFrame);
        }
        else
        {
            MoveTo(_position);
        }
    }

    public void ScrollToStart(bool animated = false) => SetPosition(Vector2.Zero, animated);

    /// <summary>Scrolls as little as shows the child, or else puts it at the start of the view.</summary>
    public void ScrollToView(UiObject child, bool animated = false, bool toStart = false)
    {
        _owner.EnsureLayout();
        ScrollToView(child.Bounds, animated, toStart);
    }

    public void ScrollToView(Rect area, bool animated = false, bool toStart = false)
    {
        Vector2 position = toStart ? area.Min : Vector2.Min(Vector2.Max(_position, area.Max - ViewSize), area.Min);
        SetPosition(SnapsToPages ? Vector2.Truncate(area.Center / ViewSize) * ViewSize : position, animated);
    }

    bool IUiAnimation.Advance()
    {
        if (_isDragged || _owner.IsDisposed)
        {
            return false;
        }

        if (Vector2.Distance(Offset, _position) > AtRest)
        {
            MoveTo(Vector2.Lerp(Offset, _position, _approachPerFrame));
            return true;
        }

        MoveTo(_position);
        _owner.Raise(nameof(ScrollEnded));

        // A handler may have sent it on.
        return Offset != _position;
    }

    /// <summary>Whether a drag that has begun in this direction is this pane's to take.</summary>
    internal bool Accepts(Vector2 movement)
    {
        bool isSideways = Math.Abs(movement.X) > Math.Abs(movement.Y);
        return !Locked && (isSideways ? Range.X : Range.Y) > 0;
    }

    internal void BeginDrag()
    {
        _isDragged = true;
        _dragPosition = Offset;
        _velocity = Vector2.Zero;
    }

    /// <summary>Called every frame of a drag, so that a pointer held still loses its speed.</summary>
    internal void Drag(Vector2 movement)
    {
        _velocity = Vector2.Lerp(_velocity, -movement * Axes, VelocitySmoothing);
        _dragPosition -= movement * Axes;
        _position = Clamp(_dragPosition);
        MoveTo(Vector2.Lerp(_position, _dragPosition, OverscrollGive));
    }

    internal void EndDrag()
    {
        _isDragged = false;
        Vector2 wanted = _dragPosition + (_velocity.Length() > SlowestGlide ? _velocity * GlideFrames : Vector2.Zero);
        if (SnapsToPages)
        {
            wanted = Vector2.Round(Vector2.Clamp(wanted, Offset - (ViewSize / 2), Offset + (ViewSize / 2)) / ViewSize) * ViewSize;
        }

        _position = Clamp(wanted);
        Approach(_position == wanted && !SnapsToPages ? GlidePerFrame : SettlePerFrame);
    }

    /// <summary>False when there is nothing to scroll, so that a pane further out may.</summary>
    internal bool TurnWheel(float notches)
    {
        if (Locked || Range == Vector2.Zero)
        {
            return false;
        }

        Vector2 axis = Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX;
        SetPosition(_position - (axis * (SnapsToPages ? ViewSize * MathF.Sign(notches) : new Vector2(notches * WheelStep))), true);
        return true;
    }

    /// <summary>Pulls the position back in after the content or the view has changed size.</summary>
    internal void KeepInRange()
    {
        if (!_isDragged && Clamp(_position) != _position)
        {
            SetPosition(_position);
        }
    }

    private Vector2 Clamp(Vector2 position) => Vector2.Clamp(position, Vector2.Zero, Range);

    private void Approach(float perFrame)
    {
        _approachPerFrame = perFrame;
        UiAnimator.Start(this);
    }

    private void MoveTo(Vector2 offset)
    {
        if (offset != Offset)
        {
            Offset = offset;
            _owner.OnScrolled();
            _owner.Raise(nameof(Scrolled));
        }
    }
}
