using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

/// <summary>A picture: stretched, nine-sliced, tiled or partly filled.</summary>
public class UiImage : UiObject
{
    private const float FullTurn = 360;

    private UiItem? _picture;
    private Sprite? _sprite;

    /// <summary>A package's picture is loaded when it is first drawn or measured.</summary>
    public virtual Sprite? Sprite
    {
        get => _sprite ?? _picture?.Sprite;
        set => ShowSprite(value);
    }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public UiFill Fill { get; set; }

    /// <summary>From 0 to 1; it counts only with a <see cref="Fill"/>.</summary>
    public float FillAmount { get; set; } = 1;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Tiled { get; set; }

    public bool Additive { get; set; }

    public override string? Icon
    {
        get => _picture?.Url;
        set => ShowPicture(string.IsNullOrEmpty(value) ? null : UiPackage.Require(value, UiItemKind.Picture));
    }

    internal void ShowPicture(UiItem? picture) => (_picture, _sprite) = (picture, null);

    internal override Vector2 ChooseSize(float? width, float? height) => KeepProportions(width, height, () => Sprite?.Size ?? Vector2.Zero);

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "src":
                ShowPicture(attribute.AsItem(UiItemKind.Picture));
                return true;
            case "color":
                Color = attribute.AsColor();
                return true;
            case "flip":
                int flip = attribute.AsChoice("none", "x", "y", "both");
                (FlipX, FlipY) = (flip % 2 == 1, flip >= 2);
                return true;
            case "tile":
                Tiled = attribute.AsBool();
                return true;
            case "additive":
                Additive = attribute.AsBool();
                return true;
            case "fill":
                Fill = attribute.AsEnum<UiFill>();
                return true;
            case "amount":
                FillAmount = attribute.AsFloat();
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    internal override bool BlendsNormally => !Additive;

    internal override void DrawContent(Painter painter) => DrawPicture(painter, Box, slices: true);

    /// <summary>
    /// Keeps its picture ready, made on a worker at the scale at which it is drawn where it stands, however long it waits to be
    /// drawn first: for a screen built ahead of its opening, such as a picture that it shows at twice its size. Main thread.
    /// </summary>
    public void KeepPictureReady()
    {
        if (Sprite is { } sprite)
        {
            sprite.Texture.KeepReady(PictureScale(sprite));
        }
    }

    /// <summary>The scale at which it draws a picture where it stands, as a share of the screen's: its stretch and that of its parents.</summary>
    internal float PictureScale(Sprite sprite)
    {
        (Rect area, bool slices) = PicturePlace;
        Vector2 stretch = (slices && !sprite.Border.IsEmpty) || Tiled ? Vector2.One : Vector2.Abs(area.Size / sprite.Size);
        Matrix3x2 m = BoxToRoot;
        var placed = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return MathF.Max(stretch.X * placed.X, stretch.Y * placed.Y);
    }

    /// <summary>Where in its box it draws its picture, and whether the picture's border keeps its size there.</summary>
    private protected virtual (Rect Area, bool Slices) PicturePlace => (Box, true);

    private protected static Vector2 KeepProportions(float? width, float? height, Func<Vector2> measure)
    {
        if (width is { } w && height is { } h)
        {
            return new Vector2(w, h);
        }

        Vector2 own = measure();
        return own.X * own.Y == 0 ? new Vector2(width ?? 0, height ?? 0) : own * (width / own.X ?? height / own.Y ?? 1);
    }

    private protected void ShowSprite(Sprite? sprite) => (_picture, _sprite) = (null, sprite);

    // Compiled at its first call, as the component scheduler's loop is: every picture of the UI passes through it in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private protected void DrawPicture(Painter painter, Rect rect, bool slices)
    {
        float amount = Fill == UiFill.None ? 1 : MathUtil.Clamp01(FillAmount);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0 || Sprite is not { } sprite)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            painter.Transform(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, rect.Center));
        }

        if (Additive)
        {
            painter.Blend = Blend.Additive;
        }

        bool isSliced = slices && !sprite.Border.IsEmpty;
        if (amount < 1)
        {
            if (Fill is UiFill.Clockwise or UiFill.Counterclockwise)
            {
                painter.DrawRadialFill(sprite, rect, 0, amount * (Fill == UiFill.Clockwise ? FullTurn : -FullTurn), Color);
                return;
            }

            Rect part = FilledPart(amount);
            if (!isSliced && !Tiled)
            {
                painter.DrawLinearFill(sprite, rect, part, Color);
                return;
            }

            painter.ClipRect(Rect.FromCorners(rect.Min + (part.Min * rect.Size), rect.Min + (part.Max * rect.Size)));
        }

        if (Tiled)
        {
            painter.DrawTiled(sprite, rect, Color);
        }
        else if (isSliced)
        {
            painter.DrawSliced(sprite, rect, Color);
        }
        else
        {
            painter.DrawSprite(sprite, rect, Color);
        }
    }

    private Rect FilledPart(float amount) => Fill switch
    {
        UiFill.Left => new Rect(0, 0, amount, 1),
        UiFill.Right => new Rect(1 - amount, 0, amount, 1),
        UiFill.Top => new Rect(0, 0, 1, amount),
        _ => new Rect(0, 1 - amount, 1, amount),
    };
}
