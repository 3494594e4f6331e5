namespace Frytide.Engine.Rendering;

/// <summary>A flat view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Live = [];

    /// <summary>The camera that draws the screen: the first enabled one tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in Live)
            {
                if (camera.SceneObject.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Half the height of the view, in units.</summary>
    [SceneField]
    public float OrthographicSize { get; set; } = Screen.DesignHeight / Sprite.DefaultPixelsPerUnit / 2;

    [SceneField]
    public Color Background { get; set; } = FrameDrawing.Backdrop;

    /// <summary>One bit for each object layer that it shows.</summary>
    [SceneField]
    public int LayerMask { get; set; } = -1;

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>Screen pixels for each world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    private Vector2 Center => SceneObject.WorldMatrix.Translation;

    /// <summary>Makes a main camera at the origin.</summary>
    public static Camera CreateMain() => new SceneObject("Main Camera") { Tag = MainTag }.AddComponent<Camera>();

    /// <summary>Gives pixels from the bottom left of the screen.</summary>
    public Vector2 WorldToScreen(Vector2 world) => (world - Center) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit + Center;

    /// <summary>Draws the view at once into a transparent texture.</summary>
    public Texture RenderToTexture(int width, int height) =>
        Texture.Render(width, height, painter => Draw(painter, new Vector2(width, height)));

    /// <summary>Draws the view over an area of the painter's space that begins at its origin.</summary>
    public void Draw(Painter painter, Vector2 size) => Draw(painter, size, Center, OrthographicSize);

    /// <summary>
    /// Goes over what the view would show from another centre and size, showing nothing, so that workers make the pictures that it
    /// would draw there, at their scales there: for a view that the camera sets out for, whose large backgrounds the frames of the
    /// move would otherwise make as they come into sight. Main thread only.
    /// </summary>
    public void ForeseeFrom(Vector2 center, float orthographicSize)
    {
        float reduced = MathF.Min(1, Screen.RenderScale);
        FrameDrawing.ForeseeInto(Screen.Width, Screen.Height, painter =>
        {
            painter.Scale(reduced, reduced);
            Draw(painter, Screen.Size, center, orthographicSize);
        });
    }

    private void Draw(Painter painter, Vector2 size, Vector2 center, float orthographicSize)
    {
        float scale = size.Y / (2 * orthographicSize);
        painter.Save();
        painter.Translate(size.X / 2, size.Y / 2);
        painter.Scale(scale, -scale);
        painter.Translate(-center.X, -center.Y);
        SceneDrawing.DrawWorld(painter, LayerMask);
        painter.Restore();
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
