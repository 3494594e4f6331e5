using Frytide.Engine.Tests.Rendering;
using SkiaSharp;

namespace Frytide.Engine.Tests.Ui;

public class UiCoverTests
{
    private const int Width = 192;
    private const int Height = 108;

    public enum Change
    {
        None,
        HalfStrength,
        Shrunk,
        Moved,
    }

    /// <summary>
    /// Under a screen that covers the whole stage neither the world nor the screens below are drawn, and their pictures are made on
    /// workers instead of in the frame; the frame in which the cover goes draws them all again, and finds them made.
    /// </summary>
    [Fact]
    public void NothingUnderACoverIsDrawnButItsPicturesAreReadyWhenTheCoverGoes() => Isolated.Run(() =>
    {
        var host = Start();
        UiStage.Root.AddChild(new UiImage { Position = new Vector2(100, 100), Size = new Vector2(400, 400), Sprite = Square(SKColors.Yellow) });
        var cover = AddCover();
        long onMain = DrawingCounts.RasterisedOnMain;
        long onWorkers = DrawingCounts.RasterisedOnWorkers;
        long batches = DrawingCounts.Batches;

        var covered = new Pixels(FrameDrawing.Capture());
        covered.Expect(Width / 2, Height / 2, Color.Green);
        covered.Expect(20, 20, Color.Green);
        Assert.Equal(0, DrawingCounts.Batches - batches);
        Assert.Equal(0, DrawingCounts.RasterisedOnMain - onMain);

        host.StepUntil(() => DrawingCounts.RasterisedOnWorkers - onWorkers >= 2, what: "the world's and the screen's pictures");
        cover.Visible = false;
        var uncovered = new Pixels(FrameDrawing.Capture());
        uncovered.Expect(Width / 2, Height / 2, Color.Blue);
        uncovered.Expect(20, 20, new Color(1, 1, 0));
        Assert.Equal(0, DrawingCounts.RasterisedOnMain - onMain);
    });

    /// <summary>A cover hides what lies under it only while it lies over all of the stage, whole and at full strength.</summary>
    [Theory]
    [InlineData(Change.None, 96, 54, 0, 1, 0)]
    [InlineData(Change.HalfStrength, 96, 54, 0, 0.5f, 0.5f)]
    [InlineData(Change.Shrunk, 3, 3, 0, 0, 1)]
    [InlineData(Change.Moved, 10, 54, 0, 0, 1)]
    public void ACoverThatLeavesAnythingToShowLetsItShow(Change change, int x, int y, float red, float green, float blue) =>
        Isolated.Run(() =>
        {
            Start();
            var cover = AddCover();
            switch (change)
            {
                case Change.HalfStrength:
                    cover.Alpha = 0.5f;
                    break;
                case Change.Shrunk:
                    cover.Pivot = new Vector2(0.5f);
                    cover.Scale = new Vector2(0.9f);
                    break;
                case Change.Moved:
                    cover.X = 200;
                    break;
            }

            new Pixels(FrameDrawing.Capture()).Expect(x, y, new Color(red, green, blue, 1));
        });

    /// <summary>A black backdrop and a world of one blue picture that fills the view and is yet to be rasterised.</summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        Camera camera = Camera.CreateMain();
        camera.Background = Color.Black;
        var world = new SceneObject { LocalScale = new Vector3(40, 40, 1) };
        world.AddComponent<SpriteRenderer>().Sprite = Square(SKColors.Blue);
        return host;
    }

    private static UiComponent AddCover()
    {
        var cover = UiStage.Root.AddChild(new UiComponent { Covers = true });
        cover.MakeFullScreen();
        cover.AddChild(new UiShape { Color = Color.Green }).MakeFullScreen();
        return cover;
    }

    private static Sprite Square(SKColor color)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = color };
        recorder.BeginRecording(SKRect.Create(100, 100)).DrawRect(SKRect.Create(100, 100), paint);
        return new Sprite(new Texture("square", 100, 100, new RecordedSource(recorder.EndRecording())));
    }
}
