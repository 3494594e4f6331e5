namespace Frytide.Engine.Ui;

public abstract partial class UiObject
{
    private Vector2 _position;
    private Vector2 _size;

    /// <summary>The top left corner in the parent, or the pivot when <see cref="PivotAsAnchor"/> is set.</summary>
    public Vector2 Position
    {
        get
        {
            // A list places its items late, but whoever asks must not get a stale place.
            Parent?.EnsureLayout();
            return _position;
        }

        set => Reshape(value, _size);
    }

    public float X
    {
        get => Position.X;
        set => Position = new Vector2(value, Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new Vector2(X, value);
    }

    public Vector2 Size
    {
        get => _size;
        set
        {
            Vector2 size = Vector2.Max(value, Vector2.Zero);
            Reshape(PivotAsAnchor ? _position : _position - ((size - _size) * Anchor), size);
        }
    }

    public float Width
    {
        get => _size.X;
        set => Size = new Vector2(value, Height);
    }

    public float Height
    {
        get => _size.Y;
        set => Size = new Vector2(Width, value);
    }

    /// <summary>The point that it scales and turns about, in shares of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Makes the pivot both the point that <see cref="Position"/> places and the origin of local points.</summary>
    public bool PivotAsAnchor { get; set; }

    /// <summary>The spot, in shares of its size, that stays put when the size changes.</summary>
    public Vector2 Anchor { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float ScaleX
    {
        get => Scale.X;
        set => Scale = new Vector2(value, ScaleY);
    }

    public float ScaleY
    {
        get => Scale.Y;
        set => Scale = new Vector2(ScaleX, value);
    }

    /// <summary>Degrees clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The offset that transitions animate, so that they never fight layout or code over the position.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>The centre as the pointer counts it (screen pixels, y up), ready to be clicked by a test.</summary>
    public Vector2 ClickPoint => UiStage.FlipY(Vector2.Transform(_size / 2, BoxToRoot) * UiStage.Scale);

    /// <summary>Whether a click on its centre would reach it now.</summary>
    public bool IsClickable => UiStage.HitTest(UiStage.FlipY(ClickPoint))?.IsWithin(this) ?? false;

    internal Rect Box => new(0, 0, _size.X, _size.Y);

    internal Rect Bounds => new(TopLeft.X, TopLeft.Y, _size.X, _size.Y);

    internal Vector2 TopLeft
    {
        get => Position - LocalOrigin;
        set => Position = value + LocalOrigin;
    }

    /// <summary>The scale written in the package, which a transition's scale multiplies.</summary>
    internal Vector2 DesignScale { get; set; } = Vector2.One;

    /// <summary>From the object's box to its parent's box.</summary>
    internal Matrix3x2 BoxToParent
    {
        get
        {
            Matrix3x2 matrix = Pose * Matrix3x2.CreateTranslation(TopLeft);
            for (UiGroup? group = Group; group is not null; group = group.Group)
            {
                matrix *= Matrix3x2.CreateTranslation(-group.TopLeft) * group.Pose * Matrix3x2.CreateTranslation(group.TopLeft);
            }

            matrix.Translation -= Parent?.Scroll?.Offset ?? Vector2.Zero;
            return matrix;
        }
    }

    internal Matrix3x2 BoxToRoot => BoxToParent * (Parent?.BoxToRoot ?? Host?.HostToRoot ?? Matrix3x2.Identity);

    /// <summary>What shows an object that has no parent: a loader or a panel in the world.</summary>
    internal IUiHost? Host { get; set; }

    private protected Vector2 LocalOrigin => PivotAsAnchor ? Pivot * _size : Vector2.Zero;

    private Matrix3x2 Pose
    {
        get
        {
            Vector2 pivot = Pivot * _size;
            Matrix3x2 matrix = Matrix3x2.CreateScale(Scale, pivot);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(Rotation * MathUtil.DegToRad, pivot);
            }

            matrix.Translation += Shift;
            return matrix;
        }
    }

    public void SetPosition(float x, float y) => Position = new Vector2(x, y);

    public void SetSize(float width, float height) => Size = new Vector2(width, height);

    public void SetScale(float x, float y) => Scale = new Vector2(x, y);

    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        Pivot = new Vector2(x, y);
        PivotAsAnchor = asAnchor;
    }

    /// <summary>Centres the object in its parent, or on the stage when it has none.</summary>
    public void Center() => TopLeft = ((Parent?.Size ?? UiStage.Size) - _size) / 2;

    /// <summary>Gives the object the stage's size, now and after every resize.</summary>
    public void MakeFullScreen()
    {
        Size = UiStage.Size;
        AddRelation(UiStage.Root, UiRelation.SameSize);
    }

    public Vector2 LocalToRoot(Vector2 point = default) => Vector2.Transform(point + LocalOrigin, BoxToRoot);

    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(BoxToRoot, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) - LocalOrigin : Vector2.Zero;

    /// <summary>To screen pixels with y down.</summary>
    public Vector2 LocalToScreen(Vector2 point = default) => LocalToRoot(point) * UiStage.Scale;

    /// <summary>From screen pixels with y down.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => RootToLocal(point / UiStage.Scale);

    /// <summary>Expresses a local point in another object's space, or in the root's when there is none.</summary>
    public Vector2 TransformPoint(Vector2 point, UiObject? space) => space?.RootToLocal(LocalToRoot(point)) ?? LocalToRoot(point);

    internal void Reshape(Vector2 position, Vector2 size)
    {
        if (position == _position && size == _size)
        {
            return;
        }

        Vector2 oldTopLeft = _position - LocalOrigin;
        Vector2 growth = size - _size;
        _position = position;
        _size = size;
        Vector2 movement = _position - LocalOrigin - oldTopLeft;

        OnReshaped(movement, growth);
        UpdateFollowers(movement, growth);
        if (growth != Vector2.Zero)
        {
            Parent?.OnChildLayoutChanged();
            Raise(nameof(SizeChanged));
        }
    }

    /// <summary>Takes a size without anything following it.</summary>
    private protected void AssumeSize(Vector2 size) => _size = size;

    private protected virtual void OnReshaped(Vector2 movement, Vector2 growth)
    {
    }
}
