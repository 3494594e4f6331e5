namespace Frytide.Game.Foundation.Display;

/// <summary>Saves what is on screen as PNG files. Rectangles are screen pixels from the bottom left.</summary>
public sealed class CaptureScreenManager : Component
{
    private const string CameraFile = "cam_img.png";
    private const string ObjectFile = "ui_img.png";
    private const float WideScreen = 1.7777778f;
    private const float LayoutHeight = 1000;

    private static readonly Vector2 FrameShare = new(0.66f, 1.05f);
    private static CaptureScreenManager? _inst;

    private bool _isPerformingCapture;
    private Rect _captureRect;
    private Action<string>? _captureCallback;

    public static CaptureScreenManager Inst =>
        _inst ?? new SceneObject(nameof(CaptureScreenManager)) { SurvivesSceneLoad = true }.AddComponent<CaptureScreenManager>();

    private static string CacheFolder => Path.Combine(App.DataPath, "cache");

    /// <summary>The whole screen, or the centred area that stands for a frame of that size in layout units.</summary>
    public static Rect GetScreenshotRect(Vector2? layoutSize) => layoutSize is { } size
        ? Rect.FromCenter(Screen.Size / 2, size * new Vector2(WideScreen, 1) * Screen.Height / LayoutHeight * FrameShare)
        : new Rect(0, 0, Screen.Width, Screen.Height);

    /// <summary>Captures the main camera's picture at the end of the frame; a later request replaces this one.</summary>
    public void CaptureScreen(Action<string> callback) => CaptureScreenRect(null, callback);

    /// <inheritdoc cref="CaptureScreen"/>
    public void CaptureScreenRect(Vector2? layoutSize, Action<string> callback)
    {
        _captureRect = GetScreenshotRect(layoutSize);
        _captureCallback = callback;
        if (!_isPerformingCapture)
        {
            _isPerformingCapture = true;
            OnCameraPostRender().Forget();
        }
    }

    public Task<string> CaptureScreenForUi(string fileName) => CaptureScreenForUi(GetScreenshotRect(null), fileName);

    /// <summary>Captures an area of the UI, without the world behind it, into a file of the data folder.</summary>
    public Task<string> CaptureScreenForUi(Rect rect, string fileName) =>
        Save(FrameDrawing.Capture(rect, world: false), Path.Combine(App.DataPath, fileName));

    /// <summary>Captures one UI object on a transparent ground.</summary>
    public async Task<string> CaptureUiToPNG(UiObject target)
    {
        await Wait.EndOfFrame();
        return await Save(target.RenderToTexture(), Path.Combine(CacheFolder, ObjectFile));
    }

    protected override void OnCreate() => _inst = this;

    protected override void OnDestroy() => _inst = _inst == this ? null : _inst;

    private static async Task<string> Save(Texture picture, string path)
    {
        byte[] png;
        using (picture)
        {
            png = picture.EncodePng();
        }

        await Worker.Run(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, png);
        });
        return path;
    }

    private async Task OnCameraPostRender()
    {
        await Wait.EndOfFrame(Lifetime);
        var callback = _captureCallback;
        _isPerformingCapture = false;
        var path = await Save(FrameDrawing.Capture(_captureRect, overlays: false), Path.Combine(CacheFolder, CameraFile));
        callback?.Invoke(path);
    }
}
