/*
 * Add poses a separate skeleton for each sampled moment of an animation and queues it with a
 * label; Render then measures all the queued cells and draws them row by row into one texture.
 * Drawing waits until then because the common scale depends on the largest extent over every cell.
 * Both framesPerAnimation and columns are used as given, and columns must be positive because
 * Render divides by it.
 */
namespace Frytide.Tools.Skeletons;

/// <summary>A grid of posed skeletons at one common scale, with a cross at each one's origin.</summary>
internal sealed class FilmSheet(int framesPerAnimation, int columns)
{
    private const int Width = 1920;
    private const float TallestCell = 640;
    private const float LabelHeight = 24;
    private const float CrossArm = 10;

    private static readonly Color Paper = Color.Parse("#CFE8E4");
    private static readonly Color Ink = Color.Parse("#0D5A63");

    private readonly List<(string Label, Skeleton Skeleton)> _cells = [];

    public void Add(SkeletonAsset asset, string[]? animations, string? skin)
    {
        // Null asks for every animation of the asset. If that, or the caller's own array, is
        // empty, one cell shows the setup pose instead.
        animations ??= [.. asset.Animations.Select(animation => animation.Name)];
        if (animations.Length == 0)
        {
            _cells.Add(("setup pose", Dress(asset, skin)));
        }

        foreach (string name in animations)
        {
            var clip = asset.FindAnimation(name) ?? throw new ContentException(asset.Address, null, $"there is no animation \"{name}\"");
            for (int frame = 0; frame < framesPerAnimation; frame++)
            {
                // The middle of each stretch, as the first frame of most one-shots is only the pose they start from.
                float time = clip.Duration * (frame + 0.5f) / framesPerAnimation;
                // Each cell needs its own skeleton, since it is drawn only in Render and a shared
                // one would show the last pose everywhere. With 4 frames of a 2 second clip the
                // times are 0.25, 0.75, 1.25 and 1.75.
                var skeleton = Dress(asset, skin);
                var animator = new SkeletonAnimator(skeleton);
                animator.Play(0, name, loop: false);
                animator.Advance(time);
                _cells.Add((FormattableString.Invariant($"{(frame == 0 ? name : "")} {time:0.00}"), skeleton));
            }
        }
    }

    public Texture Render()
    {
        // The union starts from an empty rectangle at the origin, so the origin lies within the
        // area and its cross falls inside the cell, even for a skeleton placed wholly to one side.
        var area = _cells.Select(cell => cell.Skeleton.Measure())
            .Aggregate(default(Rect), (a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        float cellWidth = (float)Width / columns;
        // The tighter of the two limits wins. With 6 columns a cell is 320 wide, so an area of 400
        // by 1000 gives min(0.8, 0.64) = 0.64 and a cell height of 640 + 24. The floor of 0.01
        // avoids dividing by zero.
        float scale = Math.Min(cellWidth / Math.Max(area.Width, 0.01f), TallestCell / Math.Max(area.Height, 0.01f));
        float cellHeight = area.Height * scale + LabelHeight;
        // The integer division rounds the rows up: 7 cells in 3 columns take (7 + 2) / 3 = 3 rows.
        int height = (int)Math.Ceiling(cellHeight * ((_cells.Count + columns - 1) / columns));
        var style = new TextStyle { Size = 18, Color = Ink };
        return Texture.Render(Width, height, painter =>
        {
            painter.FillRect(new Rect(0, 0, Width, height), Paper);
            for (int i = 0; i < _cells.Count; i++)
            {
                painter.Save();
                painter.Translate(i % columns * cellWidth, i / columns * cellHeight);
                painter.DrawText(TextLayout.Of(_cells[i].Label, style), new Vector2(6, 0));
                // Moves to the skeleton's origin, placed so that the area is centred across the
                // cell and its top, YMax, meets the bottom of the label.
                painter.Translate(cellWidth / 2 - area.Center.X * scale, LabelHeight + area.YMax * scale);
                // The cross is drawn before scaling, so its arms and line width keep their size at
                // any scale.
                painter.DrawLine(new Vector2(-CrossArm, 0), new Vector2(CrossArm, 0), Ink, 1);
                painter.DrawLine(new Vector2(0, -CrossArm), new Vector2(0, CrossArm), Ink, 1);
                // The negative y scale turns the skeleton's upward axis into the painter's
                // downward one.
                painter.Scale(scale, -scale);
                _cells[i].Skeleton.Draw(painter);
                painter.Restore();
            }
        });
    }

    private static Skeleton Dress(SkeletonAsset asset, string? skin)
    {
        var skeleton = new Skeleton(asset);
        return skin == null || skeleton.PutOnSkin(skin)
            ? skeleton
            : throw new ContentException(asset.Address, null, $"there is no skin \"{skin}\"");
    }
}
