namespace Frytide.Engine.Tests.Ui;

public class UiMaskTests
{
    private static readonly Rect Whole = new(0, 0, 100, 100);
    private static readonly Rect MaskBox = new(20, 10, 60, 80);
    private static readonly Rect Corner = new(0, 0, 15, 15);
    private static readonly Rect Under = new(0, 0, 70, 100);

    // Crosses both sides of the mask: on the left over the red, on the right over nothing of its siblings.
    private static readonly Rect Band = new(10, 40, 80, 20);

    public enum Kind
    {
        Ellipse,
        RoundRect,
        Rect,
        HalfClear,
        Outlined,
        Gradient,
        Reversed,
        ReversedRoundRect,
        ReversedHalfClear,
        ClosedHole,
        AdditiveChild,
    }

    /// <summary>
    /// A masked component shows what a layer of its children masked by the mask's own drawing shows, over a backdrop, upright
    /// or turned; what follows it is not masked. A plain solid disc or rounded box clips instead of making layers, or reversed,
    /// as a dark screen's hole, clips it out, which may differ only on the soft edge, where children that overlap there are each
    /// faded by it; a hole shrunk to nothing leaves all in; every other mask keeps its layers.
    /// </summary>
    [Theory]
    [InlineData(Kind.Ellipse, 0, 0)]
    [InlineData(Kind.RoundRect, 0, 0)]
    [InlineData(Kind.Ellipse, 30, 0)]
    [InlineData(Kind.RoundRect, 30, 0)]
    [InlineData(Kind.Rect, 0, 2)]
    [InlineData(Kind.HalfClear, 0, 2)]
    [InlineData(Kind.Outlined, 0, 2)]
    [InlineData(Kind.Gradient, 0, 2)]
    [InlineData(Kind.Reversed, 0, 0)]
    [InlineData(Kind.Reversed, 30, 0)]
    [InlineData(Kind.ReversedRoundRect, 0, 0)]
    [InlineData(Kind.ReversedRoundRect, 30, 0)]
    [InlineData(Kind.ReversedHalfClear, 0, 1)]
    [InlineData(Kind.ClosedHole, 0, 0)]
    [InlineData(Kind.AdditiveChild, 0, 2)]
    [InlineData(Kind.AdditiveChild, 30, 2)]
    public void AMaskShowsWhatALayerMaskedByItsDrawingShows(Kind kind, float turn, int layers) => Isolated.Run(() =>
    {
        bool additive = kind == Kind.AdditiveChild;
        bool reversed = kind is Kind.Reversed or Kind.ReversedRoundRect or Kind.ReversedHalfClear or Kind.ClosedHole;
        var holder = new UiComponent { Size = Whole.Size };
        holder.AddChild(new UiShape { Size = Whole.Size, Color = Color.Gray });
        var masked = holder.AddChild(new UiComponent { Size = Whole.Size, Rotation = turn });
        masked.AddChild(new UiShape { Position = Under.Min, Size = Under.Size, Color = Color.Red });
        masked.AddChild(new UiImage { Position = Band.Min, Size = Band.Size, Sprite = Sprite.White, Color = Color.Blue, Additive = additive });
        var mask = masked.AddChild(new UiShape
        {
            Position = MaskBox.Min,
            Size = MaskBox.Size,
            IsEllipse = kind is Kind.Ellipse or Kind.HalfClear or Kind.Outlined or Kind.Reversed or Kind.ReversedHalfClear or Kind.ClosedHole
                or Kind.AdditiveChild,
            CornerRadius = kind is Kind.RoundRect or Kind.ReversedRoundRect or Kind.Gradient ? 15 : 0,
            Color = kind is Kind.HalfClear or Kind.ReversedHalfClear ? Color.White.WithAlpha(0.5f) : Color.White,
            Scale = kind == Kind.ClosedHole ? Vector2.Zero : Vector2.One,
            BottomColor = kind == Kind.Gradient ? Color.Clear : null,
            LineColor = kind == Kind.Outlined ? Color.Black : Color.Clear,
            LineWidth = 6,
        });
        masked.SetMask(mask, reversed: reversed);
        holder.AddChild(new UiShape { Size = Corner.Size, Color = Color.Green });

        long layersBefore = DrawingCounts.Layers;
        Color[] found = holder.RenderToTexture().ReadPixels();
        Assert.Equal(layers, DrawingCounts.Layers - layersBefore);

        Color[] expected = Texture.Render(100, 100, painter =>
        {
            painter.FillRect(Whole, Color.Gray);
            painter.Save();
            painter.Transform(masked.BoxToParent);
            painter.BeginLayer(reversed ? null : MaskBox);
            painter.FillRect(Under, Color.Red);
            painter.Save();
            painter.Blend = additive ? Blend.Additive : Blend.Normal;
            painter.DrawSprite(Sprite.White, Band, Color.Blue);
            painter.Restore();
            painter.BeginMask(reversed);
            painter.Transform(mask.BoxToParent);
            mask.DrawContent(painter);
            painter.Restore();
            painter.FillRect(Corner, Color.Green);
        }).ReadPixels();

        // The soft edge is where the mask covers in part a pixel or one of its neighbours: a clip and a drawing of the same
        // outline may put their soft pixels a pixel apart.
        Color[] coverage = Texture.Render(100, 100, painter =>
        {
            painter.Transform(masked.BoxToParent);
            painter.Transform(mask.BoxToParent);
            mask.DrawContent(painter);
        }).ReadPixels();

        for (int i = 0; i < found.Length; i++)
        {
            bool onEdge = layers == 0 && IsNearEdge(coverage, i % 100, i / 100);
            float allowed = onEdge ? 0.3f : 0.04f;
            float difference = LargestDifference(found[i], expected[i]);
            Assert.True(difference <= allowed, $"At {i % 100},{i / 100} there is {found[i]}, not {expected[i]}.");
        }
    });

    private static bool IsNearEdge(Color[] coverage, int x, int y)
    {
        float least = 1, most = 0;
        for (int row = Math.Max(0, y - 1); row <= Math.Min(99, y + 1); row++)
        {
            for (int column = Math.Max(0, x - 1); column <= Math.Min(99, x + 1); column++)
            {
                least = MathF.Min(least, coverage[(row * 100) + column].A);
                most = MathF.Max(most, coverage[(row * 100) + column].A);
            }
        }

        return least < 1 && most > 0;
    }

    private static float LargestDifference(Color a, Color b) => MathF.Max(
        MathF.Max(MathF.Abs((a.R * a.A) - (b.R * b.A)), MathF.Abs((a.G * a.A) - (b.G * b.A))),
        MathF.Max(MathF.Abs((a.B * a.A) - (b.B * b.A)), MathF.Abs(a.A - b.A)));
}
