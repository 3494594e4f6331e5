using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Draws a whole frame: the world through the main camera, then the overlays.</summary>
public static class FrameDrawing
{
    /// <summary>What shows where nothing is drawn.</summary>
    public static readonly Color Backdrop = new(0.04f, 0.29f, 0.35f, 1);

    private static readonly List<(int Order, Action<Painter> Draw)> Overlays = [];
    private static Painter? _screenPainter;
    private static SKSurface? _reduced;

    /// <summary>The batches of sprites in the last frame.</summary>
    public static int Batches => _screenPainter?.DrawCalls ?? 0;

    /// <summary>Adds something drawn after the world, in screen pixels from the top left, y down. Higher orders lie on top.</summary>
    public static void AddOverlay(Action<Painter> draw, int order = 0)
    {
        Overlays.Insert(Overlays.FindLastIndex(overlay => overlay.Order <= order) + 1, (order, draw));
    }

    public static void RemoveOverlay(Action<Painter> draw) => Overlays.RemoveAll(overlay => overlay.Draw == draw);

    /// <summary>A picture of the screen as it is now, or of an area of it given in screen points (from the bottom left).</summary>
    public static Texture Capture(Rect? area = null, bool world = true, bool overlays = true)
    {
        Rect rect = area ?? new Rect(0, 0, Screen.Width, Screen.Height);
        Texture picture = Texture.Render(Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height), painter =>
        {
            painter.Translate(-rect.X, rect.Y + rect.Height - Screen.Height);
            if (world)
            {
                painter.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), Camera.Main?.Background ?? Backdrop);
            }

            DrawContents(painter, world, overlays);
        });

        // Without a window there are no other frames after which to drop unused pages.
        if (Gpu.Context is null)
        {
            TexturePages.EndFrame();
        }

        return picture;
    }

    /// <summary>Called by the host with the canvas of its window.</summary>
    internal static void Draw(SKCanvas window)
    {
        if (Screen.RenderScale >= 1)
        {
            _reduced?.Dispose();
            _reduced = null;
            DrawScaled(window, Vector2.One);
        }
        else
        {
            var size =
                new SKSizeI((int)MathF.Ceiling(Screen.Width * Screen.RenderScale), (int)MathF.Ceiling(Screen.Height * Screen.RenderScale));
            if (_reduced?.Canvas.DeviceClipBounds.Size != size)
            {
                _reduced?.Dispose();
                _reduced = Gpu.CreateSurface(size.Width, size.Height);
            }

            Vector2 scale = new Vector2(size.Width, size.Height) / Screen.Size;
            DrawScaled(_reduced.Canvas, scale);
            window.Scale(1 / scale.X, 1 / scale.Y);
            _reduced.Draw(window, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), null);
            window.ResetMatrix();
        }

        TexturePages.EndFrame();
    }

    private static void DrawScaled(SKCanvas canvas, Vector2 scale)
    {
        canvas.Clear((Camera.Main?.Background ?? Backdrop).ToSkia());
        _screenPainter ??= new Painter();
        _screenPainter.Begin(canvas, exact: false);
        _screenPainter.Scale(scale.X, scale.Y);
        DrawContents(_screenPainter, world: true, overlays: true);
        _screenPainter.End();
    }

    private static void DrawContents(Painter painter, bool world, bool overlays)
    {
        if (world)
        {
            Camera.Main?.Draw(painter, Screen.Size);
        }

        for (int i = 0; overlays && i < Overlays.Count; i++)
        {
            int depth = painter.Depth;
            painter.Save();
            try
            {
                Overlays[i].Draw(painter);
            }
            catch (Exception error)
            {
                ErrorSink.Report(error);
            }

            painter.RestoreTo(depth);
        }
    }
}
