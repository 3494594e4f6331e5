using SkiaSharp;

namespace Frytide.Tools.Drawing;

/// <summary>
/// A background and 600 sprites, both as scene objects and as the plain Skia calls that draw the same. The plain background is a
/// screenful of pixels on the device, which the game never holds: it is kept only while bare frames are drawn, and outside the
/// game's budget for the device, so that what the bench measures of the game's memory is the game's.
/// </summary>
internal sealed class BenchScene : IDisposable
{
    private const int SpriteCount = 600;
    private const int SpriteSide = 96;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SceneObject _root = new("Bench");
    private readonly List<Vector2> _corners = [];
    private readonly byte[] _backgroundFile;
    private readonly SKImage _dish;
    private SKImage? _background;
    private Sprite[] _sprites;

    public BenchScene()
    {
        Sprite wall = Redraw("art/props/back-wall", Screen.Width, Screen.Height, FrameDrawing.Backdrop);
        Sprite dish = Redraw("art/food/dish-burger", SpriteSide, SpriteSide, Color.Clear);
        _backgroundFile = wall.Texture.EncodePng();
        _dish = Upload(dish.Texture.EncodePng());
        _sprites = [wall, dish];

        Camera camera = Camera.CreateMain();
        camera.OrthographicSize = Screen.Height / Sprite.DefaultPixelsPerUnit / 2;
        camera.SceneObject.SetParent(_root);
        _root.AddComponent(new SpriteRenderer { Sprite = wall, SortingLayer = SortingLayer.Background });

        var random = new Random(1);
        for (int i = 0; i < SpriteCount; i++)
        {
            Vector2 corner = new Vector2(random.NextSingle(), random.NextSingle()) * (Screen.Size - dish.Size);
            Vector2 place = camera.ScreenToWorld(new Vector2(corner.X + dish.Pivot.X, Screen.Height - corner.Y - dish.Pivot.Y));
            new SceneObject("Dish", _root) { Position = new Vector3(place, 0) }.AddComponent(new SpriteRenderer { Sprite = dish });
            _corners.Add(corner);
        }
    }

    /// <summary>The frame drawn straight through Skia; the first after <see cref="LetGoOfBackground"/> sends the background again.</summary>
    public void DrawBare(SKCanvas canvas)
    {
        _background ??= Upload(_backgroundFile);
        canvas.Clear();
        canvas.DrawImage(_background, 0, 0, Smooth);
        foreach (Vector2 corner in _corners)
        {
            canvas.DrawImage(_dish, corner.X, corner.Y, Smooth);
        }
    }

    /// <summary>
    /// Frees the plain background on the device while no bare frames are drawn, such as over a load. The device would keep its
    /// texture for reuse in the game's budget, where the game never draws it, so what it keeps for reuse goes at once.
    /// </summary>
    public void LetGoOfBackground()
    {
        if (_background is null)
        {
            return;
        }

        _background.Dispose();
        _background = null;
        Gpu.Context?.Flush();
        Gpu.Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>Takes the sprites and their camera out of the world, and their pages with them; the plain drawing stays.</summary>
    public void RemoveSprites()
    {
        if (!_root.IsDestroyed)
        {
            _root.DestroyNow();
        }

        // The game that is measured next would otherwise share its memory with pages that it never draws, and with the
        // screenful of pixels that the scene's background was drawn from, which its texture keeps in main memory for as long
        // as the texture lives: some eight megabytes of the bench's own, counted in the game's peak.
        foreach (Sprite sprite in _sprites)
        {
            sprite.Texture.DisposeWithPixels();
        }

        _sprites = [];
    }

    public void Dispose()
    {
        RemoveSprites();
        LetGoOfBackground();
        _dish.Dispose();
    }

    private static Sprite Redraw(string address, int width, int height, Color paper)
    {
        Sprite source = AssetStore.Load<Sprite>(address);
        var redrawn = new Sprite(Texture.Render(width, height, painter =>
        {
            var area = new Rect(0, 0, width, height);
            painter.FillRect(area, paper);
            painter.DrawSprite(source, area);
        }));
        AssetStore.Release(source);
        return redrawn;
    }

    // Outside the device's budget, which is the game's own: counted in it, the bench's pictures would leave the game less room.
    private static SKImage Upload(byte[] file)
    {
        using SKImage decoded = SKImage.FromEncodedData(file);
        return decoded.ToTextureImage(Gpu.Context, mipmapped: false, budgeted: false);
    }
}
