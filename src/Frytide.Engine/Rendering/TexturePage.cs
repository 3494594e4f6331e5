using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>One image on the graphics device: either a single large picture, or many small ones packed on shelves.</summary>
internal sealed class TexturePage
{
    public const int SharedSide = 1024;

    /// <summary>The pixels around each picture on a shared page, its edges repeated.</summary>
    public const int Gutter = 1;
    private const int ShelfStep = 16;
    private const int BytesPerPixel = 4;

    private static uint[] _cell = [];

    private readonly SKSurface? _surface;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];

    // With the window's graphics the shared page is a texture that its pictures are put into as pixels, never drawn into: a
    // software driver finishes a frame's work so far at each turn of its draws to a texture that it drew into once.
    private readonly uint _filled;
    private readonly GRContext? _filledContext;
    private SKImage? _image;
    private SKShader? _shader;
    private int _shelvesBottom;

    /// <summary>An empty page to be shared.</summary>
    public TexturePage()
    {
        Bytes = SharedSide * SharedSide * BytesPerPixel;
        if (Gpu.Context is { } context && FilledTextures.IsAvailable)
        {
            _image = FilledTextures.Create(context, SharedSide, SharedSide, out _filled);
            _filledContext = context;
            return;
        }

        _surface = Gpu.CreateSurface(SharedSide, SharedSide);
        _surface.Canvas.Clear();
    }

    /// <summary>A page of one picture, whose pixels it may spend: the picture is to be let go straight after.</summary>
    public TexturePage(SKImage picture)
    {
        // A picture known to be opaque is drawn without blending, which matters for backgrounds on a slow device. On the device
        // the pixels are sent straight from the picture's own, without a copy in between: a background is megabytes.
        using SKPixmap pixels = picture.PeekPixels();
        using SKPixmap marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (Gpu.Context is { } filling && FilledTextures.IsAvailable)
        {
            _image = FilledTextures.CreateSpending(filling, marked, marked.AlphaType);
        }
        else if (Gpu.Context is { } context)
        {
            using SKImage borrowed = SKImage.FromPixels(marked);
            _image = borrowed.ToTextureImage(context, mipmapped: false, budgeted: false);
        }
        else
        {
            _image = SKImage.FromPixelCopy(marked);
        }

        Bytes = picture.Width * picture.Height * BytesPerPixel;
        Pictures = 1;
    }

    public long Bytes { get; }

    public int Pictures { get; private set; }

    public long LastDrawnFrame { get; set; }

    /// <summary>The frame in which a batch last drew from this page; unlike <see cref="LastDrawnFrame"/>, not set by a draw that was left out.</summary>
    public long LastBatchedFrame { get; set; } = -1;

    public bool IsDropped { get; private set; }

    /// <summary>What its batches draw from.</summary>
    public SKImage Image => _image ??= _surface!.Snapshot();

    public SKShader Shader =>
        _shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    public bool TryAdd(SKImage picture, out Vector2 origin)
    {
        origin = default;
        if ((_surface is null && _filledContext is null)
            || !TryReserve(picture.Width + 2 * Gutter, picture.Height + 2 * Gutter, out SKRect cell))
        {
            return false;
        }

        origin = new Vector2(cell.Left + Gutter, cell.Top + Gutter);
        Pictures++;
        if (_surface is null)
        {
            var area = SKRectI.Create((int)cell.Left, (int)cell.Top, (int)cell.Width, (int)cell.Height);
            FilledTextures.Fill(_filledContext!, _filled, SharedSide, area, WithGutter(picture));
            return true;
        }

        // Drawing to a surface whose snapshot is still held would copy the whole page.
        ForgetImage();

        // The clamp repeats the edge pixels into the gutter, so that neighbours never bleed in and tiles meet without a seam.
        using SKShader clamped = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, SKMatrix.CreateTranslation(origin.X, origin.Y));
        using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
        _surface.Canvas.DrawRect(cell, paint);
        return true;
    }

    public void ReleaseOne() => Pictures--;

    /// <summary>
    /// The picture's premultiplied pixels with the gutter around them, each edge pixel repeated into it, as the clamp of a drawn
    /// page makes it. They are in one array kept for the next, since pages are filled on the main thread only, and a cell's
    /// pixels are too many for the collector's youngest generation.
    /// </summary>
    internal static Span<uint> WithGutter(SKImage picture)
    {
        int width = picture.Width, height = picture.Height, across = width + 2 * Gutter;
        int length = across * (height + 2 * Gutter);
        if (_cell.Length < length)
        {
            _cell = new uint[length];
        }

        uint[] cell = _cell;
        Span<uint> inner = cell.AsSpan(0, length);
        SKImageInfo format = Gpu.Format(width, height);
        unsafe
        {
            fixed (uint* first = &cell[(Gutter * across) + Gutter])
            {
                // Rasters are made in this format already, and are then copied as they are.
                if (!picture.ReadPixels(format, (nint)first, across * BytesPerPixel, 0, 0))
                {
                    throw new InvalidOperationException($"Cannot read the pixels of a picture of {width}x{height}.");
                }
            }
        }

        for (int y = Gutter; y < Gutter + height; y++)
        {
            Span<uint> row = inner.Slice(y * across, across);
            row[..Gutter].Fill(row[Gutter]);
            row[(Gutter + width)..].Fill(row[Gutter + width - 1]);
        }

        for (int y = 0; y < Gutter; y++)
        {
            inner.Slice(Gutter * across, across).CopyTo(inner.Slice(y * across, across));
            inner.Slice((Gutter + height - 1) * across, across).CopyTo(inner.Slice((Gutter + height + y) * across, across));
        }

        return inner;
    }

    public void Drop()
    {
        IsDropped = true;
        DrawingCounts.CountDropped();
        ForgetImage();
        _surface?.Dispose();
    }

    private bool TryReserve(int width, int height, out SKRect cell)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            bool fits = _shelves[i].Height >= height && _shelves[i].Used + width <= SharedSide;
            if (fits && (best < 0 || _shelves[i].Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        bool wasteful = best < 0 || _shelves[best].Height > 2 * shelfHeight;
        if (wasteful && _shelvesBottom + shelfHeight <= SharedSide)
        {
            best = _shelves.Count;
            _shelves.Add((_shelvesBottom, shelfHeight, 0));
            _shelvesBottom += shelfHeight;
        }

        if (best < 0)
        {
            cell = default;
            return false;
        }

        (int top, int fullHeight, int used) = _shelves[best];
        _shelves[best] = (top, fullHeight, used + width);
        cell = SKRect.Create(used, top, width, height);
        return true;
    }

    private void ForgetImage()
    {
        _shader?.Dispose();
        _image?.Dispose();
        _shader = null;
        _image = null;
    }
}
