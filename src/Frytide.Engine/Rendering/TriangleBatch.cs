using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Gathers textured triangles that share a page, blend and colour shift, and draws them with one call.</summary>
internal sealed unsafe partial class TriangleBatch : IDisposable
{
    public const int MostVertices = 8192;
    public const int MostIndices = MostVertices * 3;

    private const string SkiaLibrary = "libSkiaSharp";
    private const uint OpaqueWhite = uint.MaxValue;

    private readonly Vector2[] _positions = new Vector2[MostVertices];
    private readonly Vector2[] _texels = new Vector2[MostVertices];
    private readonly uint[] _colors = new uint[MostVertices];
    private readonly ushort[] _indices = new ushort[MostIndices];
    private readonly SKPaint _paint = new();
    private int _vertexCount;
    private int _indexCount;
    private uint _commonBits = OpaqueWhite;
    private TexturePage? _page;
    private Blend _blend;
    private ColorShift _shift;

    public SKCanvas Canvas { get; set; } = null!;

    public int DrawCalls { get; set; }

    /// <summary>Makes room for a mesh with these triangles, whose vertices the caller adds next.</summary>
    public void BeginMesh(TexturePage meshPage, Blend meshBlend, in ColorShift meshShift, int vertices, ReadOnlySpan<ushort> triangles)
    {
        bool full = _vertexCount + vertices > MostVertices || _indexCount + triangles.Length > MostIndices;
        if (full || meshPage != _page || meshBlend != _blend || meshShift != _shift)
        {
            Flush();
            _page = meshPage;
            _blend = meshBlend;
            _shift = meshShift;
        }

        foreach (ushort index in triangles)
        {
            _indices[_indexCount++] = (ushort)(_vertexCount + index);
        }
    }

    public void AddVertex(Vector2 position, Vector2 texel, uint color)
    {
        _positions[_vertexCount] = position;
        _texels[_vertexCount] = texel;
        _colors[_vertexCount++] = color;
        _commonBits &= color;
    }

    public void Flush()
    {
        if (_indexCount > 0)
        {
            _page!.LastDrawnFrame = TexturePages.Frame;
            _paint.Shader = _page.Shader;
            _paint.BlendMode = _blend.ToSkia();
            _paint.ColorFilter = _shift.ToFilter();
            fixed (Vector2* positionData = _positions, texelData = _texels)
            fixed (uint* colorData = _colors)
            fixed (ushort* indexData = _indices)
            {
                uint* tints = _commonBits == OpaqueWhite ? null : colorData;
                nint mesh = MakeVertices(SKVertexMode.Triangles, _vertexCount, positionData, texelData, tints, _indexCount, indexData);
                DrawVertices(Canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
                ReleaseVertices(mesh);
            }

            _paint.Shader = null;
            DrawCalls++;
            DrawingCounts.CountBatch();
        }

        _vertexCount = 0;
        _indexCount = 0;
        _commonBits = OpaqueWhite;
    }

    public void Dispose() => _paint.Dispose();

    // SKVertices takes only whole arrays and is an object itself, so it would allocate for every batch of every frame.
    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int _vertexCount, Vector2* _positions, Vector2* _texels, uint* _colors, int _indexCount, ushort* _indices);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint _paint);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
