using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>A texture's pixels at one scale: first in main memory, then, once drawn, somewhere on a page.</summary>
internal sealed class TextureRaster(Texture texture, float scale)
{
    private readonly Lock gate = new();
    private volatile SKImage? pixels;
    private volatile TexturePage? page;
    private volatile bool queued;

    public float Scale => scale;

    public int Width { get; } = Math.Max(1, (int)MathF.Round(texture.Size.X * scale));

    public int Height { get; } = Math.Max(1, (int)MathF.Round(texture.Size.Y * scale));

    /// <summary>The top left corner on the page.</summary>
    public Vector2 Origin { get; private set; }

    public bool IsReady => page is { IsDropped: false } || pixels is not null;

    public void Rasterise()
    {
        lock (gate)
        {
            if (!IsReady)
            {
                pixels = texture.Rasterise(Width, Height);
            }

            queued = false;
        }
    }

    public void RasteriseOnWorker()
    {
        if (!queued)
        {
            queued = true;
            Worker.Run(Rasterise).Forget();
        }
    }

    /// <summary>The page that holds a ready raster, which is put on one if need be.</summary>
    public TexturePage Place()
    {
        if (page is { IsDropped: false } placed)
        {
            return placed;
        }

        lock (gate)
        {
            using SKImage image = pixels!;
            (page, Origin) = TexturePages.Add(image);
            pixels = null;
            return page;
        }
    }

    public void Release()
    {
        page?.ReleaseOne();
        page = null;
    }
}
