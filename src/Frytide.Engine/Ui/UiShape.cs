namespace Frytide.Engine.Ui;

/// <summary>A rectangle or ellipse; without colours, a spot, a hit area or the holder of a skeleton or particles.</summary>
public sealed class UiShape : UiObject
{
    private const float DefaultLineWidth = 4;

    private SceneObject? _holder;

    public Color Color { get; set; } = Color.Clear;

    /// <summary>When set, the fill fades to this at the bottom.</summary>
    public Color? BottomColor { get; set; }

    public Color LineColor { get; set; } = Color.Clear;

    public float LineWidth { get; set; } = DefaultLineWidth;

    public float CornerRadius { get; set; }

    public bool IsEllipse { get; set; }

    /// <summary>The scene object that it draws, or null.</summary>
    public SceneObject? Held => _holder is { Children: [var held, ..] } ? held : null;

    public void DrawRect(Color fill, Color line = default, float lineWidth = 0, float cornerRadius = 0) =>
        (IsEllipse, Color, LineColor, LineWidth, CornerRadius) = (false, fill, line, lineWidth, cornerRadius);

    /// <summary>
    /// Draws a scene object here instead of in the world, one of its units to a stage unit. The shape then owns it:
    /// it is destroyed when the shape is disposed or given another one.
    /// </summary>
    public void Hold(SceneObject? content)
    {
        if (_holder is null)
        {
            _holder = new SceneObject(ToString()) { SurvivesSceneLoad = true, Layer = Layers.Ui };
            _holder.AddComponent<OffCamera>();
        }

        if (Held != content)
        {
            Held?.DestroyNow();
            content?.SetParent(_holder, keepWorld: false);
        }

        if (IsDisposed)
        {
            _holder.Destroy();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _holder?.Destroy();
        _holder = null;
    }

    internal override UiObject? Hit(Vector2 point) =>
        IsEllipse && ((2 * point / Size) - Vector2.One).LengthSquared() > 1 ? null : base.Hit(point);

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "color":
                Color = attribute.AsColorOrNone() ?? Color.Clear;
                return true;
            case "color2":
                BottomColor = attribute.AsColorOrNone();
                return true;
            case "line":
                LineColor = attribute.AsColorOrNone() ?? Color.Clear;
                return true;
            case "lineWidth":
                LineWidth = attribute.AsFloat();
                return true;
            case "radius":
                CornerRadius = attribute.AsFloat();
                return true;
            case "ellipse":
                IsEllipse = attribute.AsBool();
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    /// <summary>A scene object that it holds may draw with any blend.</summary>
    internal override bool BlendsNormally => Held is null;

    internal override void DrawContent(Painter painter)
    {
        float radius = Math.Min(CornerRadius, Math.Min(Width, Height) / 2);
        if (BottomColor is { } bottom)
        {
            FillWithGradient(painter, IsEllipse ? Math.Min(Width, Height) / 2 : radius, bottom);
        }
        else
        {
            Paint(painter, radius, Color, 0);
        }

        if (LineWidth > 0)
        {
            Paint(painter, radius, LineColor, LineWidth);
        }

        if (Held is { } held)
        {
            painter.Translate(LocalOrigin.X, LocalOrigin.Y);
            painter.Scale(1, -1);
            SceneDrawing.DrawBranch(painter, held);
        }
    }

    /// <summary>
    /// Clips the painter to the shape, or with <paramref name="outside"/> to all but the shape, given the matrix from the shape's box
    /// to the painter's space, when all that it draws is its outline filled with a solid colour; false, and the painter untouched,
    /// otherwise.
    /// </summary>
    internal bool TryClipTo(Painter painter, in Matrix3x2 shapeToPainter, bool outside = false)
    {
        float radius = Math.Min(CornerRadius, Math.Min(Width, Height) / 2);
        bool plain = Color.A >= 1 && BottomColor is null && (LineWidth <= 0 || LineColor.A <= 0) && Held is null;
        if (!plain || (!IsEllipse && radius <= 0))
        {
            // An upright rectangle is filled without a soft edge and a turned one with it, so it is left to a layer.
            return false;
        }

        Matrix3x2 outer = painter.Matrix;
        painter.Transform(shapeToPainter);
        if (outside && MathF.Abs(painter.Matrix.GetDeterminant() * Width * Height) < 1e-6f)
        {
            // A shape shrunk to nothing, such as a hole that is closed, leaves everything in.
        }
        else if (IsEllipse)
        {
            if (outside)
            {
                painter.ClipOutEllipse(Box);
            }
            else
            {
                painter.ClipEllipse(Box);
            }
        }
        else if (outside)
        {
            painter.ClipOutRoundRect(Box, radius);
        }
        else
        {
            painter.ClipRoundRect(Box, radius);
        }

        painter.Matrix = outer;
        return true;
    }

    /// <summary>What a closed screen holds stops animating.</summary>
    private protected override void OnStageChanged() => _holder?.Active = OnStage;

    private void Paint(Painter painter, float radius, Color color, float lineWidth)
    {
        if (IsEllipse)
        {
            painter.StrokeEllipse(Box, color, lineWidth);
        }
        else if (radius == 0 && lineWidth == 0)
        {
            painter.FillRect(Box, color);
        }
        else
        {
            painter.StrokeRoundRect(Box, radius, color, lineWidth);
        }
    }

    private void FillWithGradient(Painter painter, float radius, Color bottom)
    {
        Vector2 middle = new(0.5f);
        painter.Save();
        painter.ClipRoundRect(Box, radius);
        painter.DrawTriangles(
            Sprite.White,
            [Vector2.Zero, new Vector2(Width, 0), Size, new Vector2(0, Height)],
            [middle, middle, middle, middle],
            [0, 1, 2, 0, 2, 3],
            Color.White,
            [Color, Color, bottom, bottom]);
        painter.Restore();
    }
}
