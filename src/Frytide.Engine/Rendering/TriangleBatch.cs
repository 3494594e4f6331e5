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

    private readonly Vector2[] positions = new Vector2[MostVertices];
    private readonly Vector2[] texels = new Vector2[MostVertices];
    private readonly uint[] colors = new uint[MostVertices];
    private readonly ushort[] indices = new ushort[MostIndices];
    private readonly SKPaint paint = new();
    private int vertexCount;
    private int indexCount;
    private uint commonBits = OpaqueWhite;
    private TexturePage? page;
    private Blend blend;
    private ColorShift shift;

    public SKCanvas Canvas { get; set; } = null!;

    public int DrawCalls { get; set; }

    /// <summary>Makes room for a mesh with these triangles, whose vertices the caller adds next.</summary>
    public void BeginMesh(TexturePage meshPage, Blend meshBlend, in ColorShift meshShift, int vertices, ReadOnlySpan<ushort> triangles)
    {
        bool full = vertexCount + vertices > MostVertices || indexCount + triangles.Length > MostIndices;
        if (full || meshPage != page || meshBlend != blend || meshShift != shift)
        {
            Flush();
            page = meshPage;
            blend = meshBlend;
            shift = meshShift;
        }

        foreach (ushort index in triangles)
        {
            indices[indexCount++] = (ushort)(vertexCount + index);
        }
    }

    public void AddVertex(Vector2 position, Vector2 texel, uint color)
    {
        positions[vertexCount] = position;
        texels[vertexCount] = texel;
        colors[vertexCount++] = color;
        commonBits &= color;
    }

    public void Flush()
    {
        if (indexCount > 0)
        {
            page!.LastDrawnFrame = TexturePages.Frame;
            paint.Shader = page.Shader;
            paint.BlendMode = blend.ToSkia();
            paint.ColorFilter = shift.ToFilter();
            fixed (Vector2* positionData = positions, texelData = texels)
            fixed (uint* colorData = colors)
            fixed (ushort* indexData = indices)
            {
                uint* tints = commonBits == OpaqueWhite ? null : colorData;
                nint mesh = MakeVertices(SKVertexMode.Triangles, vertexCount, positionData, texelData, tints, indexCount, indexData);
                DrawVertices(Canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
                ReleaseVertices(mesh);
            }

            paint.Shader = null;
            DrawCalls++;
        }

        vertexCount = 0;
        indexCount = 0;
        commonBits = OpaqueWhite;
    }

    public void Dispose() => paint.Dispose();

    // SKVertices takes only whole arrays and is an object itself, so it would allocate for every batch of every frame.
    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int vertexCount, Vector2* positions, Vector2* texels, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
