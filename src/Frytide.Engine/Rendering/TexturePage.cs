using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>One image on the graphics device: either a single large picture, or many small ones packed on shelves.</summary>
internal sealed class TexturePage
{
    public const int SharedSide = 1024;

    private const int Gutter = 1;
    private const int ShelfStep = 16;
    private const int BytesPerPixel = 4;

    private readonly SKSurface? _surface;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private SKImage? _image;
    private SKShader? _shader;
    private int _shelvesBottom;

    /// <summary>An empty page to be shared.</summary>
    public TexturePage()
    {
        _surface = Gpu.CreateSurface(SharedSide, SharedSide);
        _surface.Canvas.Clear();
        Bytes = SharedSide * SharedSide * BytesPerPixel;
    }

    /// <summary>A page of one picture.</summary>
    public TexturePage(SKImage picture)
    {
        // A picture known to be opaque is drawn without blending, which matters for backgrounds on a slow device. On the device
        // the pixels are sent straight from the picture's own, without a copy in between: a background is megabytes.
        using SKPixmap pixels = picture.PeekPixels();
        using SKPixmap marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (Gpu.Context is { } context)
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

    public SKShader Shader
    {
        get
        {
            _image ??= _surface!.Snapshot();
            return _shader ??= _image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    public bool TryAdd(SKImage picture, out Vector2 origin)
    {
        origin = default;
        if (_surface is null || !TryReserve(picture.Width + 2 * Gutter, picture.Height + 2 * Gutter, out SKRect cell))
        {
            return false;
        }

        // Drawing to a surface whose snapshot is still held would copy the whole page.
        ForgetImage();
        origin = new Vector2(cell.Left + Gutter, cell.Top + Gutter);

        // The clamp repeats the edge pixels into the gutter, so that neighbours never bleed in and tiles meet without a seam.
        using SKShader clamped = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, SKMatrix.CreateTranslation(origin.X, origin.Y));
        using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
        _surface.Canvas.DrawRect(cell, paint);
        Gpu.LeaveLeftovers();
        Pictures++;
        return true;
    }

    public void ReleaseOne() => Pictures--;

    public void Drop()
    {
        IsDropped = true;
        DrawingCounts.CountDropped();
        ForgetImage();
        _surface?.Dispose();
        Gpu.LeaveLeftovers();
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
