using SkiaSharp;

namespace Frytide.Tools.Drawing;

/// <summary>A background and 600 sprites, both as scene objects and as the plain Skia calls that draw the same.</summary>
internal sealed class BenchScene : IDisposable
{
    private const int SpriteCount = 600;
    private const int SpriteSide = 96;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SceneObject _root = new("Bench");
    private readonly List<Vector2> _corners = [];
    private readonly SKImage _background;
    private readonly SKImage _dish;
    private readonly Sprite[] _sprites;

    public BenchScene()
    {
        Sprite wall = Redraw("art/props/back-wall", Screen.Width, Screen.Height, FrameDrawing.Backdrop);
        Sprite dish = Redraw("art/food/dish-burger", SpriteSide, SpriteSide, Color.Clear);
        _background = Upload(wall);
        _dish = Upload(dish);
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

    public void DrawBare(SKCanvas canvas)
    {
        canvas.Clear();
        canvas.DrawImage(_background, 0, 0, Smooth);
        foreach (Vector2 corner in _corners)
        {
            canvas.DrawImage(_dish, corner.X, corner.Y, Smooth);
        }
    }

    /// <summary>Takes the sprites and their camera out of the world, and their pages with them; the plain drawing stays.</summary>
    public void RemoveSprites()
    {
        if (!_root.IsDestroyed)
        {
            _root.DestroyNow();
        }

        // The game that is measured next would otherwise share its memory with pages that it never draws.
        foreach (Sprite sprite in _sprites)
        {
            sprite.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        RemoveSprites();
        _background.Dispose();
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

    private static SKImage Upload(Sprite sprite)
    {
        using SKImage decoded = SKImage.FromEncodedData(sprite.Texture.EncodePng());
        return decoded.ToTextureImage(Gpu.Context);
    }
}
