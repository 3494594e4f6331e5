using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Textures that the game fills itself, a block of pixels at a time straight from main memory, instead of drawing into them.
/// A software driver keeps a texture that it once drew into marked as the target of that earlier work for as long as it keeps
/// the work's records, often for good, and each time that a frame's draws turn to such a texture it first finishes all that the
/// frame has drawn so far, with every one of its threads: a page that the batches of a frame take in turns with others cost that
/// several times a frame. A texture that is only ever filled is never such a target.
/// </summary>
internal static unsafe class FilledTextures
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;
    private const int MaxLevel = 0x813D;
    private const int PixelUnpackBuffer = 0x88EC;
    private const int UnpackRowLength = 0x0CF2;
    private const int UnpackSkipRows = 0x0CF3;
    private const int UnpackSkipPixels = 0x0CF4;
    private const int UnpackAlignment = 0x0CF5;

    private const int MostRowOnStack = 2048;

    // The rows of a large picture sent at a time, a few hundred kilobytes.
    private const int BandRows = 64;

    // What these calls change of the state that Skia keeps track of, for it to set again before its next draw.
    private const GRGlBackendState Touched = GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore | GRGlBackendState.Vertex;

    private static delegate* unmanaged<int, uint*, void> _genTextures;
    private static delegate* unmanaged<int, uint, void> _bindTexture;
    private static delegate* unmanaged<int, uint, void> _bindBuffer;
    private static delegate* unmanaged<int, int, int, void> _texParameter;
    private static delegate* unmanaged<int, int, void> _pixelStore;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage;

    /// <summary>Whether the window's OpenGL functions were found; without them, pages are drawn into.</summary>
    public static bool IsAvailable { get; private set; }

    /// <summary>Finds the functions by name in the window's OpenGL, whose context is current on this thread.</summary>
    public static void Load(Func<string, nint> lookUp)
    {
        _genTextures = (delegate* unmanaged<int, uint*, void>)lookUp("glGenTextures");
        _bindTexture = (delegate* unmanaged<int, uint, void>)lookUp("glBindTexture");
        _bindBuffer = (delegate* unmanaged<int, uint, void>)lookUp("glBindBuffer");
        _texParameter = (delegate* unmanaged<int, int, int, void>)lookUp("glTexParameteri");
        _pixelStore = (delegate* unmanaged<int, int, void>)lookUp("glPixelStorei");
        _texImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)lookUp("glTexImage2D");
        _texSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)lookUp("glTexSubImage2D");
        IsAvailable = _genTextures != null && _bindTexture != null && _bindBuffer != null && _texParameter != null
            && _pixelStore != null && _texImage != null && _texSubImage != null;
    }

    /// <summary>Forgets the functions, as the window's context goes.</summary>
    public static void Unload() => IsAvailable = false;

    /// <summary>
    /// A texture of transparent pixels, which the image owns and gives back with it. Its rows are kept from the bottom up, as Skia
    /// keeps those that it draws into, so that a picture drawn from it is the same to the last pixel as from a page drawn into:
    /// Skia reaches the rows of the two kinds by sums that round apart in a few pixels of a stretched picture.
    /// </summary>
    public static SKImage Create(GRContext context, int width, int height, out uint texture)
    {
        uint id = NewTexture();

        // Given no pixels, a driver may leave whatever its memory held.
        nuint bytes = (nuint)width * (nuint)height * 4;
        void* clear = NativeMemory.AllocZeroed(bytes);
        try
        {
            _texImage(Texture2D, 0, Rgba8, width, height, 0, Rgba, UnsignedByte, clear);
        }
        finally
        {
            NativeMemory.Free(clear);
        }

        context.ResetContext(Touched);
        texture = id;
        var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, id, Rgba8));
        return SKImage.FromAdoptedTexture(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul)
            ?? throw new InvalidOperationException($"Cannot wrap a texture of {width}x{height} pixels.");
    }

    /// <summary>
    /// A texture of a picture's premultiplied RGBA pixels, rows from the top down as Skia keeps those that it sends itself, which
    /// the image owns. The rows go a band at a time, and each band's memory is handed back to the system once it is sent, so that
    /// a large picture and its texture never stand whole side by side: a room is eight megabytes of each. The pixels are spent,
    /// read as zeros from then on, so the picture must be let go straight after.
    /// </summary>
    public static SKImage CreateSpending(GRContext context, SKPixmap pixels, SKAlphaType alphaType)
    {
        int width = pixels.Width, height = pixels.Height, rowBytes = pixels.RowBytes;
        uint id = NewTexture();

        // Every pixel is sent below, so the driver's memory needs no clearing first.
        _texImage(Texture2D, 0, Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        _pixelStore(UnpackRowLength, rowBytes / 4);
        byte* first = (byte*)pixels.GetPixels();
        for (int top = 0; top < height; top += BandRows)
        {
            int rows = Math.Min(BandRows, height - top);
            _texSubImage(Texture2D, 0, 0, top, width, rows, Rgba, UnsignedByte, first + ((long)top * rowBytes));
            NativeHeap.GiveBackPages((nint)first, (nuint)((long)(top + rows) * rowBytes));
        }

        _pixelStore(UnpackRowLength, 0);
        context.ResetContext(Touched);
        var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, id, Rgba8));
        return SKImage.FromAdoptedTexture(context, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, alphaType)
            ?? throw new InvalidOperationException($"Cannot wrap a texture of {width}x{height} pixels.");
    }

    /// <summary>
    /// Puts premultiplied RGBA pixels, rows from the top down, into a texture of the height given, with their top left corner at
    /// the point given. The rows are turned over where they are, for the texture keeps its own from the bottom up.
    /// </summary>
    public static void Fill(GRContext context, uint texture, int textureHeight, SKRectI area, Span<uint> pixels)
    {
        int width = area.Width, height = area.Height;
        Span<uint> spare = width <= MostRowOnStack ? stackalloc uint[width] : new uint[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            Span<uint> upper = pixels.Slice(top * width, width), lower = pixels.Slice(bottom * width, width);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }

        _bindTexture(Texture2D, texture);
        Unpack();
        fixed (uint* data = pixels)
        {
            _texSubImage(Texture2D, 0, area.Left, textureHeight - area.Bottom, width, height, Rgba, UnsignedByte, data);
        }

        context.ResetContext(Touched);
    }

    private static uint NewTexture()
    {
        uint id;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        _texParameter(Texture2D, MinFilter, Linear);
        _texParameter(Texture2D, MagFilter, Linear);
        _texParameter(Texture2D, WrapS, ClampToEdge);
        _texParameter(Texture2D, WrapT, ClampToEdge);
        _texParameter(Texture2D, MaxLevel, 0);
        Unpack();
        return id;
    }

    // Skia may leave a buffer bound for its own transfers, or rows of another length; pixels here come tightly packed from memory.
    private static void Unpack()
    {
        _bindBuffer(PixelUnpackBuffer, 0);
        _pixelStore(UnpackRowLength, 0);
        _pixelStore(UnpackSkipRows, 0);
        _pixelStore(UnpackSkipPixels, 0);
        _pixelStore(UnpackAlignment, 4);
    }
}
