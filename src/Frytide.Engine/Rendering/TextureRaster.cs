using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>A texture's pixels at one scale: first in main memory, then, once drawn, somewhere on a page.</summary>
internal sealed class TextureRaster(Texture texture, float scale)
{
    // Past this many pixels a raster is four megabytes or more; a smaller one is quickly made, and soon given up if not drawn.
    private const long PassedPixels = 1 << 20;

    // The scale is held when it moves by less than this share of itself between draws.
    private const float ScaleHeld = 1e-4f;

    // Half a second of frames.
    private const int MostFramesPassedThrough = 30;

    private readonly Lock _gate = new();
    private volatile SKImage? _pixels;
    private volatile TexturePage? _page;
    private volatile bool _queued;
    private int _watched;
    private volatile int _sceneLoad = PreparedRasters.SceneLoad;
    private bool _released;
    private float _drawnScale;
    private int _drawnFrame = int.MinValue / 2;
    private int _wantedSince;

    public float Scale => scale;

    public int Width { get; } = Math.Max(1, (int)MathF.Round(texture.Size.X * scale));

    public int Height { get; } = Math.Max(1, (int)MathF.Round(texture.Size.Y * scale));

    /// <summary>The bytes of its pixels if they take a page of their own, which the pages make room for while they are coming.</summary>
    private long OwnPageBytes => TexturePages.TakesOwnPage(Width, Height) ? (long)Width * Height * 4 : 0;

    /// <summary>The top left corner on the page.</summary>
    public Vector2 Origin { get; private set; }

    public bool IsReady => _page is { IsDropped: false } || _pixels is not null;

    /// <summary>Waiting for a worker to make it.</summary>
    public bool IsQueued => _queued;

    /// <summary>Its texture is kept ready to draw, so the pixels stay until they are drawn.</summary>
    public bool IsKeptReady => texture.IsKeptReady;

    /// <summary>Being made, or made and not yet on a page.</summary>
    public bool IsPending => _queued || (_page is null && _pixels is not null);

    /// <summary>The last frame in which something was to be drawn with this raster.</summary>
    public int WantedInFrame { get; set; } = Time.FrameCount;

    /// <summary>Wanted in this frame or the last.</summary>
    private bool IsWantedLately => Time.FrameCount - WantedInFrame <= 1;

    /// <summary>
    /// The scene load that last asked for the raster ahead of a draw; one from before the loads of the scene now shown is left
    /// over from a scene that has closed.
    /// </summary>
    public int SceneLoad
    {
        get => _sceneLoad;
        set => _sceneLoad = value;
    }

    /// <summary>Whether its pixels were given up because its scene closed before anything drew it.</summary>
    public bool WasLeftByItsScene { get; set; }

    /// <summary>Marks the raster as watched by the list of prepared rasters; false if it was already.</summary>
    public bool BeginWatch() => Interlocked.Exchange(ref _watched, 1) == 0;

    public void EndWatch() => Interlocked.Exchange(ref _watched, 0);

    public void Rasterise()
    {
        lock (_gate)
        {
            if (!IsReady && !_released)
            {
                TexturePages.CountIncoming(OwnPageBytes);
                SKImage pixels;
                try
                {
                    pixels = texture.Rasterise(Width, Height);
                }
                catch
                {
                    TexturePages.CountIncoming(-OwnPageBytes);
                    throw;
                }

                texture.NoteSolid(pixels);
                _pixels = pixels;
                DrawingCounts.CountRasterised();
            }

            _queued = false;
        }
    }

    public void RasteriseOnWorker()
    {
        if (!_queued)
        {
            _queued = true;
            Worker.Run(Rasterise).Forget();
        }
    }

    /// <summary>
    /// Notes a draw that wants this raster while another stands in for it, and says whether the raster is only passed through:
    /// large, and drawn at a scale other than that of its last draw, in this frame or the one before, as a background is under
    /// a camera that zooms. Once the scale holds for a frame it is wanted in earnest, and so it is after half a second of
    /// frames whatever the scale does, for a picture drawn at several scales at once.
    /// </summary>
    public bool IsPassedThrough(float drawnScale)
    {
        if ((long)Width * Height <= PassedPixels)
        {
            return false;
        }

        int frame = Time.FrameCount;
        bool held = frame - _drawnFrame <= 1 && MathF.Abs(drawnScale - _drawnScale) <= drawnScale * ScaleHeld;
        _wantedSince = frame - _drawnFrame <= 1 ? _wantedSince : frame;
        (_drawnScale, _drawnFrame) = (drawnScale, frame);
        return !held && frame - _wantedSince < MostFramesPassedThrough;
    }

    /// <summary>Made for a draw that shows a stand-in meanwhile, such as a step of a zoom, which may have moved on by then.</summary>
    public bool IsForADraw { get; private set; }

    /// <summary>
    /// Makes the raster on a worker for a draw that shows a stand-in meanwhile. A worker that comes to it once nothing has wanted
    /// it for a frame, such as a step that a zoom has passed, or a scene that has been left, leaves it unmade: a background at a
    /// step of a zoom is tens of megabytes.
    /// </summary>
    public void RasteriseForDraw()
    {
        IsForADraw = true;
        if (!_queued)
        {
            _queued = true;
            Worker.Run(() =>
            {
                if (IsWantedLately)
                {
                    Rasterise();
                }
                else
                {
                    _queued = false;
                }
            }).Forget();
        }
    }

    /// <summary>The page that holds a ready raster, which is put on one if need be.</summary>
    public TexturePage Place()
    {
        if (_page is { IsDropped: false } placed)
        {
            return placed;
        }

        lock (_gate)
        {
            using SKImage image = _pixels!;
            (_page, Origin) = TexturePages.Add(image);
            _pixels = null;
            TexturePages.CountIncoming(-OwnPageBytes);
            return _page;
        }
    }

    /// <summary>Gives up pixels that were never put on a page, unless a worker is still making them.</summary>
    public bool TryForget()
    {
        // Most rasters are on a page; this is asked in every frame, so they are told apart without the lock. One that was wanted
        // in this frame or the last is still in use: particles that grow are drawn at two scales in every frame, and the second
        // scale's raster would otherwise be given up by the first before it reached a page, and made again, frame after frame.
        if (_page is not null || _pixels is null || IsWantedLately)
        {
            return false;
        }

        lock (_gate)
        {
            if (_queued || _page is not null || _pixels is not { } pixels)
            {
                return false;
            }

            _pixels = null;
            pixels.Dispose();
            TexturePages.CountIncoming(-OwnPageBytes);
            return true;
        }
    }

    /// <summary>
    /// Gives up the raster for good: its place on a page, and pixels not yet on one, which would otherwise stay until the
    /// collector finalised them, and a game that allocates little seldom gets to those. A worker still making it drops its work.
    /// </summary>
    public void Release()
    {
        lock (_gate)
        {
            _page?.ReleaseOne();
            _page = null;
            _released = true;
            if (_pixels is { } pixels)
            {
                _pixels = null;
                pixels.Dispose();
                TexturePages.CountIncoming(-OwnPageBytes);
            }
        }
    }
}
