using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>A picture of a given size in design pixels, rasterised on demand at the scales it is really drawn at.</summary>
public sealed class Texture : IDisposable
{
    private const int LongestSide = 4096;
    private const int CoarsestLevel = -3;
    private const int FinestLevel = 2;

    // A raster serves from about half its scale, below which linear filtering shimmers, to a little above it.
    private const float MostStretch = 1.2f;
    private const float MostShrink = 0.55f;

    // Past this many pixels a raster is a megabyte or more of memory, and on a device without graphics memory twice that.
    private const float HalfSteppedPixels = 1 << 20;

    // Ten seconds at sixty frames: the workers are slow only while a restaurant's loads fill them.
    private const int MostFramesToRenderAfter = 600;

    // Rasters smaller than this are not searched for a solid block: a smaller one hides too little to be worth it.
    private const int LeastSearchedPixels = 1 << 16;

    // Kept inside a raster's solid block by this many of its pixels, so that a pixel sampled there between its neighbours is
    // wholly opaque too.
    private const float SolidMargin = 2;

    private PictureSource _source;
    private readonly List<TextureRaster> _rasters = [];
    private TextureRaster? _prepared;
    private volatile bool _keptReady;
    private readonly Lock _solidGate = new();
    private volatile StrongBox<Rect>? _solid;

    internal Texture(string name, float width, float height, PictureSource source)
    {
        Name = name;
        Size = new Vector2(width, height);
        _source = source;
    }

    /// <summary>A small plain white picture, to be tinted and stretched.</summary>
    public static Texture White { get; } = FromPixels(4, 4, Enumerable.Repeat(byte.MaxValue, 4 * 4 * 4).ToArray(), "white");

    public string Name { get; set; }

    public Vector2 Size { get; }

    public int Width => (int)MathF.Ceiling(Size.X);

    public int Height => (int)MathF.Ceiling(Size.Y);

    /// <summary>Makes a texture of rows of red, green, blue and straight alpha bytes, top row first.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        return FromImage(SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba), name);
    }

    /// <summary>Reads a PNG, JPEG or WebP picture; null when the bytes are none of these.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded, string name = "")
    {
        SKImage? image = encoded.IsEmpty ? null : SKImage.FromEncodedData(encoded)?.ToRasterImage(ensurePixelData: true);
        return image is null ? null : FromImage(image, name);
    }

    /// <summary>Draws into a new transparent texture. The painter's space is its pixels, y down.</summary>
    public static Texture Render(int width, int height, Action<Painter> draw, string name = "")
    {
        using SKSurface surface = Gpu.CreateSurface(width, height);
        surface.Canvas.Clear();
        Painter painter = Painter.Rent();
        painter.Begin(surface.Canvas, exact: true);
        draw(painter);
        painter.End();
        Painter.Return(painter);

        using SKImage snapshot = surface.Snapshot();
        SKImage pixels = SKImage.Create(Gpu.Format(width, height));
        using SKPixmap target = pixels.PeekPixels();
        snapshot.ReadPixels(target);
        return FromImage(pixels, name);
    }

    /// <summary>
    /// Draws into a new transparent texture as <see cref="Render"/> does, once workers have made every picture that the draw uses
    /// at the scale that it uses it, so that the frame it is drawn in makes none of them: the draw is gone through once a frame,
    /// showing nothing, until all are there. It may be gone through several times, so it must draw the same each time.
    /// </summary>
    public static async Task<Texture> RenderWhenReady(int width, int height, Action<Painter> draw, string name = "")
    {
        // A picture whose worker failed would never be ready: past this it is made on the spot, and fails there in the open.
        for (int frame = 0; frame < MostFramesToRenderAfter && !FrameDrawing.ForeseeInto(width, height, draw); frame++)
        {
            await Wait.NextFrame();
        }

        return Render(width, height, draw, name);
    }

    /// <summary>
    /// Has a worker make the raster that a draw at the screen's scale uses, at once even while loads are under way, and ends once
    /// it is made: for a picture about to be shown, whose first frame would otherwise make it. Main thread only.
    /// </summary>
    public async Task MakeReady()
    {
        for (int frame = 0; frame < MostFramesToRenderAfter && RasterAhead(Screen.DrawingScale) is null; frame++)
        {
            await Wait.NextFrame();
        }
    }

    /// <summary>All pixels at the picture's own size, top row first.</summary>
    public Color[] ReadPixels()
    {
        using SKImage image = Rasterise(Width, Height);
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        return Array.ConvertAll(bitmap.Pixels, pixel => pixel.ToColor());
    }

    public byte[] EncodePng()
    {
        using SKImage image = Rasterise(Width, Height);
        using SKPixmap pixels = image.PeekPixels();
        using SKData data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    public byte[] EncodeJpeg(int quality)
    {
        using SKImage image = Rasterise(Width, Height);
        using SKData data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    /// <summary>
    /// Rasterises ahead of the first draw, never on the main thread. A run without a window has no need to. What a scene that loads
    /// under a screen that covers all asks for is not made here once that screen is up: what the scene shows is made as it is gone
    /// over under the screen, and what it only holds, such as a room that another mode opens or the machines of levels not reached,
    /// is made when it is asked for after the load, or drawn.
    /// </summary>
    public void Prepare()
    {
        if (Gpu.Context is not null)
        {
            PrepareAhead(kept: false);
        }
    }

    /// <summary>
    /// What <see cref="Prepare"/> does in a window; <paramref name="kept"/> for a texture kept ready, which is made in any case, at
    /// <paramref name="drawnAt"/> times the screen's scale.
    /// </summary>
    internal void PrepareAhead(bool kept, float drawnAt = 1)
    {
        if (_rasters.Count > 0)
        {
            return;
        }

        bool ofACoveredLoad = !kept && MainThread.IsCurrent && PreparedRasters.IsSceneLoading;
        float scale = LevelScale(Screen.DrawingScale * drawnAt);
        if (kept && _prepared is { } other && other.Scale != scale)
        {
            // Made ahead at the screen's scale by its load, it is to be kept at another: nothing has drawn it yet.
            other.Release();
            _prepared = null;
        }

        if (_prepared is { } earlier)
        {
            // Asked for again by the scene now loading: it is that scene's, and one given up as its old scene closed is made again.
            earlier.SceneLoad = PreparedRasters.SceneLoad;
            if (earlier.WasLeftByItsScene)
            {
                earlier.WasLeftByItsScene = false;
                MakeAhead(earlier, ofACoveredLoad);
            }

            return;
        }

        var raster = new TextureRaster(this, scale);
        _prepared = raster;
        MakeAhead(raster, ofACoveredLoad);
    }

    /// <summary>
    /// A scene load begins under a screen that covers all, which goes over the new scene's pictures in every frame: pictures asked
    /// for ahead from now on are for the scene that it opens, and only what shows is made until <see cref="EndSceneLoad"/>.
    /// </summary>
    public static void BeginSceneLoad() => PreparedRasters.BeginSceneLoad();

    /// <summary>The scene load begun last has ended, or failed.</summary>
    public static void EndSceneLoad() => PreparedRasters.EndSceneLoad();

    /// <summary>
    /// As the game starts, the pictures that its loads ask for ahead wait from now on until <see cref="ReleaseAheadPictures"/>, so
    /// that the workers make those of the first screen (<see cref="MakeReady"/>) and nothing that it does not show.
    /// </summary>
    public static void HoldAheadPictures() => AheadRasters.Hold();

    /// <summary>
    /// Has the workers make those of the pictures held since <see cref="HoldAheadPictures"/> that are kept ready for a screen; the
    /// rest are made when a load asks for them again, or a draw. Called once more, it does nothing.
    /// </summary>
    public static void ReleaseAheadPictures() => AheadRasters.Release();

    /// <summary>
    /// <see cref="ReleaseAheadPictures"/> once the window has drawn the frame that the steps under way lead to, such as the one
    /// that first shows a button; at once without a window. Main thread.
    /// </summary>
    public static async Task ReleaseAheadPicturesOnceDrawn()
    {
        if (Gpu.Context is not null)
        {
            await Wait.NextDrawnFrame();
        }

        AheadRasters.Release();
    }

    /// <summary>
    /// The scenes shown before the last scene load have closed: pictures made ahead for them that nothing has drawn, and that the
    /// new scene's load did not ask for, are given up now rather than after the loads under way.
    /// </summary>
    public static void CloseEarlierScenes() => PreparedRasters.CloseEarlierScenes();

    private void MakeAhead(TextureRaster raster, bool ofACoveredLoad)
    {
        // The list of prepared rasters passes over one that is neither queued nor holding pixels, so a raster made here on a
        // worker joins it only once its pixels are there; else it could be passed over mid-way and its pixels kept for good.
        if (!MainThread.IsCurrent)
        {
            raster.Rasterise();
            PreparedRasters.Add(raster);
        }
        else if (AssetStore.IsLoading)
        {
            // Loads under way have the workers first: a restaurant loads every picture that may show, and its first frame needs
            // only those it draws, which a draw that comes first makes on the spot.
            AssetStore.AfterLoading(() =>
            {
                if (!LeaveToTheCover(raster, ofACoveredLoad))
                {
                    AheadRasters.Add(raster, () => _prepared == raster && !PreparedRasters.IsOfAClosedScene(raster));
                }
            });
        }
        else if (!LeaveToTheCover(raster, ofACoveredLoad))
        {
            BeginOnWorker(raster);
        }
    }

    /// <summary>
    /// Whether a picture that a scene loading under a screen that covers all asked for is left for that screen's pass: once the
    /// screen is up, or the load is over and the scene shown, what shows has been made that way. Before it is up, such as a picture
    /// of the loading screen itself, it is made ahead as any other. One left is made when it is asked for again after the load.
    /// </summary>
    private bool LeaveToTheCover(TextureRaster raster, bool ofACoveredLoad)
    {
        if (!ofACoveredLoad || _keptReady || !(FrameDrawing.IsCovered || !PreparedRasters.IsSceneLoading))
        {
            return false;
        }

        if (_prepared == raster)
        {
            _prepared = null;
        }

        return true;
    }

    private void BeginOnWorker(TextureRaster raster)
    {
        // Not for a raster that a draw has taken over, nor once the texture has given its rasters up.
        if (_prepared == raster)
        {
            PreparedRasters.Add(raster);
            raster.RasteriseOnWorker();
        }
    }

    /// <summary>
    /// Prepares the texture and keeps its raster until it is first drawn, however long that is: for a screen built ahead of its
    /// opening, which would otherwise make its pictures in the frame that it opens. <paramref name="drawnAt"/> is the scale at
    /// which it will be drawn, as a share of the screen's, such as 2 for a picture shown at twice its size. Called on the main
    /// thread.
    /// </summary>
    public void KeepReady(float drawnAt = 1)
    {
        if (_rasters.Count > 0)
        {
            return;
        }

        _keptReady = true;
        if (Gpu.Context is null)
        {
            return;
        }

        if (_prepared is null || _prepared.Scale != LevelScale(Screen.DrawingScale * drawnAt))
        {
            PrepareAhead(kept: true, drawnAt);
        }
        else if (!_prepared.IsReady)
        {
            _prepared.WasLeftByItsScene = false;
            // Given up before it was asked to be kept: made again, and watched again once it is drawn.
            _prepared.RasteriseOnWorker();
            PreparedRasters.Add(_prepared);
        }
    }

    internal bool IsKeptReady => _keptReady;

    /// <summary>
    /// An upright area, in the texture's pixels, that every raster made of it so far paints wholly opaque, sampled as a draw
    /// samples it; null until a large raster has been made, and empty if none of them has such an area.
    /// </summary>
    internal Rect? SolidArea => _solid?.Value;

    /// <summary>Narrows the solid area to what a raster just made paints solid. Any thread.</summary>
    internal void NoteSolid(SKImage raster)
    {
        if (_solid is null && raster.Width * raster.Height < LeastSearchedPixels)
        {
            return;
        }

        // A small raster of a texture that has a solid area is not searched either: it stands in for a moment, and what it
        // paints solid is not known, so the texture no longer hides anything.
        Rect found = default;
        if (raster.Width * raster.Height >= LeastSearchedPixels && SolidBlock.Find(raster) is { IsEmpty: false } block)
        {
            Vector2 pixel = Size / new Vector2(raster.Width, raster.Height);
            Vector2 min = (new Vector2(block.Left, block.Top) + new Vector2(SolidMargin)) * pixel;
            Vector2 max = (new Vector2(block.Right, block.Bottom) - new Vector2(SolidMargin)) * pixel;
            found = max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : default;
        }

        lock (_solidGate)
        {
            _solid = new StrongBox<Rect>(_solid is { } known ? known.Value.Intersect(found) : found);
        }
    }

    /// <summary>Throws if the picture cannot be drawn. Safe on any thread.</summary>
    public void Verify() => Rasterise(1, 1).Dispose();

    /// <summary>Shows another picture of the same size from now on, wherever this texture is drawn.</summary>
    public void ReplaceWith(Texture other)
    {
        if (other.Size != Size)
        {
            throw new ArgumentException($"{Name} cannot take a picture of another size.", nameof(other));
        }

        Dispose();
        _source = other._source;
        _solid = null;
    }

    /// <summary>
    /// Gives up the rasters and, for a texture made of pixels, those pixels too, which stay in main memory for as long as the
    /// texture lives: for a texture that is never drawn again, which could not be.
    /// </summary>
    internal void DisposeWithPixels()
    {
        Dispose();
        (_source as IDisposable)?.Dispose();
    }

    /// <summary>Gives up the rasters. The texture stays usable and makes them again if it is drawn.</summary>
    public void Dispose()
    {
        foreach (TextureRaster raster in _rasters)
        {
            raster.Release();
        }

        _rasters.Clear();
        _prepared?.Release();
        _prepared = null;
        _keptReady = false;
    }

    public override string ToString() => Name;

    // Compiled at its first call, as the component scheduler's loop is, as is the search below: every sprite of every frame asks.
    /// <summary>
    /// The raster to draw with at a scale. Unless it must be exact, a near one stands in while a worker makes the right one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal TextureRaster RasterFor(float scale, bool exact)
    {
        TextureRaster wanted = Suiting(scale, out TextureRaster? standIn);
        if (wanted.IsReady)
        {
            return wanted;
        }

        if (standIn is not null && !exact)
        {
            // A large picture drawn at a scale that changes from frame to frame, as under a camera that zooms, is stretched from
            // the nearest raster until the scale holds: each step of the way is megabytes, drawn for a few frames or none.
            if (!wanted.IsQueued && wanted.IsPassedThrough(scale))
            {
                return standIn;
            }

            // Watched as a prepared raster is: the scale may be left before it is ready, such as a step of a zoom.
            wanted.RasteriseForDraw();
            PreparedRasters.Add(wanted);
            return standIn;
        }

        wanted.Rasterise();
        return wanted;
    }

    /// <summary>
    /// The raster for a scale if it is ready; otherwise null, and a worker makes it meanwhile, for a draw that is soon to come,
    /// such as one for what a screen that covers all hides for now. Nothing waits for it here.
    /// </summary>
    internal TextureRaster? RasterAhead(float scale)
    {
        TextureRaster wanted = Suiting(scale, out _);
        if (wanted.IsReady)
        {
            return wanted;
        }

        if (!wanted.IsQueued)
        {
            wanted.RasteriseOnWorker();
            PreparedRasters.Add(wanted);
        }

        return null;
    }

    /// <summary>The raster that suits a scale, a new one without pixels if there is none, and the ready one nearest the scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private TextureRaster Suiting(float scale, out TextureRaster? standIn)
    {
        if (_prepared is { } early)
        {
            _prepared = null;
            _keptReady = false;
            _rasters.Add(early);
        }

        float level = -1;
        TextureRaster? wanted = null;
        standIn = null;

        // A span, as this is asked for every sprite drawn in every frame; the list changes only as it returns.
        foreach (TextureRaster raster in CollectionsMarshal.AsSpan(_rasters))
        {
            if (Suits(raster.Scale, scale) || raster.Scale == (level < 0 ? level = LevelScale(scale) : level))
            {
                raster.WantedInFrame = Time.FrameCount;
                if (raster.IsReady)
                {
                    ForgetUnplacedBesides(raster);
                    return raster;
                }

                wanted = raster;
            }
            else if (raster.IsReady && (standIn is null || MathF.Abs(raster.Scale - scale) < MathF.Abs(standIn.Scale - scale)))
            {
                standIn = raster;
            }
        }

        if (wanted is null)
        {
            wanted = new TextureRaster(this, LevelScale(scale));
            _rasters.Add(wanted);
        }

        return wanted;
    }

    /// <summary>
    /// Gives up rasters that were made but never drawn, such as those for the steps of a zoom that has ended, once the raster that
    /// suits is in use and they were not wanted in this frame or the last. Those on a page stay, since the texture may well be drawn
    /// at their scale again.
    /// </summary>
    private void ForgetUnplacedBesides(TextureRaster used)
    {
        // A loop rather than RemoveAll, whose closure would be allocated for every sprite drawn in every frame.
        for (int i = _rasters.Count - 1; i >= 0 && _rasters.Count > 1; i--)
        {
            if (_rasters[i] != used && _rasters[i].TryForget())
            {
                _rasters.RemoveAt(i);
            }
        }
    }

    internal SKImage Rasterise(int width, int height)
    {
        using SKSurface surface = SKSurface.Create(Gpu.Format(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        _source.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static Texture FromImage(SKImage image, string name) => new(name, image.Width, image.Height, new PixelSource(image));

    private static bool Suits(float rasterScale, float scale) => scale <= rasterScale * MostStretch && scale >= rasterScale * MostShrink;

    /// <summary>
    /// The screen's drawing scale, doubled or halved until it suits; a large picture goes by half steps (a factor of the square
    /// root of two), so that one drawn a little past the stretch that a raster allows, such as a background under a camera come a
    /// little closer, takes a raster of twice the pixels rather than four times: a background at double size is tens of megabytes.
    /// </summary>
    private float LevelScale(float scale)
    {
        float unit = _source.FinestScale > 1 ? Screen.DrawingScale : 1;
        float octaves = MathF.Log2(scale / unit / MostStretch);
        float level = MathF.Ceiling(octaves);
        if (Size.X * Size.Y * unit * unit * MathF.Pow(4, level) > HalfSteppedPixels)
        {
            level = MathF.Ceiling(2 * octaves) / 2;
        }

        level = Math.Clamp(level, CoarsestLevel, FinestLevel);
        float finest = MathF.Min(_source.FinestScale, LongestSide / MathF.Max(Size.X, Size.Y));
        return MathF.Min(unit * MathF.Pow(2, level), finest);
    }
}
