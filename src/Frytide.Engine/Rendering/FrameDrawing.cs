using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Draws a whole frame: the world through the main camera, then the overlays.</summary>
public static class FrameDrawing
{
    /// <summary>What shows where nothing is drawn.</summary>
    public static readonly Color Backdrop = new(0.04f, 0.29f, 0.35f, 1);

    private static readonly List<(int Order, Action<Painter> Draw, Func<bool>? Covers)> Overlays = [];
    private static Painter? _screenPainter;
    private static Painter? _foreseer;
    private static SKColor? _shownBlank;
    private static SKNoDrawCanvas? _blank;
    private static SKSurface? _reduced;

    /// <summary>Whether the window's last frame lay under an overlay that covered all, so that only its pictures were drawn.</summary>
    internal static bool IsCovered { get; private set; }

    /// <summary>The batches of sprites in the last frame.</summary>
    public static int Batches => _screenPainter?.DrawCalls ?? 0;

    /// <summary>Adds something drawn after the world, in screen pixels from the top left, y down. Higher orders lie on top.</summary>
    /// <param name="covers">
    /// Asked before each frame is drawn: whether the overlay will paint the whole screen solid, so that the world and the overlays
    /// under it need not be drawn.
    /// </param>
    public static void AddOverlay(Action<Painter> draw, int order = 0, Func<bool>? covers = null)
    {
        Overlays.Insert(Overlays.FindLastIndex(overlay => overlay.Order <= order) + 1, (order, draw, covers));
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

    /// <summary>The frames that the window has drawn; a run without one draws none.</summary>
    internal static int DrawnFrames { get; private set; }

    /// <summary>
    /// Whether the frame just drawn may differ from what the window shows. One that only cleared the screen, in the colour of the
    /// blank frame shown last, as while the game starts with nothing to show yet, need not be shown again: showing a frame copies
    /// the whole screen, which without a graphics card takes milliseconds each time.
    /// </summary>
    internal static bool ShowsSomethingNew { get; private set; } = true;

    /// <summary>The window lost what it showed, such as when it was uncovered or resized: the next frame is shown whatever it is.</summary>
    internal static void ShowAgain() => _shownBlank = null;

    /// <summary>Called by the host with the canvas of its window.</summary>
    internal static void Draw(SKCanvas window)
    {
        DrawnFrames++;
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
        SKColor? blank = _screenPainter!.HasDrawn ? null : BlankColor();
        ShowsSomethingNew = blank is null || blank != _shownBlank;
        _shownBlank = blank;
    }

    private static SKColor BlankColor() => (Camera.Main?.Background ?? Backdrop).ToSkia();

    private static void DrawScaled(SKCanvas canvas, Vector2 scale)
    {
        canvas.Clear(BlankColor());
        _screenPainter ??= new Painter();
        _screenPainter.Begin(canvas, exact: false);
        _screenPainter.Scale(scale.X, scale.Y);
        DrawContents(_screenPainter, world: true, overlays: true);
        _screenPainter.End();
    }

    /// <summary>
    /// Goes through a draw that shows nothing, at a painter's matrix and clip, so that the pictures that it would draw are made and
    /// put on their pages meanwhile: for what lies hidden now but shows once what hides it goes, whose first frame would otherwise
    /// make them all. True when all of them were there already. Main thread only.
    /// </summary>
    internal static bool Foresee(Painter like, Action<Painter> draw)
    {
        Painter foreseer = BeginForeseeing(like);
        try
        {
            draw(foreseer);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }

        foreseer.End();
        return foreseer.Unforeseen == 0;
    }

    /// <summary>
    /// Goes through a draw into a target of a size that shows nothing, as <see cref="Foresee"/> does: true when every picture that
    /// it would draw is already made at its scale; otherwise workers make the rest meanwhile. Main thread only.
    /// </summary>
    internal static bool ForeseeInto(int width, int height, Action<Painter> draw)
    {
        Painter foreseer = BeginForeseeing(new SKSizeI(Math.Max(1, width), Math.Max(1, height)), Matrix3x2.Identity);
        try
        {
            draw(foreseer);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }

        foreseer.End();
        return foreseer.Unforeseen == 0;
    }

    private static Painter BeginForeseeing(Painter like)
    {
        SKRect clip = like.Clip;
        var size = new SKSizeI(Math.Max(1, (int)MathF.Ceiling(clip.Right)), Math.Max(1, (int)MathF.Ceiling(clip.Bottom)));
        return BeginForeseeing(size, like.Matrix);
    }

    private static Painter BeginForeseeing(SKSizeI size, Matrix3x2 matrix)
    {
        if (_blank?.DeviceClipBounds.Size != size)
        {
            _blank?.Dispose();
            _blank = new SKNoDrawCanvas(size.Width, size.Height);
        }

        _foreseer ??= new Painter();
        _foreseer.Begin(_blank, exact: false, foresees: true);
        _foreseer.Matrix = matrix;
        return _foreseer;
    }

    private static void DrawContents(Painter painter, bool world, bool overlays)
    {
        // Under an overlay that covers the screen nothing shows; what is there is only made ready for when it goes.
        int first = overlays ? TopCover() : -1;
        if (painter == _screenPainter)
        {
            IsCovered = first >= 0;
        }

        if (first >= 0)
        {
            Painter foreseer = BeginForeseeing(painter);
            DrawUnder(foreseer, world, first);
            foreseer.End();
        }
        else if (world)
        {
            Camera.Main?.Draw(painter, Screen.Size);
        }

        for (int i = Math.Max(first, 0); overlays && i < Overlays.Count; i++)
        {
            DrawOverlay(painter, i);
        }
    }

    private static void DrawUnder(Painter painter, bool world, int cover)
    {
        if (world)
        {
            Camera.Main?.Draw(painter, Screen.Size);
        }

        for (int i = 0; i < cover; i++)
        {
            DrawOverlay(painter, i);
        }
    }

    private static int TopCover()
    {
        for (int i = Overlays.Count - 1; i >= 0; i--)
        {
            try
            {
                if (Overlays[i].Covers?.Invoke() == true)
                {
                    return i;
                }
            }
            catch (Exception error)
            {
                ErrorSink.Report(error);
            }
        }

        return -1;
    }

    private static void DrawOverlay(Painter painter, int index)
    {
        int depth = painter.Depth;
        painter.Save();
        try
        {
            Overlays[index].Draw(painter);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }

        painter.RestoreTo(depth);
    }
}
