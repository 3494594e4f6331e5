using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class SceneDrawingTests
{
    [Fact]
    public void OrderGoesByLayerThenOrderThenHeightAndAGroupCountsAsOne() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        List<string> drawn = [];
        SceneObject Add(string name, float y, int order = 0, SortingLayer layer = SortingLayer.Default, SceneObject? parent = null)
        {
            var item = new SceneObject(name, parent) { LocalPosition = new Vector3(0, y, 0) };
            item.AddComponent(new Recorder(drawn) { SortingOrder = order, SortingLayer = layer });
            return item;
        }

        Add("ordered", 9, order: 1);
        Add("near", -1);
        SceneObject body = Add("body", 0);
        SortingGroup group = body.AddComponent<SortingGroup>();
        Add("hat", 5, order: 7, parent: body);
        Add("shadow", -5, order: -7, parent: body);
        Add("far", 1);
        Add("rug", -9, order: 9, SortingLayer.Floor);
        Add("inactive", 0).Active = false;
        Add("held", 0).AddComponent<OffCamera>();
        Add("culled", 0).Layer = 4;
        Camera camera = Camera.CreateMain();
        camera.LayerMask = ~(1 << 4);

        camera.RenderToTexture(8, 8);
        Assert.Equal("rug far shadow body hat near ordered", string.Join(' ', drawn));

        drawn.Clear();
        group.Enabled = false;
        camera.RenderToTexture(8, 8);
        Assert.Equal("rug shadow far body near ordered hat", string.Join(' ', drawn));
    });

    [Fact]
    public void ASpriteShowsUprightWhereTheCameraSaysAndMirrorsWhenTurned() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        Screen.Resize(400, 200);
        Camera camera = Camera.CreateMain();
        camera.OrthographicSize = 1;
        camera.Background = Color.Black;
        camera.SceneObject.Position = new Vector3(1, 0, -10);
        var item = new SceneObject { Position = new Vector3(2, 0.2f, 0), LocalScale = new Vector3(1, 1, 0) };
        item.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.Render(40, 40, p => p.FillRect(new Rect(0, 0, 20, 20), Color.Red)));

        Assert.Equal(new Vector2(300, 120), camera.WorldToScreen(item.Position));
        Assert.Equal(new Vector2(2, 0.2f), camera.ScreenToWorld(new Vector2(300, 120)));
        new Pixels(FrameDrawing.Capture()).Expect(290, 70, Color.Red);

        item.LocalEuler = new Vector3(0, 180, 0);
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
        for (int frame = -5; frame < 20; frame++)
        {
            before = frame == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            host.Step();
            FrameDrawing.Draw(canvas);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(window.Snapshot()).GetPixel(308, 168));
    });

    private sealed class Recorder(List<string> drawn) : Renderer
    {
        public override void Draw(Painter painter) => drawn.Add(SceneObject.Name);
    }
}
