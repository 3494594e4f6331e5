namespace Frytide.Engine.Tests.Ui;

/// <summary>A headless host with the sample packages mounted.</summary>
internal static class UiFixture
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(TempFolder.Create());
        AssetStore.Catalog.Mount(Path.Combine(AppContext.BaseDirectory, "Ui", "Content"));
        return host;
    }

    public static T Show<T>(T view)
        where T : UiComponent
    {
        UiStage.Root.AddChild(view).MakeFullScreen();
        return view;
    }

    /// <summary>A point of the stage as the pointer counts it.</summary>
    public static Vector2 At(float x, float y) => UiStage.FlipY(new Vector2(x, y) * UiStage.Scale);

    public static Color PixelAt(int x, int y) => FrameDrawing.Capture().ReadPixels()[(y * Screen.Width) + x];
}
