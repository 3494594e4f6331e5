/*
 * Checks how a scene becomes a frame: which renderers are drawn, in what order and where, and when
 * work is repeated, skipped or done ahead. Tests of order and culling use Recorder, which writes
 * down its object's name instead of painting, so a frame reads as a line of names. Others read
 * pixels from a captured frame or from a surface, and some compare drawing counters before and
 * after. Many define a local Frame function that steps the host or clears the list, draws once and
 * reports, so one call stands for one frame. ExpectBoundsAroundWhatIsDrawn compares a renderer's
 * bounds with its ink.
 */
using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class SceneDrawingTests
{
    [Fact]
    public void OrderGoesByLayerThenOrderThenHeightAndAGroupCountsAsOne() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        List<string> drawn = [];
        // The recorder has no box, so the view cannot cull it and the order of names depends on
        // sorting and visibility alone.
        SceneObject Add(string name, float y, int order = 0, SortingLayer layer = SortingLayer.Default, SceneObject? parent = null)
        {
            var item = new SceneObject(name, parent) { LocalPosition = new Vector3(0, y, 0) };
            item.AddComponent(new Recorder(drawn) { SortingOrder = order, SortingLayer = layer });
            return item;
        }

        Add("ordered", 9, order: 1);
        Add("near", -1);
        SceneObject body = Add("body", 0);
        // While the group is on, hat and shadow are sorted within body by their orders 7 and -7,
        // and the three together stand at body's height between far and near.
        SortingGroup group = body.AddComponent<SortingGroup>();
        Add("hat", 5, order: 7, parent: body);
        Add("shadow", -5, order: -7, parent: body);
        Add("far", 1);
        Add("rug", -9, order: 9, SortingLayer.Floor);
        // This object and the two after it must not appear: one is inactive, one is held off
        // camera, and one is on layer 4, which the mask leaves out.
        Add("inactive", 0).Active = false;
        Add("held", 0).AddComponent<OffCamera>();
        Add("culled", 0).Layer = 4;
        Camera camera = Camera.CreateMain();
        camera.LayerMask = ~(1 << 4);

        // Eight pixels a side are enough, since the names are read and not the picture.
        camera.RenderToTexture(8, 8);
        Assert.Equal("rug far shadow body hat near ordered", string.Join(' ', drawn));

        drawn.Clear();
        // Without the group each object is sorted on its own: shadow goes ahead of the rest of its
        // layer with -7, and hat comes last with 7, after ordered with 1.
        group.Enabled = false;
        camera.RenderToTexture(8, 8);
        Assert.Equal("rug shadow far body near ordered hat", string.Join(' ', drawn));
    });

    /// <summary>
    /// A frame finds the world's renderers again only when the world has changed in a way that changes what it finds, and sorts them
    /// starting from the order of the frame before: each change between frames shows in the next one's order.
    /// </summary>
    [Fact]
    public void EachFrameDrawsTheWorldAsItIsNowAfterEveryKindOfChange() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        List<string> drawn = [];
        SceneObject Add(string name, float y, SceneObject? parent = null)
        {
            var item = new SceneObject(name, parent) { LocalPosition = new Vector3(0, y, 0) };
            item.AddComponent(new Recorder(drawn));
            return item;
        }

        SceneObject a = Add("a", 3);
        SceneObject b = Add("b", 2);
        SceneObject c = Add("c", 1);
        // Filled by the "added" step, so the later steps that use it depend on that one having
        // run.
        SceneObject? d = null;
        Camera camera = Camera.CreateMain();
        camera.LayerMask = ~(1 << 4);
        // Moves several objects between two frames, so that one frame has to take in more than one
        // change.
        void Place(params (SceneObject Item, float Y)[] places)
        {
            foreach ((SceneObject item, float y) in places)
            {
                item.LocalPosition = new Vector3(0, y, 0);
            }
        }

        // The list is cleared first, so the result holds the names of one frame.
        string Frame()
        {
            drawn.Clear();
            camera.RenderToTexture(8, 8);
            return string.Join(' ', drawn);
        }

        // Higher is drawn first; nothing else decides among these.
        (string Change, Action Make, string Then)[] steps =
        [
            ("nothing", () => { }, "a b c"),
            ("moved below the others", () => Place((a, 0)), "b c a"),
            ("moved twice", () => Place((a, 5), (b, -1)), "a c b"),
            ("added", () => d = Add("d", 6), "d a c b"),
            ("all turned around", () => Place((d!, -6), (a, -5), (c, -1), (b, 1)), "b c a d"),
            ("turned back", () => Place((d!, 6), (a, 5), (c, 1), (b, -1)), "d a c b"),
            ("made inactive", () => c.Active = false, "d a b"),
            ("made active", () => c.Active = true, "d a c b"),
            ("renderer disabled", () => a.Components.OfType<Recorder>().Single().Enabled = false, "d c b"),
            ("renderer enabled", () => a.Components.OfType<Recorder>().Single().Enabled = true, "d a c b"),
            ("moved to a hidden layer", () => b.Layer = 4, "d a c"),
            ("moved back", () => b.Layer = 0, "d a c b"),
            ("held off camera", () => c.AddComponent<OffCamera>(), "d a b"),
            ("no longer held", () => c.Components.OfType<OffCamera>().Single().Remove(), "d a c b"),
            ("made a child of an inactive object", () => b.SetParent(new SceneObject("box") { Active = false }), "d a c"),
            ("made a root again", () => b.SetParent(null), "d a c b"),
            ("grouped with a child", () => { Add("e", -3, parent: a); a.AddComponent<SortingGroup>(); }, "d a e c b"),
            ("renderer removed", () => a.Components.OfType<Recorder>().Single().Remove(), "d e c b"),
            ("destroyed", () => c.DestroyNow(), "d e b"),
        ];
        // The steps build on each other and cannot be reordered. For example, a at 5, c at 1 and b
        // at -1 are left by "moved twice", so d added at 6 gives "d a c b".
        foreach ((string change, Action make, string then) in steps)
        {
            make();
            // Frame runs before the message is put together, so the message shows the names of the
            // failing frame.
            Assert.True(Frame() == then, $"After \"{change}\": {string.Join(' ', drawn)}");
        }
    });

    [Fact]
    public void ASpriteShowsUprightWhereTheCameraSaysAndMirrorsWhenTurned() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        // Two units over 200 pixels make 100 pixels to the unit. The camera stands at x 1, so an
        // object at 2 appears 100 pixels right of the middle, at 300.
        Screen.Resize(400, 200);
        Camera camera = Camera.CreateMain();
        camera.OrthographicSize = 1;
        camera.Background = Color.Black;
        camera.SceneObject.Position = new Vector3(1, 0, -10);
        // The scale of 0 in depth flattens the object's matrix, and the sprite still has to be
        // drawn.
        var item = new SceneObject { Position = new Vector3(2, 0.2f, 0), LocalScale = new Vector3(1, 1, 0) };
        // One quarter of the picture is red, its top left, so both a turn upside down and a
        // mirroring move it.
        item.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.Render(40, 40, p => p.FillRect(new Rect(0, 0, 20, 20), Color.Red)));

        // Screen points count y upwards: 0.2 units above the middle is 120.
        Assert.Equal(new Vector2(300, 120), camera.WorldToScreen(item.Position));
        Assert.Equal(new Vector2(2, 0.2f), camera.ScreenToWorld(new Vector2(300, 120)));
        // Pixels of a capture count y downwards: the sprite spans 280 to 320 and 60 to 100, and
        // 290,70 is in its top left quarter.
        new Pixels(FrameDrawing.Capture()).Expect(290, 70, Color.Red);

        // Half a turn about the upright axis shows the sprite from behind, so the red quarter
        // moves to the right.
        item.LocalEuler = new Vector3(0, 180, 0);
        // The rectangle counts y upwards as well: 100 to 140 from below is 60 to 100 from above,
        // exactly the sprite. Positions in the part start at its own corner.
        var part = new Pixels(FrameDrawing.Capture(new Rect(280, 100, 40, 40)));
        part.Expect(10, 10, Color.Black);
        part.Expect(30, 10, Color.Red);
    });

    [Fact]
    public void ASteadyFrameAllocatesNothingEvenAtAReducedScale() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(320, 180);
        Screen.RenderScale = 0.5f;
        Camera.CreateMain();
        var item = new SceneObject();
        item.AddComponent<SortingGroup>();
        item.AddComponent(new SpriteRenderer { Sprite = Sprite.White, Shift = ColorShift.Grey });
        item.AddComponent(new ParticleEmitter { Sprite = Sprite.White, Rate = 10, Loop = true, PreRun = 2 });
        // Clips, fills, strokes and text go into the overlay so that the measured frames cover
        // these kinds of drawing besides sprites and particles.
        FrameDrawing.AddOverlay(painter =>
        {
            painter.ClipRoundRect(new Rect(0, 0, 320, 180), 8);
            painter.FillRect(new Rect(300, 160, 20, 20), Color.Red);
            painter.StrokePolygon([Vector2.Zero, new Vector2(9, 0), new Vector2(0, 9)], Color.Red, 0);
            painter.DrawText(TextLayout.Of("Score 100", TextStyle.Default), Vector2.Zero);
        });

        using SKSurface window = Gpu.CreateSurface(320, 180);
        SKCanvas canvas = window.Canvas;
        long before = 0;
        // Frames -5 to -1 are a warm-up for what is made once and kept. The count is taken before
        // frame 0 is stepped, so 20 whole frames are measured.
        for (int frame = -5; frame < 20; frame++)
        {
            before = frame == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            host.Step();
            FrameDrawing.Draw(canvas);
        }

        // Checked before the snapshot below, which allocates itself. The counter covers this
        // thread alone.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The point lies in the overlay's red square and inside its rounded clip, so the measured
        // frames are known to have drawn something.
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(window.Snapshot()).GetPixel(308, 168));
    });

    [Fact]
    public void AViewForeseenFromWhereTheCameraSetsOutForHasItsPicturesMadeOnWorkersSoThatItsArrivalMakesNone() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(200, 200);
        Camera camera = Camera.CreateMain();
        camera.OrthographicSize = 1;
        var far = new Sprite(Texture.Render(8, 8, painter => painter.FillRect(new Rect(0, 0, 8, 8), Color.Red)));
        new SceneObject("far") { Position = new Vector3(10, 0, 0) }.AddComponent(new SpriteRenderer { Sprite = far });
        using SKSurface window = Gpu.CreateSurface(200, 200);
        void Frame()
        {
            host.Step();
            FrameDrawing.Draw(window.Canvas);
        }

        // The first frame settles what has to be made for the view at the origin, so the counts
        // taken next start from there.
        Frame();
        (long onWorkers, long onMain) = (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain);
        camera.ForeseeFrom(new Vector2(10, 0), 0.5f);
        Frame();
        // Foreseeing a view must not move the camera; the far sprite is still outside what is
        // shown.
        Assert.Equal(Vector3.Zero, camera.SceneObject.Position);
        Assert.Equal((onWorkers + 1, onMain), (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain));

        // The camera arrives, closer than it was: the picture is drawn from what the workers made.
        (camera.SceneObject.Position, camera.OrthographicSize) = (new Vector3(10, 0, 0), 0.5f);
        Frame();
        // The counts are those from before the arrival, so this frame made no picture on either
        // side.
        Assert.Equal((onWorkers + 1, onMain), (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain));
        // At size 0.5 a unit is 200 pixels, so the 8-pixel sprite is 16 wide around the middle,
        // and 100,95 lies in it.
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(window.Snapshot()).GetPixel(100, 95));
    });

    /// <summary>
    /// A figure that waits just outside the view, as a guest does before walking in through its edge, has its pictures made on
    /// workers, so that the frame in which it comes in makes none; one that comes from far away makes its picture in that frame.
    /// Either way that frame comes out the same, pixel for pixel. A large picture that adjoins the view is not made ahead.
    /// </summary>
    [Fact]
    public void AFigureJustOutsideTheViewHasItsPicturesMadeOnWorkersBeforeItComesIn()
    {
        uint[] fromNearBy = Isolated.Get(() => ComeIn(from: 1.06f, expectedOnMain: 0));
        uint[] fromFarAway = Isolated.Get(() => ComeIn(from: 5, expectedOnMain: 1));

        // Two blank frames would be equal as well, so one of them must hold more than one colour.
        Assert.Contains(fromNearBy, pixel => pixel != fromNearBy[0]);
        Assert.True(fromFarAway.AsSpan().SequenceEqual(fromNearBy), "The frames differ.");
    }

    /// <summary>Moves a small figure from a place right of the view into it, beside a large one that stays outside.</summary>
    private static uint[] ComeIn(float from, long expectedOnMain)
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(200, 200);
        Camera.CreateMain().OrthographicSize = 1;
        // The view ends at 1 and the figure is 0.08 units wide. From 1.06 its left edge is at
        // 1.02, just outside; from 5 it is far away.
        var figure = new SceneObject("figure") { Position = new Vector3(from, 0, 0) };
        figure.AddComponent(new SpriteRenderer { Sprite = new Sprite(Disc(8, SKColors.Red)) });
        // Four units wide about 3.02, the room starts at 1.02, as near to the view as the close
        // figure, so its size is what tells them apart.
        new SceneObject("room") { Position = new Vector3(3.02f, 0, 0) }.AddComponent(new SpriteRenderer { Sprite = new Sprite(Disc(400, SKColors.Blue)) });
        using SKSurface window = Gpu.CreateSurface(200, 200);
        void Frame()
        {
            host.Step();
            FrameDrawing.Draw(window.Canvas);
            // Waits until the workers are idle, so that the counts do not depend on how fast the
            // threads run.
            host.StepUntil(() => !Worker.IsBusy, what: "the workers");
        }

        long onWorkers = DrawingCounts.RasterisedOnWorkers;
        Frame();
        Frame();

        // Only the figure's picture, and only from near by: the room is left to its first draw.
        Assert.Equal(1 - expectedOnMain, DrawingCounts.RasterisedOnWorkers - onWorkers);
        // Taken after the two waiting frames, so the difference below belongs to the frame in
        // which the figure comes in.
        long onMain = DrawingCounts.RasterisedOnMain;
        // The figure now spans 0.86 to 0.94, wholly inside the view, while the room stays outside.
        figure.Position = new Vector3(0.9f, 0, 0);
        host.Step();
        // Drawn without waiting for workers: a picture that is not ready has to be made here, on
        // the main thread.
        FrameDrawing.Draw(window.Canvas);
        Assert.Equal(expectedOnMain, DrawingCounts.RasterisedOnMain - onMain);

        using SKBitmap shown = SKBitmap.FromImage(window.Snapshot());
        return [.. shown.Pixels.Select(pixel => (uint)pixel)];
    }

    /// <summary>A disc of a size in design pixels, whose soft edge comes out otherwise at every scale that it is made at.</summary>
    private static Texture Disc(float size, SKColor color)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        // The radius is a pixel short of the edge, so the soft rim is not cut: a size of 8 gives a
        // centre of 4 and a radius of 3.
        recorder.BeginRecording(SKRect.Create(size, size)).DrawCircle(size / 2, size / 2, (size / 2) - 1, paint);
        return new Texture("disc", size, size, new RecordedSource(recorder.EndRecording()));
    }

    // The view is two units wide about the origin; the box reaches half a unit either way, and stands just right of the view.
    [Theory]
    [InlineData(1.6f, 0f, 1f, false)]
    [InlineData(1.6f, 0f, 2f, true)]
    [InlineData(1.6f, 45f, 1f, true)]
    [InlineData(2.3f, 45f, 1f, false)]
    [InlineData(-1.45f, 0f, 1f, true)]
    public void ARendererWhoseBoundsMissTheViewIsNotDrawnWhateverTurnsOrScalesIt(float x, float degrees, float scale, bool isDrawn) =>
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(TempFolder.Create());
            Screen.Resize(200, 200);
            Camera.CreateMain().OrthographicSize = 1;
            List<string> drawn = [];
            var parent = new SceneObject("parent") { LocalScale = new Vector3(scale, scale, 1), LocalEuler = new Vector3(0, 0, degrees) };
            // Position is in the world, so the parent's scale and turn change the box but not its
            // place. At 1.6 the box starts at 1.1 and misses the view; doubled, it starts at 0.6;
            // turned by 45 degrees, it reaches 0.71 and starts at 0.89. At 2.3 the turned box
            // starts at 1.59 and misses again.
            var item = new SceneObject("box", parent) { Position = new Vector3(x, 0, 0) };
            item.AddComponent(new Recorder(drawn) { Box = new Rect(-0.5f, -0.5f, 1, 1) });
            // With no bounds to test, this one must be drawn however far outside it stands. Being
            // lower, it comes after the box.
            new SceneObject("unbounded") { Position = new Vector3(50, -50, 0) }.AddComponent(new Recorder(drawn));

            FrameDrawing.Capture();
            Assert.Equal(isDrawn ? "box unbounded" : "unbounded", string.Join(' ', drawn));
        });

    [Fact]
    public void ASpritesBoundsHoldWhatItDrawsWhenPivotedFlippedStretchedOrTiled() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        var texture = Texture.Render(40, 20, painter => painter.FillRect(new Rect(0, 0, 40, 20), Color.Red));
        // The pivot is off the centre both ways, so a flip that the bounds overlooked would put
        // them beside the ink.
        var sprite = new Sprite(texture) { Pivot = new Vector2(5, 15), Border = new SliceBorder(4, 4, 4, 4) };
        // The sizes of the last two are no whole multiples of the 0.4 by 0.2 sprite, so the tiled
        // one has to cut its last tiles.
        SpriteRenderer[] renderers =
        [
            new() { Sprite = sprite },
            new() { Sprite = sprite, FlipX = true, FlipY = true },
            new() { Sprite = sprite, Size = new Vector2(0.9f, 0.3f), FlipX = true },
            new() { Sprite = sprite, Size = new Vector2(1.1f, 0.5f), Tiled = true, FlipY = true },
        ];
        foreach (var renderer in renderers)
        {
            // The uneven scale and the turn make the world bounds differ from the local ones in
            // size as well as place.
            var item = new SceneObject("sprite") { LocalEuler = new Vector3(0, 0, 30), LocalScale = new Vector3(2, 1.5f, 1) };
            item.AddComponent(renderer);
            ExpectBoundsAroundWhatIsDrawn(item, renderer);
            item.DestroyNow();
        }
    });

    /// <summary>
    /// Draws the object alone, a hundred pixels to the unit, and compares the inked box with its bounds: they must hold it, and
    /// if exact, fit it.
    /// </summary>
    internal static void ExpectBoundsAroundWhatIsDrawn(SceneObject item, Renderer renderer, bool exact = true)
    {
        const float PixelsPerUnit = 100;
        const int Margin = 20;
        Rect told = renderer.Bounds!.Value.Transform(item.WorldMatrix);
        // The margin leaves room for ink outside the bounds; without it the picture would cut off
        // the very error looked for.
        int width = (int)(told.Width * PixelsPerUnit) + (2 * Margin);
        int height = (int)(told.Height * PixelsPerUnit) + (2 * Margin);
        var picture = Texture.Render(width, height, painter =>
        {
            // Puts the left and top edges of the bounds at the margin. World y points up and
            // picture y down, so the top is YMax and the scale below is negative.
            painter.Translate(Margin - told.X * PixelsPerUnit, Margin + told.YMax * PixelsPerUnit);
            painter.Scale(PixelsPerUnit, -PixelsPerUnit);
            SceneDrawing.DrawBranch(painter, item);
        });
        Color[] colors = picture.ReadPixels();
        // An index becomes a column by remainder and a row by division. Alpha up to a half is
        // passed over, so a faint soft edge does not widen the box.
        var inked = Enumerable.Range(0, colors.Length).Where(i => colors[i].A > 0.5f).Select(i => new Vector2(i % width, i / width));
        // Has to come before the aggregates, which throw on an empty sequence.
        Assert.NotEmpty(inked);
        // One is added because a pixel's position is its near corner: ink in columns 20 to 59 ends
        // at 60.
        Rect drawn = Rect.FromCorners(inked.Aggregate(Vector2.Min), inked.Aggregate(Vector2.Max) + Vector2.One);
        var expected = new Rect(Margin, Margin, told.Width * PixelsPerUnit, told.Height * PixelsPerUnit);
        // Positive where ink passes the bounds on the worse side of each axis; the next line is
        // positive where it falls short of them.
        Vector2 beyond = Vector2.Max(expected.Min - drawn.Min, drawn.Max - expected.Max);
        Vector2 within = Vector2.Max(drawn.Min - expected.Min, expected.Max - drawn.Max);
        Assert.True(Math.Max(beyond.X, beyond.Y) <= 2, $"{renderer.GetType().Name} inks {drawn}, beyond its bounds {expected}");
        // Checked when exact is set; a caller whose bounds are merely roomy can turn it off. Two
        // pixels are 0.02 units.
        Assert.True(!exact || Math.Max(within.X, within.Y) <= 2, $"{renderer.GetType().Name} inks {drawn}, well within its bounds {expected}");
    }

    [Fact]
    public void ABlankFrameLikeTheOneShownIsNotShownAgainButAnythingDrawnOrANewColourIs() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(64, 32);
        Camera camera = Camera.CreateMain();
        camera.Background = Color.Black;
        using SKSurface screen = Gpu.CreateSurface(64, 32);
        // ShowsSomethingNew is read right after the draw, so the answer belongs to that frame.
        bool Frame()
        {
            host.Step();
            FrameDrawing.Draw(screen.Canvas);
            return FrameDrawing.ShowsSomethingNew;
        }

        // As the start's frames before the first screen: the first blank one is shown, the same again is not.
        Assert.True(Frame());
        Assert.False(Frame());
        Assert.False(Frame());

        // A new background counts as new although nothing is drawn over it, and the same white
        // again does not.
        camera.Background = Color.White;
        Assert.True(Frame());
        Assert.False(Frame());
        // Nothing in the scene has changed, so the True that follows comes from this request
        // alone.
        FrameDrawing.ShowAgain();
        Assert.True(Frame());

        // Anything drawn, a sprite or a shape, is shown in every frame, the same or not, and so is the blank frame after it.
        var item = new SceneObject { LocalScale = new Vector3(1, 1, 0) };
        item.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.Render(20, 20, p => p.FillRect(new Rect(0, 0, 20, 20), Color.Red)));
        Assert.True(Frame());
        Assert.True(Frame());
        // The frame is blank again but follows one with a sprite, so it is shown once to clear it,
        // and the next is not.
        item.Active = false;
        Assert.True(Frame());
        Assert.False(Frame());

        // The overlay draws the same shape in both frames, and neither is held back as a repeat.
        FrameDrawing.AddOverlay(painter => painter.FillRect(new Rect(2, 2, 4, 4), Color.Red));
        Assert.True(Frame());
        Assert.True(Frame());
    });

    private sealed class Recorder(List<string> drawn) : Renderer
    {
        /// <summary>
        /// Left null unless a test sets it, and then Bounds is null as well and the view does not
        /// cull the object.
        /// </summary>
        public Rect? Box { get; init; }

        public override Rect? Bounds => Box;

        /// <summary>
        /// Adds the name at the moment of drawing, so the list's order is the drawing order and an
        /// object left out of the frame leaves no name.
        /// </summary>
        public override void Draw(Painter painter) => drawn.Add(SceneObject.Name);
    }
}
