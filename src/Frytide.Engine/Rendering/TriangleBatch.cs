using System.Runtime.InteropServices;
using SkiaSharp;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Gathers textured triangles that share a page, blend and colour shift, and draws them with one call. A mesh may join a batch
/// begun before others when it overlaps none of those others, since then the order in which they are drawn shows nowhere: the
/// sprites of a scene sorted by depth take turns between a few pages, and each turn would otherwise be a draw call of its own.
/// </summary>
internal sealed unsafe partial class TriangleBatch : IDisposable
{
    public const int MostVertices = 8192;
    public const int MostIndices = MostVertices * 3;

    // Batches kept open at once; past that the oldest is drawn. A mesh looks back over all of them, so they are few.
    private const int MostOpen = 8;

    private const int FirstVertices = 64;
    private const string SkiaLibrary = "libSkiaSharp";
    private const uint OpaqueWhite = uint.MaxValue;

    // In the order they were begun. A batch drawn goes back to the spares, whose arrays are kept for the next.
    private readonly List<Open> _open = new(MostOpen);
    private readonly List<Open> _spare = new(MostOpen);
    private readonly SKPaint _paint = new();
    private Open? _current;

    public TriangleBatch()
    {
        // One batch is as large as a batch may be, as most frames need one at a time; the others grow as they need.
        _spare.Add(new Open(MostVertices));
        for (int i = 1; i < MostOpen; i++)
        {
            _spare.Add(new Open(FirstVertices));
        }
    }

    public SKCanvas Canvas { get; set; } = null!;

    public int DrawCalls { get; set; }

    // Compiled at its first call, as the component scheduler's loop is: every sprite of every frame passes through it.
    /// <summary>
    /// Makes room for a mesh with these triangles, whose vertices the caller adds next. <paramref name="area"/> holds all of the
    /// mesh, in the canvas's pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeginMesh(
        TexturePage meshPage, Blend meshBlend, in ColorShift meshShift, SKRect area, int vertices, ReadOnlySpan<ushort> triangles)
    {
        _current = null;
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            Open batch = _open[i];
            if (batch.Page == meshPage && batch.Blend == meshBlend && batch.Shift == meshShift && batch.HasRoom(vertices, triangles.Length))
            {
                _current = batch;
                break;
            }

            // A batch drawn later than this one must not cover what the mesh covers, nor be covered by it.
            if (batch.Overlaps(area))
            {
                break;
            }
        }

        if (_current is null)
        {
            if (_spare.Count == 0)
            {
                DrawFirst();
            }

            _current = TakeLargestSpare();
            _current.Start(meshPage, meshBlend, meshShift);
            _open.Add(_current);
        }

        _current.AddTriangles(area, triangles);
    }

    public void AddVertex(Vector2 position, Vector2 texel, uint color) => _current!.AddVertex(position, texel, color);

    /// <summary>Draws every open batch, in the order they were begun.</summary>
    public void Flush()
    {
        while (_open.Count > 0)
        {
            DrawFirst();
        }

        _current = null;
    }

    public void Dispose() => _paint.Dispose();

    private void DrawFirst()
    {
        Open batch = _open[0];
        _open.RemoveAt(0);
        if (batch.IndexCount > 0)
        {
            Draw(batch);
        }

        batch.Clear();
        _spare.Add(batch);
    }

    /// <summary>The spare that has grown most, so that a frame of few batches keeps to the same arrays and stops growing any.</summary>
    private Open TakeLargestSpare()
    {
        int largest = 0;
        for (int i = 1; i < _spare.Count; i++)
        {
            largest = _spare[i].Capacity > _spare[largest].Capacity ? i : largest;
        }

        Open spare = _spare[largest];
        _spare.RemoveAt(largest);
        return spare;
    }

    private void Draw(Open batch)
    {
        batch.Page!.LastDrawnFrame = TexturePages.Frame;
        if (batch.Page.LastBatchedFrame != TexturePages.Frame)
        {
            batch.Page.LastBatchedFrame = TexturePages.Frame;
            DrawingCounts.CountPageBatched();
        }

        _paint.Shader = batch.Page.Shader;
        _paint.BlendMode = batch.Blend.ToSkia();
        _paint.ColorFilter = batch.Shift.ToFilter();
        fixed (Vector2* positionData = batch.Positions, texelData = batch.Texels)
        fixed (uint* colorData = batch.Colors)
        fixed (ushort* indexData = batch.Indices)
        {
            // Colours that are all opaque white change nothing, and a mesh without them is cheaper to fill.
            uint* tints = batch.CommonBits == OpaqueWhite ? null : colorData;
            nint mesh = MakeVertices(SKVertexMode.Triangles, batch.VertexCount, positionData, texelData, tints, batch.IndexCount, indexData);
            DrawVertices(Canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
            ReleaseVertices(mesh);
        }

        _paint.Shader = null;
        DrawCalls++;
        DrawingCounts.CountBatch(batch.IndexCount / 3);
    }

    // SKVertices takes only whole arrays and is an object itself, so it would allocate for every batch of every frame.
    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int _vertexCount, Vector2* _positions, Vector2* _texels, uint* _colors, int _indexCount, ushort* _indices);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint _paint);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    /// <summary>A batch still taking meshes, with the area that its meshes cover so far. Its arrays grow as it needs, and stay.</summary>
    private sealed class Open(int vertices)
    {
        // What the meshes cover, as a few rectangles: one round sprites spread over the screen would cover most of it.
        private const int MostAreas = 4;

        private readonly SKRect[] _areas = new SKRect[MostAreas];
        private int _areaCount;

        public TexturePage? Page { get; private set; }

        public Blend Blend { get; private set; }

        public ColorShift Shift { get; private set; }

        public Vector2[] Positions { get; private set; } = new Vector2[vertices];

        public Vector2[] Texels { get; private set; } = new Vector2[vertices];

        public uint[] Colors { get; private set; } = new uint[vertices];

        public ushort[] Indices { get; private set; } = new ushort[vertices * 3];

        public int VertexCount { get; private set; }

        public int Capacity => Positions.Length;

        public int IndexCount { get; private set; }

        public uint CommonBits { get; private set; } = OpaqueWhite;

        public void Start(TexturePage page, Blend blend, in ColorShift shift)
        {
            (Page, Blend, Shift) = (page, blend, shift);
            _areaCount = 0;
        }

        public bool HasRoom(int vertices, int indices) => VertexCount + vertices <= MostVertices && IndexCount + indices <= MostIndices;

        /// <summary>Whether the area touches what the batch covers; an edge in common counts, to be safe.</summary>
        public bool Overlaps(SKRect area)
        {
            for (int i = 0; i < _areaCount; i++)
            {
                if (Touch(_areas[i], area))
                {
                    return true;
                }
            }

            return false;
        }

        public void AddTriangles(SKRect area, ReadOnlySpan<ushort> triangles)
        {
            AddArea(area);
            Grow(VertexCount, IndexCount + triangles.Length);
            foreach (ushort index in triangles)
            {
                Indices[IndexCount++] = (ushort)(VertexCount + index);
            }
        }

        public void AddVertex(Vector2 position, Vector2 texel, uint color)
        {
            if (VertexCount == Positions.Length)
            {
                Grow(VertexCount + 1, IndexCount);
            }

            Positions[VertexCount] = position;
            Texels[VertexCount] = texel;
            Colors[VertexCount++] = color;
            CommonBits &= color;
        }

        public void Clear()
        {
            VertexCount = 0;
            IndexCount = 0;
            CommonBits = OpaqueWhite;
            Page = null;
            _areaCount = 0;
        }

        private static bool Touch(SKRect a, SKRect b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

        private static float AreaOf(SKRect rect) => rect.Width * rect.Height;

        /// <summary>Adds to the rectangle that grows least by taking it in, unless there is room for one more.</summary>
        private void AddArea(SKRect area)
        {
            if (_areaCount < MostAreas)
            {
                _areas[_areaCount++] = area;
                return;
            }

            int best = 0;
            float leastGrowth = float.MaxValue;
            for (int i = 0; i < _areaCount; i++)
            {
                float growth = AreaOf(SKRect.Union(_areas[i], area)) - AreaOf(_areas[i]);
                if (growth < leastGrowth)
                {
                    (best, leastGrowth) = (i, growth);
                }
            }

            _areas[best] = SKRect.Union(_areas[best], area);
        }

        private void Grow(int vertices, int indices)
        {
            if (vertices > Positions.Length)
            {
                int size = Math.Min(MostVertices, Math.Max(vertices, 2 * Positions.Length));
                Positions = Resized(Positions, size);
                Texels = Resized(Texels, size);
                Colors = Resized(Colors, size);
            }

            if (indices > Indices.Length)
            {
                Indices = Resized(Indices, Math.Min(MostIndices, Math.Max(indices, 2 * Indices.Length)));
            }
        }

        private static T[] Resized<T>(T[] array, int size)
        {
            T[] grown = new T[size];
            Array.Copy(array, grown, array.Length);
            return grown;
        }
    }
}
