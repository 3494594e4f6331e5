/*
 * Records where its object has been and draws a ribbon through those places. Each late update
 * moves the trail's own clock, drops expired points from the front of the list and adds the
 * present place at its end, so points run from oldest to newest. Draw takes the world places into
 * the object's present space and gives each point two corners, which the shared index table joins
 * into triangles.
 */
namespace Frytide.Engine.Particles;

/// <summary>A ribbon that follows its object and fades away behind it.</summary>
public sealed class Trail : Renderer
{
    /// <summary>
    /// Bounds both the index table and the stack memory that Draw takes, so the list must never
    /// grow beyond it.
    /// </summary>
    private const int MostPoints = 128;
    private const float ShortestStep = 0.001f;

    /// <summary>
    /// Two triangles join each point's corners to the next point's: for i = 1 the indices are 2, 3,
    /// 4 and 3, 5, 4.
    /// </summary>
    private static readonly ushort[] Strip =
        [.. Enumerable.Range(0, MostPoints).SelectMany(i => new[] { 0, 1, 2, 1, 3, 2 }.Select(corner => (ushort)(2 * i + corner)))];

    private readonly List<(Vector2 Place, float Time)> _points = [];
    private float _clock;

    /// <summary>Stretched along the ribbon, its right edge at the head. Plain white when there is none.</summary>
    [SceneField]
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds until a point of the ribbon is gone.</summary>
    [SceneField]
    public float Life { get; set; } = 0.4f;

    [SceneField]
    public float Width { get; set; } = 0.3f;

    [SceneField]
    public float[] WidthOverLife { get; set; } = [1, 0];

    [SceneField]
    public float[] AlphaOverLife { get; set; } = [1, 0];

    [SceneField]
    public Color[] ColorOverLife { get; set; } = [];

    [SceneField]
    public bool Unscaled { get; set; }

    [SceneField]
    public bool Emitting { get; set; } = true;

    /// <summary>Forgets the way so far; call it after a jump.</summary>
    public void Clear() => _points.Clear();

    public override void Draw(Painter painter)
    {
        int count = _points.Count;
        if (count < 2 || !Matrix3x2.Invert(OffCamera.MotionMatrix(SceneObject) ?? default, out Matrix3x2 toLocal))
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[2 * count];
        Span<Vector2> uvs = stackalloc Vector2[2 * count];
        Span<Color> colors = stackalloc Color[2 * count];
        for (int i = 0; i < count; i++)
        {
            float age = MathF.Min((_clock - _points[i].Time) / Life, 1);
            var place = Vector2.Transform(_points[i].Place, toLocal);
            // The direction runs from the previous point to the next, which smooths bends; the two
            // ends use themselves in place of the missing neighbour.
            var along = Vector2.TransformNormal(_points[Math.Min(i + 1, count - 1)].Place - _points[Math.Max(i - 1, 0)].Place, toLocal);
            float reach = Width * LifeCurve.Sample(WidthOverLife, age) / 2;
            // The floor avoids a division by zero when both neighbours lie at the same place.
            Vector2 side = new Vector2(-along.Y, along.X) * (reach / MathF.Max(along.Length(), ShortestStep));
            Color color = LifeCurve.Sample(ColorOverLife, age);

            (corners[2 * i], corners[2 * i + 1]) = (place + side, place - side);
            (uvs[2 * i], uvs[2 * i + 1]) = (new Vector2(1 - age, 0), new Vector2(1 - age, 1));
            colors[2 * i] = colors[2 * i + 1] = color.WithAlpha(color.A * LifeCurve.Sample(AlphaOverLife, age));
        }

        painter.DrawTriangles(Sprite ?? Sprite.White, corners, uvs, Strip.AsSpan(0, 6 * (count - 1)), Color.White, colors);
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        _clock += Unscaled ? Time.UnscaledDelta : Time.Delta;
        // Removing at the limit itself leaves room for the point added below.
        while (_points.Count > 0 && (_clock - _points[0].Time > Life || _points.Count >= MostPoints))
        {
            _points.RemoveAt(0);
        }

        // An object that stands still adds nothing, so its ribbon shortens as the points expire.
        if (Emitting && OffCamera.MotionMatrix(SceneObject) is { Translation: var place }
            && (_points.Count == 0 || Vector2.Distance(place, _points[^1].Place) > ShortestStep))
        {
            _points.Add((place, _clock));
        }
    }
}
